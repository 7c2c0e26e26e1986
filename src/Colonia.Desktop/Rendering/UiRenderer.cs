using System.Numerics;
using Colonia.Game.Content.Icons;
using Colonia.Platform.UI;
using Raylib_cs;
using Image = Colonia.Platform.UI.Image;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the scene, back to front, where their rectangles lie on the window: panels with
/// rounded corners and fill bars, vector icons, coloured text runs. A button sits on a darker lip that it
/// sinks into while pressed; a disabled button and everything on it are greyed.
/// </summary>
public sealed class UiRenderer(GameFont font)
{
    private const float ChildFade = 0.7f;

    private readonly List<UIElement> elements = [];
    private readonly UiTextLayout text = new(font);
    private readonly IconCanvas icons = new();

    public void Draw(EventSystem events)
    {
        events.CollectDrawList(elements);
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var look = ButtonLook.Of(element);
            var rect = element.RectTransform.GetScreenRect();
            if (rect.Width <= 0f || rect.Height <= 0f)
            {
                continue;
            }
            switch (element)
            {
                case Image image:
                    DrawImage(image, rect, look);
                    break;
                case Text label:
                    text.Draw(label, Offset(rect, look), look.Disabled ? ChildFade : null);
                    break;
            }
        }
    }

    private void DrawImage(Image image, Rect rect, ButtonLook look)
    {
        var color = image.DisplayColor;
        if (look.Disabled)
        {
            // The button's own tint already fades its face; what stands on it fades a little more.
            color = UiTint.Greyed(color, look.IsTarget ? 1f : ChildFade);
        }
        if (color.A <= 0.003f)
        {
            return;
        }
        if (image.Kind == ImageKind.Icon)
        {
            DrawIcon(image.Sprite, Offset(rect, look), image.FillAmount, color.ToRaylib());
            return;
        }
        var radius = image.CornerRadiusPixels;
        var angle = image.RectTransform.ScreenAngle;
        if (MathF.Abs(angle) > 0.01f)
        {
            DrawTurnedPanel(rect.Center, image.RectTransform.TurnedScreenSize(), angle, radius, color.ToRaylib());
            return;
        }
        if (look.IsTarget && look.Lip > 0f && !look.Pressed)
        {
            var lip = new Rect(rect.X, rect.Y + look.Lip, rect.Width * image.FillAmount, rect.Height);
            DrawPanel(lip, radius, UiTint.Lip(color).ToRaylib());
        }
        var shown = Offset(rect, look);
        DrawPanel(shown with { Width = shown.Width * image.FillAmount }, radius, color.ToRaylib());
    }

    private static void DrawPanel(Rect rect, float radius, Color color)
    {
        if (rect.Width < 0.5f || rect.Height < 0.5f)
        {
            return;
        }
        var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        Raylib.DrawRectangleRounded(box, MathF.Min(1f, 2f * radius / shorter), 0, color);
    }

    /// <summary>A panel turned about its centre; the screen runs y down, so a counter-clockwise turn is a negative one here.</summary>
    private static void DrawTurnedPanel(Vector2 centre, Vector2 size, float angle, float radius, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Rotatef(-angle, 0f, 0f, 1f);
        DrawPanel(new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y), radius, color);
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// The picture fills the largest square that fits, centred, or the whole box for a background picture;
    /// a fill below 1 shows its left part.
    /// </summary>
    private void DrawIcon(string? sprite, Rect rect, float fill, Color tint)
    {
        if (fill <= 0f)
        {
            return;
        }
        var side = MathF.Min(rect.Width, rect.Height);
        var origin = new Vector2(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f);
        var clipped = fill < 1f;
        if (clipped)
        {
            Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width * fill), (int)MathF.Ceiling(rect.Height));
        }
        var canvas = UiIcons.FillsBox(sprite)
            ? icons.Place(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), tint)
            : icons.Place(origin, side, tint);
        UiIcons.Draw(sprite, canvas);
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    private static Rect Offset(Rect rect, ButtonLook look) => look.Pressed ? rect with { Y = rect.Y + look.Lip } : rect;
}
