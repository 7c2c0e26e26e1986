namespace Colonia.Desktop.Rendering;

/// <summary>A rectangle of ground cells, both ends included.</summary>
public readonly record struct CellRange(int X0, int Z0, int X1, int Z1)
{
    public long Area => (long)(X1 - X0 + 1) * (Z1 - Z0 + 1);
}
