using System.Text.Json.Nodes;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>The bridge that opens a section: a tile with one full price and its progress pieces.</summary>
public sealed class MapBridge : MapTile
{
    public MapBridge(JsonObject node, string name, MapCell cell) : base(node, name, cell)
    {
    }

    public MapCost Cost { get; init; } = new(WalletItem.Gold, 0);

    /// <summary>Number of progress pieces shown as the price is paid.</summary>
    public int Pieces { get; init; } = 6;

    /// <summary>True when the bridge spans along x (planks lie across z).</summary>
    public bool AlongX { get; init; } = true;
}
