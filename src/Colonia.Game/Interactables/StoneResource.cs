/*
 * Takes a stone apart through two animation signals. A hammer hit hides layers and switches on
 * their explosions; each explosion then reports back, and only that report pays for its pieces.
 * When the last piece is counted, the bonus is settled and the stone consumed, while the
 * abandonment timer in Update consumes it without bonus or resource event. Both ways end in
 * ConsumeHandler, which acts once.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// A breakable stone: each hammer hit removes a layer and sets off its explosion, whose pieces fly to the wallet.
/// Used up, it may leave a bonus object and hands its place to the section; hit and abandoned out of view, it
/// vanishes after a while.
/// </summary>
public class StoneResource : Resource
{
    public const string HammerHitEvent = "HammerHit";
    public const string HammerHitCompleteEvent = "HammerHitComplete";
    public const string StoneDidExplodeEvent = "StoneDidExplode";

    private const float PieceAnimationDelay = 0.2f;

    public Ground? ground;

    public SceneObject[] stoneLayers = [];

    public SceneObject[] stoneExplosions = [];

    public List<SceneObject> stonePieces = [];

    public int[] smashEarnings = [2, 4, 4];

    public bool isBreakable;

    public int stoneHitCount;

    /// <summary>
    /// The time at which the stone was first out of view after a hit; 0 means that the timer is not
    /// running.
    /// </summary>
    public float abandoneTime;

    public const float maxAbandoneTime = 15f;

    public int piecePerExplosion;

    public int collectedPieceCount;

    public int totalEarning;

    // The explosions and the abandonment timer may both end the stone in one frame; its place is handed on once.
    private bool wasConsumed;

    public override bool isActive
    {
        get => base.isActive;
        set
        {
            base.isActive = value;
            // Set whatever the value is, so a stone counts as unlocked even when it is switched
            // off.
            data.state = ItemState.Unlocked;
        }
    }

    /// <summary>
    /// Relies on every piece belonging to an explosion, so the number of pieces has to be a
    /// multiple of the number of explosions.
    /// </summary>
    public override bool isConsumed => collectedPieceCount == stonePieces.Count;

    public override bool DoesOwnCollectible(SceneObject item) => stonePieces.Contains(item);

    protected override void Start()
    {
        base.Start();
        // Whole-number division: 9 pieces and 3 explosions give 3 each. Without explosions it is
        // 0, which leaves the paying loop empty.
        piecePerExplosion = stoneExplosions.Length > 0 ? stonePieces.Count / stoneExplosions.Length : 0;
        totalEarning = 0;
        foreach (var earning in smashEarnings)
        {
            totalEarning += earning;
        }
    }

    public override void EventHandler(string type)
    {
        if (type != HammerHitEvent)
        {
            return;
        }
        var hits = Gamification.DoesHavePower(Power.HammerCharge) ? Gamification.hammerChargeMultiplier : 1;
        // Update switches itself off while the stone is untouched, and the abandonment timer needs
        // it from the first hit on.
        NeedsUpdate = true;
        var layerCount = stoneLayers.Length;
        for (var i = 0; i < hits && layerCount > 0; i++)
        {
            // The clamp holds extra hits at the last layer: with 3 layers and 5 hits the count
            // goes 1, 2, 3, 3, 3, so the index stays in range.
            stoneHitCount = Math.Clamp(stoneHitCount + 1, 0, layerCount);
            var index = stoneHitCount - 1;
            stoneLayers[index].SetActive(false);
            if (index < stoneExplosions.Length)
            {
                stoneExplosions[index].SetActive(true);
            }
            if (stoneHitCount == layerCount && GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
                GameSounds.Play(GameSounds.StoneBurst);
            }
        }
        Utilities.Vibrate(5, 10);
    }

    public override void AnimationEvent(string type, SceneObject sender)
    {
        if (type != StoneDidExplodeEvent)
        {
            base.AnimationEvent(type, sender);
            return;
        }
        // The position of the sender picks its share of the pieces: with 3 per explosion, the
        // second one (k = 1) owns pieces 3 to 5.
        var k = Array.IndexOf(stoneExplosions, sender);
        if (k < 0)
        {
            return;
        }
        var p = piecePerExplosion;
        // The rate follows the hits so far and not the explosion's position. With 2 pieces per
        // explosion, 1 hit pays 2 / 2 = 1 a piece and 2 hits pay 4 / 2 = 2.
        var earningIndex = Math.Clamp(stoneHitCount - 1, 0, smashEarnings.Length - 1);
        for (var j = k * p; j < k * p + p && j < stonePieces.Count; j++)
        {
            Gamification.pickEvent.Raise(WalletItem.Stone, stonePieces[j].Transform.Position, smashEarnings[earningIndex] / p, PieceAnimationDelay);
            collectedPieceCount++;
        }
        sender.SetActive(false);
        // If the timer has already ended the stone, neither the bonus nor the resource event may
        // follow.
        if (isConsumed && !wasConsumed)
        {
            CheckBonus();
            Config.SendResourceEvent(this.type, totalEarning, interactableType, Name);
            ConsumeHandler();
        }
    }

    protected override void Update()
    {
        base.Update();
        var now = Time.Seconds;
        // Only the first frame out of view starts the timer; it then runs to its end even if the
        // stone is seen again.
        if (stoneHitCount >= 1 && abandoneTime == 0f && !isVisibleOnCamera)
        {
            abandoneTime = now;
        }
        if (abandoneTime > 0f && now - abandoneTime > maxAbandoneTime)
        {
            abandoneTime = 0f;
            ConsumeHandler();
        }
        // An untouched stone has nothing to check until a hammer hits it or someone starts unlocking it.
        if (stoneHitCount == 0 && abandoneTime == 0f && regenerateTime <= 0f && unlockStartTime <= 0f)
        {
            NeedsUpdate = false;
        }
    }

    private void CheckBonus()
    {
        // Either the bonus appears where the stone stood or the game event is raised, never both.
        if (!Gamification.canShowBonus)
        {
            Gamification.gameEvent.Raise(GameEventType.ShowInsterstitial);
            return;
        }
        if (Gamification.bonusObject is not { } bonus)
        {
            return;
        }
        var position = Transform.Position;
        bonus.Transform.Position = new Vector3(position.X, 0f, position.Z);
        bonus.SetActive(true);
        if (bonus.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = true;
        }
        Gamification.bonusCollectExpireTime = Time.Seconds + Gamification.bonusCollectExpireDuration;
    }

    private void ConsumeHandler()
    {
        if (wasConsumed)
        {
            return;
        }
        wasConsumed = true;
        // The section is given the transform as the stone's place, so it is told before the object
        // is destroyed.
        section?.DidConsumeResource(Transform);
        ground?.stoneResources.Remove(this);
        SceneObject.Destroy(SceneObject);
    }
}
