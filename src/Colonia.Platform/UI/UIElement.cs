using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.UI;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle: an image or a text. A renderer takes the
/// elements from <see cref="EventSystem.CollectDrawList"/> and draws each at
/// <see cref="RectTransform.GetScreenRect"/> in <see cref="DisplayColor"/>, converting canvas units
/// (font sizes, corner radii) to pixels with <see cref="PixelScale"/>.
/// </summary>
public abstract class UIElement : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer (and so hides what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>Screen pixels per canvas unit at this element, including the scale of its transforms.</summary>
    public float PixelScale => MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The colour to draw: <see cref="Color"/> tinted by the pressed or disabled look of its button.</summary>
    public Color DisplayColor
    {
        get
        {
            if (TintingButton() is not { } button)
            {
                return Color;
            }
            var tint = button.CurrentTint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }

    /// <summary>Set by a button that names this element as its target graphic.</summary>
    internal Button? TintedBy { get; set; }

    private Button? TintingButton()
    {
        if (TintedBy is { } explicitButton && explicitButton.TargetGraphic == this)
        {
            return explicitButton;
        }
        var own = SceneObject.GetComponent<Button>();
        return own is not null && own.ResolveTargetGraphic() == this ? own : null;
    }
}
