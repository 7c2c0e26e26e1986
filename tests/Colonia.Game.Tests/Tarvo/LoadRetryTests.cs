/*
 * Checks how ad loads are retried after failures, for interstitials and rewarded videos alike.
 * Failures are ordered from the local mediation in advance, and the waits are then measured as
 * gaps between the load requests it recorded. The small helpers at the end choose the right object
 * for a format name, so one theory serves both.
 */
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

[Collection(GameStateCollection.Name)]
public sealed class LoadRetryTests : IDisposable
{
    private readonly AdScene ads = new();

    public void Dispose() => ads.Dispose();

    public static TheoryData<string> Formats => ["interstitial", "rewarded"];

    [Theory]
    [MemberData(nameof(Formats))]
    public void Failed_loads_back_off_2_4_8_seconds_and_one_success_starts_the_series_again(string format)
    {
        // Must come before Load, since creating the publisher already starts the first load.
        Format(format).FailNextLoads(3);
        ads.Load();
        ads.StepUntil(() => IsAvailable(format), "a load that succeeds", 60f);

        // A load fails LoadSeconds after it was asked for; the retry follows after the back-off.
        var gaps = Gaps(format);
        Assert.Equal([1f + 2f, 1f + 4f, 1f + 8f], gaps, new NearlyEqual());
        Assert.Equal(0, RetryAttempt(format));

        // The close asks for a new ad, that load fails once, and the last gap must be back at 3 s
        // instead of growing to 17 s.
        Format(format).FailNextLoads(1);
        ShowAndClose(format);
        ads.StepUntil(() => IsAvailable(format), "a reload after one failure", 30f);

        Assert.Equal(1f + 2f, Gaps(format)[^1], 3);
    }

    [Fact]
    public void Retry_delays_stop_growing_at_64_seconds()
    {
        float[] delays = [.. Enumerable.Range(1, 8).Select(InterstitialListener.RetryDelay)];

        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], delays);
    }

    [Fact]
    public void A_retry_pending_while_a_map_opens_still_happens()
    {
        ads.Ads.RewardedAds.FailNextLoads(1);
        ads.Load();
        // Stops right after the first failure, so the two-second retry is still waiting when the
        // map is opened again.
        ads.StepUntil(() => RewardVideo.listener?.retryAttempt == 1, "first failure", 10f);

        ads.Load();
        ads.StepUntil(() => RewardVideo.isAvailable, "the retried load", 10f);
    }

    private LocalFullScreenAds Format(string format) => format == "interstitial" ? ads.Ads.Interstitials : ads.Ads.RewardedAds;

    private static bool IsAvailable(string format) => format == "interstitial" ? Interstitial.isAvailable : RewardVideo.isAvailable;

    private static int RetryAttempt(string format) =>
        format == "interstitial" ? Interstitial.listener!.retryAttempt : RewardVideo.listener!.retryAttempt;

    private float[] Gaps(string format)
    {
        var times = ads.LoadTimes(format).ToArray();
        // Pairs each request with the next: loads at 0, 3, 8 and 17 s give gaps of 3, 5 and 9.
        return [.. times.Zip(times.Skip(1), (a, b) => (float)(b - a))];
    }

    private void ShowAndClose(string format)
    {
        if (format == "interstitial")
        {
            // Before game time 60 the interstitial would be refused and there would be no card to
            // close.
            ads.StepTo(60f);
            Interstitial.Show();
        }
        else
        {
            RewardVideo.Show();
        }
        ads.Step(2);
        ads.Ads.CloseCard();
        ads.Step(2);
    }

    private sealed class NearlyEqual : IEqualityComparer<float>
    {
        /// <summary>
        /// The tolerance is just over one frame of 0.0625 s, as requests happen on frames and may
        /// come one late.
        /// </summary>
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.07f;

        /// <summary>
        /// One hash for all values, because numbers that count as equal here must not have
        /// different hashes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
