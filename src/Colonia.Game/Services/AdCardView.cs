using System.Globalization;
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
    public const string InterstitialTitle = "Advertisement";
    public const string RewardedTitle = "Rewarded video";
    public const string RewardGranted = "Reward granted";

    private static readonly string[] ClosesIn = Countdown("Closes in ", LocalAdMediation.InterstitialSeconds);
    private static readonly string[] RewardIn = Countdown("Reward in ", LocalAdMediation.RewardedSeconds);

    public LocalAdMediation? mediation;
    public SceneObject? card;
    public Text? title;
    public Text? countdown;
    public SceneObject? banner;
    public Image? bannerImage;
    public SceneObject? debugger;
    public Text? debuggerText;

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
            Set(title, shown.Kind == AdCardKind.Interstitial ? InterstitialTitle : RewardedTitle);
            Set(countdown, CountdownText(shown));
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

    private static string CountdownText(AdCard shown)
    {
        if (shown.Phase == AdCardPhase.Rewarded)
        {
            return RewardGranted;
        }
        var table = shown.Kind == AdCardKind.Interstitial ? ClosesIn : RewardIn;
        var seconds = shown.Phase == AdCardPhase.Opening ? table.Length - 1 : (int)MathF.Ceiling(shown.Remaining);
        return table[Math.Clamp(seconds, 0, table.Length - 1)];
    }

    private static string[] Countdown(string prefix, float seconds)
    {
        var table = new string[(int)MathF.Ceiling(seconds) + 1];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }
        return table;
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
