using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The common frame of the dialog windows: a dimmed screen, a rounded card with its title, and the buttons
/// and large numbers the windows are made of. Every button of a window reports to its pop-up by name.
/// </summary>
public static class PopUpLooks
{
    public const float TitleSize = 56f;
    public const float NumberSize = 72f;
    public const float ButtonTextSize = 40f;
    public const float BodyTextSize = 36f;

    public static readonly Vector2 ButtonSize = new(360f, 110f);
    public static readonly Color VideoBlue = Color.FromHex("#2F8FE0");
    public static readonly Color Dim = Color.FromHex("#8A7A66");

    /// <summary>
    /// The window's root covers the canvas and carries the pop-up; its "Body" card is centred. A closable window's
    /// dimmed screen is its "Background" button, and its card gets a "DismissBtn" cross.
    /// </summary>
    public static (PopUp PopUp, RectTransform Card) Window(Transform canvas, string name, PopupType type, UIController ui, Vector2 cardSize, TextKey title, bool closable)
    {
        var window = HudLooks.Stretch(canvas, name);
        var popUp = window.SceneObject.AddComponent<PopUp>();
        popUp.type = type;
        popUp.uiController = ui;

        var shade = HudLooks.Stretch(window.Transform, closable ? "Background" : "Shade");
        HudLooks.Panel(shade, HudLooks.Shade, 0f);
        if (closable)
        {
            Bind(shade.SceneObject, popUp);
        }

        var card = HudLooks.Rect(window.Transform, "Body", HudLooks.Centre, cardSize, Vector2.Zero);
        HudLooks.Panel(card, HudLooks.Cream, 40f);
        var titleRect = HudLooks.Rect(card.Transform, "Title", HudLooks.TopCentre, new Vector2(cardSize.X - 240f, 80f), new Vector2(0f, -28f));
        HudLooks.Label(titleRect, title, TitleSize, HudLooks.Ink, TextAlignment.MiddleCenter);
        if (closable)
        {
            var close = HudLooks.Rect(card.Transform, "DismissBtn", HudLooks.TopRight, new Vector2(80f), new Vector2(-20f, -20f));
            HudLooks.Panel(close, HudLooks.ButtonBlue, 40f);
            HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(48f), Vector2.Zero, HudLooks.Centre);
            Bind(close.SceneObject, popUp);
        }

        window.SceneObject.SetActive(false);
        return (popUp, card);
    }

    /// <summary>A rounded button named <paramref name="name"/> with a caption, reporting to <paramref name="popUp"/>.</summary>
    public static Button TextButton(Transform parent, string name, TextKey caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, PopUp popUp)
    {
        var rect = HudLooks.Rect(parent, name, anchor, size, position);
        HudLooks.Panel(rect, color, size.Y * 0.4f);
        HudLooks.Label(HudLooks.Rect(rect.Transform, "Label", HudLooks.Centre, size - new Vector2(32f, 16f), Vector2.Zero), caption, ButtonTextSize, Color.White, TextAlignment.MiddleCenter);
        return Bind(rect.SceneObject, popUp);
    }

    /// <summary>
    /// A button that shows an amount: an icon on its left and the number as its "Label".
    /// </summary>
    public static (Button Button, Text Label) AmountButton(Transform parent, string name, string icon, Color color, Vector2 anchor, Vector2 position, Vector2 size, PopUp popUp)
    {
        var rect = HudLooks.Rect(parent, name, anchor, size, position);
        HudLooks.Panel(rect, color, size.Y * 0.4f);
        var iconSize = size.Y * 0.6f;
        HudLooks.Icon(rect.Transform, "Icon", icon, new Vector2(iconSize), new Vector2(24f, 0f), HudLooks.MiddleLeft);
        var label = HudLooks.Label(
            HudLooks.Rect(rect.Transform, "Label", HudLooks.MiddleRight, new Vector2(size.X - iconSize - 56f, size.Y - 16f), new Vector2(-20f, 0f)),
            string.Empty, ButtonTextSize, Color.White, TextAlignment.MiddleCenter);
        return (Bind(rect.SceneObject, popUp), label);
    }

    /// <summary>
    /// A large number with its icon on its left; the icon is a child of the text, so switching the text's
    /// object switches both. The pair is centred at <paramref name="position"/>.
    /// </summary>
    public static Text Amount(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float width)
    {
        const float gap = 16f;
        var shift = (NumberSize + gap) * 0.5f;
        var rect = HudLooks.Rect(parent, name, anchor, HudLooks.Centre, new Vector2(width, NumberSize + 16f), position + new Vector2(shift, 0f));
        var iconRect = HudLooks.Rect(rect.Transform, "Icon", HudLooks.MiddleLeft, HudLooks.MiddleRight, new Vector2(NumberSize), new Vector2(-gap, 0f));
        var image = iconRect.SceneObject.AddComponent<Image>();
        image.Kind = ImageKind.Icon;
        image.Sprite = icon;
        image.RaycastTarget = false;
        return HudLooks.Label(rect, string.Empty, NumberSize, HudLooks.Ink, TextAlignment.MiddleLeft);
    }

    /// <summary>A line the window fills in as it opens.</summary>
    public static Text Line(Transform parent, string name, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment)
    {
        var rect = HudLooks.Rect(parent, name, anchor, box, position);
        return HudLooks.Label(rect, string.Empty, size, HudLooks.Ink, alignment);
    }

    public static Text Line(Transform parent, string name, TextKey content, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment)
    {
        var line = Line(parent, name, size, anchor, position, box, alignment);
        LocalText.Show(line, content);
        return line;
    }

    public static Button Bind(SceneObject obj, PopUp popUp) => HudLooks.Button(obj, popUp.ButtonHandler);
}
