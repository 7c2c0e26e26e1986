/*
 * Turns a local centre and radius into a world-space sphere, and marks the shape dirty when the
 * radius changes.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    internal override WorldShape ComputeShape(Transform transform)
    {
        var m = transform.LocalToWorld;
        // The row lengths are the scales along the three axes. Scales 1, 2 and 3 with radius 0.5
        // give 1.5, so the result stays a sphere.
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        var center = Vector3.Transform(Center, m);
        return WorldShape.Swept(ShapeKind.Sphere, center, center, MathF.Abs(radius) * scale);
    }
}
