using System.Numerics;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>
/// The level badge and bar with its "collected/needed" text, and below it the colosseum bar, dim until the
/// colosseum can be reached. Both fills share one full width, which the display reads from the level bar.
/// </summary>
public static class HudBars
{
    public static readonly Vector2 BarSize = new(560f, 48f);
    public const float FillInset = 5f;
    // Top edges of the two bars inside their group, which hangs 16 units below the top of the screen.
    public const float LevelBarY = -24f;
    public const float ColosseumBarY = -92f;

    public static void Build(Transform canvas, UIController ui)
    {
        var top = HudLooks.Rect(canvas, "TopBars", HudLooks.TopCentre, new Vector2(760f, 170f), new Vector2(0f, -16f));
        var badge = HudLooks.Rect(top.Transform, "LevelBadge", HudLooks.TopCentre, new Vector2(96f), new Vector2(-BarSize.X * 0.5f - 64f, LevelBarY - BarSize.Y * 0.5f + 48f));
        HudLooks.Panel(badge, HudLooks.BarFill, 48f);
        ui.levelTxt = HudLooks.Label(HudLooks.Rect(badge.Transform, "LevelTxt", HudLooks.Centre, new Vector2(88f, 64f), Vector2.Zero), "1", 52f, HudLooks.Ink, TextAlignment.MiddleCenter);

        var (levelFill, _) = Bar(top.Transform, "LevelBar", LevelBarY, HudLooks.BarFill);
        ui.levelBarFill = levelFill;
        // A dark pill under the figures: white reads on it over the yellow fill and the dark plate alike.
        var pill = HudLooks.Rect(levelFill.Transform.Parent!, "LevelProgressPill", HudLooks.Centre, new Vector2(150f, 38f), Vector2.Zero);
        HudLooks.Panel(pill, HudLooks.Shade, 19f).RaycastTarget = false;
        var progress = HudLooks.Rect(levelFill.Transform.Parent!, "LevelProgressTxt", HudLooks.Centre, new Vector2(300f, 40f), Vector2.Zero);
        ui.levelProgressTxt = HudLooks.Label(progress, "0/20", 30f, Color.White, TextAlignment.MiddleCenter);

        var (colosseumFill, colosseumBar) = Bar(top.Transform, "ColosseumBar", ColosseumBarY, HudLooks.ColosseumFill);
        ui.colosseumBarFill = colosseumFill;
        ui.colosseumFillImage = colosseumFill.GetComponent<Image>();
        colosseumFill.Size = new Vector2(0f, colosseumFill.Height);
        HudLooks.Icon(colosseumBar, "ColosseumIcon", HudSprites.Colosseum, new Vector2(60f), new Vector2(-BarSize.X * 0.5f - 40f, 0f), HudLooks.Centre);
        var spent = HudLooks.Rect(colosseumBar, "ColosseumSpentTxt", HudLooks.Centre, HudLooks.MiddleRight, new Vector2(200f, 40f), Vector2.Zero);
        var total = HudLooks.Rect(colosseumBar, "ColosseumTotalTxt", HudLooks.Centre, HudLooks.MiddleLeft, new Vector2(200f, 40f), Vector2.Zero);
        // Until the colosseum first reports its total the bar says what it is for: "0/0" would read as a finished monument.
        ui.colosseumLabel = HudLooks.Label(HudLooks.Rect(colosseumBar, "ColosseumLabel", HudLooks.Centre, new Vector2(500f, 40f), Vector2.Zero), TextKeys.ColosseumBarLabel, 26f, HudLooks.Cream, TextAlignment.MiddleCenter);
        ui.colosseumProgressTxt =
        [
            HudLooks.Label(spent, string.Empty, 28f, Color.White, TextAlignment.MiddleRight),
            HudLooks.Label(total, string.Empty, 28f, Color.White, TextAlignment.MiddleLeft),
        ];
    }

    /// <summary>A rounded bar with its fill anchored at the left; the fill's width shows the progress.</summary>
    private static (RectTransform Fill, Transform Bar) Bar(Transform parent, string name, float y, Color fillColor)
    {
        var bar = HudLooks.Rect(parent, name, HudLooks.TopCentre, BarSize, new Vector2(0f, y));
        HudLooks.Panel(bar, HudLooks.Plate, BarSize.Y * 0.5f);
        var fillSize = BarSize - new Vector2(FillInset * 2f);
        var fill = HudLooks.Rect(bar.Transform, name + "Fill", HudLooks.MiddleLeft, fillSize, new Vector2(FillInset, 0f));
        HudLooks.Panel(fill, fillColor, fillSize.Y * 0.5f).RaycastTarget = false;
        return (fill, bar.Transform);
    }
}
