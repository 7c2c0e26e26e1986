using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>
/// A hired hand of a warehouse slot: walks to its farm along the slot's path, follows the farm's path object
/// over the plots until the work cycle ends, carries the harvest back and stores it, and sets out again,
/// waiting while the farm rests or the warehouse is full. Its walking follows the clock, not physics forces.
/// </summary>
public class Worker : Character
{
    public const string BlendParameter = "Blend";

    public WorkerItemData data = new();

    public RigidBody? rigidBody;

    public Animator? animator;

    public WalletItem[] backPackTypes = [];

    public SceneObject?[] backPackLoads = [];

    public Warehouse? warehouse;

    public FarmResource? farmResource;

    public CapsuleCollider? capsuleCollider;

    public WorkerAction action;

    public List<SceneObject> path = [];

    public float travelStartTime;

    public float travelDuration;

    public float autoPathLookRotationDifY;

    public float speedMultiplier => Gamification.workerSpeedUpgradeMultiplier * data.level + 1f;

    public float speed => Gamification.workerDefaultSpeed * speedMultiplier;

    public bool isStorageFull => warehouse is not null && farmResource is not null
        && warehouse.data.StoredItemCount(farmResource.type) >= warehouse.CapacityForFarmResource(farmResource, data.level);

    private PathFinder? PathFinder => farmResource?.pathFinder;

    private Vector3 BodyPosition => rigidBody?.Position ?? Transform.Position;

    /// <summary>Starts the loop once the worker has a farm: to the farm, or waiting when the warehouse is full.</summary>
    public void StartWorking()
    {
        if (farmResource is null)
        {
            return;
        }
        autoPathLookRotationDifY = farmResource.autoPath?.Transform.LocalEulerAngles.Y ?? 0f;
        farmResource.isAutoWorking = true;
        PathFinder?.UpdatePath();
        if (isStorageFull)
        {
            action = WorkerAction.WaitingForCapacity;
            warehouse?.capacitySign?.SetActive(true);
        }
        else
        {
            WalkThePath(true);
        }
    }

    /// <summary>Sets out along the slot's path: <paramref name="reverse"/> true from the warehouse to the farm, false back with the harvest.</summary>
    public virtual void WalkThePath(bool reverse)
    {
        if (PathFinder is not { } finder)
        {
            return;
        }
        if (finder.shallUpdate)
        {
            finder.UpdatePath();
        }
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = false;
        }
        path.Clear();
        path.AddRange(finder.path);
        if (reverse)
        {
            path.Reverse();
        }
        else
        {
            SwitchBackPack(true);
        }
        if (path.Count > 0)
        {
            rigidBody?.MovePosition(path[0].Transform.Position);
        }
        state = CharacterState.Running;
        CalculateArrivalTime();
        action = reverse ? WorkerAction.Returning : WorkerAction.Delivering;
    }

    protected override void FixedUpdate()
    {
        if (farmResource is null)
        {
            return;
        }
        switch (action)
        {
            case WorkerAction.Delivering:
            case WorkerAction.Returning:
                Travel();
                break;
            case WorkerAction.Farming:
                FollowAutoPath(farmResource);
                break;
            default:
                state = CharacterState.Idle;
                break;
        }
        animator?.SetFloat(BlendParameter, BlendOf(state));
    }

    /// <summary>The animator's "Blend" value for a state of the worker.</summary>
    public static float BlendOf(CharacterState value) => value switch
    {
        CharacterState.Idle => 0.65f,
        CharacterState.Hammering => 0.1f,
        CharacterState.Seeding or CharacterState.Watering => 0.18f,
        CharacterState.Harvesting => 0.28f,
        CharacterState.Digging => 0.38f,
        CharacterState.Shoveling => 0.5f,
        CharacterState.Running => 0.05f,
        _ => 0f,
    };

    private void Travel()
    {
        if (path.Count < 2)
        {
            state = CharacterState.Idle;
            return;
        }
        // Not clamped: a late step overshoots a little, and the next leg starts from its own first mark. A leg
        // of no length is over at once.
        var t = travelDuration > 0f ? (Time.Seconds - travelStartTime) / travelDuration : 1f;
        var from = path[0].Transform.Position;
        var to = path[1].Transform.Position;
        var position = BodyPosition;
        rigidBody?.MovePosition(new Vector3(from.X + t * (to.X - from.X), position.Y, from.Z + t * (to.Z - from.Z)));
        if (t < 1f)
        {
            return;
        }
        path.RemoveAt(0);
        if (path.Count == 1)
        {
            DidCompletePath();
        }
        else
        {
            CalculateArrivalTime();
        }
    }

    private void FollowAutoPath(FarmResource farm)
    {
        if (farm.autoPath is not { } follow)
        {
            return;
        }
        var before = BodyPosition;
        rigidBody?.MovePosition(follow.Transform.Position);
        var delta = follow.Transform.Position - before;
        if (delta != Vector3.Zero)
        {
            var look = MathUtil.LookRotation(delta);
            if (autoPathLookRotationDifY > 0f)
            {
                var euler = MathUtil.ToEulerDegrees(look);
                look = MathUtil.FromEulerDegrees(euler with { Y = euler.Y + follow.Transform.LocalEulerAngles.Y });
            }
            rigidBody?.MoveRotation(look);
        }
        if (farm.type == WalletItem.Stone && farm.farmPieces.Count > 0)
        {
            var plot = farm.farmPieces[0].Transform;
            plot.LocalScale = plot.LocalScale with { Y = (follow.Transform.LocalScale.Y - 0.5f) * 4f };
        }
    }

    /// <summary>A new leg from path[0] to path[1], timed by the worker's speed.</summary>
    private void CalculateArrivalTime()
    {
        travelStartTime = Time.Seconds;
        if (path.Count < 2)
        {
            travelDuration = 0f;
            return;
        }
        var from = path[0].Transform.Position;
        var to = path[1].Transform.Position;
        travelDuration = Vector3.Distance(from, to) / speed;
        var towards = to - from;
        if (towards != Vector3.Zero)
        {
            rigidBody?.MoveRotation(MathUtil.LookRotation(towards));
        }
    }

    /// <summary>The one entry left is the destination: the warehouse or the farm's path object.</summary>
    private void DidCompletePath()
    {
        var atFarm = farmResource is not null && path[0] == farmResource.autoPath;
        path.Clear();
        if (farmResource is null || warehouse is null)
        {
            return;
        }
        if (!atFarm)
        {
            warehouse.data.StoreItem(farmResource.type, farmResource.pieceCount * Gamification.earningPerPiece.GetValueOrDefault(farmResource.type));
            warehouse.DidGetDelivery();
            SwitchBackPack(false);
            if (!isStorageFull)
            {
                GameSounds.Play(GameSounds.Delivery, 0.7f);
                WalkThePath(true);
            }
            else
            {
                GameSounds.Play(GameSounds.WarehouseFull, 0.8f);
                action = WorkerAction.WaitingForCapacity;
                warehouse.capacitySign?.SetActive(true);
            }
            return;
        }
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = true;
        }
        if (farmResource.availableForWork)
        {
            action = WorkerAction.Farming;
            farmResource.isAutoPathActive = true;
        }
        else
        {
            action = WorkerAction.WaitingForTimeout;
        }
    }

    private void SwitchBackPack(bool value)
    {
        if (farmResource is null)
        {
            return;
        }
        var index = Array.IndexOf(backPackTypes, farmResource.type);
        if (index >= 0 && index < backPackLoads.Length)
        {
            backPackLoads[index]?.SetActive(value);
        }
    }
}
