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
        below.SizeDelta = new System.Numerics.Vector2(400f, 400f);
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

    [Theory]
    [InlineData(GameLanguage.English, 1280, 720)]
    [InlineData(GameLanguage.English, 1024, 768)]
    [InlineData(GameLanguage.Chinese, 1280, 720)]
    [InlineData(GameLanguage.Chinese, 1024, 768)]
    public void The_card_and_the_banner_keep_their_texts_inside_the_window_and_apart(string language, int width, int height)
    {
        GameLanguage.Select(language);
        ads.Runtime.SetScreenSize(width, height);
        ads.Start();
        ads.Step();
        TextLayout.AssertLaidOut("banner", TextLayout.VisibleTexts(Part(AdCardsPrefab.BannerName)), width, height);

        RewardVideo.Show();
        ads.Step(2);

        TextLayout.AssertLaidOut("card", TextLayout.VisibleTexts(Part(AdCardsPrefab.CardName)), width, height);
    }

    public static TheoryData<string> WaysToClose => ["waiting", "a click on the ad", "Esc", "Space", "W"];

    [Theory]
    [MemberData(nameof(WaysToClose))]
    public void An_interstitial_stand_in_is_brief_shows_a_tip_and_goes_at_once_at_a_click_or_a_key(string way)
    {
        ads.Start();
        ads.StepTo(100f);
        Interstitial.Show();
        ads.Step(2);
        Assert.True(Part(AdCardsPrefab.CardName).ActiveInHierarchy);
        Assert.StartsWith("Tip: ", Part(AdCardsPrefab.CardName + "/Face/Body").GetComponent<Text>()!.Content, StringComparison.Ordinal);
        var shownAt = ads.Now;

        switch (way)
        {
            case "waiting":
                break;
            case "a click on the ad":
                ads.Game.Host.Tap(CentreOf(AdCardsPrefab.CardName + "/Face"));
                break;
            default:
                var key = Enum.Parse<Key>(way == "Esc" ? nameof(Key.Escape) : way);
                ads.Runtime.Input.PressKey(key);
                ads.Step();
                ads.Runtime.Input.ReleaseKey(key);
                break;
        }
        ads.StepUntil(() => !Part(AdCardsPrefab.CardName).ActiveInHierarchy, "the card closing", 5f);

        Assert.InRange(ads.Now - shownAt, 0f, way == "waiting" ? LocalAdMediation.InterstitialSeconds + 0.3f : 0.3f);
        Assert.True(LocalAdMediation.InterstitialSeconds <= 2f);
    }

    private System.Numerics.Vector2 CentreOf(string path) => Part(path).GetComponent<RectTransform>()!.GetScreenRect().Center;
}
