/*
 * Builds a sample HUD in code on one canvas: Build makes the canvas and hangs the counters, level
 * bar, icon row and three buttons from its root. Box creates and places the rectangles, and Label
 * adds a text to one. The only behaviour wired here is the gold button's click, which rewrites the
 * gold counter's text; the other values are fixed samples. Positions and sizes are canvas units
 * with y running up, so offsets from the top edge are negative.
 */
using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using Image = Colonia.Platform.UI.Image;

namespace Colonia.Desktop.Showcase;

/// <summary>
/// The showcase's UI: resource counters with icons, a level bar, a row of every icon, a button that adds
/// gold, a disabled button and a round settings button, anchored to the corners and edges of the window.
/// </summary>
public static class ShowcaseHud
{
    public const string CanvasName = "HUD";
    public const string GoldButtonName = "Gold Button";
    public const string GoldTextName = "Gold";
    /// <summary>
    /// Feeds both the button's caption and the sum added on a click, so the two agree.
    /// </summary>
    public const int GoldPerClick = 10;
    public static readonly Color GoldButtonColor = new(0.3f, 0.72f, 0.36f);

    /// <summary>Where the gold button sits: bottom centre, lifted off the edge, in canvas units.</summary>
    public static readonly Vector2 GoldButtonAnchor = new(0.5f, 0f);
    public static readonly Vector2 GoldButtonPosition = new(0f, 60f);
    public static readonly Vector2 GoldButtonSize = new(360f, 110f);

    /// <summary>
    /// Translucent backing shared by the counters and the level bar.
    /// </summary>
    private static readonly Color Chip = new(0.08f, 0.14f, 0.22f, 0.55f);
    private static readonly string[] Gallery =
    [
        "icon-gold", "icon-stone", "icon-wheat", "icon-clay", "icon-pottery", "icon-flour", "icon-bread",
        "icon-population", "icon-settings", "icon-map", "icon-horse", "icon-haptic", "icon-none",
    ];

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(CanvasName, scene);
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;

        // The counters are 240 wide and stand 270 apart, which leaves gaps of 30. The returned
        // text is kept because the click handler below changes it.
        var gold = Counter(root, "Gold Counter", "icon-gold", "1,250", new Vector2(30f, -30f));
        gold.SceneObject.Name = GoldTextName;
        Counter(root, "Stone Counter", "icon-stone", "36", new Vector2(300f, -30f));
        Counter(root, "Population Counter", "icon-population", "<color=#FFD54A>12</color>/20", new Vector2(570f, -30f));
        LevelBar(root);
        IconRow(root);

        var button = Box("Gold Button", root, GoldButtonAnchor, GoldButtonPosition, GoldButtonSize);
        button.SceneObject.Name = GoldButtonName;
        button.SceneObject.AddComponent(new Image { Color = GoldButtonColor, CornerRadius = 28f });
        var click = button.SceneObject.AddComponent<Button>();
        var icon = Box("Icon", button.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(64f, 64f));
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.SceneObject.AddComponent(new Image { Kind = ImageKind.Icon, Sprite = "icon-gold", RaycastTarget = false });
        // The label's centre lies 60 right of the button's, so it spans 120 to 360 of the 360
        // width and clears the icon, which ends at 98.
        Label(button.Transform, "Label", $"+{GoldPerClick} gold", 44f, Color.White, new Vector2(60f, 0f), new Vector2(240f, 90f), TextAlignment.MiddleCenter);
        click.Clicked += _ => AddGold(gold);

        // Shares the gold button's height and lift, so they line up; its left edge is at 320 - 100
        // = 220 from the middle, 40 past the gold button's right edge at 180.
        var locked = Box("Locked Button", root, new Vector2(0.5f, 0f), new Vector2(320f, 60f), new Vector2(200f, 110f));
        locked.SceneObject.AddComponent(new Image { Color = new Color(0.95f, 0.6f, 0.2f), CornerRadius = 28f });
        locked.SceneObject.AddComponent(new Button { Interactable = false });
        var lockIcon = Box("Icon", locked.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
        lockIcon.SceneObject.AddComponent(new Image { Kind = ImageKind.Icon, Sprite = "icon-lock", RaycastTarget = false });

        var settings = Box("Settings Button", root, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(100f, 100f));
        // A radius of half the 100-unit side turns the square into a circle.
        settings.SceneObject.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.92f), CornerRadius = 50f });
        settings.SceneObject.AddComponent<Button>();
        var gear = Box("Icon", settings.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        gear.SceneObject.AddComponent(new Image { Kind = ImageKind.Icon, Sprite = "icon-settings", RaycastTarget = false });
    }

    /// <summary>
    /// Returns the value's text, not the chip, so a caller can change the number later. The icon
    /// covers 8 to 72 of the chip's width and the text 85 to 235.
    /// </summary>
    private static Text Counter(Transform root, string name, string sprite, string value, Vector2 position)
    {
        var chip = Box(name, root, new Vector2(0f, 1f), position, new Vector2(240f, 76f));
        chip.SceneObject.AddComponent(new Image { Color = Chip, CornerRadius = 38f });
        var icon = Box("Icon", chip.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(64f, 64f));
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.SceneObject.AddComponent(new Image { Kind = ImageKind.Icon, Sprite = sprite, RaycastTarget = false });
        return Label(chip.Transform, "Value", value, 40f, Color.White, new Vector2(40f, 0f), new Vector2(150f, 76f), TextAlignment.MiddleLeft);
    }

    private static void LevelBar(Transform root)
    {
        // Ends at 30 + 510 = 540, level with the right edge of the second counter.
        var bar = Box("Level Bar", root, new Vector2(0f, 1f), new Vector2(30f, -130f), new Vector2(510f, 44f));
        bar.SceneObject.AddComponent(new Image { Color = Chip, CornerRadius = 22f, RaycastTarget = false });
        // Inset by 4 on each side: 510 - 8 = 502 wide and 44 - 8 = 36 high. It keeps its full
        // size, and FillAmount decides how much of it is drawn.
        var fill = Box("Fill", bar.Transform, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(502f, 36f));
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SceneObject.AddComponent(new Image { Color = new Color(1f, 0.78f, 0.2f), CornerRadius = 18f, FillAmount = 0.65f, RaycastTarget = false });
        // The percentage is plain text and does not follow FillAmount, so change both together.
        Label(bar.Transform, "Caption", "<color=#FFFFFF>等级 3</color>  <color=#3B2A20>65%</color>", 30f, Color.White, Vector2.Zero, new Vector2(490f, 44f), TextAlignment.MiddleCenter)
            .RaycastTarget = false;
    }

    private static void IconRow(Transform root)
    {
        // Each icon gets a 64-unit slot and 24 is left for the margins: 13 names give 24 + 832 =
        // 856, so the row grows with the list.
        var row = Box("Icons", root, new Vector2(0f, 1f), new Vector2(30f, -200f), new Vector2(24f + Gallery.Length * 64f, 80f));
        row.SceneObject.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.8f), CornerRadius = 20f });
        for (var i = 0; i < Gallery.Length; i++)
        {
            var icon = Box(Gallery[i], row.Transform, new Vector2(0f, 0.5f), new Vector2(12f + i * 64f, 0f), new Vector2(60f, 60f));
            icon.SceneObject.AddComponent(new Image { Kind = ImageKind.Icon, Sprite = Gallery[i], RaycastTarget = false });
        }
    }

    /// <summary>
    /// The shown text is the only store of the amount: "1,250" loses its comma, becomes 1260 and is
    /// written back as "1,260". The text must stay a plain whole number, because colour tags like
    /// those in the population counter would make the parse throw. The invariant culture keeps the
    /// separator a comma on every system.
    /// </summary>
    private static void AddGold(Text counter)
    {
        var value = int.Parse(counter.Content.Replace(",", string.Empty), System.Globalization.CultureInfo.InvariantCulture) + GoldPerClick;
        counter.Content = value.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Both anchors are the same point, so the box keeps its given size when the parent is resized.
    /// The pivot is that point too, which makes the position an inset from the matching corner or
    /// edge: anchor (1, 1) with (-30, -30) puts the top right corner 30 units in from both edges.
    /// </summary>
    private static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Anchored at the parent's centre, so the position is the offset between the two centres. The
    /// text is no raycast target, which leaves clicks to the button beneath it.
    /// </summary>
    private static Text Label(Transform parent, string name, string content, float size, Color color, Vector2 position, Vector2 box, TextAlignment alignment)
    {
        var rect = Box(name, parent, new Vector2(0.5f, 0.5f), position, box);
        return rect.SceneObject.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment, RaycastTarget = false });
    }
}
