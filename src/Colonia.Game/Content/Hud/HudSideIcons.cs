using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>
/// The side icons. Left: population and the wallet counters, each a compact plate with its icon and number, in
/// two columns, the second beside the lower rows of the first, so that with every good shown they keep to the top-left corner; the plates catch no
/// pointer, so a press on them starts the joystick. Right: the minimap, settings and come-off buttons. Each
/// icon's name is its visibility key.
/// </summary>
public static class HudSideIcons
{
    public const float Margin = 24f;
    public const float Step = 92f;
    public const float CounterStep = 72f;
    public const int CountersPerColumn = 5;
    public const int NextColumnRow = 2;
    public static readonly Vector2 RowSize = new(232f, 64f);
    public static readonly Vector2 ButtonSize = new(80f, 80f);
    public const float CounterFontSize = 34f;

    /// <summary>The goods in the order a new player meets them, below the always-visible counters.</summary>
    public static readonly WalletItem[] LeftItems =
    [
        WalletItem.Gold, WalletItem.Stone, WalletItem.Wheat, WalletItem.Flour, WalletItem.Bread, WalletItem.Clay, WalletItem.Pottery,
    ];

    // One counter per good that has a label: every item below the riding flag.
    private const int CounterCount = (int)WalletItem.Horse;

    public static void Build(Transform canvas, UIController ui)
    {
        var left = HudLooks.Stretch(canvas, "LeftSideIcons").Transform;
        var rows = new List<RectTransform>();
        var labels = new Text[CounterCount];
        var icons = new RectTransform[CounterCount];

        var (population, populationTxt, _) = Row(left, "Population", HudSprites.Population, rows.Count);
        rows.Add(population);
        ui.populationTxt = populationTxt;
        foreach (var item in LeftItems)
        {
            var (row, label, icon) = Row(left, item.ToString(), HudSprites.ForItem(item), rows.Count);
            rows.Add(row);
            labels[(int)item] = label;
            icons[(int)item] = icon.RectTransform;
        }
        ui.leftSideIcons = [.. rows];
        ui.leftColumnRows = CountersPerColumn;
        ui.leftColumnStep = RowSize.X + 10f;
        ui.leftNextColumnRow = NextColumnRow;
        ui.walletLabels = labels;
        ui.walletIcons = icons;

        var right = HudLooks.Stretch(canvas, "RightSideIcons").Transform;
        ui.rightSideIcons =
        [
            RoundButton(right, "MiniMapBtn", HudSprites.MiniMap, 0, ui),
            RoundButton(right, "SettingsBtn", HudSprites.Settings, 1, ui),
            RoundButton(right, "HorseComeOff", HudSprites.HorseComeOff, 2, ui),
        ];
        ui.horseComeOffInfo = ComeOffHint(ui.rightSideIcons[2].Transform);
    }

    private static (RectTransform Row, Text Label, Image Icon) Row(Transform column, string name, string sprite, int index)
    {
        var row = HudLooks.Rect(column, name, HudLooks.TopLeft, RowSize, new Vector2(Margin, -Margin - index * CounterStep));
        HudLooks.Panel(row, HudLooks.Plate, RowSize.Y * 0.5f).RaycastTarget = false;
        // The icon is anchored at the row's centre so that its position reads back the same under the canvas.
        var icon = HudLooks.Icon(row.Transform, name + "Icon", sprite, new Vector2(50f), new Vector2(-RowSize.X * 0.5f + 36f, 0f), HudLooks.Centre);
        var labelRect = HudLooks.Rect(row.Transform, name + "Count", HudLooks.MiddleLeft, new Vector2(RowSize.X - 80f, 52f), new Vector2(70f, 0f));
        var label = HudLooks.Label(labelRect, "0", CounterFontSize, Color.White, TextAlignment.MiddleLeft);
        return (row, label, icon);
    }

    private static RectTransform RoundButton(Transform column, string name, string sprite, int index, UIController ui)
    {
        var rect = HudLooks.Rect(column, name, HudLooks.TopRight, ButtonSize, new Vector2(-Margin, -Margin - index * Step));
        HudLooks.Panel(rect, HudLooks.Plate, ButtonSize.X * 0.5f);
        HudLooks.Icon(rect.Transform, name + "Icon", sprite, new Vector2(56f), Vector2.Zero, HudLooks.Centre);
        HudLooks.Button(rect.SceneObject, ui.ButtonHandler);
        return rect;
    }

    /// <summary>The bubble beside the come-off button that tells a first rider how to get off.</summary>
    private static SceneObject ComeOffHint(Transform button)
    {
        var size = new Vector2(520f, 72f);
        var bubble = HudLooks.Rect(button, "HorseComeOffInfo", HudLooks.MiddleLeft, HudLooks.MiddleRight, size, new Vector2(-16f, 0f));
        HudLooks.Panel(bubble, HudLooks.Bubble, 20f).RaycastTarget = false;
        var text = HudLooks.Rect(bubble.Transform, "Text", HudLooks.Centre, size - new Vector2(24f, 8f), Vector2.Zero);
        HudLooks.Label(text, TextKeys.HorseComeOff, 28f, HudLooks.Ink, TextAlignment.MiddleCenter);
        bubble.SceneObject.SetActive(false);
        return bubble.SceneObject;
    }
}
