/*
 * Drives the windows for offline earnings, rank awards and population milestones through
 * PopUpScene, and checks their texts, the gold paid and the reports sent. A test prepares the
 * saved state first, then shows the window, leaves it by a button or a video, and waits before
 * reading the gold. Video outcomes are mostly fed in with VideoEnds; the last test plays a video
 * from the local ads instead. Game data and preferences are static, so the class runs in the
 * game-state collection.
 */
using Colonia.Game.Content.Ads;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Storage;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>The offline-earning and rank-award windows: what they show, what each way out pays and reports.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AwardPopUpTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Away 2880 s of the 7200 that give the most: 40 gold.</summary>
    private PopUpScene AwayFor40()
    {
        var scene = PopUpScene.Load(game);
        // The start time is moved back before the window is shown, since the amount depends on the
        // time away: 2880 of 7200 seconds is 0.4 of the full span.
        Preferences.SetInt(PreferenceKeys.OfflineEarningStartTime, Colonia.Game.Core.Utilities.TimeInSeconds() - 2880);
        return scene;
    }

    /// <summary>
    /// After declining, the report ends with the amount, 40. After a video it ends with the factor
    /// instead: 3 for a success, which pays 3 × 40 = 120, and 1 for a failure, which pays the plain
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(null, 40, "Map-01:OfflineEarning:Default:40")]
    [InlineData(AdResponseType.Success, 120, "Map-01:OfflineEarning:Rewarded:3")]
    [InlineData(AdResponseType.Fail, 40, "Map-01:OfflineEarning:Default:1")]
    public void OfflineEarningsOf40_Show40AndTripled120_AndPayByTheWayTheWindowEnds(AdResponseType? video, int paid, string reported)
    {
        var scene = AwayFor40();
        var window = scene.UI.offlineEarningPopup!;
        window.Show();
        scene.Wait(0.05f);
        Assert.Equal("40", window.amountTxt!.Content);
        Assert.Equal("×3: 120", window.rewardAmountTxt!.Content);

        if (video is { } outcome)
        {
            scene.Press(window, "Body/GetRewardBtn");
            // While the video is awaited the window is off the screen, and it counts as closed
            // only once an outcome arrives.
            Assert.False(PopUpScene.IsOnScreen(window));
            scene.VideoEnds(outcome);
        }
        else
        {
            scene.Tap(window, "Body/DeclineBtn");
        }

        Assert.False(PopUpScene.IsOpen(window));
        // The wait grows with the payment, 0.02 s per gold plus 0.5 s, so 120 gold gets 2.9 s to
        // arrive.
        scene.Wait(paid * 0.02f + 0.5f);
        Assert.Equal(paid, scene.Gold);
        Assert.Equal([reported], scene.SentStartingWith("Map-01:OfflineEarning:"));
    }

    /// <summary>
    /// Rank 1 awards 0, so doubling it still pays 0. Rank 3 awards 150, or 300 after a video. Rank
    /// 6 lies past the four entries and gets the fourth, 200.
    /// </summary>
    [Theory]
    [InlineData(3, null, 150)]
    [InlineData(3, AdResponseType.Success, 300)]
    [InlineData(3, AdResponseType.Fail, 150)]
    [InlineData(1, AdResponseType.Success, 0)]
    [InlineData(6, null, 200)]
    public void TheRankAward_IsTheRanksEntry_DoubledByAWatchedVideo_AndRanksPastTheTableKeepTheLast(int rank, AdResponseType? video, int paid)
    {
        var scene = PopUpScene.Load(game);
        // The rank follows from the number of unlocked sections, so one section is added per rank.
        for (var i = 0; i < rank; i++)
        {
            Gamification.gameData.sections[$"Section-0{i}"] = new SectionData { state = ItemState.Unlocked };
        }
        var window = scene.UI.characterRankPopup!;
        window.Show(GameEventType.DidUpdateRank);
        // Ranks start at 1 and the table at 0: rank 3 reads index 2, and rank 6 is first capped to
        // 4 and reads index 3.
        var award = Gamification.characterRankAwards[Math.Min(rank, 4) - 1];
        Assert.Equal(award.ToString(), window.amountTxt!.Content);
        Assert.Equal((award * 2).ToString(), window.rewardAmountTxt!.Content);
        Assert.Equal(window.visualSprites[Math.Min(rank, 4) - 1], window.visual!.Sprite);

        if (video is { } outcome)
        {
            scene.Press(window, "Body/GetRewardBtn");
            scene.VideoEnds(outcome);
            var kind = outcome == AdResponseType.Success ? "Rewarded" : "Default";
            // Here the report ends with the gold paid, not with a factor as for offline earnings.
            // Declining sends no such report.
            Assert.Equal([$"Map-01:CharacterRanking:{kind}:{paid}"], scene.SentStartingWith("Map-01:CharacterRanking:"));
        }
        else
        {
            scene.Tap(window, "Body/DeclineBtn");
            Assert.Empty(scene.SentStartingWith("Map-01:CharacterRanking:"));
        }

        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(Gamification.blockRayCast);
        scene.Wait(paid * 0.02f + 0.5f);
        Assert.Equal(paid, scene.Gold);
    }

    [Fact]
    public void AWindowShownTwice_ReportsOnce_AndPaysItsVideoOnce()
    {
        var scene = PopUpScene.Load(game);
        // Two unlocked sections make rank 2, whose award of 100 becomes 200 after a video.
        Gamification.gameData.sections["Section-01"] = new SectionData { state = ItemState.Unlocked };
        Gamification.gameData.sections["Section-02"] = new SectionData { state = ItemState.Unlocked };
        var window = scene.UI.characterRankPopup!;

        window.Show(GameEventType.DidUpdateRank);
        window.Show(GameEventType.DidUpdateRank);
        // The second Show finds the window open and must not report it again. It must not add a
        // second payment either, which would make 400 below.
        Assert.Equal(1, scene.Sent("Map-01:PopUp:CharacterRanking:0"));

        scene.Press(window, "Body/GetRewardBtn");
        scene.VideoEnds(AdResponseType.Success);
        scene.Wait(5f);
        Assert.Equal(200, scene.Gold);

        // Closed, it hears no later video.
        scene.VideoEnds(AdResponseType.Success);
        scene.Wait(5f);
        Assert.Equal(200, scene.Gold);

        // Once closed, the window counts as newly opened, so the report total rises to 2.
        window.Show(GameEventType.DidUpdateRank);
        Assert.Equal(2, scene.Sent("Map-01:PopUp:CharacterRanking:0"));
    }

    [Fact]
    public void PopulationMilestone_ShowsThePopulation_DoesNotBlockTaps_AndItsDismissButtonClosesIt()
    {
        var scene = PopUpScene.Load(game);
        Gamification.gameData.population = 57;
        var window = scene.UI.populationMilestonePopup!;

        window.Show();
        Assert.Equal("57", window.populationTxt!.Content);
        // Unlike windows that block the world, this one must leave the flag unset while it is
        // open.
        Assert.False(Gamification.blockRayCast);
        Assert.Equal(1, scene.Sent("Map-01:PopUp:PopulationMilestone:0"));

        scene.Tap(window, "Body/DismissBtn");
        Assert.False(PopUpScene.IsOpen(window));
    }

    [Fact]
    public void WithTheLocalAds_AVideoWatchedToItsEnd_KeepsTheWindowAwayWhileItPlays_AndTriplesTheEarnings()
    {
        // The publisher is placed beside the engine, under the same parent, and provides the local
        // ads that RewardVideo draws on.
        var scene = PopUpScene.Load(game, (built, hud) => PublisherPrefab.Build(built, hud.Engine.Transform.Parent!));
        // A video must be ready before the window is shown, as the reward button is expected to be
        // usable.
        game.Host.StepUntil(() => RewardVideo.isAvailable, 10f, "a video ready");
        Preferences.SetInt(PreferenceKeys.OfflineEarningStartTime, Colonia.Game.Core.Utilities.TimeInSeconds() - 2880);
        var window = scene.UI.offlineEarningPopup!;
        window.Show();
        scene.Wait(0.05f);
        Assert.True(window.rewardVideoBtn!.Interactable);

        scene.Tap(window, "Body/GetRewardBtn");
        Assert.False(PopUpScene.IsOnScreen(window));
        // Waits 1 s longer than the start timeout. A video that is already playing must not
        // trigger it, so the window stays open but off the screen.
        scene.Wait(PopUp.VideoStartTimeout + 1f);
        Assert.False(PopUpScene.IsOnScreen(window));
        Assert.True(PopUpScene.IsOpen(window));

        // Nothing is pressed here: the video has to end by itself within 30 s, and that closes the
        // window.
        game.Host.StepUntil(() => !PopUpScene.IsOpen(window), 30f, "the video closed by itself");
        scene.Wait(3f);
        Assert.Equal(120, scene.Gold);
        Assert.Equal(["Map-01:OfflineEarning:Rewarded:3"], scene.SentStartingWith("Map-01:OfflineEarning:"));
    }
}
