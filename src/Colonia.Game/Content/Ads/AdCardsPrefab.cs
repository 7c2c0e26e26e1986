/*
 * Builds the canvas on which the local mediation shows its ads and wires it to one AdCardView.
 * Build creates the canvas and the view first, then passes both to BuildBanner, BuildCard and
 * BuildDebugger. Each of these adds one subtree, stores the parts the view needs in its fields,
 * and deactivates the subtree's root as its last step. BuildCard also calls BuildGoal for the row
 * that names the next goal. The view has to exist before the card and the test screen are built,
 * because their buttons are bound to its handlers as they are made.
 */
using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Ads;

/// <summary>
/// The canvas of the local mediation, above the HUD: a full-window ad card with its title, a tip, the next
/// goal, the time left and a close button; the banner strip at the bottom with a line of advice; and the
/// mediation's test screen. Everything starts hidden.
/// </summary>
public static class AdCardsPrefab
{
    public const string CanvasName = "AdCards";
    public const string CardName = "AdCard";
    public const string CloseName = "CloseAdBtn";
    public const string BannerName = "Banner";
    public const string DebuggerName = "MediationDebugger";
    public const int SortOrder = 200;

    public static readonly Vector2 BannerSize = new(728f, 90f);

    /// <summary>The ad mark at the banner's left end, and how far its left edge lies inside the banner's.</summary>
    public static readonly Vector2 BannerMarkSize = new(96f, 58f);
    public const float BannerMarkInset = 16f;
    private static readonly Vector2 FaceSize = new(1100f, 620f);
    private static readonly Color CardShade = new(0.05f, 0.05f, 0.08f, 0.85f);
    private static readonly Color Faint = HudLooks.Ink.WithAlpha(0.7f);

    public static AdCardView Build(Scene scene, LocalAdMediation mediation, Engine? engine)
    {
        var canvas = Canvas.Create(CanvasName, scene);
        // Reusing the HUD's reference resolution keeps the sizes and offsets below in the same
        // units as the HUD's.
        canvas.ReferenceResolution = HudPrefab.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = SortOrder;
        var root = canvas.Transform;
        // The view sits on the canvas object, which stays active. Hiding the banner, the card or
        // the test screen therefore deactivates a child and leaves the view itself running.
        var view = canvas.SceneObject.AddComponent<AdCardView>();
        view.mediation = mediation;
        // The engine may be null, as the parameter allows, so code that reads this field has to
        // expect that.
        view.engine = engine;

        BuildBanner(root, view);
        BuildCard(root, view);
        BuildDebugger(root, view);
        return view;
    }

    private static void BuildBanner(Transform root, AdCardView view)
    {
        var strip = HudLooks.Rect(root, BannerName, HudLooks.BottomCentre, BannerSize, Vector2.Zero);
        view.bannerImage = HudLooks.Panel(strip, Tarvo.Banner.BackgroundColor, 0f);
        // The offline creative inside the publisher's background: the ad mark, then a line of advice.
        var border = 6f;
        // A border of 6 on each side makes the creative 716 by 78, so a rim of the publisher's
        // background colour stays visible around it.
        var creative = HudLooks.Rect(strip.Transform, "Creative", HudLooks.Centre, BannerSize - new Vector2(2f * border, 2f * border), Vector2.Zero);
        HudLooks.Panel(creative, HudLooks.Cream, 14f);
        // Offsets here count from the creative's edge, which already lies 6 inside the strip.
        // Taking the border off the inset (16 - 6 = 10) puts the mark 16 inside the banner itself,
        // as BannerMarkInset promises.
        var mark = HudLooks.Rect(creative.Transform, "Mark", HudLooks.MiddleLeft, BannerMarkSize, new Vector2(BannerMarkInset - border, 0f));
        HudLooks.Panel(mark, HudLooks.ButtonGreen, 12f);
        HudLooks.Label(HudLooks.Stretch(mark.Transform, "Text"), TextKeys.AdBanner, 34f, Color.White, TextAlignment.MiddleCenter);
        view.bannerPicture = HudLooks.Icon(creative.Transform, "Icon", HudSprites.Population, new Vector2(56f), new Vector2(116f, 0f), HudLooks.MiddleLeft);
        var line = HudLooks.Rect(creative.Transform, "Line", HudLooks.MiddleLeft, new Vector2(BannerSize.X - 200f, 70f), new Vector2(184f, 0f));
        view.bannerLine = HudLooks.Label(line, TextKeys.AdBannerLine1, 28f, HudLooks.Ink, TextAlignment.MiddleLeft);
        view.banner = strip.SceneObject;
        strip.SceneObject.SetActive(false);
    }

    private static void BuildCard(Transform root, AdCardView view)
    {
        var window = HudLooks.Stretch(root, CardName);
        HudLooks.Panel(window, CardShade, 0f);
        // The whole window is the ad's click area, so a tap on the shade outside the face reaches
        // AdHandler too.
        HudLooks.Button(window.SceneObject, view.AdHandler);

        var face = HudLooks.Rect(window.Transform, "Face", HudLooks.Centre, FaceSize, Vector2.Zero);
        // The face covers the middle of the window's button. Without switching off its raycast
        // target, it would catch the taps meant for the ad; the goal row, the timer track and the
        // timer bar do the same for the same reason.
        HudLooks.Panel(face, HudLooks.Cream, 40f).RaycastTarget = false;
        HudLooks.Label(HudLooks.Rect(face.Transform, "Body", HudLooks.TopCentre, new Vector2(960f, 50f), new Vector2(0f, -36f)), TextKeys.AdBody, 30f, Faint, TextAlignment.MiddleCenter);
        view.title = HudLooks.Label(HudLooks.Rect(face.Transform, "Title", HudLooks.TopCentre, new Vector2(900f, 90f), new Vector2(0f, -96f)), TextKeys.AdInterstitialTitle, 64f, HudLooks.Ink, TextAlignment.MiddleCenter);
        // Measured from the face's centre, the title ends at 124 and the tip fills 120 down to
        // -40, with the goal row starting at -72. A taller tip would run into one of them.
        view.tip = HudLooks.Label(HudLooks.Rect(face.Transform, "Tip", HudLooks.Centre, new Vector2(960f, 160f), new Vector2(0f, 40f)), TextKeys.AdTip1, 42f, HudLooks.Ink, TextAlignment.MiddleCenter);
        BuildGoal(face.Transform, view);
        view.countdown = HudLooks.Label(HudLooks.Rect(face.Transform, "Countdown", HudLooks.BottomCentre, new Vector2(900f, 60f), new Vector2(0f, 64f)), string.Empty, 36f, Faint, TextAlignment.MiddleCenter);
        var track = HudLooks.Rect(face.Transform, "TimerTrack", HudLooks.BottomCentre, new Vector2(900f, 16f), new Vector2(0f, 36f));
        HudLooks.Panel(track, Faint.WithAlpha(0.2f), 8f).RaycastTarget = false;
        // The bar is stretched over the track, so it starts out full; the view keeps its panel to
        // show the time left.
        var timer = HudLooks.Stretch(track.Transform, "Timer");
        view.timer = HudLooks.Panel(timer, HudLooks.BarFill, 8f);
        view.timer.RaycastTarget = false;

        // The close button hangs on the window, not on the face, so it keeps to the window's
        // corner whatever the size of the face. A radius of 48 on a 96 square makes it round.
        var close = HudLooks.Rect(window.Transform, CloseName, HudLooks.TopRight, new Vector2(96f), new Vector2(-40f, -40f));
        HudLooks.Panel(close, HudLooks.ButtonBlue, 48f);
        HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(56f), Vector2.Zero, HudLooks.Centre).Color = Color.White;
        HudLooks.Button(close.SceneObject, view.CloseHandler);

        view.card = window.SceneObject;
        window.SceneObject.SetActive(false);
    }

    /// <summary>The next goal: what opens the next closed section, its level and its population.</summary>
    private static void BuildGoal(Transform face, AdCardView view)
    {
        // The row is a child of the face and is hidden with the card, but the view also gets it as
        // an object of its own.
        var goal = HudLooks.Rect(face, "Goal", HudLooks.Centre, new Vector2(960f, 76f), new Vector2(0f, -110f));
        HudLooks.Panel(goal, HudLooks.BarFill.WithAlpha(0.3f), 24f).RaycastTarget = false;
        HudLooks.Label(HudLooks.Rect(goal.Transform, "Caption", HudLooks.MiddleLeft, new Vector2(560f, 70f), new Vector2(24f, 0f)), TextKeys.AdGoal, 34f, HudLooks.Ink, TextAlignment.MiddleLeft);
        // From the right edge inwards, the population takes 16 to 126, its icon 128 to 178 and the
        // level 190 to 370. The caption ends at 584 and the level begins at 960 - 370 = 590, so
        // neither has room to grow.
        view.goalLevel = HudLooks.Label(HudLooks.Rect(goal.Transform, "Level", HudLooks.MiddleRight, new Vector2(180f, 70f), new Vector2(-190f, 0f)), string.Empty, 34f, HudLooks.Ink, TextAlignment.MiddleRight);
        HudLooks.Icon(goal.Transform, "PopulationIcon", HudSprites.Population, new Vector2(50f), new Vector2(-128f, 0f), HudLooks.MiddleRight);
        view.goalPopulation = HudLooks.Label(HudLooks.Rect(goal.Transform, "Population", HudLooks.MiddleRight, new Vector2(110f, 70f), new Vector2(-16f, 0f)), string.Empty, 34f, HudLooks.Ink, TextAlignment.MiddleLeft);
        view.goal = goal.SceneObject;
    }

    /// <summary>
    /// Unlike the ad card, this window has no button of its own: a tap on the shade has no handler,
    /// and the close button is the one control.
    /// </summary>
    private static void BuildDebugger(Transform root, AdCardView view)
    {
        var window = HudLooks.Stretch(root, DebuggerName);
        HudLooks.Panel(window, CardShade, 0f);
        HudLooks.Label(HudLooks.Rect(window.Transform, "Title", HudLooks.TopCentre, new Vector2(1200f, 100f), new Vector2(0f, -60f)), TextKeys.AdDebuggerTitle, 56f, Color.White, TextAlignment.MiddleCenter);
        view.debuggerText = HudLooks.Label(HudLooks.Rect(window.Transform, "Units", HudLooks.Centre, new Vector2(1400f, 600f), Vector2.Zero), string.Empty, 36f, HudLooks.Cream, TextAlignment.MiddleCenter);
        var close = HudLooks.Rect(window.Transform, "CloseDebuggerBtn", HudLooks.TopRight, new Vector2(96f), new Vector2(-40f, -40f));
        HudLooks.Panel(close, HudLooks.ButtonBlue, 48f);
        HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(56f), Vector2.Zero, HudLooks.Centre).Color = Color.White;
        HudLooks.Button(close.SceneObject, view.DebuggerCloseHandler);
        view.debugger = window.SceneObject;
        window.SceneObject.SetActive(false);
    }
}
