/*
 * Checks the rules of the static economy: wallet and levels, unlock payments, population
 * milestones, the timed power, bonus objects, the choice of map and values derived from the save
 * tree. Each test starts from a new EconomyGame, whose constructor has already called
 * Gamification.Init, then sets the state directly, makes one or more calls and looks at values and
 * events. RecordGameEvents hears only what is raised after it, so state is usually prepared first.
 * Waiting is done by stepping the host.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class GamificationTests : IDisposable
{
    private readonly EconomyGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The requirement stops growing at level 5; the row for level 9 checks that higher levels
    /// still get 3000.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 500)]
    [InlineData(3, 1000)]
    [InlineData(4, 2000)]
    [InlineData(5, 3000)]
    [InlineData(9, 3000)]
    public void LevelStoneCount_FollowsTheLevelTable(int level, int needed)
    {
        Gamification.gameData.level = level;
        Assert.Equal(needed, Gamification.levelStoneCount);
    }

    /// <summary>
    /// Level 1 needs 200 stones. A gain of 250 leaves 50 over, and 150 plus 50 meets the need
    /// exactly and leaves 0. A gain of 1200 leaves 1000 at level 2, although that level needs only
    /// 500, because one call completes one level at most.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 250, 2, 50)]
    [InlineData(1, 0, 1200, 2, 1000)]
    [InlineData(1, 150, 49, 1, 199)]
    [InlineData(1, 150, 50, 2, 0)]
    [InlineData(3, 990, 20, 4, 10)]
    public void StoneGains_RaiseAtMostOneLevelPerCall_KeepingTheSurplus(int level, int collected, int gain, int newLevel, int newCollected)
    {
        Gamification.gameData.level = level;
        Gamification.gameData.collectedLevelStones = collected;
        var events = game.RecordGameEvents();

        Gamification.UpdateValue(WalletItem.Stone, gain, false);

        Assert.Equal(newLevel, Gamification.gameData.level);
        Assert.Equal(newCollected, Gamification.gameData.collectedLevelStones);
        // The level rises by 0 or 1 in these rows, so the difference is also the expected number
        // of level events.
        Assert.Equal(newLevel - level, events.Count(e => e == GameEventType.DidCompleteLevel));
    }

    [Fact]
    public void ASurplusBeyondTheNextLevel_CompletesOnTheNextStoneGain()
    {
        Gamification.UpdateValue(WalletItem.Stone, 1200, false);
        // The first call leaves 1000 stones at level 2. One more makes 1001, which pays the 500
        // for that level and leaves 501 at level 3.
        Gamification.UpdateValue(WalletItem.Stone, 1, false);

        Assert.Equal(3, Gamification.gameData.level);
        Assert.Equal(501, Gamification.gameData.collectedLevelStones);
    }

    [Fact]
    public void UpdateValue_RaisesVisibilityOnZeroCrossings_AndTheLevelEventBeforeTheWalletEvent()
    {
        var order = new List<string>();
        Gamification.gameEvent.Subscribe(null, e => order.Add(e.ToString()));
        // Reads the wallet inside the handler, which shows that the new amount is stored before
        // the event goes out.
        Gamification.walletEvent.Subscribe(null, i => order.Add("wallet:" + i + "=" + Gamification.GetValue(i)));

        Gamification.UpdateValue(WalletItem.Stone, 200, false);
        Gamification.UpdateValue(WalletItem.Stone, 5, false);
        Gamification.UpdateValue(WalletItem.Stone, -205, false);
        // Gold goes from 0 to 3, so the visibility event is still raised; skipEvent holds back
        // only the wallet event.
        Gamification.UpdateValue(WalletItem.Gold, 3, skipEvent: true);

        Assert.Equal(
            ["UpdateIconVisibilities", "DidCompleteLevel", "wallet:Stone=200", "wallet:Stone=205", "UpdateIconVisibilities", "wallet:Stone=0", "UpdateIconVisibilities"],
            order);
        Assert.True(Gamification.willAutoSave);
    }

    [Fact]
    public void SetValue_RaisesOnlyTheWalletEvent_AndCountsNoLevelStones()
    {
        var events = game.RecordGameEvents();
        var wallet = new List<WalletItem>();
        Gamification.walletEvent.Subscribe(null, wallet.Add);

        // Through UpdateValue, 900 stones would have completed a level; SetValue only writes the
        // amount, so no game event may appear and no level stones are counted.
        Gamification.SetValue(WalletItem.Stone, 900, false);
        Gamification.SetValue(WalletItem.Horse, 1, skipEvent: true);

        Assert.Empty(events);
        Assert.Equal([WalletItem.Stone], wallet);
        Assert.Equal(0, Gamification.gameData.collectedLevelStones);
        Assert.Equal(1, Gamification.GetValue(WalletItem.Horse));
    }

    /// <summary>
    /// A step never pays more than the cost: a wallet of 100 with a decrement of 50 pays just the
    /// 30 still due. A wallet no larger than the decrement pays a single coin, so 50 becomes 49 and
    /// the cost 30 becomes 29. With an empty wallet or nothing left to pay, the result is false and
    /// nothing changes.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 50, true, 70, 0)]
    [InlineData(50, 30, 50, true, 49, 29)]
    [InlineData(0, 30, 50, false, 0, 30)]
    [InlineData(1, 5, 1, true, 0, 4)]
    [InlineData(5, 0, 10, false, 5, 0)]
    [InlineData(500, 120, 2, true, 498, 118)]
    public void UnlockAction_PaysOneStep(int wallet, int cost, int decrement, bool paid, int walletAfter, int costAfter)
    {
        Gamification.SetValue(WalletItem.Gold, wallet, true);
        // The item's level picks the entry to pay, so level 1 uses the second cost. The 999 in the
        // first entry must still be there afterwards.
        var item = new SectionItemData { level = 1, unlockCosts = [new UnlockCost(WalletItem.Gold, 999), new UnlockCost(WalletItem.Gold, cost)] };

        Assert.Equal(paid, Gamification.UnlockAction(item, WalletItem.Gold, decrement));
        Assert.Equal(walletAfter, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(costAfter, item.unlockCost);
        Assert.Equal(999, item.unlockCosts[0].value);
    }

    [Fact]
    public void UnlockAction_WithAFullWallet_PaysTheCostOffInSixtyFrames()
    {
        Gamification.SetValue(WalletItem.Gold, 10_000, true);
        var item = new SectionItemData { unlockCosts = [new UnlockCost(WalletItem.Gold, 1200)] };
        // Rounded up so that the last frame is not left with a remainder: 1200 is paid in 60 steps
        // of 20. The wallet stays far above one step throughout, so the single-coin rule never
        // applies.
        var perFrame = (int)Math.Ceiling(1200 / (float)Gamification.unlockFrameCount);
        var frames = 0;
        while (item.unlockCost > 0 && Gamification.UnlockAction(item, WalletItem.Gold, perFrame))
        {
            frames++;
        }
        Assert.Equal(60, frames);
        Assert.Equal(10_000 - 1200, Gamification.GetValue(WalletItem.Gold));
    }

    /// <summary>
    /// Reaching a milestone exactly counts, as from 19 to 20, while starting on it does not, as
    /// from 20 to 49. The jump from 0 to 5000 passes several milestones and still raises one
    /// pop-up.
    /// </summary>
    [Theory]
    [InlineData(15, 60, 1)]
    [InlineData(1400, 2100, 1)]
    [InlineData(1900, 2100, 0)]
    [InlineData(19, 20, 1)]
    [InlineData(20, 49, 0)]
    [InlineData(0, 5000, 1)]
    public void UpdatePopulation_RaisesAtMostOneMilestone(int before, int after, int popups)
    {
        Gamification.gameData.population = before;
        var events = game.RecordGameEvents();

        Gamification.UpdatePopulation(after - before, false, false);

        Assert.Equal(after, Gamification.gameData.population);
        Assert.Equal(popups, events.Count(e => e == GameEventType.ShowPopulationMilestonePopup));
        // The population event must come last, after any milestone pop-up. The visibility event
        // below belongs only to leaving zero.
        Assert.Equal(GameEventType.PopulationUpdate, events[^1]);
        Assert.Equal(before == 0, events.Contains(GameEventType.UpdateIconVisibilities));
    }

    [Fact]
    public void UpdatePopulation_SavesOnlyWhenAsked_AndMayStayQuiet()
    {
        var events = game.RecordGameEvents();
        var written = File.GetLastWriteTimeUtc(game.SavePath);
        Gamification.UpdatePopulation(5, willSave: false, skipEvent: true);
        Assert.Equal(0f, Gamification.lastSaveTime);

        // Lets game time pass, so that the save made next records a time that can be told apart
        // from the initial 0.
        game.Host.StepSeconds(1f);
        Gamification.UpdatePopulation(5, willSave: true, skipEvent: true);

        Assert.True(Gamification.lastSaveTime > 0f);
        Assert.Equal(10, SaveFileFormat.Read(File.OpenRead(game.SavePath)).population);
        // The second call starts from 5, so only the first leaves zero and raises the visibility
        // event. That event comes in spite of skipEvent, which silences the population update.
        Assert.Equal([GameEventType.UpdateIconVisibilities], events);
        Assert.True(File.GetLastWriteTimeUtc(game.SavePath) >= written);
    }

    [Fact]
    public void HammerCharge_RunsSixtySeconds_IsNotExtended_AndCanBeActivatedAgainAfterItEnds()
    {
        var hammer = new SceneObject("HammerCharge");
        Gamification.hammerCharge = hammer;
        var events = game.RecordGameEvents();

        Gamification.UnlockPower(Power.HammerCharge);
        var expiry = Gamification.activePowers[Power.HammerCharge];
        game.Host.StepSeconds(30f);
        // Shown again by hand to prove that a second unlock still hides the object, even though it
        // neither extends the running power nor raises another event.
        hammer.SetActive(true);
        Gamification.UnlockPower(Power.HammerCharge);

        Assert.False(hammer.ActiveSelf);
        Assert.Equal(expiry, Gamification.activePowers[Power.HammerCharge]);
        // Holds only if the save dates from the first activation: a save made by the second
        // unlock, 30 seconds later, would leave a difference of about 30.
        Assert.Equal(60f, expiry - Gamification.lastSaveTime, 3);

        // The clock is now 59 seconds past activation and the power must still be there; the next
        // 1.1 seconds carry it over the limit.
        game.Host.StepSeconds(29f);
        Gamification.UpdatePowerTimes();
        Assert.True(Gamification.DoesHavePower(Power.HammerCharge));
        game.Host.StepSeconds(1.1f);
        Gamification.UpdatePowerTimes();
        // Called a second time to show that the expiry is announced once, as the list of events
        // below confirms.
        Gamification.UpdatePowerTimes();
        Assert.False(Gamification.DoesHavePower(Power.HammerCharge));

        Gamification.UnlockPower(Power.HammerCharge);
        Assert.True(Gamification.DoesHavePower(Power.HammerCharge));
        Assert.Equal(
            [GameEventType.HammerChargePowerActivated, GameEventType.HammerChargePowerExpired, GameEventType.HammerChargePowerActivated],
            events);
    }

    [Fact]
    public void UpdatePowerTimes_ReportsAnUncollectedBonusOnceItsTimeHasCome()
    {
        var events = game.RecordGameEvents();
        Gamification.bonusCollectExpireTime = 2f;
        // The bonus still has two seconds, so this call must raise nothing; the single event
        // expected below comes from the later one.
        Gamification.UpdatePowerTimes();
        game.Host.StepSeconds(2.05f);
        Gamification.UpdatePowerTimes();

        Assert.Equal([GameEventType.HammerChargeCollectExpired], events);
    }

    [Fact]
    public void BonusOrder_HoldsOneHammerChargeInEveryGroupOfFour_AndTakingAnObjectRotatesIt()
    {
        Assert.Equal(48, Gamification.bonusOrder.Count);
        for (var group = 0; group < 12; group++)
        {
            // In the order 1 stands for the hammer charge and 0 for the chest, so a sum of 1 means
            // exactly one hammer charge among four.
            Assert.Equal(1, Gamification.bonusOrder.Skip(group * 4).Take(4).Sum());
        }
        var chest = new SceneObject("TreasureChest");
        var hammer = new SceneObject("HammerCharge");
        Gamification.treasureChest = chest;
        Gamification.hammerCharge = hammer;
        var first = Gamification.bonusOrder[0];
        // A copy is needed because reading bonusObject changes the list itself.
        var original = Gamification.bonusOrder.ToList();

        // Reading this property has effects: it hides both objects and moves the first entry of
        // the order to the end, so two reads in a row use two entries.
        var taken = Gamification.bonusObject;

        Assert.Same(first == 1 ? hammer : chest, taken);
        Assert.False(chest.ActiveSelf);
        Assert.False(hammer.ActiveSelf);
        Assert.Equal(original.Skip(1).Append(first), Gamification.bonusOrder);
        Assert.Null(Gamification.activeBonusObject);
        hammer.SetActive(true);
        Assert.Same(hammer, Gamification.activeBonusObject);
        chest.SetActive(true);
        // With both objects visible, the chest is the one reported.
        Assert.Same(chest, Gamification.activeBonusObject);
    }

    [Fact]
    public void CanShowBonus_WaitsForTheDelays_AndIsBlockedByAVisibleBonusOrTheRunningPower()
    {
        SceneObject chest = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            new SceneObject("Camera", scene).AddComponent<Camera>();
            chest = new SceneObject("TreasureChest", scene);
            // The camera and the collider let the game work out whether the chest is in view, on
            // which the checks below depend.
            chest.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        });
        Gamification.treasureChest = chest;
        chest.SetActive(false);

        // The first bonus has to wait after the start: not yet at 50 seconds, allowed at 61.
        game.Host.StepSeconds(50f);
        Assert.False(Gamification.canShowBonus);
        game.Host.StepSeconds(11f);
        Assert.True(Gamification.canShowBonus);

        chest.SetActive(true);
        Assert.False(Gamification.canShowBonus);
        // Still active but far outside the camera's view, the chest no longer blocks the next
        // bonus.
        chest.Transform.Position = new Vector3(500f, 0f, 0f);
        Assert.True(Gamification.canShowBonus);

        // Starts a new wait, which is over after 45.1 seconds.
        Gamification.RefreshBonusShowTime();
        Assert.False(Gamification.canShowBonus);
        game.Host.StepSeconds(45.1f);
        Assert.True(Gamification.canShowBonus);

        Gamification.UnlockPower(Power.HammerCharge);
        Assert.False(Gamification.canShowBonus);
    }

    [Theory]
    [InlineData(null, "Map-01")]
    [InlineData(1, "Map-01")]
    [InlineData(7, "Map-07")]
    [InlineData(12, "Map-12")]
    [InlineData(123, "Map-123")]
    public void LoadMap_OpensTheStoredMapWithAtLeastTwoDigits(int? currentMap, string scene)
    {
        game.MapNames.Add(scene);
        // The null row stores nothing, so it checks that a missing preference opens map 1.
        if (currentMap is { } map)
        {
            Preferences.SetInt("CurrentMap", map);
        }

        Gamification.LoadMap();

        Assert.Equal(scene, Gamification.sceneName);
    }

    // A map refused by its check is not offered by the catalog, just like one that is not there.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(99, 2)]
    [InlineData(int.MaxValue, 2)]
    public void LoadMap_OfAMapThatCannotBePlayed_OpensTheHighestPlayableOneBelow_AndStoresIt(int stored, int opened)
    {
        // Only maps 1 and 2 exist here. Stored numbers above 2 fall back to 2, and 0 or a negative
        // number, with nothing playable below, goes up to 1.
        game.MapNames.UnionWith(["Map-01", "Map-02"]);
        Preferences.SetInt("CurrentMap", stored);

        Gamification.LoadMap();

        Assert.Equal(Gamification.MapSceneName(opened), Gamification.sceneName);
        // The map that was opened replaces the stored number, so the next load finds a playable
        // map. Assert.Single also requires this to be the only line logged.
        Assert.Equal(opened, Preferences.GetInt("CurrentMap"));
        Assert.Contains($"stored map {stored} cannot be played", Assert.Single(game.LogLines), StringComparison.Ordinal);
    }

    [Fact]
    public void LoadNextMap_AdvancesTheStoredMap_ButNotPastTheLastOne()
    {
        game.MapNames.UnionWith(["Map-01", "Map-02"]);
        // Nothing is stored yet, which counts as being on map 1, so the next map is 2.
        Gamification.LoadNextMap();
        Assert.Equal("Map-02", Gamification.sceneName);
        Assert.Equal(2, Preferences.GetInt("CurrentMap"));

        game.Host.StepFrames(1);
        // There is no Map-03, so the stored number has to stay at 2; a log line reports the end of
        // the maps.
        Gamification.LoadNextMap();
        game.Host.StepFrames(1);

        Assert.Equal("Map-02", Gamification.sceneName);
        Assert.Equal(2, Preferences.GetInt("CurrentMap"));
        Assert.Contains(game.LogLines, l => l.Contains("no map after", StringComparison.Ordinal));
    }

    [Fact]
    public void OldNameTable_PairsEveryRenamedHouse_AndKnowsNoOtherName()
    {
        for (var i = 1; i <= 9; i++)
        {
            var newName = $"StaticResource-21081602491104{i}-HouseSettlement";
            // The old name is the new one with its number added, so the house ending in 1 gets "
            // (1)". The lookup works in this direction only, and an old name or any other gives an
            // empty string.
            Assert.Equal($"{newName} ({i})", Gamification.GetOldInteractableName(newName));
        }
        Assert.Equal(string.Empty, Gamification.GetOldInteractableName("StaticResource-210816024911041-HouseSettlement (1)"));
        Assert.Equal(string.Empty, Gamification.GetOldInteractableName("Stone-210816024911003"));
    }

    [Fact]
    public void IsOnHorse_RaisesVisibilityOnlyOnAChange()
    {
        var events = game.RecordGameEvents();
        // The flag starts as false, so this assignment changes nothing. Of the four, only the
        // second and the last are changes, which makes two events.
        Gamification.isOnHorse = false;
        Gamification.isOnHorse = true;
        Gamification.isOnHorse = true;
        Gamification.isOnHorse = false;
        Assert.Equal([GameEventType.UpdateIconVisibilities, GameEventType.UpdateIconVisibilities], events);
    }

    [Fact]
    public void DerivedValues_FollowTheSaveTree()
    {
        Assert.Equal(1, Gamification.characterRank);
        Gamification.gameData.sections["A"] = new SectionData { state = ItemState.Unlocked };
        Gamification.gameData.sections["B"] = new SectionData { state = ItemState.Locked };
        Gamification.gameData.sections["C"] = new SectionData { state = ItemState.Unlocked };
        Gamification.gameData.level = 4;
        Gamification.gameData.population = 90;
        Gamification.gameData.character!.speedIndex = 1;

        // Two of three sections are unlocked and the rank is 2, while it was 1 before any were
        // added: locked sections do not count, and the rank does not begin at zero.
        Assert.Equal(2, Gamification.characterRank);
        Assert.Equal(60, Gamification.treasureChestEarning);
        Assert.Equal(1.1f, Gamification.characterSpeedMultiplier, 5);
        // Level and population must both be met, and equal values are enough. The two requirements
        // that follow each miss on one of them by one.
        Assert.True(Gamification.DoesUnlockRequirementsMatch(new UnlockRequirement(4, 90)));
        Assert.False(Gamification.DoesUnlockRequirementsMatch(new UnlockRequirement(5, 0)));
        Assert.False(Gamification.DoesUnlockRequirementsMatch(new UnlockRequirement(1, 91)));
    }

    [Fact]
    public void LevelProgress_AndTheHowToHint_FollowTheCollectedStones()
    {
        Gamification.UpdateValue(WalletItem.Stone, 29, false);
        Assert.False(Gamification.showLevelHowTo);
        Gamification.UpdateValue(WalletItem.Stone, 21, false);
        // The gains add up to 50 of the 200 stones that level 1 needs, hence a quarter. The hint
        // was still off at 29, and the stored preference turns it off for good below.
        Assert.Equal(0.25f, Gamification.levelProgress, 5);
        Assert.True(Gamification.showLevelHowTo);
        Preferences.SetInt("DidShowLevelHTP", 1);
        Assert.False(Gamification.showLevelHowTo);
    }

    [Fact]
    public void LogEarning_AddsTheValueWhenItsDelayHasPassed()
    {
        Behaviour host = null!;
        game.Runtime.LoadScene("Map-01", scene => host = new SceneObject("Display", scene).AddComponent<RoutineHost>());
        // LogEarning only describes the work; a component has to run it as a routine before the
        // delay counts down and the wheat is added.
        host.StartRoutine(Gamification.LogEarning(WalletItem.Wheat, 5, 0.25f));

        game.Host.StepSeconds(0.2f);
        Assert.Equal(0, Gamification.GetValue(WalletItem.Wheat));
        game.Host.StepSeconds(0.1f);
        Assert.Equal(5, Gamification.GetValue(WalletItem.Wheat));
    }

    [Fact]
    public void Init_RunsOnce_AndCreatesTheTenChannels()
    {
        var wallet = Gamification.walletEvent;
        // The constructor of EconomyGame has already called Init. A second call must keep the
        // channels, because new ones would cut off everything subscribed to the first.
        Gamification.Init();
        Assert.Same(wallet, Gamification.walletEvent);
        Assert.All(
            new object[]
            {
                Gamification.walletEvent, Gamification.pickEvent, Gamification.tradeEvent, Gamification.animatedTradeEvent,
                Gamification.gameEvent, Gamification.upgradeEvent, Gamification.warehouseEvent, Gamification.collectionEvent,
                Gamification.colosseumEvent, Gamification.cameraSizeEvent,
            },
            Assert.NotNull);
    }

    /// <summary>
    /// Empty on purpose of the test: StartRoutine needs a component on a scene object, and this one
    /// adds no behaviour of its own.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
