/*
 * Turns trigger contacts into what the character does: work farms, take bonuses, mount horses, pay
 * into unlock boxes and visit interactables. OnTriggerEnter sorts a contact by layer, tag and
 * whether the character rides; OnTriggerStay repeats what must go on while it remains, and
 * OnTriggerExit ends it. Alongside this an Interactable gets Arrive, Stay and Leave, with
 * activeInteractables recording which ones have had their Arrive. Changes of activity go through
 * the state property, whose setter swaps the hand tools. HorseEventHandler ends a ride begun by
 * Mount and relies on the collider measures recorded in Start.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

public partial class Character
{
    private const float FarmVelocity = 2f;
    private const float WalkVelocity = 5f;

    /// <summary>Gets off the horse, on the come-off button or when the barn takes it.</summary>
    public virtual void HorseEventHandler(GameEventType eventType)
    {
        if ((eventType != GameEventType.HorseComeOff && eventType != GameEventType.HorseDelivery) || !isOnHorse || currentHorse is null)
        {
            return;
        }
        // Leaving the riding states turns isOnHorse false, so farms, plots and bonuses answer to
        // touch again.
        state = CharacterState.Idle;
        if (characterController is not null)
        {
            characterController.Height = defaultColliderHeight;
            characterController.Center = defaultColliderCenter;
        }
        currentHorse.ComeOff();
        GameSounds.Riding(false);
        GameSounds.Play(GameSounds.HorseDismount);
        if (eventType == GameEventType.HorseDelivery)
        {
            currentHorse.WasDelivered();
        }
        // Cleared last, because ComeOff and WasDelivered are called through it.
        currentHorse = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.SceneObject;
        var tag = touched.Tag;
        // Farms, bonuses and horses need a character on foot and an object on the Trigger layer. A
        // rider's touch goes to the other switch whatever the layer, so unlock boxes, docks and
        // the sea work from horseback.
        if (touched.Layer == Layers.Trigger && !isOnHorse)
        {
            switch (tag)
            {
                case Tags.Farm:
                    EnterFarm(touched.GetComponent<FarmResource>());
                    break;
                case Tags.FarmPiece:
                    TouchFarmPiece(touched);
                    break;
                case Tags.HammerCharge:
                case Tags.TreasureChest:
                    TouchBonus(other, tag == Tags.HammerCharge ? GameEventType.ShowHammerChargePopup : GameEventType.ShowTreasureChestPopup);
                    break;
                case Tags.Horse:
                    Mount(touched);
                    break;
            }
        }
        else
        {
            switch (tag)
            {
                case Tags.UnlockGroundBox:
                    StayInUnlockBox(touched);
                    break;
                case Tags.Dock:
                    engine?.uiController?.darkTransitionNextMap?.SetActive(true);
                    break;
                case Tags.Sea:
                    Gamification.LoadMap();
                    break;
            }
        }
        // The key check keeps Arrive to one per visit and protects Add, which throws on a
        // duplicate key. The entry is added after Arrive, so isAtWorkSpot does not count this
        // object while its handler runs.
        if (IsInteractableTag(tag) && !activeInteractables.ContainsKey(touched) && touched.GetComponent<Interactable>() is { } interactable)
        {
            interactable.InteractionHandler(Interaction.Arrive, this, other);
            activeInteractables.Add(touched, interactable);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag == Tags.UnlockGroundBox)
        {
            // Neither layer nor riding is checked, and RidingIdle counts as standing still, so a
            // rider can pay as well.
            StayInUnlockBox(other.SceneObject);
        }
        // A plot stood on when a new step begins is worked too, without stepping off and on again.
        else if (other.SceneObject.Tag == Tags.FarmPiece && other.SceneObject.Layer == Layers.Trigger && !isOnHorse)
        {
            TouchFarmPiece(other.SceneObject);
        }
        // Without a recorded Arrive there is no Stay.
        if (IsInteractableTag(other.SceneObject.Tag) && activeInteractables.TryGetValue(other.SceneObject, out var interactable))
        {
            interactable.InteractionHandler(Interaction.Stay, this, other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var touched = other.SceneObject;
        var tag = touched.Tag;
        if (touched.Layer == Layers.Trigger && !isOnHorse)
        {
            if (tag == Tags.Farm)
            {
                // Takes back what EnterFarm set; otherwise the farm speed would last and
                // canUnlockGround would stay false.
                state = CharacterState.Idle;
                if (movement is not null)
                {
                    movement.velocity = WalkVelocity;
                    Gamification.canUnlockGround = true;
                }
            }
        }
        else if (tag == Tags.UnlockGroundBox && UnlockerOf(touched) is { data.state: ItemState.Unlocking } ground)
        {
            // Back to Locked, the state from which StayInUnlockBox calls Unlock on the next visit.
            ground.data.state = ItemState.Locked;
        }
        if (IsInteractableTag(tag) && activeInteractables.TryGetValue(touched, out var interactable))
        {
            interactable.InteractionHandler(Interaction.Leave, this, other);
            activeInteractables.Remove(touched);
        }
    }

    /// <summary>
    /// The player pays while standing still in the box; walking on, working or a window over the world stops
    /// the payment, and work done in the box holds it back until the character has left the box.
    /// </summary>
    private void StayInUnlockBox(SceneObject box)
    {
        if (type != CharacterType.Main || UnlockerOf(box) is not { } ground)
        {
            return;
        }
        // A box that hides while the character is in it reports no exit; a new visit starts with clean hands.
        if (!isInUnlockBox)
        {
            workedInUnlockBox = false;
        }
        // Stamped after the isInUnlockBox test, which needs the previous value; stamping first
        // would make each visit look like a continued one. A stamp of 100 still holds at frame
        // 102, and at 103 a new visit begins.
        lastUnlockBoxFrame = Time.FrameCount;
        // Once set, the flag lasts for the rest of the visit, even when the work is over. It has
        // to be updated before isStandingStill is read, which depends on it.
        workedInUnlockBox |= _state is not (CharacterState.Idle or CharacterState.Running or CharacterState.Riding or CharacterState.RidingIdle);
        var still = isStandingStill;
        if (still && ground.data.state == ItemState.Locked)
        {
            ground.Unlock();
        }
        else if (!still && ground.data.state == ItemState.Unlocking)
        {
            ground.data.state = ItemState.Locked;
        }
        // A box that takes nothing (a bridge whose section is not yet open, work held back) leaves the gold to the building.
        if (ground.data.state == ItemState.Unlocking && Gamification.canUnlockGround)
        {
            // Holds isPayingUnlockBox true for this frame and the next two, so it lapses by itself
            // without an exit event.
            lastPayingBoxFrame = Time.FrameCount;
        }
    }

    private static bool IsInteractableTag(string tag) => Array.IndexOf(Interactable.tags, tag) >= 0;

    /// <summary>
    /// Null for a box that is not registered and also for one whose owner is not a Ground.
    /// </summary>
    private static Ground? UnlockerOf(SceneObject box) =>
        Gamification.groundUnlockerLib.TryGetValue(box, out var owner) ? owner as Ground : null;

    // The player works farms without a worker; a worker works only the farm it is assigned to.
    private bool MayWork(FarmResource farm) =>
        (type == CharacterType.Worker && farm.data.hasWorker) || (type == CharacterType.Main && !farm.data.hasWorker);

    private void EnterFarm(FarmResource? farm)
    {
        if (farm is null || !MayWork(farm))
        {
            return;
        }
        // A farm that is not unlocked gives Idle, yet the slower walk and the hold on unlocking
        // below still apply.
        state = farm.data.state == ItemState.Unlocked ? farm.currentState : CharacterState.Idle;
        if (movement is not null)
        {
            movement.velocity = FarmVelocity;
            Gamification.canUnlockGround = false;
        }
    }

    private void TouchFarmPiece(SceneObject piece)
    {
        // A plot sits under the farm's piece container, under the look it belongs to.
        var farm = piece.Transform.Parent?.Parent?.Parent?.SceneObject.GetComponent<FarmResource>();
        if (farm is null || !MayWork(farm))
        {
            return;
        }
        // OnTriggerStay comes here too, so the farm receives Arrive repeatedly while the character
        // stands on the plot. The farm's currentState is read only afterwards, so a change made
        // during this call takes effect at once.
        farm.OnPieceInteraction(piece, Interaction.Arrive);
        if (_state != farm.currentState)
        {
            state = farm.currentState;
        }
    }

    private static void TouchBonus(Collider other, GameEventType popup)
    {
        Gamification.RefreshBonusShowTime();
        Gamification.gameEvent.Raise(popup);
        // With its collider off, the bonus cannot raise the popup again on another touch.
        other.Enabled = false;
        Gamification.bonusCollectExpireTime = 0f;
    }

    private void Mount(SceneObject touched)
    {
        if (touched.GetComponent<Horse>() is not { } horse)
        {
            return;
        }
        currentHorse = horse;
        horse.Transform.SetParent(Transform, true);
        // Clearing the local pose after reparenting puts the horse exactly at the character's
        // origin, facing the same way.
        horse.Transform.LocalPosition = Vector3.Zero;
        horse.Transform.LocalRotation = Quaternion.Identity;
        // Coming from a state on foot, the setter puts the hand tool away and shows no other.
        state = CharacterState.RidingIdle;
        GameSounds.Play(GameSounds.HorseMount);
        if (characterController is not null)
        {
            // The riding measures stay until HorseEventHandler restores the defaults.
            characterController.Height = onHorseColliderHeight;
            characterController.Center = onHorseColliderCenter;
        }
        Gamification.SetValue(WalletItem.Horse, 1, true);
        Config.SendDesignEvent("HorseRide", "Horse", string.Empty, 1);
        // The popup needs the Horse guide still to be due and the 马厩Store guide not to be; both
        // are asked before UnlockHandler runs.
        if (Config.ShallShowGameGuide("Horse") && !Config.ShallShowGameGuide("马厩Store"))
        {
            Gamification.gameEvent.Raise(GameEventType.ShowHorseInfoPopup);
        }
        engine?.gameGuide?.UnlockHandler("Horse");
    }
}
