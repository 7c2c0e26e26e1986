using Colonia.Game.UI.Texts;
using Colonia.Platform.Input;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Services;

/// <summary>
/// Draws what the local mediation shows: the full-window card of an interstitial or a rewarded video with its
/// countdown and close button, the banner strip and the mediation's test screen. Texts change only when what
/// they say changes.
/// </summary>
public sealed class AdCardView : Behaviour
{
    public LocalAdMediation? mediation;
    public SceneObject? card;
    public Text? title;
    public Text? countdown;
    public SceneObject? banner;
    public Image? bannerImage;
    public SceneObject? debugger;
    public Text? debuggerText;

    /// <summary>The card's body: a tip about the game, a different one on each card.</summary>
    public Text? body;

    private static readonly TextKey[] Tips = [TextKeys.AdTip1, TextKeys.AdTip2, TextKeys.AdTip3, TextKeys.AdTip4];
    private static readonly Key[] AnyKey = Enum.GetValues<Key>();
    private AdCard? tipFor;
    private int tipIndex = -1;

    public void CloseHandler(Button sender) => mediation?.CloseCard();

    public void AdHandler(Button sender) => mediation?.ClickCard();

    public void DebuggerCloseHandler(Button sender) => mediation?.CloseMediationDebugger();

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
            AnswerKeys(shown);
            if (!ReferenceEquals(tipFor, shown) && body is not null)
            {
                tipFor = shown;
                tipIndex = (tipIndex + 1) % Tips.Length;
                LocalText.Show(body, Tips[tipIndex]);
            }
            if (title is not null)
            {
                LocalText.Show(title, shown.Kind == AdCardKind.Interstitial ? TextKeys.AdInterstitialTitle : TextKeys.AdRewardedTitle);
            }
            if (countdown is not null)
            {
                ShowCountdown(countdown, shown);
            }
        }
        var strip = mediation.Banners.Visible;
        Show(banner, strip is not null && shown is null);
        if (strip is not null && bannerImage is not null)
        {
            bannerImage.Color = strip.BackgroundColor;
        }
        var debuggerOpened = mediation.IsDebuggerOpen && debugger is { ActiveSelf: false };
        Show(debugger, mediation.IsDebuggerOpen);
        if (debuggerOpened)
        {
            Set(debuggerText, mediation.DescribeUnits());
        }
    }

    /// <summary>Esc closes any card; an interstitial also goes at any other key, as at a click.</summary>
    private void AnswerKeys(AdCard shown)
    {
        if (GameInput.WasKeyPressed(Key.Escape))
        {
            mediation?.CloseCard();
            return;
        }
        if (shown.Kind != AdCardKind.Interstitial)
        {
            return;
        }
        foreach (var key in AnyKey)
        {
            if (key != Key.None && GameInput.WasKeyPressed(key))
            {
                mediation?.CloseCard();
                return;
            }
        }
    }

    private static void ShowCountdown(Text countdown, AdCard shown)
    {
        if (shown.Phase == AdCardPhase.Rewarded)
        {
            LocalText.Show(countdown, TextKeys.AdRewardGranted);
            return;
        }
        var interstitial = shown.Kind == AdCardKind.Interstitial;
        var longest = (int)MathF.Ceiling(interstitial ? LocalAdMediation.InterstitialSeconds : LocalAdMediation.RewardedSeconds);
        var seconds = shown.Phase == AdCardPhase.Opening ? longest : (int)MathF.Ceiling(shown.Remaining);
        LocalText.Show(countdown, interstitial ? TextKeys.AdClosesIn : TextKeys.AdRewardIn, Math.Clamp(seconds, 0, longest));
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
        if (text is not null && !ReferenceEquals(text.Content, content))
        {
            text.Content = content;
        }
    }
}
