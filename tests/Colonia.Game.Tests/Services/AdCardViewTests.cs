/*
 * Drives the ad cards and the banner strip through an AdScene and checks what the player sees,
 * what taps and keys do, and which responses reach the game. A test loads or starts the ads, asks
 * RewardVideo or Interstitial for a card, steps some frames, then reads the canvas by path. Input
 * goes in through the host or the runtime, and the outcome is read from the active state of the
 * parts, the current card and the recorded responses. Asking for a card does not draw it at once,
 * so frames have to be stepped before the canvas is read.
 */
using System.Numerics;
using Colonia.Game.Content.Ads;
using Colonia.Game.Content.Icons;
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Tarvo;
using Colonia.Game.Tests.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Input;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using Tarvo;

namespace Colonia.Game.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class AdCardViewTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no card, clock or response
    /// carries over from one test to the next.
    /// </summary>
    private readonly AdScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Searched anew at each use among the roots of the active scene; Single throws if the canvas
    /// is missing or there twice.
    /// </summary>
    private SceneObject Canvas => ads.Runtime.ActiveScene.Roots.Single(r => r.Name == AdCardsPrefab.CanvasName);

    /// <summary>
    /// Also finds inactive parts, which the checks for a hidden card or banner depend on. A wrong
    /// path throws with its name instead of failing later on a null.
    /// </summary>
    private SceneObject Part(string path) => Canvas.Find(path) ?? throw new InvalidOperationException($"No '{path}' on the ad canvas.");

    [Fact]
    public void Tapping_the_close_button_during_the_countdown_closes_the_video_without_its_reward()
    {
        ads.Start();
        RewardVideo.Show();
        ads.Step(2);

        Assert.True(Part(AdCardsPrefab.CardName).ActiveInHierarchy);
        Assert.Equal("Rewarded video", Part(AdCardsPrefab.CardName + "/Face/Title").GetComponent<Text>()!.Content);
        Assert.Equal("Reward in 10", Part(AdCardsPrefab.CardName + "/Face/Countdown").GetComponent<Text>()!.Content);
        // Three of the ten seconds pass, so the text goes from 10 to 7 and the close below comes
        // well before the reward is earned.
        ads.Game.Host.StepSeconds(3f);
        Assert.Equal("Reward in 7", Part(AdCardsPrefab.CardName + "/Face/Countdown").GetComponent<Text>()!.Content);

        ads.Game.Host.Tap(CentreOf(AdCardsPrefab.CardName + "/" + AdCardsPrefab.CloseName));
        ads.Step();

        Assert.Equal([AdResponseType.Fail], ads.Responses);
        Assert.False(Part(AdCardsPrefab.CardName).ActiveInHierarchy);
    }

    [Fact]
    public void The_banner_strip_shows_once_the_ads_start_and_gives_way_to_a_full_window_card()
    {
        ads.Load();
        ads.Step();
        // The strip is already on the canvas after loading, only inactive; starting the ads is
        // what shows it.
        Assert.False(Part(AdCardsPrefab.BannerName).ActiveInHierarchy);

        ads.Start();
        ads.Step();
        Assert.True(Part(AdCardsPrefab.BannerName).ActiveInHierarchy);
        Assert.Equal(Banner.BackgroundColor, Part(AdCardsPrefab.BannerName).GetComponent<Image>()!.Color);
        string[] lines = [.. new[] { TextKeys.AdBannerLine1, TextKeys.AdBannerLine2, TextKeys.AdBannerLine3, TextKeys.AdBannerLine4 }.Select(GameLanguage.Current.Text)];
        Assert.Contains(Part(AdCardsPrefab.BannerName + "/Creative/Line").GetComponent<Text>()!.Content, lines);

        RewardVideo.Show();
        ads.Step(2);
        Assert.False(Part(AdCardsPrefab.BannerName).ActiveInHierarchy);
    }

    [Fact]
    public void A_full_window_card_takes_the_taps_meant_for_what_lies_below()
    {
        ads.Start();
        var below = RectTransform.Create("GameButton", new SceneObject("Hud", ads.Runtime.ActiveScene).AddComponent<Canvas>().Transform);
        below.SizeDelta = new Vector2(400f, 400f);
        below.SceneObject.AddComponent<Image>();
        var taps = 0;
        below.SceneObject.AddComponent<Button>().Clicked += _ => taps++;
        ads.Step();
        var centre = below.GetScreenRect().Center;

        // The first tap proves that the button can be hit at this point. Without it, an unchanged
        // count under the card could just mean that the tap missed.
        ads.Game.Host.Tap(centre);
        Assert.Equal(1, taps);

        RewardVideo.Show();
        ads.Step(2);
        ads.Game.Host.Tap(centre);

        Assert.Equal(1, taps);
    }

    /// <summary>Shows an interstitial through the publisher, once it may come, and records the mediation's callbacks.</summary>
    private List<string> ShowInterstitial(float at = 60f)
    {
        // The handlers stay subscribed, so a second call in the same test fills a new list while
        // the earlier list goes on growing too.
        var calls = new List<string>();
        ads.Ads.Interstitials.Displayed += (_, _) => calls.Add("displayed");
        ads.Ads.Interstitials.Clicked += (_, _) => calls.Add("clicked");
        ads.Ads.Interstitials.Hidden += (_, _) => calls.Add("hidden");
        // The time is a point on the scene's clock, not a delay; it has to lie late enough for the
        // publisher to allow an interstitial.
        ads.StepTo(at);
        Interstitial.Show();
        ads.Step(2);
        // Stops here if no interstitial came up, so callers can rely on one showing when the
        // method returns.
        Assert.Equal(AdCardKind.Interstitial, ads.Ads.Card?.Kind);
        return calls;
    }

    /// <summary>
    /// Holds the key down for one step so that the frame can see it. The release is not stepped
    /// here, so a caller that needs a further frame steps it itself.
    /// </summary>
    private void PressKey(Key key)
    {
        ads.Runtime.Input.PressKey(key);
        ads.Step();
        ads.Runtime.Input.ReleaseKey(key);
    }

    public static TheoryData<string> WaysToClose => ["waiting", "a click on the ad", "Esc", "Space", "W", "another key"];

    [Theory]
    [MemberData(nameof(WaysToClose))]
    public void An_interstitial_stand_in_is_brief_and_goes_at_once_at_a_click_or_a_key_its_callbacks_in_order(string way)
    {
        ads.Start();
        var calls = ShowInterstitial(100f);
        var shownAt = ads.Now;

        switch (way)
        {
            case "waiting":
                break;
            case "a click on the ad":
                ads.Game.Host.Tap(CentreOf(AdCardsPrefab.CardName + "/Face"));
                break;
            default:
                // Only two names need translating; the others are Key members as they stand, so
                // "Space" and "W" are parsed directly and a misspelt name throws.
                PressKey(way switch { "Esc" => Key.Escape, "another key" => Key.Other, _ => Enum.Parse<Key>(way) });
                break;
        }
        ads.StepUntil(() => !Part(AdCardsPrefab.CardName).ActiveInHierarchy, "the card closing", 5f);

        // Left waiting, the card may use its full time plus 0.3 seconds for frame steps; a click
        // or key has to close it within 0.3 seconds.
        Assert.InRange(ads.Now - shownAt, 0f, way == "waiting" ? LocalAdMediation.InterstitialSeconds + 0.3f : 0.3f);
        Assert.True(LocalAdMediation.InterstitialSeconds <= 2f);
        // A tap on the ad counts as a click and also closes the card, while a key closes it with
        // no click reported.
        Assert.Equal(way == "a click on the ad" ? ["displayed", "clicked", "hidden"] : ["displayed", "hidden"], calls);
        Assert.Contains(AdEventType.InterstitialHidden, ads.AdEvents);
    }

    [Fact]
    public void Left_alone_the_interstitial_runs_its_timer_down()
    {
        ads.Start();
        ShowInterstitial();
        var timer = Part(AdCardsPrefab.CardName + "/Face/TimerTrack/Timer").GetComponent<Image>()!;
        Assert.True(timer.FillAmount > 0.9f);

        // Half the running time should leave the bar near 0.5; the wide range allows for the
        // frames already stepped while the card came up.
        ads.Game.Host.StepSeconds(LocalAdMediation.InterstitialSeconds / 2f);

        Assert.NotNull(ads.Ads.Card);
        Assert.InRange(timer.FillAmount, 0.3f, 0.7f);
    }

    [Fact]
    public void Only_Esc_or_the_close_button_cut_a_rewarded_video_short()
    {
        ads.Start();
        RewardVideo.Show();
        ads.Step(2);

        // Space closes an interstitial, so it is the key to show that a rewarded video ignores it;
        // Escape then ends the video as a Fail.
        PressKey(Key.Space);
        ads.Step();
        Assert.Equal(AdCardKind.RewardedVideo, ads.Ads.Card?.Kind);

        PressKey(Key.Escape);
        ads.Step();
        Assert.Null(ads.Ads.Card);
        Assert.Equal([AdResponseType.Fail], ads.Responses);
    }

    [Fact]
    public void Each_interstitial_gives_the_next_tip_and_says_how_to_go_on()
    {
        ads.Start();
        ShowInterstitial();
        var tip = Part(AdCardsPrefab.CardName + "/Face/Tip").GetComponent<Text>()!;
        var first = tip.Content;
        Assert.Equal("Tip", Part(AdCardsPrefab.CardName + "/Face/Title").GetComponent<Text>()!.Content);
        Assert.Equal("Click or press any key to go on", Part(AdCardsPrefab.CardName + "/Face/Countdown").GetComponent<Text>()!.Content);
        Assert.False(Part(AdCardsPrefab.CardName + "/Face/Goal").ActiveSelf, "a scene without sections has no goal to show");
        PressKey(Key.Space);

        // One second past the publisher's next allowed time, as an earlier request would come too
        // soon after the first interstitial.
        ShowInterstitial(Interstitial.nextTime + 1f);

        // The text component found on the first card is read again: the second interstitial reuses
        // it with new content.
        Assert.NotEqual(first, tip.Content);
        Assert.False(string.IsNullOrWhiteSpace(tip.Content));
    }

    [Theory]
    [InlineData(GameLanguage.English, 1280, 720)]
    [InlineData(GameLanguage.English, 1024, 768)]
    [InlineData(GameLanguage.Chinese, 1280, 720)]
    [InlineData(GameLanguage.Chinese, 1024, 768)]
    public void Every_tip_banner_line_and_card_keeps_its_texts_inside_the_window_and_apart(string language, int width, int height)
    {
        GameLanguage.Select(language);
        ads.Runtime.SetScreenSize(width, height);
        ads.Start();
        ads.Step();
        var seen = new HashSet<string>();
        var pictures = new HashSet<string>();
        // Each pass checks the line on show and then waits one line's duration. Four passes have
        // to collect four different lines and four different pictures, so a repeat makes a count
        // below fall short of 4.
        for (var i = 0; i < 4; i++)
        {
            TextLayout.AssertLaidOut($"banner line {i + 1}", TextLayout.VisibleTexts(Part(AdCardsPrefab.BannerName)), width, height);
            seen.Add(Part(AdCardsPrefab.BannerName + "/Creative/Line").GetComponent<Text>()!.Content);
            var picture = Part(AdCardsPrefab.BannerName + "/Creative/Icon").GetComponent<Image>()!.Sprite!;
            Assert.True(UiIcons.Has(picture), $"banner line {i + 1} shows {picture}, not in the icon table");
            pictures.Add(picture);
            ads.Game.Host.StepSeconds(AdCardView.BannerLineSeconds);
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(4, pictures.Count);

        var card = Part(AdCardsPrefab.CardName);
        RewardVideo.Show();
        ads.Step(2);
        TextLayout.AssertLaidOut("rewarded card", TextLayout.VisibleTexts(card), width, height);
        // The rewarded card has to go before the interstitial below can take its place.
        PressKey(Key.Escape);

        // Counted from the current time, because the banner passes have already moved the clock
        // on.
        ShowInterstitial(ads.Now + 60f);
        var tip = Part(AdCardsPrefab.CardName + "/Face/Tip").GetComponent<Text>()!;
        for (var i = 0; i < 8; i++)
        {
            // Puts ad.tip.1 to ad.tip.8 on the one open card instead of showing eight ads. No
            // frame is stepped in between, so the card's timer cannot run out during the loop.
            LocalText.Show(tip, new TextKey($"ad.tip.{i + 1}"));
            TextLayout.AssertLaidOut($"tip {i + 1}", TextLayout.VisibleTexts(card), width, height);
        }
    }

    private Vector2 CentreOf(string path) => Part(path).GetComponent<RectTransform>()!.GetScreenRect().Center;
}
