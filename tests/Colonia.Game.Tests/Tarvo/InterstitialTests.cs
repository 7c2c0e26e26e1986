/*
 * Checks when interstitials may appear: not before game time 60, and later at a time that shown
 * interstitials and closed rewarded videos move. Each test starts the scene, steps to a chosen
 * game time, calls Show and steps on so that the card can appear. Start waits until both formats
 * are loaded, so a refused Show comes from the pacing and not from a missing ad.
 */
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

[Collection(GameStateCollection.Name)]
public sealed class InterstitialTests : IDisposable
{
    private readonly AdScene ads = new();

    public void Dispose() => ads.Dispose();

    [Theory]
    [InlineData(59f, false)]
    [InlineData(60f, true)]
    public void The_first_interstitial_comes_at_game_time_60_at_the_earliest(float requestedAt, bool shown)
    {
        ads.Start();
        ads.StepTo(requestedAt);

        Interstitial.Show();
        ads.Step();

        Assert.Equal(shown, ads.Ads.Card?.Kind == AdCardKind.Interstitial);
        Assert.Equal(shown, ads.EventIds.Contains($"{AdScene.SceneName}:AdAction:ShowInsterstitial:0"));
        Assert.Equal(shown ? [AdEventType.InterstitialShow] : [], ads.AdEvents);
    }

    [Fact]
    public void A_request_that_comes_too_early_is_dropped_not_kept_for_later()
    {
        ads.Start();
        ads.StepTo(30f);
        Interstitial.Show();
        // Runs past 60, where a remembered request would have brought up the card.
        ads.StepTo(61f);

        Assert.Null(ads.Ads.Card);
        Assert.Empty(ads.AdEvents);
    }

    [Fact]
    public void A_rewarded_video_closed_after_an_interstitial_brings_the_next_one_to_30_seconds_after_the_video()
    {
        ads.Start();
        ads.StepTo(100f);
        Interstitial.Show();
        ads.StepUntil(() => ads.AdEvents.Contains(AdEventType.InterstitialHidden), "interstitial closed", 10f);
        // The two lists grow together, so the index of an event also finds its time.
        var displayedAt = ads.AdEventTimes[ads.AdEvents.IndexOf(AdEventType.InterstitialShow)];

        ads.StepTo(108f);
        RewardVideo.Show();
        ads.Step(2);
        // Closes the video by hand after two frames, so the close comes at about 108 s.
        ads.Ads.CloseCard();
        ads.StepUntil(() => ads.AdEvents.Contains(AdEventType.RewardVideoHidden), "video closed", 5f);
        var videoClosedAt = ads.AdEventTimes[ads.AdEvents.IndexOf(AdEventType.RewardVideoHidden)];
        ads.StepUntil(() => Interstitial.isAvailable, "interstitial reloaded", 5f);

        Assert.Equal(videoClosedAt + 30f, Interstitial.nextTime, 3);
        // The interstitial shown at about 100 s alone would hold the next one until about 160 s;
        // the video brings that forward to about 138 s.
        Assert.True(Interstitial.nextTime < displayedAt + 60f);

        // One frame before the limit must still refuse, and the frame at the limit must show the
        // card.
        ads.StepTo(Interstitial.nextTime - AdScene.FrameTime);
        Interstitial.Show();
        ads.Step();
        Assert.Null(ads.Ads.Card);

        ads.StepTo(videoClosedAt + 30f);
        Interstitial.Show();
        ads.Step();
        Assert.Equal(AdCardKind.Interstitial, ads.Ads.Card?.Kind);
    }

    [Fact]
    public void A_rewarded_video_that_rewards_and_closes_counts_its_close()
    {
        ads.Start();
        RewardVideo.Show();
        ads.StepUntil(() => RewardVideo.didGetReward, "reward", 15f);
        var rewardedAt = ads.Now;
        // Stepping stops on the frame in which the response arrives, so the current time is the
        // time of the close.
        ads.StepUntil(() => ads.Responses.Count > 0, "video closed", 5f);

        Assert.True(ads.Now > rewardedAt);
        Assert.Equal(ads.Now + 30f, Interstitial.nextTime, 3);
    }

    [Fact]
    public void An_interstitial_that_cannot_be_displayed_reloads_without_moving_the_pacing()
    {
        ads.Start();
        ads.StepTo(60f);
        ads.Ads.Interstitials.FailNextDisplays(1);
        var loads = ads.LoadTimes("interstitial").Count();

        Interstitial.Show();
        ads.Step();

        Assert.Equal(loads + 1, ads.LoadTimes("interstitial").Count());
        Assert.Empty(ads.AdEvents);
        // The time is still 60, so the failed display did not start a new waiting period.
        Assert.Equal(60f, Interstitial.nextTime);
    }
}
