using System.Numerics;
using Colonia.Game.Content.Ads;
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
    private readonly AdScene ads = new();

    public void Dispose() => ads.Dispose();

    private SceneObject Canvas => ads.Runtime.ActiveScene.Roots.Single(r => r.Name == AdCardsPrefab.CanvasName);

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
        Assert.False(Part(AdCardsPrefab.BannerName).ActiveInHierarchy);

        ads.Start();
        ads.Step();
        Assert.True(Part(AdCardsPrefab.BannerName).ActiveInHierarchy);
        Assert.Equal(Banner.BackgroundColor, Part(AdCardsPrefab.BannerName).GetComponent<Image>()!.Color);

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
        var calls = new List<string>();
        ads.Ads.Interstitials.Displayed += (_, _) => calls.Add("displayed");
        ads.Ads.Interstitials.Clicked += (_, _) => calls.Add("clicked");
        ads.Ads.Interstitials.Hidden += (_, _) => calls.Add("hidden");
        ads.StepTo(at);
        Interstitial.Show();
        ads.Step(2);
        Assert.Equal(AdCardKind.Interstitial, ads.Ads.Card?.Kind);
        return calls;
    }

    private void PressKey(Key key)
    {
        ads.Runtime.Input.PressKey(key);
        ads.Step();
        ads.Runtime.Input.ReleaseKey(key);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Space)]
    [InlineData(Key.Other)]
    public void Any_key_closes_the_interstitial_at_once(Key key)
    {
        ads.Start();
        var calls = ShowInterstitial();

        PressKey(key);
        ads.Step();

        Assert.Null(ads.Ads.Card);
        Assert.Equal(["displayed", "hidden"], calls);
        Assert.Contains(AdEventType.InterstitialHidden, ads.AdEvents);
    }

    [Fact]
    public void A_click_on_the_interstitial_counts_as_its_click_and_closes_it_at_once()
    {
        ads.Start();
        var calls = ShowInterstitial();

        ads.Game.Host.Tap(new Vector2(20f, ads.Runtime.ScreenHeight - 20f));
        ads.Step();

        Assert.Null(ads.Ads.Card);
        Assert.Equal(["displayed", "clicked", "hidden"], calls);
    }

    [Fact]
    public void Left_alone_the_interstitial_closes_itself_within_about_two_seconds_its_timer_running_down()
    {
        ads.Start();
        var calls = ShowInterstitial();
        var timer = Part(AdCardsPrefab.CardName + "/Face/TimerTrack/Timer").GetComponent<Image>()!;
        var opened = ads.Now;

        ads.Game.Host.StepSeconds(1f);
        Assert.NotNull(ads.Ads.Card);
        Assert.InRange(timer.FillAmount, 0.3f, 0.7f);

        ads.StepUntil(() => ads.Ads.Card is null, "interstitial closed", 5f);
        Assert.InRange(ads.Now - opened, 1.5f, 2.3f);
        Assert.Equal(["displayed", "hidden"], calls);
    }

    [Fact]
    public void A_key_does_not_cut_a_rewarded_video_short()
    {
        ads.Start();
        RewardVideo.Show();
        ads.Step(2);

        PressKey(Key.Escape);
        ads.Step();

        Assert.Equal(AdCardKind.RewardedVideo, ads.Ads.Card?.Kind);
        Assert.Empty(ads.Responses);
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

        ShowInterstitial(Interstitial.nextTime + 1f);

        Assert.NotEqual(first, tip.Content);
        Assert.False(string.IsNullOrWhiteSpace(tip.Content));
    }

    public static TheoryData<string> Languages => new() { GameLanguage.English, GameLanguage.Chinese };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_tip_and_banner_line_fits_its_place(string language)
    {
        GameLanguage.Select(language);
        ads.Start();
        ShowInterstitial();
        var card = Part(AdCardsPrefab.CardName);
        var tip = Part(AdCardsPrefab.CardName + "/Face/Tip").GetComponent<Text>()!;
        for (var i = 0; i < 6; i++)
        {
            LocalText.Show(tip, new TextKey($"ad.tip.{i + 1}"));
            TextLayout.AssertLaidOut($"tip {i + 1}", TextLayout.VisibleTexts(card), ads.Runtime.ScreenWidth, ads.Runtime.ScreenHeight);
        }
        PressKey(Key.Space);
        ads.Step();

        var banner = Part(AdCardsPrefab.BannerName);
        var seen = new HashSet<string>();
        for (var i = 0; i < 4; i++)
        {
            TextLayout.AssertLaidOut($"banner line {i + 1}", TextLayout.VisibleTexts(banner), ads.Runtime.ScreenWidth, ads.Runtime.ScreenHeight);
            seen.Add(Part(AdCardsPrefab.BannerName + "/Creative/Line").GetComponent<Text>()!.Content);
            ads.Game.Host.StepSeconds(AdCardView.BannerLineSeconds);
        }
        Assert.Equal(4, seen.Count);
    }

    private Vector2 CentreOf(string path) => Part(path).GetComponent<RectTransform>()!.GetScreenRect().Center;
}
