using System.Text.Json.Nodes;

namespace Colonia.Game.Content;

/// <summary>The dock tile from which the character sails to the next map.</summary>
public sealed class MapDock : MapTile
{
    public MapDock(JsonObject node, string name, MapCell cell) : base(node, name, cell)
    {
    }
}
