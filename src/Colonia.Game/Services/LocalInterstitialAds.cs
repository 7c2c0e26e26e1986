/*
 * Plays an interstitial card and raises its events from AdvanceCard, which the base class calls
 * once per Advance while the card is up. The first call raises Displayed and starts the countdown;
 * later calls handle a click, count down, and end with Hidden.
 */
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>Interstitials of the local mediation: a card for <see cref="LocalAdMediation.InterstitialSeconds"/> that a click or a key closes at once.</summary>
public sealed class LocalInterstitialAds : LocalFullScreenAds, IInterstitialAds
{
    internal LocalInterstitialAds(LocalAdMediation mediation)
        : base(mediation, AdCardKind.Interstitial)
    {
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    protected override string FormatName => "interstitial";

    protected override void AdvanceCard(AdCard card, float deltaTime)
    {
        var info = Info(card.AdUnitId);
        // The opening frame's time is not counted. With frames of 0.5 s the first call sets 2 s,
        // and the fourth call after it reaches 0 and hides the card.
        if (card.Phase == AdCardPhase.Opening)
        {
            card.Phase = AdCardPhase.Playing;
            card.Remaining = LocalAdMediation.InterstitialSeconds;
            Displayed?.Invoke(card.AdUnitId, info);
            return;
        }
        // A click also asks for the close, so Clicked and Hidden follow each other in the same
        // call.
        if (card.ClickRequested)
        {
            card.ClickRequested = false;
            card.CloseRequested = true;
            Clicked?.Invoke(card.AdUnitId, info);
        }
        card.Remaining = Math.Max(0f, card.Remaining - deltaTime);
        if (card.CloseRequested || card.Remaining <= 0f)
        {
            // The card goes first, since Show refuses while any card is up and a Hidden handler
            // may want to show another ad.
            Close(card);
            Hidden?.Invoke(card.AdUnitId, info);
        }
    }

    protected override void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    protected override void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    protected override void RaiseDisplayFailed(string adUnitId, AdError error, AdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);
}
