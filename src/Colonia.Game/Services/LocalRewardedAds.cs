/*
 * Plays a rewarded video card, which the base class steps through AdvanceCard once per Advance.
 * The phases run from Opening to Playing to Rewarded: Displayed and RevenuePaid come first,
 * ReceivedReward when the countdown ends, and Hidden after a short linger or an early close.
 * Unlike an interstitial, the card stays up after a click.
 */
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// Rewarded videos of the local mediation: a countdown of <see cref="LocalAdMediation.RewardedSeconds"/> that
/// grants the reward when it runs out; closed before that, the video grants nothing.
/// </summary>
public sealed class LocalRewardedAds : LocalFullScreenAds, IRewardedAds
{
    public static readonly AdReward Reward = new("Reward", 1);

    internal LocalRewardedAds(LocalAdMediation mediation)
        : base(mediation, AdCardKind.RewardedVideo)
    {
    }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    protected override string FormatName => "rewarded";

    protected override void AdvanceCard(AdCard card, float deltaTime)
    {
        var info = Info(card.AdUnitId);
        if (card.Phase == AdCardPhase.Opening)
        {
            card.Phase = AdCardPhase.Playing;
            card.Remaining = LocalAdMediation.RewardedSeconds;
            Displayed?.Invoke(card.AdUnitId, info);
            RevenuePaid?.Invoke(card.AdUnitId, info);
            return;
        }
        if (card.ClickRequested)
        {
            card.ClickRequested = false;
            Clicked?.Invoke(card.AdUnitId, info);
        }
        card.Remaining = Math.Max(0f, card.Remaining - deltaTime);
        // Tested before the countdown's end, so a close wins a tie: with 0.1 s left, a 0.2 s frame
        // and a close request, the card is hidden with no reward. In the Rewarded phase the reward
        // has already been given, and closing only cuts the linger short.
        if (card.CloseRequested)
        {
            Close(card);
            Hidden?.Invoke(card.AdUnitId, info);
            return;
        }
        // One call makes at most one phase change. A 20 s frame ends the countdown and grants the
        // reward, but the linger still starts at its full 1.5 s and is counted from the next call.
        if (card.Phase == AdCardPhase.Playing && card.Remaining <= 0f)
        {
            card.Phase = AdCardPhase.Rewarded;
            card.Remaining = LocalAdMediation.RewardedLingerSeconds;
            ReceivedReward?.Invoke(card.AdUnitId, Reward, info);
        }
        else if (card.Phase == AdCardPhase.Rewarded && card.Remaining <= 0f)
        {
            Close(card);
            Hidden?.Invoke(card.AdUnitId, info);
        }
    }

    protected override void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    protected override void RaiseLoadFailed(string adUnitId, AdError error) => LoadFailed?.Invoke(adUnitId, error);

    protected override void RaiseDisplayFailed(string adUnitId, AdError error, AdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);
}
