/*
 * Covers the life of a bridge on the fixture map: its requirement sign, the offered box, the
 * paying with its visible pieces, and the completion that opens the next section. Tests set the
 * level and gold in the static Gamification state, call ActivateUnlockBox and Unlock as a visit
 * would, then step the headless host until the data reaches a state. Whatever is computed when the
 * map is built is tested by changing the data first and then calling Restart or building a second
 * WorldGame.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Content;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Game.World;

namespace Colonia.Game.Tests.World;

/// <summary>
/// The tests share static game state, and xUnit runs the tests of one collection one after another,
/// so they can't disturb each other's level or wallet.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BridgeTests : IDisposable
{
    private readonly WorldGame game = new();

    // These check the game's own Chinese texts, switched to after the map was built, as the settings do.
    public BridgeTests()
    {
        GameLanguage.Select(GameLanguage.Chinese);
        LocalText.RefreshAll(game.Scene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so a test that calls Restart must read it again instead of keeping a
    /// bridge from before.
    /// </summary>
    private Bridge Bridge => game.Tile<Bridge>(FixtureMap.BridgeName);

    [Fact]
    public void BelowTheRequirement_TheSignShowsOnlyTheLevel_AndTheBoxStaysHidden()
    {
        var bridge = Bridge;

        Assert.Same(bridge, game.Section("Section-02").bridge);
        Assert.True(bridge.requirements!.ActiveSelf);
        Assert.True(bridge.requirementLevelTxt!.SceneObject.ActiveSelf);
        Assert.Equal("等级3", bridge.requirementLevelTxt.Text);
        Assert.False(bridge.requirementPopulationTxt!.SceneObject.ActiveSelf);
        Assert.False(bridge.unlockBox!.ActiveSelf);
        Assert.Same(bridge, Gamification.groundUnlockerLib[bridge.unlockBox]);

        // Unlock is called directly here, past the hidden box, to show that the requirement also
        // holds in the state change itself.
        bridge.Unlock();
        Assert.Equal(ItemState.Locked, bridge.data.state);
    }

    [Fact]
    public void OnceTheLevelIsReached_TheDriverOffersItAgain_TheSignHides_AndTheBoxStaysWhenTheCharacterWalksAway()
    {
        var bridge = Bridge;
        Gamification.gameData.level = 3;

        // The scene driver offers the bridge again when the level is completed.
        Gamification.gameEvent.Raise(GameEventType.DidCompleteLevel);
        Assert.False(bridge.requirements!.ActiveSelf);
        Assert.True(bridge.unlockBox!.ActiveSelf);

        bridge.Unlock();
        Assert.Equal(ItemState.Unlocking, bridge.data.state);
        // Leaving takes the state back to Locked but keeps the box in view, unlike a plain tile,
        // whose box hides when it is withdrawn.
        bridge.DeactivateUnlockBox();
        Assert.Equal(ItemState.Locked, bridge.data.state);
        Assert.True(bridge.unlockBox.ActiveSelf);
        Assert.False(bridge.requirements.ActiveSelf);
    }

    [Fact]
    public void AnUnlockableBridge_OffersItsBoxOnTheCharactersTile_WhereTheCharacterCanStandInIt()
    {
        var bridge = Bridge;
        var before = game.Tile("Ground-260101120000001");

        bridge.ActivateUnlockBox(before);
        // Below the required level the offer is refused, so the box has not moved from its resting
        // place. The same call moves it once the level is 3.
        Assert.Equal(System.Numerics.Vector3.Zero, bridge.unlockBox!.Transform.LocalPosition);

        Gamification.gameData.level = 3;
        bridge.ActivateUnlockBox(before);

        Assert.True(bridge.unlockBox.ActiveSelf);
        // The bridge is centred at x = 12, the tile before it ends at x = 9.
        Assert.Equal(new System.Numerics.Vector3(9f - UnlockBoxSpot.SquareSize / 2f, 0f, 0f), bridge.unlockBox.Transform.Position);
    }

    [Fact]
    public void ThePopulationShows_WhenTheSectionAsksForOne()
    {
        var map = FixtureMap.Build();
        // A required level of 0 hides the level label, so the sign shows just the population.
        FixtureMap.Section(map, 1)["requirement"] = new JsonObject { ["level"] = 0, ["population"] = 40 };
        using var other = new WorldGame(map);

        var bridge = other.Tile<Bridge>(FixtureMap.BridgeName);

        Assert.True(bridge.requirementPopulationTxt!.SceneObject.ActiveSelf);
        Assert.Equal("40", bridge.requirementPopulationTxt.Text);
        Assert.False(bridge.requirementLevelTxt!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 100 and there are four pieces, so each stands for 25 gold and a started piece
    /// counts as whole. With 70 left, 30 is paid, 30 / 25 = 1.2, and two pieces show; with 75 left
    /// it is exactly one.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(99, 1)]
    [InlineData(75, 1)]
    [InlineData(70, 2)]
    [InlineData(26, 3)]
    [InlineData(1, 4)]
    public void ProgressPieces_ShowThePaidShareRoundedUp(int remaining, int pieces)
    {
        // Written to the data before the restart, because the pieces under test are those the
        // rebuilt bridge shows at its start, without any paying.
        Bridge.data.unlockCost = remaining;

        game.Restart();

        var bridge = Bridge;
        Assert.Equal(pieces, bridge.visibleStateCount);
        Assert.True(bridge.spendingStatesContainer!.ActiveSelf);
        Assert.Equal(pieces, bridge.spendingStates.Count(p => p!.ActiveSelf));
        // The count alone would accept gaps, so this also requires the visible pieces to be the
        // first ones in the list.
        Assert.All(bridge.spendingStates.Take(pieces), p => Assert.True(p!.ActiveSelf));
    }

    [Fact]
    public void Paying_LaysThePiecesOneByOne_AndBuzzesOnEveryPayingFrame()
    {
        Gamification.gameData.level = 3;
        WorldGame.SetGold(1000);
        var bridge = Bridge;
        bridge.ActivateUnlockBox(bridge);
        game.Vibration.Clear();

        bridge.Unlock();
        // At two gold a frame the cost lands exactly on 70, which the exact checks below rely on.
        game.Host.StepUntil(() => bridge.data.unlockCost <= 70, 2f);

        Assert.Equal(30, 100 - bridge.data.unlockCost);
        // The progress is the paid share of the full price, 30 / 100, not of what was left at the
        // start of this visit.
        Assert.Equal(0.3f, bridge.unlockProgress, 4);
        Assert.Equal(2, bridge.spendingStates.Count(p => p!.ActiveSelf));
        // Two gold a frame: one pulse for each of the fifteen paying frames.
        Assert.Equal(2, bridge.spendPerFrame);
        Assert.Equal(15, game.Vibration.Calls.Count);
        Assert.All(game.Vibration.Calls, c => Assert.Equal((5L, 10), (c.DurationMilliseconds, c.Amplitude)));
        Assert.Equal("70", bridge.unlockLabel!.Text);
    }

    [Fact]
    public void Completion_OpensTheSection_SendsGroundThenBridge_AndTheBuildingClipRaisesTheRank()
    {
        Gamification.gameData.level = 3;
        WorldGame.SetGold(1000);
        var bridge = Bridge;
        // The section is given a colosseum so that its opening has something to announce; the
        // event is expected once, as Reachable.
        var colosseum = new Colonia.Platform.Scenes.SceneObject("Colosseum").AddComponent<StructureResource>();
        game.Section("Section-02").colosseum = colosseum;
        var colosseumEvents = new List<ColosseumEventType>();
        Gamification.colosseumEvent.Subscribe(null, (type, _, _) => colosseumEvents.Add(type));
        var events = game.RecordGameEvents();
        Assert.Equal(1, Gamification.characterRank);
        Assert.NotEqual(ItemState.Unlocked, Gamification.gameData.sections["Section-02"].state);

        bridge.ActivateUnlockBox(bridge);
        bridge.Unlock();
        game.Host.StepUntil(() => bridge.data.state == ItemState.Unlocked, 3f);

        // The order matters: the bridge first reports as the ground it also is, then as a bridge.
        Assert.Equal(["Map-01:Unlock:Ground:" + FixtureMap.BridgeName + ":0", "Map-01:Unlock:Bridge:" + FixtureMap.BridgeName + ":0"], game.UnlockEvents);
        Assert.Equal(ItemState.Unlocked, Gamification.gameData.sections["Section-02"].state);
        // On disk at once: a crash right after the bridge is built must not lose the opened section.
        Assert.Equal(ItemState.Unlocked, SaveFile.Load(Gamification.gameDataPath).Data!.sections["Section-02"].state);
        // The rank value has already risen here, while the event that tells others about it waits
        // for the building clip. The two checks that DidUpdateRank is absent pin down that gap.
        Assert.Equal(2, Gamification.characterRank);
        Assert.Equal([ColosseumEventType.Reachable], colosseumEvents);
        Assert.False(bridge.locked!.ActiveSelf);
        Assert.False(bridge.spendingStatesContainer!.ActiveSelf);
        Assert.True(bridge.unlocking!.ActiveSelf);
        Assert.DoesNotContain(GameEventType.DidUpdateRank, events);

        game.Host.StepUntil(() => bridge.unlocked!.ActiveSelf, 3f);
        Assert.False(bridge.unlocking.ActiveSelf);
        Assert.DoesNotContain(GameEventType.DidUpdateRank, events);

        // The finished model appears first and the rank event follows within half a second,
        // exactly once.
        game.Host.StepSeconds(0.5f);
        Assert.Single(events, e => e == GameEventType.DidUpdateRank);
    }

    [Fact]
    public void ABuiltBridge_StartsFinished_WithoutItsSignOrBox()
    {
        Bridge.data.state = ItemState.Unlocked;

        game.Restart();

        var bridge = Bridge;
        Assert.True(bridge.unlocked!.ActiveSelf);
        Assert.False(bridge.locked!.ActiveSelf);
        Assert.False(bridge.requirements!.ActiveSelf);
        Assert.False(bridge.unlockBox!.ActiveSelf);
        Assert.False(bridge.spendingStatesContainer!.ActiveSelf);
    }

    [Fact]
    public void OtherClipEvents_AreIgnored()
    {
        var bridge = Bridge;

        bridge.AnimationEvent("HammerHit");
        // A full second is stepped so that a delayed reaction would show too, not just an
        // immediate one.
        game.Host.StepSeconds(1f);

        Assert.False(bridge.unlocked!.ActiveSelf);
        Assert.True(bridge.locked!.ActiveSelf);
    }
}
