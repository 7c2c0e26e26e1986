using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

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
        if (_currentGround is not null)
        {
            // A stone that is used up leaves the tile's list while it handles the event.
            stoneBuffer.Clear();
            stoneBuffer.AddRange(_currentGround.stoneResources);
            foreach (var stone in stoneBuffer)
            {
                if (stone.isBreakable)
                {
                    stone.EventHandler(type);
                    passed++;
                }
            }
            stoneBuffer.Clear();
        }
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
        CheckGround();
        Gamification.UpdatePowerTimes();
        if (type == CharacterType.Main && !isOnHorse && _currentGround is { stoneResources.Count: > 0 })
        {
            CheckStones(_currentGround);
        }
    }

    private void CheckGround()
    {
        if (boundsChecker is null)
        {
            return;
        }
        var origin = boundsChecker.Position + new Vector3(0f, GroundProbeHeight, 0f);
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, GroundProbeLength, Layers.GroundMask)
            && hit.SceneObject.Tag == Tags.Ground
            && hit.SceneObject.GetComponent<Ground>() is { } ground)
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

    private void CheckStones(Ground ground)
    {
        var feet = Transform.Position with { Y = 0f };
        StoneResource? first = null;
        foreach (var stone in ground.stoneResources)
        {
            var inReach = Vector3.Distance(stone.Transform.Position, feet) <= Gamification.stoneSmashRadius && !stone.isConsumed;
            stone.isBreakable = inReach;
            if (inReach && first is null)
            {
                first = stone;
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
