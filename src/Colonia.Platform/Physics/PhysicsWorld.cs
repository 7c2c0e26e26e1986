using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// The colliders of a runtime in a spatial grid: ray casts, the mover's collisions and, after every
/// fixed step, the trigger contacts. A pair of colliders reports contacts when at least one of them is
/// a trigger and at least one of their objects carries a <see cref="RigidBody"/> or <see cref="CharacterMover"/>.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Nearest first; equal distances by registration, so results never depend on the grid's layout.</summary>
    private static readonly Comparison<RaycastHit> NearestFirst = static (x, y) =>
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Order.CompareTo(y.Collider.Order);
    };

    private readonly List<Collider> colliders = [];
    private readonly List<Component> bodies = [];
    private readonly List<Collider> moving = [];
    private readonly List<Collider> stale = [];
    private readonly List<Collider> candidates = [];
    private readonly List<RaycastHit> hits = [];
    private readonly SpatialGrid grid = new();
    private readonly TriggerContacts contacts = new();
    private int nextOrder;
    private int stamp;
    private int movingStamp;
    private int collectedStructure;
    private bool bodiesChanged = true;

    internal PhysicsWorld(GameRuntime runtime) => Runtime = runtime;

    internal GameRuntime Runtime { get; }

    public int ColliderCount => colliders.Count;

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, triggers included.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        if (!Prepare(ref ray, maxDistance))
        {
            return false;
        }
        var visitor = new RayVisitor(ray, maxDistance, layerMask, ++stamp, null);
        visitor.TestAll(grid.Oversize);
        grid.Traverse(ray.Origin, ray.Direction, maxDistance, ref visitor);
        if (visitor.Best is null)
        {
            return false;
        }
        hit = visitor.BestHit;
        return true;
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first, appended to <paramref name="results"/>.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!Prepare(ref ray, maxDistance))
        {
            return 0;
        }
        hits.Clear();
        var visitor = new RayVisitor(ray, maxDistance, layerMask, ++stamp, hits);
        visitor.TestAll(grid.Oversize);
        grid.Traverse(ray.Origin, ray.Direction, maxDistance, ref visitor);
        hits.Sort(NearestFirst);
        results.AddRange(hits);
        return hits.Count;
    }

    private bool Prepare(ref Ray ray, float maxDistance)
    {
        var length = ray.Direction.Length();
        if (length < 1e-12f || !(maxDistance >= 0f))
        {
            return false;
        }
        ray = ray with { Direction = ray.Direction / length };
        Sync();
        return true;
    }

    internal void Step(float fixedDeltaTime)
    {
        Sync();
        FindContacts();
        contacts.Commit();
    }

    internal void Add(Collider collider)
    {
        collider.Slot = colliders.Count;
        collider.Order = nextOrder++;
        colliders.Add(collider);
        collider.Refresh();
        grid.File(collider);
    }

    internal void Remove(Collider collider)
    {
        var slot = collider.Slot;
        if (slot < 0 || slot >= colliders.Count || !ReferenceEquals(colliders[slot], collider))
        {
            return;
        }
        var last = colliders[^1];
        colliders[slot] = last;
        last.Slot = slot;
        colliders.RemoveAt(colliders.Count - 1);
        collider.Slot = -1;
        collider.Order = -1;
        grid.Unfile(collider);
        contacts.Forget(collider);
    }

    internal void AddBody(Component body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
            bodiesChanged = true;
        }
    }

    internal void RemoveBody(Component body) => bodiesChanged |= bodies.Remove(body);

    /// <summary>Brings the shapes and grid cells of the colliders whose transform or size changed up to date.</summary>
    internal void Sync()
    {
        // Counted afresh each time round: a collider queued while this runs is brought up to date as well.
        for (var i = 0; i < stale.Count; i++)
        {
            var collider = stale[i];
            collider.Queued = false;
            if (collider.InWorld && ReferenceEquals(collider.World, this) && (collider.Refresh() || collider.GridDirty))
            {
                grid.Refile(collider);
            }
        }
        stale.Clear();
    }

    /// <summary>The collider's transform or size changed: its shape is brought up to date before the next query or step.</summary>
    internal void Queue(Collider collider)
    {
        if (!collider.Queued)
        {
            collider.Queued = true;
            stale.Add(collider);
        }
    }

    /// <summary>Solid colliders whose bounds meet <paramref name="bounds"/>, skipping the mover's own object and its children.</summary>
    internal List<Collider> SolidsNear(in Bounds bounds, Transform self)
    {
        candidates.Clear();
        grid.Query(bounds, ++stamp, candidates);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var candidate = candidates[i];
            if (candidate.IsTrigger || candidate.Transform.IsChildOf(self))
            {
                candidates.RemoveAt(i);
            }
        }
        return candidates;
    }

    private void FindContacts()
    {
        CollectMoving();
        var bodyStamp = movingStamp;
        foreach (var collider in moving)
        {
            candidates.Clear();
            grid.Query(collider.Shape.Bounds, ++stamp, candidates);
            foreach (var other in candidates)
            {
                if (ReferenceEquals(other.SceneObject, collider.SceneObject) || !(collider.IsTrigger || other.IsTrigger))
                {
                    continue;
                }
                // Parts of one body never touch each other.
                if (other.BodyStamp == bodyStamp && ReferenceEquals(other.BodyRoot, collider.BodyRoot))
                {
                    continue;
                }
                // Two moving colliders meet each other twice; keep the meeting seen from the earlier one.
                if (other.BodyStamp == bodyStamp && other.Order < collider.Order)
                {
                    continue;
                }
                if (Geometry.Overlaps(collider.Shape, other.Shape))
                {
                    contacts.Found(collider, other);
                }
            }
        }
    }

    /// <summary>The colliders the bodies move, gathered again only when the scene's structure changed.</summary>
    private void CollectMoving()
    {
        var structure = SceneObject.StructureStamp;
        if (!bodiesChanged && structure == collectedStructure)
        {
            return;
        }
        bodiesChanged = false;
        collectedStructure = structure;
        movingStamp = ++stamp;
        moving.Clear();
        foreach (var body in bodies)
        {
            if (body.IsActiveAndEnabled)
            {
                CollectMoving(body.SceneObject, body.SceneObject, movingStamp);
            }
        }
    }

    /// <summary>A body moves the colliders of its object and of its children, up to children with a body of their own.</summary>
    private void CollectMoving(SceneObject obj, SceneObject root, int bodyStamp)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!ReferenceEquals(obj, root) && component is RigidBody or CharacterMover && component.IsActiveAndEnabled)
            {
                return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { InWorld: true } collider && ReferenceEquals(collider.World, this) && collider.BodyStamp != bodyStamp)
            {
                collider.BodyStamp = bodyStamp;
                collider.BodyRoot = root;
                moving.Add(collider);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveInHierarchy)
            {
                CollectMoving(children[i].SceneObject, root, bodyStamp);
            }
        }
    }

    private struct RayVisitor(Ray ray, float maxDistance, int layerMask, int stamp, List<RaycastHit>? all) : ICellVisitor
    {
        public Collider? Best;
        public RaycastHit BestHit;
        private float bestDistance = float.PositiveInfinity;

        public void TestAll(List<Collider> list)
        {
            foreach (var collider in list)
            {
                Test(collider);
            }
        }

        public bool Visit(List<Collider> cell, float exitDistance)
        {
            TestAll(cell);
            // A collider met in a later cell cannot be nearer than this cell's far side.
            return all is not null || bestDistance > exitDistance;
        }

        private void Test(Collider collider)
        {
            if (collider.QueryStamp == stamp)
            {
                return;
            }
            collider.QueryStamp = stamp;
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0)
            {
                return;
            }
            if (!RayIntersection.Intersect(ray.Origin, ray.Direction, collider.Shape, out var distance, out var normal) || distance > maxDistance)
            {
                return;
            }
            var hit = new RaycastHit(collider, ray.GetPoint(distance), distance, normal);
            if (all is not null)
            {
                all.Add(hit);
                return;
            }
            if (distance < bestDistance || (distance == bestDistance && collider.Order < Best!.Order))
            {
                bestDistance = distance;
                Best = collider;
                BestHit = hit;
            }
        }
    }
}
