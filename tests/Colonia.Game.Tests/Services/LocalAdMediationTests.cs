/*
 * Drives LocalAdMediation without a scene and checks which callbacks it raises, in what order and
 * when. The constructor subscribes to both ad formats and writes a word for each callback into one
 * list, which the tests compare. Time moves only through Advance, and calls such as Load and Show
 * report their result there, not at once. An ad has to be initialised, loaded and then shown, with
 * time advanced between the steps.
 */
using Colonia.Game.Services;

namespace Colonia.Game.Tests.Services;

public sealed class LocalAdMediationTests
{
    private const string Unit = "00000000000000aa";
    /// <summary>
    /// A sixteenth is exact in binary, so summed frames do not drift: 48 of them make exactly 3
    /// seconds.
    /// </summary>
    private const float Frame = 1f / 16f;

    private readonly LocalAdMediation ads = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// Both formats use the same words in the same list, so their relative order can be checked,
    /// but an entry does not tell which format raised it.
    /// </summary>
    public LocalAdMediationTests()
    {
        var interstitials = ads.Interstitials;
        interstitials.Loaded += (_, _) => calls.Add("loaded");
        interstitials.LoadFailed += (_, _) => calls.Add("load failed");
        interstitials.Displayed += (_, _) => calls.Add("displayed");
        interstitials.DisplayFailed += (_, _, _) => calls.Add("display failed");
        interstitials.Clicked += (_, _) => calls.Add("clicked");
        interstitials.Hidden += (_, _) => calls.Add("hidden");
        var rewarded = ads.RewardedAds;
        rewarded.Loaded += (_, _) => calls.Add("loaded");
        rewarded.LoadFailed += (_, _) => calls.Add("load failed");
        rewarded.Displayed += (_, _) => calls.Add("displayed");
        rewarded.DisplayFailed += (_, _, _) => calls.Add("display failed");
        rewarded.Clicked += (_, _) => calls.Add("clicked");
        rewarded.RevenuePaid += (_, _) => calls.Add("revenue paid");
        rewarded.ReceivedReward += (_, _, _) => calls.Add("reward");
        rewarded.Hidden += (_, _) => calls.Add("hidden");
    }

    /// <summary>
    /// Revenue comes with the display, the reward only after the full running time. A video closed
    /// at 3 seconds therefore pays revenue without a reward, while one closed half a second past
    /// RewardedSeconds gives both.
    /// </summary>
    public static TheoryData<AdCardKind, float?, bool, string[]> Plays => new()
    {
        // Format, seconds after display at which the player closes (null: never), a tap on the ad, the callbacks.
        { AdCardKind.Interstitial, null, false, ["loaded", "displayed", "hidden"] },
        { AdCardKind.Interstitial, 1f, true, ["loaded", "displayed", "clicked", "hidden"] },
        { AdCardKind.RewardedVideo, null, false, ["loaded", "displayed", "revenue paid", "reward", "hidden"] },
        { AdCardKind.RewardedVideo, 3f, false, ["loaded", "displayed", "revenue paid", "hidden"] },
        { AdCardKind.RewardedVideo, LocalAdMediation.RewardedSeconds + 0.5f, true, ["loaded", "displayed", "revenue paid", "clicked", "reward", "hidden"] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Callbacks_come_in_the_order_a_real_mediation_raises_them(AdCardKind kind, float? closeAfter, bool click, string[] expected)
    {
        StartAndLoad(kind);
        Show(kind);
        Assert.Equal(["loaded"], calls);

        var shownFor = 0f;
        var clicked = false;
        // The cap of 1000 frames is 62.5 seconds; a card that does not close then fails the null
        // check below instead of looping forever.
        for (var i = 0; i < 1000 && ads.Card is not null; i++)
        {
            Advance();
            shownFor += Frame;
            // The first frame past half a second is the ninth, at 0.5625, so the tap lands before
            // the earliest close at 1 second. The flag keeps it to a single tap.
            if (click && !clicked && shownFor > 0.5f)
            {
                ads.ClickCard();
                clicked = true;
            }
            if (closeAfter is { } seconds && shownFor >= seconds)
            {
                ads.CloseCard();
            }
        }

        Assert.Null(ads.Card);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Nothing_is_raised_inside_the_call_that_causes_it()
    {
        StartAndLoad(AdCardKind.RewardedVideo);
        calls.Clear();

        ads.RewardedAds.Show(Unit);
        Assert.Empty(calls);
        ads.RewardedAds.Show(Unit);
        Assert.Empty(calls);

        Advance();
        // The second Show is refused because the first has taken the ad. Both results wait for the
        // next Advance, where the refusal is reported ahead of the display.
        Assert.Equal(["display failed", "displayed", "revenue paid"], calls);
    }

    [Fact]
    public void Loads_before_initialisation_fail_and_forced_failures_are_counted()
    {
        ads.Interstitials.Load(Unit);
        AdvanceSeconds(LocalAdMediation.LoadSeconds + 0.1f);
        Assert.Equal(["load failed"], calls);

        ads.Initialize();
        AdvanceSeconds(LocalAdMediation.InitializeSeconds + 0.1f);
        // Two of the three loads below are made to fail. With the one before initialisation, that
        // gives three failures before the only success.
        ads.Interstitials.FailNextLoads(2);
        for (var i = 0; i < 3; i++)
        {
            ads.Interstitials.Load(Unit);
            AdvanceSeconds(LocalAdMediation.LoadSeconds + 0.1f);
        }

        Assert.Equal(["load failed", "load failed", "load failed", "loaded"], calls);
        Assert.True(ads.Interstitials.IsReady(Unit));
    }

    [Fact]
    public void A_shown_ad_is_used_up_and_only_one_card_shows_at_a_time()
    {
        StartAndLoad(AdCardKind.Interstitial);
        // The rewarded ad is loaded too, so its refusal below comes from the card already taken
        // and not from a missing ad.
        ads.RewardedAds.Load("00000000000000bb");
        AdvanceSeconds(LocalAdMediation.LoadSeconds + 0.1f);

        ads.Interstitials.Show(Unit);
        ads.RewardedAds.Show("00000000000000bb");
        Advance();

        Assert.False(ads.Interstitials.IsReady(Unit));
        Assert.Equal(AdCardKind.Interstitial, ads.Card?.Kind);
        Assert.Contains("display failed", calls);
    }

    /// <summary>
    /// Leaves "loaded" in the list, so a test that wants only later callbacks has to clear it
    /// first.
    /// </summary>
    private void StartAndLoad(AdCardKind kind)
    {
        ads.Initialize();
        AdvanceSeconds(LocalAdMediation.InitializeSeconds + 0.1f);
        Format(kind).Load(Unit);
        AdvanceSeconds(LocalAdMediation.LoadSeconds + 0.1f);
    }

    private void Show(AdCardKind kind) => Format(kind).Show(Unit);

    private LocalFullScreenAds Format(AdCardKind kind) => kind == AdCardKind.Interstitial ? ads.Interstitials : ads.RewardedAds;

    private void Advance() => ads.Advance(Frame);

    private void AdvanceSeconds(float seconds)
    {
        // Rounds up to whole frames: 0.1 seconds takes two frames, or 0.125. The margin the
        // callers add therefore carries them past the deadline.
        for (var t = 0f; t < seconds; t += Frame)
        {
            Advance();
        }
    }
}
