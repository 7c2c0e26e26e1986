namespace Colonia.Game.Content;

/// <summary>
/// How large a map may be. The shipped maps are a few dozen tiles within ten cells; the limits leave room for
/// far larger ones, yet keep a hostile file from filling memory with sea or the check with work.
/// </summary>
public static class MapLimits
{
    public const int MaxFileBytes = 4 << 20;

    /// <summary>A cell's coordinates lie within −<see cref="MaxCoordinate"/> … <see cref="MaxCoordinate"/>.</summary>
    public const int MaxCoordinate = 200;

    /// <summary>Tiles, bridges and docks of the whole map together.</summary>
    public const int MaxTiles = 4096;

    /// <summary>Objects of the whole map together.</summary>
    public const int MaxObjects = 4096;

    /// <summary>The entries of any one list in the file.</summary>
    public const int MaxListEntries = 4096;
}
