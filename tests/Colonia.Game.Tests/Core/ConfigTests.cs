/*
 * Checks the state Config keeps across launches: first-launch values, intro and guide progress,
 * offline earnings, play time and install-age events, and icon visibility. Tests seed or read the
 * preference store directly and call Config.Init to load from it. TestGame supplies a clock moved
 * by Advance, while play time grows only with frames stepped through a HeadlessHost. Relaunch
 * imitates a new start over the same stored values, and Init must be called again after it.
 */
using Colonia.Game.Core;
using Colonia.Platform.Hosting;
using Colonia.Platform.Storage;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ConfigTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up through the game at each use, so after a relaunch it is the store of the current
    /// runtime.
    /// </summary>
    private PreferenceStore Store => game.Runtime.Preferences;

    [Fact]
    public void FirstLaunch_WritesTheVersionIntroValuesInstallTimeAndSwitches()
    {
        Config.Init();

        Assert.Equal("1.0.0", Store.GetString("InitialVersion"));
        Assert.Equal("[0,0,0]", Store.GetString("IntroValues"));
        Assert.Equal(Utilities.TimeInSeconds(), Store.GetInt("InstallTime"));
        Assert.Equal(0, Config.introIndex);
        Assert.Equal(1, Store.GetInt("SoundOn"));
        Assert.Equal(1, Store.GetInt("HapticFeedback"));
        Assert.True(Config.shallCheckSettlementUpgradeWarning);
        Assert.True(Config.shallShowHorseButtonWarning);
        Assert.Empty(Config.gameGuideLib);
        Assert.Equal(353, Config.heatGroundLib["Ground-210805215329196"]);
        Assert.True(Gamification.isInited);
    }

    [Fact]
    public void AfterAnUpdate_TheInitialVersionAndInstallTimeStay()
    {
        Config.Init();
        var installed = Store.GetInt("InstallTime");
        // Time moves on so that an install time written again by the second Init would differ from
        // the first.
        game.Advance(TimeSpan.FromDays(3));

        game.Relaunch(version: "1.2.0");
        Config.Init();

        Assert.Equal("1.0.0", Config.initialVersion);
        Assert.Equal("1.0.0", Store.GetString("InitialVersion"));
        Assert.Equal(installed, Store.GetInt("InstallTime"));
    }

    [Fact]
    public void StoredProgressIsReadBack()
    {
        // Stored before Init, which is what reads it. The first 0 in [1,1,0] is at index 2, so
        // that becomes the intro index.
        Store.SetString("IntroValues", "[1,1,0]");
        Store.SetString("GameGuideLib", "[\"StoneStore\",\"Horse\"]");
        // A stored 1 turns this check off, while the horse warning has no stored value and stays
        // on.
        Store.SetInt("SettlementUpgradeWarning", 1);

        Config.Init();

        Assert.Equal(2, Config.introIndex);
        Assert.Equal(["StoneStore", "Horse"], Config.gameGuideLib);
        Assert.False(Config.shallCheckSettlementUpgradeWarning);
        Assert.True(Config.shallShowHorseButtonWarning);
    }

    [Fact]
    public void IntroIndex_WalksTheSteps_AndMarksTheIntroDoneAtTheEnd()
    {
        Config.Init();
        Config.UpdateIntroIndex(0, 1);
        // Step 2 is finished ahead of step 1, giving [1,0,1]. The index is the first unfinished
        // step, so it stops at 1 and does not jump past the gap.
        Config.UpdateIntroIndex(2, 1);
        Assert.Equal(1, Config.introIndex);
        Assert.Equal("[1,0,1]", Store.GetString("IntroValues"));

        // With all three steps set no 0 is left, and the index becomes 3, the number of steps.
        Config.UpdateIntroIndex(1, 1);
        Assert.Equal(3, Config.introIndex);
        Assert.True(Config.didCompleteIntro);

        // Once done, the intro stays done even if a step is opened again.
        Config.UpdateIntroIndex(1, 0);
        Assert.Equal(3, Config.introIndex);
    }

    [Fact]
    public void GameGuideSteps_AreSavedOnce_AndRememberedAcrossLaunches()
    {
        Config.Init();
        Assert.True(Config.ShallShowGameGuide("StoneStore"));
        // The result tells whether the step was new: true on the first save, false on a repeat,
        // which also adds no second entry.
        Assert.True(Config.SaveGameGuide("StoneStore"));
        Assert.False(Config.SaveGameGuide("StoneStore"));
        Assert.False(Config.ShallShowGameGuide("StoneStore"));

        game.Relaunch();
        Config.Init();
        Assert.Equal(["StoneStore"], Config.gameGuideLib);
    }

    /// <summary>
    /// Earnings open at 300 seconds. The amounts fit 100 × seconds / 7200 held between 20 and 100:
    /// 5400 gives 75, 300 would give about 4 and is raised to 20, and a whole day stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(299, false, 20)]
    [InlineData(300, true, 20)]
    [InlineData(3600, true, 50)]
    [InlineData(5400, true, 75)]
    [InlineData(7200, true, 100)]
    [InlineData(86400, true, 100)]
    public void OfflineEarning_DependsOnTheTimeAway(int secondsAway, bool available, int amount)
    {
        Config.Init();
        Config.SaveOfflineEarningTime();
        game.Advance(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(available, Config.isOfflineEarningAvailable);
        // The amount is compared only when earnings are offered, so the amounts in the first two
        // rows are not checked.
        if (available)
        {
            Assert.Equal(amount, Config.offlineEarningAmount);
        }
    }

    [Fact]
    public void OfflineEarning_IsNeverOfferedBeforeTheFirstFocusLoss()
    {
        // SaveOfflineEarningTime is not called, so the start time stays 0; that must mean nothing
        // to collect, not a very long absence.
        Config.Init();
        game.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Config.offlineEarningStartTime);
        Assert.False(Config.isOfflineEarningAvailable);
    }

    [Fact]
    public void PlayTime_AddsRoundedGameSeconds_AndSendsEachNewMinuteOnce()
    {
        Config.Init();
        var host = new HeadlessHost(game.Runtime, frameTime: 0.1f);

        // 64 frames of 0.1 s are 6.4 s, stored as 6. The next 62 bring the total to 12.6 s, stored
        // as 13; adding 6.2 to the rounded 6 would give only 12, so the fraction must not be lost
        // between calls.
        host.StepFrames(64);
        Config.UpdatePlayTime();
        Assert.Equal(6, Store.GetInt("Playtime"));

        host.StepFrames(62);
        Config.UpdatePlayTime();
        Assert.Equal(13, Store.GetInt("Playtime"));
        Assert.DoesNotContain(game.EventIds, id => id.StartsWith("Playtime:", StringComparison.Ordinal));

        // 13 s stored plus 17 s played is 30 s, half a minute: rounds to 0 (halves go to even); 31 s rounds to 1.
        host.StepFrames(170);
        Config.UpdatePlayTime();
        Assert.DoesNotContain(game.EventIds, id => id.StartsWith("Playtime:", StringComparison.Ordinal));
        host.StepFrames(10);
        Config.UpdatePlayTime();
        // The second call in the same minute must not send the event again.
        Config.UpdatePlayTime();
        Assert.Equal(["Playtime:1"], game.EventIds.Where(id => id.StartsWith("Playtime:", StringComparison.Ordinal)));
        Assert.Equal(1f, game.Analytics.Events.Single(e => e.EventId == "Playtime:1").Value);
        Assert.Equal(1, Store.GetInt("PlaytimeMinutes"));
    }

    [Fact]
    public void PlayTime_CarriesOverFromEarlierLaunches()
    {
        // 100 stored seconds plus 6 played are 106, or 1.77 minutes, which rounds to 2. That
        // minute is already stored as sent, so no event follows.
        Store.SetInt("Playtime", 100);
        Store.SetInt("PlaytimeMinutes", 2);
        Config.Init();
        new HeadlessHost(game.Runtime, frameTime: 0.1f).StepFrames(60);

        Config.UpdatePlayTime();

        Assert.Equal(106, Store.GetInt("Playtime"));
        Assert.DoesNotContain(game.EventIds, id => id.StartsWith("Playtime:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each bound belongs to the higher bucket: 59 seconds is bucket 0, and 60 is already bucket 1.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(3599, 2)]
    [InlineData(3600, 3)]
    [InlineData(86399, 3)]
    [InlineData(86400, 4)]
    public void InstallAge_FallsInItsBucket(long seconds, int bucket) => Assert.Equal(bucket, Config.InstallAgeBucket(seconds));

    [Fact]
    public void InstallTimeBuckets_AreSentWhenTheyChange_AndNeverForTheFirstMinute()
    {
        Config.Init();
        Config.UpdatePlayTime();
        Assert.False(Store.HasKey("TimePassIndex"));

        // 61 seconds is bucket 1, sent once despite two calls. Two more hours make 7261 seconds,
        // bucket 3; bucket 2 passed between calls and is not sent afterwards.
        game.Advance(TimeSpan.FromSeconds(61));
        Config.UpdatePlayTime();
        Config.UpdatePlayTime();
        game.Advance(TimeSpan.FromHours(2));
        Config.UpdatePlayTime();

        var buckets = game.Analytics.Events.Where(e => e.EventId.StartsWith("InstallTime:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["InstallTime:1", "InstallTime:3"], buckets.Select(e => e.EventId));
        Assert.Equal([1f, 3f], buckets.Select(e => e.Value!.Value));
        Assert.Equal(3, Store.GetInt("TimePassIndex"));

        // A later launch in the same bucket sends nothing new.
        game.Relaunch();
        Config.Init();
        Config.UpdatePlayTime();
        Assert.DoesNotContain(game.EventIds, id => id.StartsWith("InstallTime:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMinutesEventGoesBeforeTheBucketEvent()
    {
        // 89 stored seconds plus 1 played are 90, and 1.5 minutes rounds to the even 2. The ten
        // minutes on the clock reach install bucket 2, so both events fall due in one call and
        // their order shows.
        Store.SetInt("Playtime", 89);
        Config.Init();
        game.Advance(TimeSpan.FromMinutes(10));
        new HeadlessHost(game.Runtime, frameTime: 0.1f).StepFrames(10);

        Config.UpdatePlayTime();

        Assert.Equal(["Playtime:2", "InstallTime:2"], game.EventIds);
    }

    [Fact]
    public void CheckIconVisibility_FollowsTheWalletTheHorseAndTheFixedIcons()
    {
        Config.Init();
        // The map button shows without any condition, Clay needs a positive amount in the wallet,
        // and the dismount icon needs the player on the horse.
        Assert.True(Config.CheckIconVisibility("MiniMapBtn"));
        Assert.False(Config.CheckIconVisibility("Clay"));
        Assert.False(Config.CheckIconVisibility("HorseComeOff"));

        Gamification.UpdateValue(WalletItem.Clay, 3, false);
        Gamification.isOnHorse = true;
        Assert.True(Config.CheckIconVisibility("Clay"));
        Assert.True(Config.CheckIconVisibility("HorseComeOff"));

        // Takes the amount back to 0, which hides the icon again. An unknown name gives false and
        // does not throw.
        Gamification.UpdateValue(WalletItem.Clay, -3, false);
        Assert.False(Config.CheckIconVisibility("Clay"));
        Assert.False(Config.CheckIconVisibility("NoSuchIcon"));
    }
}
