/*
 * Walks an upright capsule through the physics world without entering solid colliders. Move splits
 * the displacement into steps, and after each one Resolve pushes a working position out of nearby
 * solids; StandsOnSomething then probes for ground if no push came from below. The transform is
 * written once, at the end. Move needs the registration done in OnEnable, which also lists the
 * mover as a body so that the world looks for its trigger contacts.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along solid colliders instead of
/// through them. It is itself a (solid) collider, so it reports trigger contacts like a body does.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int MaxSubsteps = 512;
    private const int ResolvePasses = 4;
    /// <summary>
    /// Compared with the Y of a unit normal, so 0.5 accepts ground tilted up to 60 degrees from
    /// level.
    /// </summary>
    private const float GroundNormal = 0.5f;

    private float radius = 0.5f;
    private float height = 2f;
    /// <summary>
    /// The world that AddBody was called on, kept so that OnDisable takes the body off that same
    /// world.
    /// </summary>
    private PhysicsWorld? bodyWorld;

    /// <summary>
    /// With the default height of 2 this puts the bottom of the capsule at the object's origin.
    /// </summary>
    public CharacterMover() => Center = new Vector3(0f, 1f, 0f);

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => height;
        set { height = value; MarkShapeDirty(); }
    }

    /// <summary>How far below the capsule ground still counts as standing on it.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>True when the capsule stood on something after its last move.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>
    /// Moves by <paramref name="delta"/> in steps of at most half the radius, pushing the capsule out of
    /// every solid collider after each step, so it slides along walls and rests on floors.
    /// </summary>
    public CollisionFlags Move(Vector3 delta)
    {
        // While unregistered nothing moves, and IsGrounded and CollisionFlags keep their last
        // values.
        if (World is not { } world || !InWorld)
        {
            return CollisionFlags.None;
        }
        // Queued colliders must be refiled first, or the grid queries below would use their old
        // cells.
        world.Sync();
        var transform = Transform;
        var position = transform.Position;
        ref readonly var shape = ref Shape;
        // The capsule does not turn or resize during a move, so fixed offsets carry its segment
        // along with the working position.
        var offsetA = shape.A - position;
        var offsetB = shape.B - position;
        var r = shape.Radius;
        // At radius 0.5, a delta of length 1 gives 1 / 0.25 = 4 steps. A zero delta still runs one
        // step, which resolves existing overlaps. Past the cap, steps grow longer than half the
        // radius.
        var steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / MathF.Max(r * 0.5f, 0.01f)), 1, MaxSubsteps);
        var step = delta / steps;
        var flags = CollisionFlags.None;
        for (var i = 0; i < steps; i++)
        {
            position += step;
            flags |= Resolve(world, ref position, offsetA, offsetB, r, transform);
        }
        IsGrounded = (flags & CollisionFlags.Below) != 0 || StandsOnSomething(world, position + offsetA, r, transform);
        CollisionFlags = flags;
        transform.Position = position;
        return flags;
    }

    private CollisionFlags Resolve(PhysicsWorld world, ref Vector3 position, Vector3 offsetA, Vector3 offsetB, float r, Transform self)
    {
        var flags = CollisionFlags.None;
        var reach = new Vector3(r + SkinWidth);
        var a = position + offsetA;
        var b = position + offsetB;
        // This list is the world's shared buffer, refilled by the next SolidsNear call, so it must
        // not be kept.
        var solids = world.SolidsNear(Bounds.FromMinMax(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach), self);
        // A push out of one solid can lead into another, hence repeated passes until one finds no
        // overlap or the limit is reached.
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var solid in solids)
            {
                if (!Geometry.Penetration(position + offsetA, position + offsetB, r, solid.Shape, out var normal, out var depth))
                {
                    continue;
                }
                position += normal * depth;
                pushed = true;
                flags |= normal.Y >= GroundNormal ? CollisionFlags.Below : normal.Y <= -GroundNormal ? CollisionFlags.Above : CollisionFlags.Sides;
            }
            if (!pushed)
            {
                break;
            }
        }
        return flags;
    }

    private bool StandsOnSomething(PhysicsWorld world, Vector3 bottom, float r, Transform self)
    {
        // A resting capsule only touches its floor, which Penetration does not report, so this
        // probe reaches SkinWidth further than the radius.
        var reach = new Vector3(r + SkinWidth);
        var solids = world.SolidsNear(Bounds.FromMinMax(bottom - reach, bottom + reach), self);
        foreach (var solid in solids)
        {
            ref readonly var other = ref solid.Shape;
            var closest = other.Kind == ShapeKind.Box
                ? Geometry.ClosestPointOnBox(other, bottom)
                : Geometry.ClosestPointOnSegment(bottom, other.A, other.B);
            var gap = bottom - closest;
            var distance = gap.Length() - (other.Kind == ShapeKind.Box ? 0f : other.Radius);
            // A bottom centre inside a box has a zero gap, which passes both tests and counts as
            // standing.
            if (distance <= r + SkinWidth && gap.Y >= GroundNormal * gap.Length())
            {
                return true;
            }
        }
        return false;
    }

    internal override WorldShape ComputeShape(Transform transform)
    {
        var scale = transform.LossyScale;
        var scaleXZ = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        // The centre follows the object's rotation, but the capsule itself stays upright.
        var center = transform.Position + Vector3.Transform(Center * scale, transform.Rotation);
        return CapsuleCollider.Capsule(center, Vector3.UnitY, radius * scaleXZ, height * MathF.Abs(scale.Y));
    }

    protected internal override void OnEnable()
    {
        // The base call assigns World, so it has to come first.
        base.OnEnable();
        bodyWorld = World;
        bodyWorld!.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        bodyWorld?.RemoveBody(this);
        bodyWorld = null;
        base.OnDisable();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        bodyWorld = null;
    }
}
