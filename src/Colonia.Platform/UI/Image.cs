namespace Colonia.Platform.UI;

/// <summary>A rounded panel or an icon filling its rectangle.</summary>
public sealed class Image : UIElement
{
    private float fillAmount = 1f;

    /// <summary>The name of the picture an icon shows; panels ignore it.</summary>
    public string? Sprite { get; set; }

    public ImageKind Kind { get; set; } = ImageKind.Panel;

    /// <summary>Corner radius of a panel in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    public float CornerRadiusPixels => CornerRadius * PixelScale;

    /// <summary>The part of the image shown, 0…1, filled from the left (for bars).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
