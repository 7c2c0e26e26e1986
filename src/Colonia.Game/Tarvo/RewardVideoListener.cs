/*
 * Turns a rewarded video's callbacks into game events, analytics and reloads. The reward callback
 * records the grant in RewardVideo.didGetReward; the hidden callback later reads it, raises
 * adResponse with Success or Fail and clears it for the next video. Failed loads are retried with
 * the same growing delay as interstitials.
 */
using Colonia.Game.Core;
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>Receives the mediation's rewarded-video callbacks and turns a closed video into the game's ad response.</summary>
public sealed class RewardVideoListener
{
    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt;

    public void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttempt = 0;

    public void OnRewardedAdLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        retryAttempt++;
        RewardVideo.LoadWithDelay(InterstitialListener.RetryDelay(retryAttempt));
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        TarvoBit.adEvent.Raise(AdEventType.RewardVideoShow);
        Analytics.AddEvent(AdEventType.RewardVideoShow);
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        RewardVideo.Load();
        // Goes to analytics alone; adResponse is raised when a video closes.
        Analytics.AddEvent(AdResponseType.Fail);
    }

    public void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        // With the default 30 s, a reward at 100 s sets the next interstitial to 130 s; closing at
        // 105 s moves it to 135 s.
        Interstitial.UpdateTime(false);
        RewardVideo.didGetReward = true;
        Analytics.AddEvent(AdResponseType.Success);
        Config.SendDesignEvent("AdAction", "RewardedVideoRewarded", null, 0);
    }

    public void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Interstitial.UpdateTime(false);
        RewardVideo.Load();
        // Must come before the flag is cleared below, and reports Success only if the reward
        // callback has already run.
        TarvoBit.adResponse.Raise(RewardVideo.didGetReward ? AdResponseType.Success : AdResponseType.Fail);
        TarvoBit.adEvent.Raise(AdEventType.RewardVideoHidden);
        RewardVideo.didGetReward = false;
        Analytics.AddEvent(AdEventType.RewardVideoHidden);
    }
}
