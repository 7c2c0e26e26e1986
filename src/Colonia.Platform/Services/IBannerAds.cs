using Colonia.Platform.Rendering;

namespace Colonia.Platform.Services;

/// <summary>Strips at an edge of the screen, by ad unit; a banner stays hidden until shown.</summary>
public interface IBannerAds
{
    void Create(string adUnitId, BannerPosition position);

    void SetBackgroundColor(string adUnitId, Color color);

    void Show(string adUnitId);

    void Hide(string adUnitId);
}
