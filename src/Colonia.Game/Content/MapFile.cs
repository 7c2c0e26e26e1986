using System.Text.Json.Nodes;

namespace Colonia.Game.Content;

/// <summary>One map file as read: the camera rig, the start cell and the sections with everything on them.</summary>
public sealed class MapFile
{
    public MapFile(string fileName, JsonObject root)
    {
        FileName = fileName;
        Root = root;
    }

    /// <summary>The file's name without folders, as faults name it.</summary>
    public string FileName { get; }

    /// <summary>The JSON tree the model was read from; renames are written into it.</summary>
    public JsonObject Root { get; }

    public MapCamera Camera { get; set; } = MapCamera.Default;

    public MapCell Start { get; set; }

    public List<MapSection> Sections { get; } = [];

    public IEnumerable<MapTile> AllTiles() => Sections.SelectMany(s => s.AllTiles());

    public IEnumerable<MapEntity> AllEntities()
    {
        foreach (var section in Sections)
        {
            yield return section;
            foreach (var tile in section.AllTiles())
            {
                yield return tile;
            }
            foreach (var obj in section.Objects)
            {
                yield return obj;
            }
        }
    }

    /// <summary>Every cell that holds a tile, a bridge or a dock.</summary>
    public HashSet<MapCell> LandCells() => [.. AllTiles().Select(t => t.Cell)];
}
