using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>
/// A square tile of the walkable map. A locked tile offers its unlock box towards the character's tile and,
/// while the character stands in it, takes a little gold every frame until its price is paid; then its body
/// shows and the objects on it wake up. Its four neighbours decide whether it can be walked on.
/// </summary>
[ExecutionOrder(-100)]
public class Ground : AnimationEventHandler
{
    public const string UnlockBoxName = "UnlockGroundBox";
    public const string UnlockLabelName = "UnlockLabel";
    public const string UnlockSquareName = "Square";

    private const float UnlockDelay = 0.2f;
    private const float ProbeHeight = 10f;
    private const float ProbeLength = 20f;

    public Section? section;

    public SectionItemData data = new();

    public SceneObject? body;

    public SceneObject? unlockBox;

    public Animation? bodyScale;

    public TextLabel? unlockLabel;

    public BoxCollider? boxCollider;

    public SceneObject? pathMarkContainer;

    public List<SceneObject> pathMarks = [];

    public float unlockStartTime;

    public Vector3[] neighbourCheckPoints = [new(0f, 0f, -1f), new(0f, 0f, 1f), new(-1f, 0f, 0f), new(1f, 0f, 0f)];

    public OrderedDictionary<Ground, Vector3> neighbourGrounds = [];

    public List<Interactable> interactables = [];

    public List<StoneResource> stoneResources = [];

    public int spendPerFrame;

    /// <summary>True when at least one neighbour is open.</summary>
    public bool isWalkable
    {
        get
        {
            foreach (var (neighbour, _) in neighbourGrounds)
            {
                if (neighbour.data.state == ItemState.Unlocked)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private Vector3 Size => boxCollider?.Size ?? Vector3.Zero;

    /// <summary>What is heard as the tile opens.</summary>
    protected virtual string UnlockSound => GameSounds.Unlock;

    public bool IsGroundNeighbour(Ground ground) => neighbourGrounds.ContainsKey(ground);

    /// <summary>The probe direction of the first open neighbour in discovery order; zero when none is open.</summary>
    public Vector3 GetUnlockedNeighbourDirection()
    {
        foreach (var (neighbour, direction) in neighbourGrounds)
        {
            if (neighbour.data.state == ItemState.Unlocked)
            {
                return direction;
            }
        }
        return Vector3.Zero;
    }

    protected override void Start()
    {
        // An unlock never survives a restart; what was paid stays paid.
        if (data.state == ItemState.Unlocking)
        {
            data.state = ItemState.Locked;
        }
        unlockBox = SceneObject.FindChild(UnlockBoxName);
        if (data.state == ItemState.Locked)
        {
            spendPerFrame = (int)MathF.Ceiling(data.unlockCost / (float)Gamification.unlockFrameCount);
        }
        DeactivateUnlockBox();
        unlockLabel = unlockBox?.FindChild(UnlockLabelName)?.GetComponent<TextLabel>();
        boxCollider = GetComponent<BoxCollider>();
        UpdateLabel();
        DidUpdateLockState();
        FindNeighbours();
    }

    private void FindNeighbours()
    {
        neighbourGrounds = [];
        var size = Size;
        var pos = Transform.Position;
        foreach (var p in neighbourCheckPoints)
        {
            var origin = new Vector3(pos.X + size.X * p.X, ProbeHeight, pos.Z + size.Z * p.Z);
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, ProbeLength, Layers.GroundMask))
            {
                continue;
            }
            if (hit.SceneObject.Tag == Tags.Ground && hit.Collider.GetComponent<Ground>() is { } ground && !neighbourGrounds.ContainsKey(ground))
            {
                neighbourGrounds.Add(ground, p);
            }
        }
    }

    protected override void Update()
    {
        if (unlockStartTime <= 0f)
        {
            // Only a step into the box starts the clock again; until then there is nothing to pay.
            NeedsUpdate = false;
            return;
        }
        if (data.state != ItemState.Unlocking || !Gamification.canUnlockGround || Time.Seconds <= unlockStartTime)
        {
            return;
        }
        if (Gamification.UnlockAction(data, WalletItem.Gold, spendPerFrame))
        {
            UpdateLabel();
        }
        if (data.unlockCost == 0)
        {
            DidCompleteUnlock();
        }
    }

    public virtual void UpdateLabel()
    {
        if (data.state != ItemState.Unlocked && unlockLabel is not null)
        {
            unlockLabel.Text = NumberTexts.Of(data.unlockCost);
        }
    }

    /// <summary>
    /// Shows the box; when <paramref name="forGround"/> is a neighbour, on its side of the shared edge, where the
    /// character can stand in it (inside the locked tile it could only be touched from across the edge, by
    /// anyone working beside it).
    /// </summary>
    public virtual void ActivateUnlockBox(Ground? forGround)
    {
        if (data.state == ItemState.Unlocked)
        {
            return;
        }
        unlockBox?.SetActive(true);
        UpdateGroundUnlockerLib();
        if (forGround is not null && unlockBox is not null && neighbourGrounds.TryGetValue(forGround, out var d))
        {
            // The probe direction is in world space; a bridge along z turns its root, so the box is placed in the world.
            PlaceUnlockBox(UnlockBoxSpot.Choose(Transform.Position, d, Size.X, forGround));
        }
    }

    /// <summary>Puts the box on <paramref name="square"/>, turned square to the world: its drawing and its trigger take the square's size.</summary>
    private void PlaceUnlockBox(Bounds square)
    {
        if (unlockBox is null)
        {
            return;
        }
        unlockBox.Transform.Position = square.Center with { Y = 0f };
        unlockBox.Transform.Rotation = Quaternion.Identity;
        var size = new Vector3(square.Size.X, 0f, square.Size.Z);
        if (unlockBox.FindChild(UnlockSquareName)?.GetComponent<ShapeRenderer>() is { } drawn)
        {
            drawn.Size = size with { Y = drawn.Size.Y };
        }
        if (unlockBox.GetComponent<BoxCollider>() is { } trigger)
        {
            // Less the body on every side: the character touches it exactly when its centre is on the square.
            var body = 2f * UnlockBoxSpot.Clearance;
            trigger.Size = new Vector3(MathF.Max(0.05f, size.X - body), trigger.Size.Y, MathF.Max(0.05f, size.Z - body));
        }
    }

    public virtual void DeactivateUnlockBox()
    {
        if (data.state == ItemState.Unlocking)
        {
            data.state = ItemState.Locked;
        }
        unlockBox?.SetActive(false);
        unlockStartTime = 0f;
    }

    /// <summary>The character stepped into the box: paying starts a moment later.</summary>
    public virtual void Unlock()
    {
        unlockStartTime = Time.Seconds + UnlockDelay;
        data.state = ItemState.Unlocking;
        NeedsUpdate = true;
    }

    public virtual void DidCompleteUnlock()
    {
        data.state = ItemState.Unlocked;
        DidUpdateLockState();
        bodyScale?.Play();
        GameSounds.Play(UnlockSound);
        section?.DidUnlockGround(this);
        Gamification.SaveData();
        Config.SendDesignEvent("Unlock", "Ground", Name, 0);
    }

    public void RegisterInteractable(Interactable interactable)
    {
        if (interactables.Contains(interactable))
        {
            return;
        }
        interactables.Add(interactable);
        if (interactable.SceneObject.Tag == Tags.Stone && interactable.GetComponent<StoneResource>() is { } stone && !stoneResources.Contains(stone))
        {
            stone.ground = this;
            stoneResources.Add(stone);
        }
    }

    public void UpdateGroundUnlockerLib()
    {
        if (unlockBox is not null)
        {
            Gamification.groundUnlockerLib.TryAdd(unlockBox, this);
        }
    }

    public void DidUpdateLockState()
    {
        var open = data.state == ItemState.Unlocked;
        body?.SetActive(open);
        if (open)
        {
            unlockBox?.SetActive(false);
        }
        UpdateInteractables();
    }

    public void UpdateInteractables()
    {
        if (interactables.Count == 0)
        {
            return;
        }
        var open = data.state == ItemState.Unlocked;
        foreach (var interactable in interactables)
        {
            interactable.isActive = open;
        }
    }
}
