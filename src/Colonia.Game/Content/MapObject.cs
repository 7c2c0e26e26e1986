using System.Text.Json.Nodes;

namespace Colonia.Game.Content;

/// <summary>An object placed on a section (a stone, a farm, a store…); its kind reads and builds the rest.</summary>
public sealed class MapObject : MapEntity
{
    public MapObject(JsonObject node, string name, IMapObjectKind kind, MapPlacement placement) : base(node, name, kind.Tag)
    {
        Kind = kind;
        Placement = placement;
    }

    public IMapObjectKind Kind { get; }

    public MapPlacement Placement { get; }

    /// <summary>The kind's own values, as its reader left them.</summary>
    public object? Data { get; set; }
}
