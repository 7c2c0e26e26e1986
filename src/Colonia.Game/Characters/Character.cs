using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;
using Colonia.Platform.UI;

namespace Colonia.Game.Characters;

/// <summary>
/// The player character, and the base of the warehouse workers: its state drives tools and animation; it
/// reacts to the trigger volumes it touches, keeps track of the tile and section under it, hammers the
/// stones in reach, rides horses and wears what the saved progress gives it. Contacts and riding are in
/// Character.Contacts.cs, dressing in Character.Dressing.cs.
/// </summary>
public partial class Character : AnimationEventHandler
{
    private const float GroundProbeHeight = 10f;
    private const float GroundProbeLength = 20f;

    public Engine? engine;

    public DistanceDetector? distanceDetector;

    public Transform? companionLegend;

    public Section? currentSection;

    public Transform? boundsChecker;

    public SceneObject?[] handTools = [];

    public SceneObject?[] backPackStones = [];

    /// <summary>Entry 0 the normal hammer, entry 1 the charged hammer.</summary>
    public SceneObject?[] hammers = [];

    public SceneObject?[] helmets = [];

    public SceneObject?[] armours = [];

    public CharacterCompanion?[] companions = [];

    public CharacterType type = CharacterType.Main;

    private CharacterState _state;

    public CharacterState state
    {
        get => _state;
        set
        {
            var old = _state;
            if (value == old)
            {
                return;
            }
            if (!IsRiding(old))
            {
                handTools.ElementAtClamped(ToolIndex(old))?.SetActive(false);
            }
            else
            {
                LeaveRidingState(old, value);
            }
            _state = value;
            if (IsRiding(value) || (value == CharacterState.Running && type == CharacterType.Worker))
            {
                return;
            }
            handTools.ElementAtClamped(ToolIndex(value))?.SetActive(true);
        }
    }

    private Ground? _currentGround;

    public Ground? currentGround
    {
        get => _currentGround;
        set
        {
            if (value != _currentGround && distanceDetector is not null)
            {
                distanceDetector.BlinkCollider();
            }
            _currentGround = value;
            if (value is not null && (currentSection is null || !currentSection.DoesOwnGround(value)))
            {
                currentSection = engine?.GetGroundSection(value);
            }
        }
    }

    public Horse? currentHorse;

    public CharacterMovement? movement;

    public CharacterMover? characterController;

    public CharacterCompanion? companion;

    public Dictionary<SceneObject, Interactable> activeInteractables = [];

    public float defaultColliderHeight;

    public Vector3 defaultColliderCenter;

    public readonly float onHorseColliderHeight = 2.86f;

    public readonly Vector3 onHorseColliderCenter = new(0f, 1.5f, 0f);

    public readonly float[] blendValues = [0.1f, 0.7f, 0.8f];

    private readonly List<StoneResource> stoneBuffer = [];
    private readonly List<StoneResource> stonesInReach = [];
    private readonly List<Ground> nearbyGrounds = [];

    // Gold goes into a box only on purpose: the character stands still in it, at no work spot, has not worked
    // since it came in, and no window covers the world.
    private const float StillDistance = 0.001f;
    private Vector3 lastFeet;
    private bool hasMoved;
    private bool workedInUnlockBox;
    private int lastUnlockBoxFrame = -10;
    private int lastPayingBoxFrame = -10;

    /// <summary>At a farm or a store: where the player works or trades, no unlock box takes gold.</summary>
    public bool isAtWorkSpot
    {
        get
        {
            foreach (var (_, interactable) in activeInteractables)
            {
                if (IsWorkSpot(interactable))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public static bool IsWorkSpot(Interactable interactable) => interactable is FarmResource or Store;

    // In a box on this frame or the last two: a new visit starts when this has lapsed.
    private bool isInUnlockBox => Time.FrameCount - lastUnlockBoxFrame <= 2;

    /// <summary>An unlock box takes the character's gold: a building or an upgrade there leaves its gold to the box.</summary>
    public bool isPayingUnlockBox => Time.FrameCount - lastPayingBoxFrame <= 2;

    public bool isStandingStill =>
        !hasMoved && !workedInUnlockBox && !isAtWorkSpot && _state is CharacterState.Idle or CharacterState.RidingIdle && EventSystem.Current is not { IsScreenCovered: true };

    public bool isOnHorse => IsRiding(_state);

    internal static bool IsRiding(CharacterState value) => value is CharacterState.Riding or CharacterState.RidingIdle;

    /// <summary>Receives "HammerHit" and "HammerHitComplete" from the hammer swing.</summary>
    public override void AnimationEvent(string type)
    {
        if (this.type != CharacterType.Main || (type != "HammerHit" && type != "HammerHitComplete"))
        {
            return;
        }
        var passed = 0;
        // A stone that is used up leaves its tile's list while it handles the event.
        stoneBuffer.Clear();
        stoneBuffer.AddRange(stonesInReach);
        foreach (var stone in stoneBuffer)
        {
            if (stone.isBreakable)
            {
                stone.EventHandler(type);
                passed++;
            }
        }
        stoneBuffer.Clear();
        if (passed > 0 && type == "HammerHit")
        {
            GameSounds.Play(GameSounds.HammerHit);
        }
        if (passed == 0 && _state == CharacterState.Hammering)
        {
            state = CharacterState.Idle;
        }
        if (type == "HammerHitComplete" && movement is not null)
        {
            movement.hammerBlendValue = blendValues[GameRandom.Range(0, blendValues.Length)];
        }
    }

    protected override void Start()
    {
        if (type == CharacterType.Main)
        {
            UpdateHandler(GameEventType.UpdateCharacterArmour);
            UpdateHandler(GameEventType.UpdateCharacterCompanion);
        }
        movement = GetComponent<CharacterMovement>();
        Gamification.walletEvent.Subscribe(this, UpdateBackPack);
        UpdateBackPack(WalletItem.Stone);
        characterController = GetComponent<CharacterMover>();
        if (characterController is not null)
        {
            defaultColliderHeight = characterController.Height;
            defaultColliderCenter = characterController.Center;
        }
        Gamification.SetValue(WalletItem.Horse, 0, true);
        DidUpdateRank();
    }

    protected override void FixedUpdate()
    {
        distanceDetector?.rigidBody?.MovePosition(Transform.Position);
    }

    protected override void Update()
    {
        var feet = Transform.Position with { Y = 0f };
        hasMoved = Vector3.DistanceSquared(feet, lastFeet) > StillDistance * StillDistance;
        lastFeet = feet;
        CheckGround();
        Gamification.UpdatePowerTimes();
        if (type == CharacterType.Main && !isOnHorse && _currentGround is not null)
        {
            CheckStones(_currentGround);
        }
        else
        {
            ForgetStonesInReach();
        }
    }

    /// <summary>
    /// The part of a push whose step ahead is open ground: its component along one world axis (tile edges
    /// run along them), the larger first; zero at a corner, where both are blocked.
    /// </summary>
    public Vector3 OpenPartOf(Vector3 push)
    {
        var alongX = new Vector3(push.X, 0f, 0f);
        var alongZ = new Vector3(0f, 0f, push.Z);
        var larger = MathF.Abs(push.X) >= MathF.Abs(push.Z);
        if (IsOpenAhead(larger ? alongX : alongZ))
        {
            return larger ? alongX : alongZ;
        }
        return IsOpenAhead(larger ? alongZ : alongX) ? (larger ? alongZ : alongX) : Vector3.Zero;
    }

    private bool IsOpenAhead(Vector3 part)
    {
        if (boundsChecker is null || part.LengthSquared() < 1e-6f)
        {
            return false;
        }
        var reach = boundsChecker.LocalPosition.Length();
        var probe = Transform.Position + Vector3.Normalize(part) * reach;
        return GroundAt(probe) is { data.state: ItemState.Unlocked, isWalkable: true };
    }

    private static Ground? GroundAt(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0f, GroundProbeHeight, 0f), -Vector3.UnitY, out var hit, GroundProbeLength, Layers.GroundMask)
        && hit.SceneObject.Tag == Tags.Ground
            ? hit.SceneObject.GetComponent<Ground>()
            : null;

    private void CheckGround()
    {
        if (boundsChecker is null)
        {
            return;
        }
        if (GroundAt(boundsChecker.Position) is { } ground)
        {
            var open = ground.data.state == ItemState.Unlocked && ground.isWalkable;
            if (movement is not null)
            {
                movement.blockMovement = !open;
            }
            if (_currentGround is null || open)
            {
                currentGround = ground;
            }
        }
        else if (movement is not null)
        {
            movement.blockMovement = true;
        }
    }

    /// <summary>
    /// Marks the stones within reach as breakable, whatever open tile they stand on: a stone just across a
    /// border is as near as one on the character's own tile. The tiles looked at are the character's, its
    /// neighbours and theirs, which holds every point within reach of anywhere on the tile.
    /// </summary>
    private void CheckStones(Ground ground)
    {
        CollectNearbyGrounds(ground);
        ForgetStonesInReach();
        var feet = Transform.Position with { Y = 0f };
        StoneResource? first = null;
        foreach (var tile in nearbyGrounds)
        {
            var open = tile.data.state == ItemState.Unlocked;
            foreach (var stone in tile.stoneResources)
            {
                var inReach = open && !stone.isConsumed && Vector3.Distance(stone.Transform.Position, feet) <= Gamification.stoneSmashRadius;
                stone.isBreakable = inReach;
                if (inReach)
                {
                    stonesInReach.Add(stone);
                    first ??= stone;
                }
            }
        }
        if (first is null)
        {
            return;
        }
        if (_state != CharacterState.Hammering)
        {
            state = CharacterState.Hammering;
        }
        if (movement is not null)
        {
            var turned = movement.Transform;
            var towards = first.Transform.Position - turned.Position;
            towards.Y = 0f;
            if (towards.LengthSquared() > 1e-8f)
            {
                turned.Rotation = Quaternion.Slerp(turned.Rotation, MathUtil.LookRotation(towards), movement.desiredRotationSpeed);
            }
        }
    }

    private void CollectNearbyGrounds(Ground ground)
    {
        nearbyGrounds.Clear();
        nearbyGrounds.Add(ground);
        foreach (var (neighbour, _) in ground.neighbourGrounds)
        {
            AddNearby(neighbour);
            foreach (var (next, _) in neighbour.neighbourGrounds)
            {
                AddNearby(next);
            }
        }
    }

    private void AddNearby(Ground tile)
    {
        if (!nearbyGrounds.Contains(tile))
        {
            nearbyGrounds.Add(tile);
        }
    }

    private void ForgetStonesInReach()
    {
        foreach (var stone in stonesInReach)
        {
            stone.isBreakable = false;
        }
        stonesInReach.Clear();
    }

    private void LeaveRidingState(CharacterState old, CharacterState value)
    {
        if (value == CharacterState.Riding && old == CharacterState.RidingIdle)
        {
            currentHorse?.Run();
        }
        else if (value == CharacterState.RidingIdle && old == CharacterState.Riding)
        {
            currentHorse?.Stop();
        }
        Gamification.isOnHorse = true;
        if (Config.shallShowHorseButtonWarning)
        {
            engine?.uiController?.horseComeOffInfo?.SetActive(true);
            Preferences.SetInt(PreferenceKeys.HorseButtonWarning, 1);
        }
    }

    private static int ToolIndex(CharacterState value) => (int)value - 1;
}
