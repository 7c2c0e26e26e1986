namespace Colonia.Platform.Physics;

/// <summary>The grid cells a collider is filed under; <see cref="Oversize"/> ones live in a list of their own.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ, bool Oversize, bool Filed);
