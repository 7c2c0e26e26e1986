using System.Numerics;
using System.Text.Json.Nodes;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>A ground tile of a section: its cell, designer state, level and price per level, and its path marks.</summary>
public class MapTile : MapEntity
{
    public MapTile(JsonObject node, string name, MapCell cell) : base(node, name, Tags.Ground) => Cell = cell;

    public MapCell Cell { get; }

    public ItemState State { get; set; } = ItemState.Locked;

    public int Level { get; set; }

    public IReadOnlyList<MapCost> Costs { get; set; } = [];

    /// <summary>Offsets from the tile centre (x, z) of the marks that worker paths may use.</summary>
    public IReadOnlyList<Vector2> PathMarks { get; set; } = [];
}
