using System.Text.Json.Nodes;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>A section of the map: its designer state, requirement, tiles, bridge, dock and objects.</summary>
public sealed class MapSection : MapEntity
{
    public MapSection(JsonObject node, string name) : base(node, name, Tags.Section)
    {
    }

    public ItemState State { get; init; } = ItemState.Locked;

    public MapRequirement Requirement { get; init; }

    public List<MapTile> Tiles { get; } = [];

    public MapBridge? Bridge { get; set; }

    public MapDock? Dock { get; set; }

    public List<MapObject> Objects { get; } = [];

    /// <summary>Tiles in scene order: the plain tiles, then the bridge, then the dock.</summary>
    public IEnumerable<MapTile> AllTiles()
    {
        foreach (var tile in Tiles)
        {
            yield return tile;
        }
        if (Bridge is not null)
        {
            yield return Bridge;
        }
        if (Dock is not null)
        {
            yield return Dock;
        }
    }
}
