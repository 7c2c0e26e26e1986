/*
 * Builds the box's world shape from its local size and centre and the object's matrix; a new size
 * marks the shape dirty.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turning and scaling with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeDirty(); }
    }

    internal override WorldShape ComputeShape(Transform transform)
    {
        var m = transform.LocalToWorld;
        // System.Numerics transforms row vectors, so the first three rows are the object's local
        // axes in world space.
        var axisX = WorldShape.Axis(new Vector3(m.M11, m.M12, m.M13), out var scaleX);
        var axisY = WorldShape.Axis(new Vector3(m.M21, m.M22, m.M23), out var scaleY);
        var axisZ = WorldShape.Axis(new Vector3(m.M31, m.M32, m.M33), out var scaleZ);
        // A negative size gives the same box; size 2 at scale 3 has half extent 3.
        var half = Vector3.Abs(size) * 0.5f * new Vector3(scaleX, scaleY, scaleZ);
        return WorldShape.Box(Vector3.Transform(Center, m), axisX, axisY, axisZ, half);
    }
}
