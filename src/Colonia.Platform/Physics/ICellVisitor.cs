namespace Colonia.Platform.Physics;

/// <summary>Receives the colliders of each cell a ray crosses, nearest cell first.</summary>
internal interface ICellVisitor
{
    /// <summary>Returns false to stop; <paramref name="exitDistance"/> is where the ray leaves the cell.</summary>
    bool Visit(List<Collider> cell, float exitDistance);
}
