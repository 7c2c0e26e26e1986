using System.Numerics;

namespace Colonia.Game.Content;

/// <summary>A cell of the map grid; cell (i, j) has its centre at world (6 i, 0, 6 j).</summary>
public readonly record struct MapCell(int I, int J)
{
    public const float TileSize = 6f;

    public Vector3 Center => new(I * TileSize, 0f, J * TileSize);

    public MapCell Offset(int di, int dj) => new(I + di, J + dj);

    public override string ToString() => $"[{I}, {J}]";
}
