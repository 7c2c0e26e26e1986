using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Services;

/// <summary>
/// Draws what the local mediation shows: the full-window card of an interstitial or a rewarded video, the
/// banner strip and the mediation's test screen. Offline there is no ad to show, so the card gives a tip about
/// the game and the player's next goal, and the banner a short line of advice. An interstitial goes at once on
/// a click or any key; a rewarded video only through its close button or Esc, which forgo the reward. Texts
/// change only when what they say changes.
/// </summary>
public sealed class AdCardView : Behaviour
{
    private static readonly TextKey[] Tips = [TextKeys.AdTip1, TextKeys.AdTip2, TextKeys.AdTip3, TextKeys.AdTip4, TextKeys.AdTip5, TextKeys.AdTip6, TextKeys.AdTip7, TextKeys.AdTip8];
    // Each line of advice beside the picture of what it speaks of.
    private static readonly (TextKey Line, string Picture)[] BannerLines =
    [
        (TextKeys.AdBannerLine1, HudSprites.Population),
        (TextKeys.AdBannerLine2, HudSprites.Gold),
        (TextKeys.AdBannerLine3, HudSprites.Wheat),
        (TextKeys.AdBannerLine4, HudSprites.MiniMap),
    ];

    /// <summary>Seconds each line of the banner stays before the next.</summary>
    public const float BannerLineSeconds = 12f;

    public LocalAdMediation? mediation;
    public Engine? engine;
    public SceneObject? card;
    public Text? title;
    public Text? tip;
    public SceneObject? goal;
    public Text? goalLevel;
    public Text? goalPopulation;
    public Text? countdown;
    public Image? timer;
    public SceneObject? banner;
    public Image? bannerImage;
    public Text? bannerLine;
    public Image? bannerPicture;
    public SceneObject? debugger;
    public Text? debuggerText;

    private AdCard? shownCard;
    private int tipsShown;
    private float bannerTime;

    public void CloseHandler(Button sender) => mediation?.CloseCard();

    /// <summary>A click on the card is a click on its ad; an interstitial then makes way for the game.</summary>
    public void AdHandler(Button sender) => mediation?.ClickCard();

    public void DebuggerCloseHandler(Button sender) => mediation?.CloseMediationDebugger();

    /// <summary>Esc closes any card, as its close button would; an interstitial also goes at any other key.</summary>
    protected override void Update()
    {
        if (mediation?.Card is not { } shown)
        {
            return;
        }
        if (GameInput.WasKeyPressed(Key.Escape) || (GameInput.AnyKeyPressed && shown.Kind == AdCardKind.Interstitial))
        {
            mediation.CloseCard();
        }
    }

    protected override void LateUpdate()
    {
        if (mediation is null)
        {
            return;
        }
        var shown = mediation.Card;
        Show(card, shown is not null);
        if (shown is not null)
        {
            if (!ReferenceEquals(shown, shownCard))
            {
                Open(shown);
            }
            if (countdown is not null)
            {
                ShowCountdown(countdown, shown);
            }
            if (timer is not null)
            {
                timer.FillAmount = TimeLeft(shown);
            }
        }
        shownCard = shown;
        var strip = mediation.Banners.Visible;
        Show(banner, strip is not null && shown is null);
        if (strip is not null && shown is null)
        {
            if (bannerImage is not null)
            {
                bannerImage.Color = strip.BackgroundColor;
            }
            ShowBannerLine();
        }
        var debuggerOpened = mediation.IsDebuggerOpen && debugger is { ActiveSelf: false };
        Show(debugger, mediation.IsDebuggerOpen);
        if (debuggerOpened)
        {
            Set(debuggerText, mediation.DescribeUnits());
        }
    }

    /// <summary>A new card: its title, the next tip in turn and the goal of the next closed section.</summary>
    private void Open(AdCard shown)
    {
        if (title is not null)
        {
            LocalText.Show(title, shown.Kind == AdCardKind.Interstitial ? TextKeys.AdInterstitialTitle : TextKeys.AdRewardedTitle);
        }
        if (tip is not null)
        {
            LocalText.Show(tip, Tips[tipsShown % Tips.Length]);
        }
        tipsShown++;
        var next = NextGoal();
        Show(goal, next is not null);
        if (next is { } requirement)
        {
            if (goalLevel is not null)
            {
                LocalText.Show(goalLevel, TextKeys.BridgeLevel, requirement.level);
            }
            Set(goalPopulation, requirement.population.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The requirement of the first section still closed, or null when the island is all open.</summary>
    private UnlockRequirement? NextGoal()
    {
        if (engine is null)
        {
            return null;
        }
        foreach (var section in engine.sections)
        {
            if (section.data.state != ItemState.Unlocked)
            {
                return section.unlockRequirement;
            }
        }
        return null;
    }

    private void ShowBannerLine()
    {
        bannerTime += Time.DeltaTime;
        var (line, picture) = BannerLines[(int)(bannerTime / BannerLineSeconds) % BannerLines.Length];
        if (bannerLine is not null)
        {
            LocalText.Show(bannerLine, line);
        }
        if (bannerPicture is not null)
        {
            bannerPicture.Sprite = picture;
        }
    }

    private static float TimeLeft(AdCard shown)
    {
        if (shown.Phase != AdCardPhase.Playing)
        {
            return shown.Phase == AdCardPhase.Opening ? 1f : 0f;
        }
        var longest = shown.Kind == AdCardKind.Interstitial ? LocalAdMediation.InterstitialSeconds : LocalAdMediation.RewardedSeconds;
        return Math.Clamp(shown.Remaining / longest, 0f, 1f);
    }

    private static void ShowCountdown(Text countdown, AdCard shown)
    {
        if (shown.Kind == AdCardKind.Interstitial)
        {
            LocalText.Show(countdown, TextKeys.AdContinue);
            return;
        }
        if (shown.Phase == AdCardPhase.Rewarded)
        {
            LocalText.Show(countdown, TextKeys.AdRewardGranted);
            return;
        }
        var longest = (int)MathF.Ceiling(LocalAdMediation.RewardedSeconds);
        var seconds = shown.Phase == AdCardPhase.Opening ? longest : (int)MathF.Ceiling(shown.Remaining);
        LocalText.Show(countdown, TextKeys.AdRewardIn, Math.Clamp(seconds, 0, longest));
    }

    private static void Show(SceneObject? obj, bool visible)
    {
        if (obj is not null && obj.ActiveSelf != visible)
        {
            obj.SetActive(visible);
        }
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null && text.Content != content)
        {
            text.Content = content;
        }
    }
}
