/*
 * Checks the map driver, the Engine component, from creation to quitting, through the static
 * Gamification state it changes and the calls that the scene's recording parts write down.
 * DriverScene.Load runs the creation steps at once; the first stepped frame then subscribes the
 * driver, collects the sections and takes over the camera. Tests of event handling therefore load,
 * step one frame, and often clear the recorded calls before they raise an event. Time moves only
 * as far as a test steps the host or advances the clock, so delays are checked from both sides of
 * their due moment.
 */
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Services;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Tarvo;
using Utilities = Colonia.Game.Core.Utilities;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// Gamification, Time, Config and TarvoBit are static, so these tests must not overlap with others
/// that use them. Test classes in the same xUnit collection run one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EngineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so this
    /// initializer gives every case its own game.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void StartUp_RunsInItsFixedOrder_CreationBeforeAnyFirstFrame_TheDriverFirst()
    {
        var steps = new List<string>();
        var economyReady = new List<bool>();
        // The observer has to be in place before the load, because the creation steps run inside
        // DriverScene.Load and would otherwise pass unseen.
        StartupTrace.Observer = step =>
        {
            steps.Add(step);
            // One sample is taken per step, so a position in this list is also a position in
            // steps. The isInited test comes first, which keeps the later two reads from running
            // until the economy is there.
            economyReady.Add(Gamification.isInited && Gamification.gameEvent is not null && File.Exists(Gamification.gameDataPath));
        };
        var scene = DriverScene.Load(game.Runtime, sections: [("Section-01", 0, 0)]);
        // Pointing the section at the same list puts its Start call in sequence with the driver's
        // own steps, so the first-frame check below can prove that the section starts last.
        scene.Sections["Section-01"].Calls = steps;

        Assert.Equal(
            ["FrameRate",
             "InitialVersion", "IntroValues", "InstallTime",
             "Notification", "SoundOn", "HapticFeedback", "Utilities",
             "Economy", "GameGuideLib", "HintFlags", "HeatGround", "Config",
             "BonusObjects", "EarningPerPiece", "ResourcePrefabs"],
            steps);
        // The economy, with its channels and its save file, exists from its own step on and not before.
        Assert.Equal(steps.IndexOf("Economy"), economyReady.IndexOf(true));
        // Economy is the ninth step, so this skips eight samples and requires the remaining eight
        // to be true: once ready, the economy stays ready through creation.
        Assert.DoesNotContain(false, economyReady.Skip(steps.IndexOf("Economy")));
        Assert.Equal(0, Time.VSyncCount);
        Assert.Equal(60, Time.TargetFrameRate);

        // Emptied so that the next comparison covers the first frame alone.
        steps.Clear();
        game.Host.StepFrames(1);
        Assert.Equal(["Subscribe", "Sections", "Camera", "GamePlayStarted", "Section-01.Start"], steps);
    }

    [Fact]
    public void Creation_HandsTheEconomyTheBonusObjectsYieldsAndTemplates_TheFirstTemplateOfAGoodWinning()
    {
        Resource first = null!;
        // The extra callback fills in the driver before its creation steps read these fields,
        // which is why the values set here are already in Gamification when Load returns.
        var scene = DriverScene.Load(game.Runtime, extra: (s, d) =>
        {
            first = new SceneObject("Stone-A", s).AddComponent(new Resource { type = WalletItem.Stone });
            var second = new SceneObject("Stone-B", s).AddComponent(new Resource { type = WalletItem.Stone });
            var wheat = new SceneObject("Wheat", s).AddComponent(new Resource { type = WalletItem.Wheat });
            // The null stands for an empty slot in the list, which must be passed over without
            // stopping the goods after it. Stone-A comes before Stone-B and so becomes the
            // template for stone.
            d.Engine.resourcePrefabs = [first, null, second, wheat];
            d.Engine.farmEarningMultiplier = 2;
        });

        Assert.Same(scene.Engine.treasureChest, Gamification.treasureChest);
        Assert.Same(scene.Engine.hammerCharge, Gamification.hammerCharge);
        // With the multiplier at 2 wheat yields 10; the second map leaves the multiplier alone and
        // wheat drops to 5, so yields are worked out again for each map and do not build up.
        Assert.Equal(10, Gamification.earningPerPiece[WalletItem.Wheat]);
        Assert.Equal(6, Gamification.earningPerPiece[WalletItem.Clay]);
        Assert.Equal(16, Gamification.earningPerPiece[WalletItem.Stone]);
        Assert.Same(first, Gamification.resourcePrefabLib[WalletItem.Stone]);

        // A later map keeps the first template of a good, and its own multiplier replaces the yields.
        DriverScene.Load(game.Runtime, name: "Map-02", extra: (s, d) =>
        {
            d.Engine.resourcePrefabs = [new SceneObject("Stone-C", s).AddComponent(new Resource { type = WalletItem.Stone })];
        });
        // The template library is static and outlives the map, so Stone-C finds the entry for
        // stone taken and is ignored.
        Assert.Same(first, Gamification.resourcePrefabLib[WalletItem.Stone]);
        Assert.Equal(5, Gamification.earningPerPiece[WalletItem.Wheat]);
    }

    [Fact]
    public void FirstFrame_CollectsSectionsInNameOrder_OneEntryPerName_AndTakesTheCameraSize()
    {
        // The names are out of order and Section-03 appears twice, so the three sorted entries
        // expected below prove both the sorting and the removal of the duplicate.
        var scene = DriverScene.Load(game.Runtime, sections: [("Section-03", 0, 0), ("Section-01", 0, 0), ("Section-03", 0, 0), ("Section-02", 0, 0)]);
        // Which twin is kept depends on the order in which the tag search returns them, so the
        // expected one is looked up the same way instead of being assumed from the creation order.
        var firstOfTwins = game.Runtime.ActiveScene.FindObjectsWithTag(Tags.Section).First(o => o.Name == "Section-03");

        game.Host.StepFrames(1);

        Assert.Equal(["Section-01", "Section-02", "Section-03"], scene.Engine.sections.Select(s => s.ID));
        Assert.Same(firstOfTwins.GetComponent<DriverScene.RecordingSection>(), scene.Engine.sections[2]);
        Assert.Same(scene.Camera, scene.Engine.mainCamera);
        Assert.Equal(12f, Config.defaultCameraSize);
        Assert.Equal(["GamePlayStarted"], game.EventIds);
        Assert.Null(game.Analytics.Events[0].Value);
    }

    [Fact]
    public void ACameraSizeEventEqualToTheCurrentSize_StartsNoZoom_AnotherZoomsThereSmoothlyAndStops()
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);

        // The first frame left the camera at 12, so this request is already met and must not set
        // resizeCamera.
        Gamification.cameraSizeEvent.Raise(12f);
        Assert.False(scene.Engine.resizeCamera);

        Gamification.cameraSizeEvent.Raise(16f);
        Assert.True(scene.Engine.resizeCamera);
        game.Host.StepFrames(6);
        // After six frames the size has to lie between the old 12 and the new 16, which rules out
        // both a jump to the target and a zoom that has not begun.
        Assert.InRange(scene.Camera.OrthographicSize, 12.5f, 15.5f);
        game.Host.StepUntil(() => !scene.Engine.resizeCamera, 10f, "the zoom");
        // Compared without a tolerance: the zoom must finish exactly on the requested size, not
        // merely close to it.
        Assert.Equal(16f, scene.Camera.OrthographicSize);
        Assert.Contains(game.LogLines, line => line.Contains("Camera zoom", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryFrame_KeepsSixtyFramesASecond_SavesWhenDirtyAfterFiveSeconds_AndCountsPlayTime()
    {
        DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        // Stands for other code changing the frame rate; the driver sets it back to 60 within the
        // next frame.
        Time.TargetFrameRate = 30;
        game.Host.StepFrames(1);
        Assert.Equal(60, Time.TargetFrameRate);

        Gamification.willAutoSave = true;
        // The save must not come early, so the flag is still up at 4.9 seconds; the recorded save
        // time then has to fall between 5 and 5.1.
        game.Host.StepUntil(() => Time.Seconds >= 4.9f, 10f);
        Assert.True(Gamification.willAutoSave);
        game.Host.StepUntil(() => !Gamification.willAutoSave, 0.5f, "the interval save");
        Assert.InRange(Gamification.lastSaveTime, 5f, 5.1f);

        game.Host.StepUntil(() => game.Runtime.Preferences.HasKey("Playtime"), 1.5f, "the play-time update");
        // The key first appears just after six seconds of play and holds whole seconds, while
        // Config.playTimeCheck keeps the fractional moment of the update.
        Assert.Equal(6, game.Runtime.Preferences.GetInt("Playtime"));
        Assert.InRange(Config.playTimeCheck, 6f, 6.05f);
    }

    [Fact]
    public void AFastForwardSavesNoMoreOftenThanTheWallClockAllows()
    {
        var wall = new ManualTimeProvider(DateTimeOffset.UnixEpoch, TimeZoneInfo.Utc);
        game.WallClock = wall;
        game.Relaunch();
        DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);

        // The second round shows that the wall-clock wait begins again after a save; with one
        // round, a limit that applied only once after launch would pass as well.
        for (var round = 1; round <= 2; round++)
        {
            // Thirty game seconds in no time on the wall: the save waits for the wall clock.
            Gamification.willAutoSave = true;
            // Gold grows by a different amount in each round, so the file written in the round
            // before cannot satisfy the comparison at the end of this one.
            Gamification.UpdateValue(WalletItem.Gold, round, false);
            game.Host.StepSeconds(30f);
            Assert.True(Gamification.willAutoSave);
            // Exactly the interval is enough: a wait that has just run out counts as over, and the
            // next frame saves.
            wall.Advance(TimeSpan.FromSeconds(Gamification.saveWallInterval));
            game.Host.StepFrames(1);
            Assert.False(Gamification.willAutoSave);
            Assert.Equal(Gamification.GetValue(WalletItem.Gold), SaveFile.Load(Gamification.gameDataPath).Data!.wallet[WalletItem.Gold]);
        }
    }

    /// <summary>
    /// Each row gives the complete list of calls in order, and an empty array means that no call
    /// may be made. The empty row for DidCompleteLevel holds because no bridge is ready in this
    /// scene; with a matching section the same event does offer one.
    /// </summary>
    public static TheoryData<GameEventType, string[]> DirectCalls => new()
    {
        { GameEventType.None, [] },
        { GameEventType.ShallCheckBridgeGuidance, [] },
        { GameEventType.ShowInsterstitial, [] },
        { GameEventType.HorseComeOff, ["Character.HorseEventHandler(HorseComeOff)"] },
        { GameEventType.HorseDelivery, ["Character.HorseEventHandler(HorseDelivery)"] },
        { GameEventType.PopulationUpdate, ["UI.UpdatePopulationLabel"] },
        { GameEventType.ShowHammerChargePopup, ["UI.AnimateReward(ShowHammerChargePopup, 0.5)"] },
        { GameEventType.ShowTreasureChestPopup, ["UI.AnimateReward(ShowTreasureChestPopup, 0.5)"] },
        { GameEventType.UpdateIconVisibilities, ["UI.UpdateIconVisibilities"] },
        { GameEventType.DidUpdateRank, ["Character.DidUpdateRank", "Rank.Show(DidUpdateRank)"] },
        { GameEventType.DidCompleteLevel, [] },
        { GameEventType.ShowHorseInfoPopup, ["UI.SwitchHorseHowTo(True)"] },
        { GameEventType.ForceShowIntroArrow, ["Guide.ForceSwitchIntroArrow(ForceShowIntroArrow)"] },
        { GameEventType.ForceHideIntroArrow, ["Guide.ForceSwitchIntroArrow(ForceHideIntroArrow)"] },
        { GameEventType.UpdateCharacterArmour, ["Character.UpdateHandler(UpdateCharacterArmour)"] },
        { GameEventType.UpdateCharacterCompanion, ["Character.UpdateHandler(UpdateCharacterCompanion)"] },
    };

    [Theory]
    [MemberData(nameof(DirectCalls))]
    public void GameEvents_TurnIntoCallsOnTheirComponents(GameEventType eventType, string[] calls)
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        scene.Calls.Clear();

        // No frame is stepped between the raise and the comparison, so the calls have to be made
        // inside Raise itself.
        Gamification.gameEvent.Raise(eventType);

        Assert.Equal(calls, scene.Calls);
    }

    [Theory]
    [InlineData(GameEventType.ShowPopulationMilestonePopup, "Milestone", 2f)]
    [InlineData(GameEventType.ShowBarnInfoPopup, "BarnInfo", 0.2f)]
    [InlineData(GameEventType.ShowHammerCharacterUpgradePopup, "CharacterUpgrade", 0.2f)]
    public void SomePopUpsOpenAfterADelay(GameEventType eventType, string popUp, float delay)
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        scene.Calls.Clear();
        // The delay is measured from this moment, because the first frame has already moved the
        // game clock on.
        var raisedAt = Time.Seconds;

        Gamification.gameEvent.Raise(eventType);
        Assert.Empty(scene.Calls);
        game.Host.StepUntil(() => scene.Calls.Count > 0, delay + 0.1f, popUp);

        // A recorded pop-up call ends in " at " and the game time in seconds, which is cut off and
        // parsed independently of the machine's culture. Single also fails the test if the pop-up
        // was opened twice.
        var shownAt = float.Parse(scene.Calls.Single().Split(" at ")[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith(popUp + ".Show", scene.Calls[0], StringComparison.Ordinal);
        // For the two-second milestone this accepts 1.98 to 2.05 seconds, leaving room for the
        // delay to end between two frames.
        Assert.InRange(shownAt - raisedAt, delay - 0.02f, delay + 0.05f);
    }

    [Fact]
    public void BonusAndPowerEvents_SwitchTheirObjects()
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        var hammers = scene.Character.hammers;

        // The character holds two hammers: the first is active in normal play and the second while
        // the power runs, so exactly one is active after either event.
        Gamification.gameEvent.Raise(GameEventType.HammerChargePowerActivated);
        Assert.Equal([false, true], hammers.Select(h => h!.ActiveSelf));
        Gamification.gameEvent.Raise(GameEventType.HammerChargePowerExpired);
        Assert.Equal([true, false], hammers.Select(h => h!.ActiveSelf));

        // Any value other than zero would do; the event has to clear it, and it has to hide the
        // hammer charge while leaving the treasure chest visible.
        Gamification.bonusCollectExpireTime = 30f;
        Gamification.gameEvent.Raise(GameEventType.HammerChargeCollectExpired);
        Assert.Equal(0f, Gamification.bonusCollectExpireTime);
        Assert.False(scene.Engine.hammerCharge!.ActiveSelf);
        Assert.True(scene.Engine.treasureChest!.ActiveSelf);

        Gamification.gameEvent.Raise(GameEventType.HideTreasureChest);
        Assert.False(scene.Engine.treasureChest.ActiveSelf);

        // Delivery also ends the ride. The flag is set by hand, so its fall to false can only come
        // from the driver's handling of the event.
        Gamification.isOnHorse = true;
        Gamification.gameEvent.Raise(GameEventType.HorseDelivery);
        Assert.False(Gamification.isOnHorse);
    }

    [Fact]
    public void APopulationUpdateThatMeetsARequirement_OffersThatSectionsBridgeAtOnce_WithItsIndex()
    {
        // Each section is given as name, required level and required population. At level 1 with
        // 25 people Section-02 and Section-04 qualify, while Section-03 fails on its level.
        var scene = DriverScene.Load(game.Runtime, sections: [("Section-01", 1, 0), ("Section-02", 1, 20), ("Section-03", 2, 20), ("Section-04", 1, 0)]);
        // Section-01 meets its requirement too, but being unlocked already it must get no offer.
        scene.Sections["Section-01"].data.state = ItemState.Unlocked;
        game.Host.StepFrames(1);
        scene.Calls.Clear();
        Gamification.gameData.level = 1;
        Gamification.gameData.population = 25;

        Gamification.gameEvent.Raise(GameEventType.PopulationUpdate);

        // The number passed to the guide is the position in the driver's sorted list of all
        // sections, not among those offered: Section-02 has 1 and Section-04 has 3.
        Assert.Equal(
            ["UI.UpdatePopulationLabel",
             "Section-02.Bridge.ActivateUnlockBox", "Guide.ShowBridgeGuidance(Section-02, 1)",
             "Section-04.Bridge.ActivateUnlockBox", "Guide.ShowBridgeGuidance(Section-04, 3)"],
            scene.Calls);

        scene.Calls.Clear();
        // Level 2 was all that Section-03 lacked. The check looks only for this new offer,
        // whatever else the event causes to be recorded.
        Gamification.gameData.level = 2;
        Gamification.gameEvent.Raise(GameEventType.DidCompleteLevel);
        Assert.Contains("Guide.ShowBridgeGuidance(Section-03, 2)", scene.Calls);
    }

    [Fact]
    public void GetGroundSection_ReturnsTheLastSectionOwningTheTile()
    {
        var scene = DriverScene.Load(game.Runtime, sections: [("Section-01", 0, 0), ("Section-02", 0, 0), ("Section-03", 0, 0)]);
        game.Host.StepFrames(1);
        var shared = new SceneObject("Ground-1").AddComponent<Colonia.Game.World.Ground>();
        var lonely = new SceneObject("Ground-2").AddComponent<Colonia.Game.World.Ground>();
        scene.Sections["Section-01"].grounds.Add(shared);
        // The tile now belongs to two sections, and Section-03 owns none, so the expected
        // Section-02 is the last owner and not simply the last section in the list.
        scene.Sections["Section-02"].grounds.Add(shared);

        Assert.Same(scene.Sections["Section-02"], scene.Engine.GetGroundSection(shared));
        Assert.Null(scene.Engine.GetGroundSection(lonely));
    }

    [Fact]
    public void ForcedCameraFollow_TakesTheCameraAndGivesItBack()
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        var colosseum = new SceneObject("CameraTarget").Transform;

        scene.Engine.ForceCameraFollow(colosseum, 0.5f);
        Assert.Same(colosseum, scene.Follow.characterTransform);
        Assert.Equal(0.5f, scene.Follow.smoothFactor);
        Assert.False(scene.Follow.resetSmoothFactor);

        // Releasing the camera points it back at the character and raises resetSmoothFactor, which
        // taking it had cleared. The smoothing value itself is not checked here.
        scene.Engine.StopForceCameraFollow();
        Assert.Same(scene.Character.Transform, scene.Follow.characterTransform);
        Assert.True(scene.Follow.resetSmoothFactor);
    }

    [Fact]
    public void WithAdsReady_RegainingFocusThreeTimes_ShowsTheOfflineEarningTwice()
    {
        TarvoBit.areAdsInitialized = true;
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);

        int Shown() => scene.Calls.Count(c => c.StartsWith("OfflineEarning.Show", StringComparison.Ordinal));
        for (var i = 0; i < 3; i++)
        {
            game.Runtime.NotifyFocus(false);
            game.Advance(TimeSpan.FromMinutes(10));
            game.Runtime.NotifyFocus(true);
            var before = Shown();
            // The offer comes two seconds after focus returns: nothing new at 1.9 seconds, and the
            // 0.2 seconds stepped next carry the clock past the due moment.
            game.Host.StepSeconds(1.9f);
            Assert.Equal(before, Shown());
            game.Host.StepSeconds(0.2f);
            // The expected totals over the three rounds are 1, 2 and 2.
            Assert.Equal(Math.Min(i + 1, 2), Shown());
        }

        Assert.Equal(2, scene.Calls.Count(c => c.StartsWith("OfflineEarning.Show", StringComparison.Ordinal)));
        // The counter counts attempts, not offers shown: the third attempt raises it to 3 and
        // shows nothing.
        Assert.Equal(3, scene.Engine.offlineEarningRetry);
    }

    [Fact]
    public void WithAdsNotReady_TheDriverTriesAfterTwoSecondsAndOnceMoreFiveSecondsLater_ThenGivesUp()
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        game.Runtime.NotifyFocus(false);
        game.Advance(TimeSpan.FromMinutes(10));
        game.Runtime.NotifyFocus(true);
        // Both tries are timed from here, the first about 2 seconds later and the second about 7.
        var regained = Time.Seconds;

        game.Host.StepUntil(() => scene.Engine.offlineEarningRetry == 1, 2.1f);
        Assert.InRange(Time.Seconds - regained, 1.98f, 2.05f);
        game.Host.StepUntil(() => scene.Engine.offlineEarningRetry == 2, 5.1f);
        Assert.InRange(Time.Seconds - regained, 6.98f, 7.05f);

        // Ads become ready only after the second try. The third attempt still runs within these
        // six seconds and raises the counter to 3, but it shows nothing and leaves no further call
        // scheduled.
        TarvoBit.areAdsInitialized = true;
        game.Host.StepSeconds(6f);
        Assert.Equal(3, scene.Engine.offlineEarningRetry);
        Assert.False(scene.Engine.IsInvoking(nameof(Engine.ShowOfflineEarning)));
        Assert.DoesNotContain(scene.Calls, c => c.StartsWith("OfflineEarning", StringComparison.Ordinal));
    }

    [Fact]
    public void FocusLoss_StoresTheStartTime_AndAShortAbsenceOffersNothing()
    {
        var scene = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);

        game.Runtime.NotifyFocus(false);
        Assert.Equal(Utilities.TimeInSeconds(), game.Runtime.Preferences.GetInt("OfflineEarningStartTime"));
        // An absence of 299 seconds is too short to count. The three seconds stepped afterwards go
        // past the two-second delay, so a counter of 0 means that no attempt was scheduled at all.
        game.Advance(TimeSpan.FromSeconds(299));
        game.Runtime.NotifyFocus(true);
        game.Host.StepSeconds(3f);

        Assert.Equal(0, scene.Engine.offlineEarningRetry);
    }

    [Fact]
    public void Quitting_StoresTheStartTime_AndSaves()
    {
        DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        Gamification.willAutoSave = true;
        // Moves the clock well away from launch, so a start time stored earlier could not pass for
        // the one written on quitting.
        game.Advance(TimeSpan.FromHours(1));

        game.Runtime.Quit();

        Assert.False(Gamification.willAutoSave);
        // Reads the value through a new store opened on the file, which proves that quitting wrote
        // the preferences to disk and did not only change them in memory.
        Assert.Equal(Utilities.TimeInSeconds(), new Colonia.Platform.Storage.PreferenceStore(
            Path.Combine(game.Folder, Colonia.Platform.Storage.PreferenceStore.FileName)).GetInt("OfflineEarningStartTime"));
    }

    [Fact]
    public void AMapLoad_BringsAFreshDriver_AndOnlyItHearsGameEvents()
    {
        TarvoBit.areAdsInitialized = true;
        var first = DriverScene.Load(game.Runtime);
        game.Host.StepFrames(1);
        // Set by hand on the first driver, so the 0 found on the second one shows that the count
        // belongs to the driver and does not carry over to the next map.
        first.Engine.offlineEarningRetry = 2;

        var second = DriverScene.Load(game.Runtime, name: "Map-02");
        game.Host.StepFrames(1);
        Gamification.gameEvent.Raise(GameEventType.UpdateIconVisibilities);

        Assert.DoesNotContain("UI.UpdateIconVisibilities", first.Calls);
        Assert.Equal(["UI.UpdateIconVisibilities"], second.Calls.Where(c => c == "UI.UpdateIconVisibilities"));
        Assert.Equal(0, second.Engine.offlineEarningRetry);
        Assert.Equal(2, game.EventIds.Count(id => id == "GamePlayStarted"));
    }
}
