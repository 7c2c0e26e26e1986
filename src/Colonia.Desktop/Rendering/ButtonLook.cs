using Colonia.Platform.UI;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// How the nearest button above an element changes its drawing: the raised face stands on a lip it sinks into
/// while pressed.
/// </summary>
public readonly record struct ButtonLook(bool IsTarget, bool Pressed, bool Disabled, float Lip)
{
    private const float OpaqueFace = 0.99f;

    public static ButtonLook Of(UIElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                var target = button.TargetGraphic ?? obj.GetComponent<UIElement>();
                // A see-through face (the dim behind a window, which is its close button) stands on no lip: the
                // lip would show through it as a second, lower layer and leave a hard line where it starts.
                var lip = target is null || target.DisplayColor.A < OpaqueFace ? 0f : MathF.Max(2f, MathF.Round(0.08f * target.RectTransform.GetScreenRect().Height));
                return new ButtonLook(target == element, button.IsPressed && button.Interactable, !button.Interactable, button.Interactable ? lip : 0f);
            }
            if (obj.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return default;
    }
}
