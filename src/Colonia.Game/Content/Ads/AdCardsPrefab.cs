using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Services;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Ads;

/// <summary>
/// The canvas of the local mediation, above the HUD: a full-window ad card with its title, countdown and close
/// button, the banner strip at the bottom and the mediation's test screen. Everything starts hidden.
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
    private static readonly Color CardShade = new(0.05f, 0.05f, 0.08f, 0.96f);
    private static readonly Color CardFace = Color.FromHex("#2B2F3A");

    public static AdCardView Build(Scene scene, LocalAdMediation mediation)
    {
        var canvas = Canvas.Create(CanvasName, scene);
        canvas.ReferenceResolution = HudPrefab.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = SortOrder;
        var root = canvas.Transform;
        var view = canvas.SceneObject.AddComponent<AdCardView>();
        view.mediation = mediation;

        BuildBanner(root, view);
        BuildCard(root, view);
        BuildDebugger(root, view);
        return view;
    }

    private static void BuildBanner(Transform root, AdCardView view)
    {
        var strip = HudLooks.Rect(root, BannerName, HudLooks.BottomCentre, BannerSize, Vector2.Zero);
        view.bannerImage = HudLooks.Panel(strip, Tarvo.Banner.BackgroundColor, 0f);
        HudLooks.Label(HudLooks.Stretch(strip.Transform, "Text"), TextKeys.AdBanner, 40f, Color.White, TextAlignment.MiddleCenter);
        view.banner = strip.SceneObject;
        strip.SceneObject.SetActive(false);
    }

    private static void BuildCard(Transform root, AdCardView view)
    {
        var window = HudLooks.Stretch(root, CardName);
        HudLooks.Panel(window, CardShade, 0f);
        HudLooks.Button(window.SceneObject, view.AdHandler);

        var face = HudLooks.Rect(window.Transform, "Face", HudLooks.Centre, new Vector2(1100f, 640f), Vector2.Zero);
        HudLooks.Panel(face, CardFace, 40f).RaycastTarget = false;
        view.title = HudLooks.Label(HudLooks.Rect(face.Transform, "Title", HudLooks.TopCentre, new Vector2(900f, 100f), new Vector2(0f, -60f)), TextKeys.AdInterstitialTitle, 64f, Color.White, TextAlignment.MiddleCenter);
        HudLooks.Label(HudLooks.Rect(face.Transform, "Offline", HudLooks.Centre, new Vector2(900f, 60f), new Vector2(0f, 110f)), TextKeys.AdBody, 30f, HudLooks.Cream.WithAlpha(0.7f), TextAlignment.MiddleCenter);
        view.body = HudLooks.Label(HudLooks.Rect(face.Transform, "Body", HudLooks.Centre, new Vector2(960f, 180f), new Vector2(0f, -20f)), TextKeys.AdTip1, 44f, HudLooks.Cream, TextAlignment.MiddleCenter);
        view.countdown = HudLooks.Label(HudLooks.Rect(face.Transform, "Countdown", HudLooks.BottomCentre, new Vector2(900f, 90f), new Vector2(0f, 60f)), string.Empty, 48f, HudLooks.BarFill, TextAlignment.MiddleCenter);

        var close = HudLooks.Rect(window.Transform, CloseName, HudLooks.TopRight, new Vector2(96f), new Vector2(-40f, -40f));
        HudLooks.Panel(close, HudLooks.ButtonBlue, 48f);
        HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(56f), Vector2.Zero, HudLooks.Centre).Color = Color.White;
        HudLooks.Button(close.SceneObject, view.CloseHandler);

        view.card = window.SceneObject;
        window.SceneObject.SetActive(false);
    }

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
