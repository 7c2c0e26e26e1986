using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// A capsule along the object's own vertical axis: <see cref="Height"/> from end to end, caps included.
/// The radius scales with the larger horizontal scale, the height with the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    public float Height
    {
        get => height;
        set { height = value; MarkShapeDirty(); }
    }

    internal override WorldShape ComputeShape(Transform transform)
    {
        var m = transform.LocalToWorld;
        var up = WorldShape.Axis(new Vector3(m.M21, m.M22, m.M23), out var scaleY);
        var scaleXZ = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        return Capsule(Vector3.Transform(Center, m), up, radius * scaleXZ, height * scaleY);
    }

    internal static WorldShape Capsule(Vector3 center, Vector3 up, float radius, float height)
    {
        radius = MathF.Abs(radius);
        var half = MathF.Max(0f, MathF.Abs(height) * 0.5f - radius);
        return WorldShape.Swept(ShapeKind.Capsule, center - up * half, center + up * half, radius);
    }
}
