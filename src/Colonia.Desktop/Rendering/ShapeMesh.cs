using System.Numerics;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// The triangles of one primitive inside the unit box (−0.5…0.5), three corners per triangle, wound so that
/// (b − a) × (c − a) points outwards. <see cref="Halves"/> marks, for a capsule, which cap a corner belongs to.
/// </summary>
public sealed class ShapeMesh(Vector3[] corners, sbyte[]? halves = null)
{
    public Vector3[] Corners { get; } = corners;

    public sbyte[]? Halves { get; } = halves;

    public int TriangleCount => Corners.Length / 3;
}
