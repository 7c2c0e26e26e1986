using Colonia.Platform.Rendering;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>A banner of the local mediation, as the game set it up.</summary>
public sealed class BannerState(string adUnitId, BannerPosition position)
{
    public string AdUnitId { get; } = adUnitId;

    public BannerPosition Position { get; } = position;

    public Color BackgroundColor { get; internal set; } = Color.Black;

    public bool IsVisible { get; internal set; }
}
