/*
 * Follows a rewarded video from RewardVideo.Show to the answer the waiting offer receives. AdScene
 * collects that answer in Responses, the ad events in AdEvents and the analytics in EventIds,
 * while its fake ad service plays the video as a card that can be closed early or left to run out.
 * Earning the reward only sets a flag; the answer is sent when the card closes, and the flag
 * decides between Success and Fail. A display that fails takes another path, which reaches
 * analytics and loads again without answering the offer.
 */
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

[Collection(GameStateCollection.Name)]
public sealed class RewardVideoTests : IDisposable
{
    private const string ShowId = AdScene.SceneName + ":AdAction:ShowRewardedVideo:0";
    private const string RewardedId = AdScene.SceneName + ":AdAction:RewardedVideoRewarded:0";

    private readonly AdScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Both rows share the show and hidden events. Watching to the end adds "Success" and the
    /// rewarded event between them, before the card closes.
    /// </summary>
    public static TheoryData<bool, AdResponseType, string[]> Outcomes => new()
    {
        { false, AdResponseType.Fail, [ShowId, "RewardVideoShow", "RewardVideoHidden"] },
        { true, AdResponseType.Success, [ShowId, "RewardVideoShow", "Success", RewardedId, "RewardVideoHidden"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_outcome_arrives_once_on_close_success_only_when_the_reward_came_first(bool watchToTheEnd, AdResponseType expected, string[] analytics)
    {
        ads.Start();
        // Start has sent events of its own, which would spoil the exact comparison below.
        ads.Game.Analytics.Clear();

        RewardVideo.Show();
        ads.Step(2);
        Assert.Empty(ads.Responses);
        if (watchToTheEnd)
        {
            ads.StepUntil(() => ads.Ads.Card?.Phase == AdCardPhase.Rewarded, "countdown over", 15f);
            // The reward is earned but the card is still open, so no answer may have been sent
            // yet.
            Assert.Empty(ads.Responses);
        }
        ads.Ads.CloseCard();
        ads.Step();

        Assert.Equal([expected], ads.Responses);
        Assert.Equal([AdEventType.RewardVideoShow, AdEventType.RewardVideoHidden], ads.AdEvents);
        Assert.Equal(analytics, ads.EventIds);
        // Closing resets the flag, so the next video begins without a reward.
        Assert.False(RewardVideo.didGetReward);
    }

    [Fact]
    public void The_video_after_a_rewarded_one_starts_without_the_reward()
    {
        ads.Start();
        RewardVideo.Show();
        // Left alone, the card runs through its countdown and closes by itself, which earns the
        // reward.
        ads.StepUntil(() => ads.Responses.Count == 1, "first video closed by itself", 15f);
        ads.StepUntil(() => RewardVideo.isAvailable, "next video loaded", 5f);

        RewardVideo.Show();
        ads.Step(2);
        // Closed after two frames, long before the countdown ends. A reward flag left over from
        // the first video would turn this Fail into a Success.
        ads.Ads.CloseCard();
        ads.Step();

        Assert.Equal([AdResponseType.Success, AdResponseType.Fail], ads.Responses);
    }

    [Fact]
    public void Show_without_a_ready_video_raises_nothing_and_sends_nothing()
    {
        ads.Load();
        // One step after loading no video is ready yet, so Show has nothing to play.
        ads.Step();
        RewardVideo.Show();
        ads.Step(10);
        // Zero skips no requests: no rewarded video may have been shown since the start.
        AssertNothingHappened(requestsBefore: 0);

        // A video used up a moment ago: the next one is still loading.
        ads.StepUntil(() => RewardVideo.isAvailable, "first video ready");
        RewardVideo.Show();
        ads.Step(2);
        ads.Ads.CloseCard();
        ads.Step();
        ads.Game.Analytics.Clear();
        ads.Responses.Clear();
        ads.AdEvents.Clear();
        // The first video has rightly sent its own show request, so only requests after this count
        // are checked.
        var requests = ads.Ads.Requests.Count;

        Assert.False(RewardVideo.isAvailable);
        RewardVideo.Show();
        ads.Step(3);
        AssertNothingHappened(requests);
    }

    [Fact]
    public void A_video_that_fails_to_display_reports_fail_and_reloads_but_the_waiting_offer_hears_nothing()
    {
        ads.Start();
        // Only the next display fails; the video loaded afterwards is unaffected.
        ads.Ads.RewardedAds.FailNextDisplays(1);
        ads.Game.Analytics.Clear();
        var loads = ads.LoadTimes("rewarded").Count();

        RewardVideo.Show();
        ads.Step(3);

        // The failure shows up in analytics without "RewardVideoHidden", because the card never
        // opened.
        Assert.Equal([ShowId, "Fail"], ads.EventIds);
        Assert.Equal(loads + 1, ads.LoadTimes("rewarded").Count());
        Assert.Empty(ads.Responses);
        Assert.Empty(ads.AdEvents);
        ads.StepUntil(() => RewardVideo.isAvailable, "reloaded", 5f);
        // Even the finished reload brings no late answer to the offer.
        Assert.Empty(ads.Responses);
    }

    private void AssertNothingHappened(int requestsBefore)
    {
        Assert.Empty(ads.Responses);
        Assert.Empty(ads.AdEvents);
        Assert.Empty(ads.EventIds);
        Assert.DoesNotContain(ads.Ads.Requests.Skip(requestsBefore), r => r is { Format: "rewarded", Operation: "show" });
    }
}
