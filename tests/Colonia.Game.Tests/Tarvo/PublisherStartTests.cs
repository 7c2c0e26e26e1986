/*
 * Covers what the publisher object does at start-up: it settles the user id, initialises the ads,
 * reports app activations and keeps its keys out of sight. AdScene supplies the scene, the fake ad
 * service and the log; Load brings in the scene, and stepping frames lets the mediation answer.
 * Only after that answer does TarvoBit set areAdsInitialized and the three ad formats make their
 * requests, so the tests look at the request list on both sides of that moment. TarvoBit,
 * Interstitial, RewardVideo and Banner hold static state, which ties each test to the shared game
 * state collection.
 */
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Services;
using Colonia.Platform.Storage;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

[Collection(GameStateCollection.Name)]
public sealed class PublisherStartTests : IDisposable
{
    /// <summary>
    /// The four values differ from one another, so an ad unit id handed to the wrong format shows
    /// up in the request list.
    /// </summary>
    private static readonly AdConfiguration Secrets = new(
        "Zq9-" + new string('x', 78) + "_K7w", "a1b2c3d4e5f60718", "0f1e2d3c4b5a6978", "1234567890abcdef");

    private readonly AdScene ads = new(Secrets);

    public void Dispose() => ads.Dispose();

    [Fact]
    public void The_user_id_is_made_once_per_install_and_kept_across_launches()
    {
        ads.Load();
        var first = TarvoBit.userID;
        // 32 lower-case hex digits are a GUID without its dashes.
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, ads.Ads.UserId);

        // A text that no generated id can equal proves that the next launch reads the stored value
        // instead of making a new one.
        ads.Runtime.Preferences.SetString(TarvoBit.UserIDKey, "kept-from-an-earlier-install");
        ads.Relaunch(Secrets);
        ads.Load();

        Assert.Equal("kept-from-an-earlier-install", TarvoBit.userID);
        Assert.Equal("kept-from-an-earlier-install", ads.Ads.UserId);
    }

    [Fact]
    public void No_format_is_set_up_before_the_mediation_calls_back_then_all_three_in_order()
    {
        ads.Load();
        // One step is too short for the mediation to call back, which exposes the state between
        // the request and its answer.
        ads.Step();

        Assert.False(TarvoBit.areAdsInitialized);
        Assert.False(Interstitial.isInited || RewardVideo.isInited || Banner.isInited);
        Assert.False(RewardVideo.isAvailable);
        Assert.Equal([("sdk", "initialize")], ads.Ads.Requests.Select(r => (r.Format, r.Operation)));

        ads.StepUntil(() => TarvoBit.areAdsInitialized, "ads initialised");

        // The list is cumulative, so the first request from above still leads it and the set-up of
        // the formats follows in order.
        Assert.Equal(
            [("sdk", "initialize", ""), ("interstitial", "load", Secrets.InterstitialAdUnitId),
             ("rewarded", "load", Secrets.RewardedVideoAdUnitId), ("banner", "create", Secrets.BannerAdUnitId),
             ("banner", "show", Secrets.BannerAdUnitId)],
            ads.Ads.Requests.Select(r => (r.Format, r.Operation, r.AdUnitId)));
        var banner = Assert.Single(ads.Ads.Banners.All);
        Assert.Equal(BannerPosition.BottomCenter, banner.Position);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), banner.BackgroundColor);
        Assert.True(banner.IsVisible);
        Assert.Equal(60f, Interstitial.nextTime);
    }

    [Fact]
    public void Going_to_the_background_and_back_reports_two_more_app_activations()
    {
        ads.Load();
        Assert.Equal(1, ads.Social.ActivationEventCount);

        // Leaving and returning each count as one activation: 1 from loading, plus 2, makes 3.
        ads.Runtime.NotifyPause(true);
        ads.Runtime.NotifyPause(false);

        Assert.Equal(3, ads.Social.ActivationEventCount);
        Assert.Equal(3, ads.Social.ActivateCount);
    }

    [Fact]
    public void The_sdk_key_and_ad_unit_ids_never_reach_the_log_or_the_test_screen()
    {
        ads.Start();
        ads.Runtime.ActiveScene.Find("GameCore/Tarvo")!.GetComponent<TarvoBit>()!.ShowTestUI();
        ads.Step();

        var screen = ads.Ads.DescribeUnits();
        Assert.True(ads.Ads.IsDebuggerOpen);
        // Log lines have the form "level: message". Splitting into at most two pieces keeps any
        // later colon inside the message, so "Info: ShowTestUI" yields "ShowTestUI".
        Assert.Contains("ShowTestUI", ads.Game.LogLines.Select(l => l.Split(": ", 2)[1]));
        string[] secrets = [Secrets.SdkKey, Secrets.InterstitialAdUnitId, Secrets.RewardedVideoAdUnitId, Secrets.BannerAdUnitId];
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(ads.Game.LogLines, line => line.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(secret, screen, StringComparison.Ordinal);
            // The configuration's own text form is checked too, because it is what a log call
            // would print if handed the whole object.
            Assert.DoesNotContain(secret, Secrets.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_second_publisher_object_after_a_map_load_sets_nothing_up_twice()
    {
        ads.Start();
        // Loading again brings a second publisher object while the static state of the first is
        // still in place.
        ads.Load();
        ads.StepUntil(() => RewardVideo.isAvailable, "video ready");
        var loadsBefore = ads.LoadTimes("rewarded").Count();

        RewardVideo.Show();
        ads.StepUntil(() => ads.Responses.Count > 0, "video closed", 30f);
        ads.Step(2);

        Assert.Equal([AdResponseType.Success], ads.Responses);
        Assert.Single(ads.EventIds, id => id == "Success");
        // Closing the video must start exactly one new load. Handlers attached twice would add two
        // loads and a second response.
        Assert.Equal(loadsBefore + 1, ads.LoadTimes("rewarded").Count());
        Assert.Single(ads.Ads.Banners.All);
    }

    [Fact]
    public void An_empty_stored_user_id_is_replaced_by_a_fresh_one()
    {
        ads.Runtime.Preferences.SetString(TarvoBit.UserIDKey, "");
        ads.Load();

        Assert.Matches("^[0-9a-f]{32}$", TarvoBit.userID);
        // The new id must also be written back, or the next launch would make yet another one.
        Assert.Equal(TarvoBit.userID, Preferences.GetString(TarvoBit.UserIDKey));
    }
}
