/*
 * Supplies the shared colours, anchor points and small factory methods from which the HUD is put
 * together. A caller first makes a rectangle under a parent, then adds a panel, label or button to
 * that rectangle's object; Icon does both steps in one call. Each factory returns what it made, so
 * callers can adjust it or keep a reference.
 */
using System.Numerics;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>The HUD's palette and the helpers that make its rectangles, panels, icons, texts and buttons.</summary>
public static class HudLooks
{
    // Opaque: a sign or a roof behind a bar or a counter must not read through it.
    public static readonly Color Plate = new(0.2f, 0.15f, 0.1f, 1f);
    public static readonly Color Cream = Color.FromHex("#FFF6E0");
    public static readonly Color Ink = Color.FromHex("#4A3218");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color BarFill = Color.FromHex("#FFC83D");
    /// <summary>
    /// Mostly transparent at 0.35, as the colosseum bar starts out dim.
    /// </summary>
    public static readonly Color ColosseumFill = Color.FromHex("#E0673A").WithAlpha(0.35f);
    public static readonly Color ButtonGreen = Color.FromHex("#3A8F5C");
    public static readonly Color ButtonBlue = Color.FromHex("#3C7FC0");
    public static readonly Color Sea = Color.FromHex("#2EC4C9");
    public static readonly Color Bubble = Color.FromHex("#FFF6E0").WithAlpha(0.95f);

    /// <summary>
    /// Anchor points are fractions of the parent, with x running from left to right and y from
    /// bottom to top, so (0, 1) is the top left corner.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>A rectangle anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        Rect(parent, name, anchor, anchor, size, position);

    /// <summary>
    /// Takes the pivot separately for rectangles that must grow away from their anchor. With anchor
    /// Centre, pivot MiddleRight and position zero, the right edge sits on the parent's centre and
    /// the rectangle extends to the left.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        // Both anchors are the same point, which makes SizeDelta the actual size, whatever the
        // parent measures.
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        // With the anchors at opposite corners, SizeDelta is the difference from the parent's
        // size, so zero makes the rectangle follow the parent exactly.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Fills the rectangle with one colour. A radius of half the height gives round ends, such as
    /// 24 on a bar 48 high, and 0 leaves square corners. RaycastTarget is not set here, so a panel
    /// that should let clicks through needs it switched off by the caller.
    /// </summary>
    public static Image Panel(RectTransform rect, Color color, float cornerRadius)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Vector2 anchor)
    {
        var image = Rect(parent, name, anchor, size, position).SceneObject.AddComponent<Image>();
        image.Kind = ImageKind.Icon;
        image.Sprite = sprite;
        // Icons are decoration and must not catch clicks meant for what lies beneath them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Shows the content exactly as given, which suits numbers and text that code fills in later.
    /// Wording that must follow the language belongs in the TextKey overload.
    /// </summary>
    public static Text Label(RectTransform rect, string content, float fontSize, Color color, TextAlignment alignment)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text from the string tables, kept in the current language.</summary>
    public static Text Label(RectTransform rect, TextKey key, float fontSize, Color color, TextAlignment alignment)
    {
        // Starts empty because LocalText.Show supplies the wording from the key.
        var text = Label(rect, string.Empty, fontSize, color, alignment);
        LocalText.Show(text, key);
        return text;
    }

    /// <summary>
    /// The handler receives the button that was clicked, so one method can serve many buttons and
    /// tell them apart. The button goes on an existing object, which normally already has a panel
    /// to be seen and clicked.
    /// </summary>
    public static Button Button(SceneObject obj, Action<Button> onClick)
    {
        var button = obj.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }
}
