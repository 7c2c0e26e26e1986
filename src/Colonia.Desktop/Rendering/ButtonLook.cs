using Colonia.Platform.UI;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// How the nearest button above an element changes its drawing: the raised face stands on a lip it sinks into
/// while pressed. A button that fills its whole canvas, such as the dimmed screen behind a window, is no raised
/// face and has no lip, or the lip would draw a second shade across the window below its top band.
/// </summary>
public readonly record struct ButtonLook(bool IsTarget, bool Pressed, bool Disabled, float Lip)
{
    public static ButtonLook Of(UIElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                var target = button.TargetGraphic ?? obj.GetComponent<UIElement>();
                var lip = target is null || FillsCanvas(target) ? 0f : MathF.Max(2f, MathF.Round(0.08f * target.RectTransform.GetScreenRect().Height));
                return new ButtonLook(target == element, button.IsPressed && button.Interactable, !button.Interactable, button.Interactable ? lip : 0f);
            }
            if (obj.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return default;
    }

    private static bool FillsCanvas(UIElement target)
    {
        if (target.RectTransform.Canvas is not { } canvas)
        {
            return false;
        }
        var rect = target.RectTransform.GetScreenRect();
        var whole = canvas.RectTransform.GetScreenRect();
        return rect.Width >= whole.Width - 0.5f && rect.Height >= whole.Height - 0.5f;
    }
}
