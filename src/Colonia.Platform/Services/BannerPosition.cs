namespace Colonia.Platform.Services;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
