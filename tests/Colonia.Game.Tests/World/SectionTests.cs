/*
 * Runs the game on the fixture map and checks how sections and tiles are tied to the records in
 * the saved state. Every test works on a WorldGame that has already loaded the map and run one
 * frame, so the records exist before the test body begins. Tests change a section, a tile or the
 * static Gamification state, call the section or step the host, then compare scene objects with
 * records. Because that state is static, the class belongs to the game state collection, whose
 * classes do not run in parallel with one another. The helpers at the end build the interactables
 * and stones that the tests hand to a section.
 */
using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Content;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class SectionTests : IDisposable
{
    /// <summary>
    /// The two names differ only in the trailing " (3)". The rename test puts the record under the
    /// first and registers an object carrying the second.
    /// </summary>
    private const string OldHouse = "StaticResource-210816024911043-HouseSettlement (3)";
    private const string NewHouse = "StaticResource-210816024911043-HouseSettlement";

    /// <summary>
    /// xUnit creates a new instance of the class per test, so this initializer gives each test its
    /// own data folder and a freshly started game.
    /// </summary>
    private readonly WorldGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FreshGame_CreatesTheRecords_DesignerUnlockingAndNoneStoredAsLocked()
    {
        var sections = Gamification.gameData.sections;

        Assert.Equal(ItemState.Unlocked, sections["Section-01"].state);
        Assert.Equal(ItemState.Locked, sections["Section-02"].state);
        Assert.Equal("Section-02", sections["Section-02"].ID);
        var first = sections["Section-01"].grounds;
        Assert.Equal(ItemState.Unlocked, first[FixtureMap.OpenTile].state);
        Assert.Equal(ItemState.Locked, first[FixtureMap.LockedTile].state);
        Assert.Equal(ItemState.Locked, first["Ground-260101120000003"].state);
        Assert.Equal(ItemState.Locked, sections["Section-02"].grounds["Ground-260101120000005"].state);
        Assert.Equal(ItemState.Locked, sections["Section-02"].grounds[FixtureMap.BridgeName].state);
        // The tile works on the very record the save holds.
        var tile = game.Tile(FixtureMap.LockedTile);
        // Identity is checked, not equal values: with a copy, a change made through the tile would
        // not reach the record that gets saved.
        Assert.Same(first[FixtureMap.LockedTile], tile.data);
        Assert.Equal(FixtureMap.LockedTile, tile.data.ID);
        Assert.Same(game.Section("Section-01"), tile.section);
        Assert.Same(sections["Section-01"], game.Section("Section-01").data);
    }

    [Fact]
    public void AGroundTaggedChildWithoutATile_IsLoggedAndSkipped()
    {
        var root = new SceneObject("Section-09", game.Scene);
        var container = new SceneObject("Grounds", root.Transform);
        _ = new SceneObject("Stray", container.Transform) { Tag = Tags.Ground };
        // Rock has no tile either, but its tag is not Ground, so it must not add a second "ground
        // : " line to the log.
        _ = new SceneObject("Rock", container.Transform) { Tag = Tags.Stone };
        var section = root.AddComponent<Section>();
        // The container has to be assigned before the frame is stepped, so that it is in place
        // when the section looks through its children.
        section.groundContainer = container.Transform;

        game.Host.StepFrames(1);

        Assert.Empty(section.grounds);
        Assert.NotNull(section.engine);
        Assert.Equal(["ground : Stray:SceneObject"], game.LogLines.Where(l => l.StartsWith("ground : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void StoredGame_TakesTheStoredRecords_IgnoringChangedDesignerCostsAndStates()
    {
        // These two lines change live records, which Restart saves. The three after them edit the
        // map JSON, which Load writes out again on the way back up. Save and map then disagree,
        // for example 250 against 999 for a cost, and the save must win.
        game.Tile(FixtureMap.LockedTile).data.unlockCost = 250;
        game.Section("Section-02").data.state = ItemState.Unlocked;
        FixtureMap.Tile(game.Map, 0, 2)["costs"]![0]!["value"] = 999;
        FixtureMap.Tile(game.Map, 0, 1)["state"] = "Locked";
        FixtureMap.Tile(game.Map, 0, 1)["costs"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["currency"] = "Gold", ["value"] = 10 });

        game.Restart();

        var tile = game.Tile(FixtureMap.LockedTile);
        Assert.Equal(250, tile.data.unlockCost);
        Assert.Equal("250", tile.unlockLabel!.Text);
        Assert.Equal(ItemState.Unlocked, game.Tile("Ground-260101120000001").data.state);
        Assert.Equal(ItemState.Unlocked, game.Section("Section-02").data.state);
        // The state was rebuilt from disk, so this shows that the tile is linked to the loaded
        // record again and does not merely hold equal values.
        Assert.Same(Gamification.gameData.sections["Section-01"].grounds[FixtureMap.LockedTile], tile.data);
    }

    [Fact]
    public void OldHouseName_MovesItsRecordToTheNewNameOnce_AndLogsIt()
    {
        var section = game.Section("Section-01");
        // Level 2 marks this record, so it can be told apart from one made afresh for the house.
        var saved = new SectionItemData { ID = OldHouse, level = 2, state = ItemState.Unlocked };
        section.data.interactables[OldHouse] = saved;
        var house = Interactable(NewHouse);

        var first = section.RegisterInteractable(house);
        // By the second call the old key is gone, so the record has to be found under the new
        // name. It must not be logged again, which the Single check below relies on.
        var second = section.RegisterInteractable(house);

        Assert.Same(saved, first);
        Assert.Same(saved, second);
        Assert.False(section.data.interactables.ContainsKey(OldHouse));
        Assert.Equal(2, first.level);
        Assert.Single(game.LogLines, l => l == "Requires name update : " + NewHouse + ":" + OldHouse);
    }

    [Fact]
    public void NewInteractable_EntersItsDesignerRecord_AStoredOneWins()
    {
        var section = game.Section("Section-01");
        var fresh = Interactable("Stone-260101120000100");
        var stored = Interactable("Stone-260101120000101");
        // This record is entered before registration under the object's own name, which is the key
        // a stored record is found by.
        var kept = new SectionItemData { ID = stored.Name, state = ItemState.Unlocked, level = 1 };
        section.data.interactables[stored.Name] = kept;

        // With nothing stored under its name, the interactable's own data object becomes the
        // record, and it ends up carrying the object's name and the section's name.
        Assert.Same(fresh.data, section.RegisterInteractable(fresh));
        Assert.Equal("Stone-260101120000100", fresh.data.ID);
        Assert.Equal("Section-01", fresh.data.sectionID);
        Assert.Same(kept, section.RegisterInteractable(stored));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("Requires name update", StringComparison.Ordinal));
    }

    [Fact]
    public void FourConsumedStones_GrowTheOldestBack_AtItsPlace_WithAnOpenRecord()
    {
        var section = game.Section("Section-01");
        // Regrown stones are copies of this template and keep its name, which is how Regrown tells
        // them from the consumed ones named "Stone".
        Gamification.resourcePrefabLib[WalletItem.Stone] = StoneTemplate();
        var parent = game.Tile(FixtureMap.OpenTile).Transform;
        var places = new[] { new Vector3(1f, 0.5f, 1f), new Vector3(2f, 0.5f, -1f), new Vector3(-2f, 0.5f, 2f), new Vector3(0f, 0.5f, -2f) };

        // Three consumed places are only remembered. The fourth makes the list one too long, so
        // the oldest, places[0], leaves it and gets a stone; three remain, with places[1] now at
        // the head.
        for (var i = 0; i < 3; i++)
        {
            section.DidConsumeResource(Stone(parent, places[i]));
        }
        Assert.Equal(3, section.availableResourcePlaces.Count);
        Assert.Empty(Regrown(parent));

        section.DidConsumeResource(Stone(parent, places[3]));

        var regrown = Assert.Single(Regrown(parent));
        Assert.True(Vector3.Distance(places[0], regrown.Transform.Position) < 1e-4f);
        // The template's record is Locked, so an Unlocked state here must have been set during
        // regrowth and not copied along.
        Assert.Equal(ItemState.Unlocked, regrown.GetComponent<Interactable>()!.data.state);
        Assert.Equal(3, section.availableResourcePlaces.Count);
        Assert.Equal(places[1], section.availableResourcePlaces[0].position);
    }

    /// <summary>
    /// The offset is the whole horizontal distance between the chest and the first stone's place.
    /// The cases show that 0.099 still counts as on the place and 0.3 does not; they do not pin the
    /// exact limit between them.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.099f, false)]
    [InlineData(0.3f, true)]
    public void ABonusObjectOnTheRegrowingPlace_IsHiddenAndItsTimerCleared(float offset, bool stays)
    {
        var section = game.Section("Section-01");
        Gamification.resourcePrefabLib[WalletItem.Stone] = StoneTemplate();
        var parent = game.Tile(FixtureMap.OpenTile).Transform;
        var chest = new SceneObject("TreasureChest", game.Scene);
        chest.Transform.Position = new Vector3(1f + offset, 0f, 1f);
        Gamification.treasureChest = chest;
        // The timer starts at a value other than zero so that clearing it can be seen.
        Gamification.bonusCollectExpireTime = 40f;

        // The stones stand at x = 1, 0, -1 and -2. The fourth call regrows the first, at x = 1,
        // the one place near the chest.
        for (var i = 0; i < 4; i++)
        {
            // The stone stood above the chest's height; only the horizontal distance counts.
            section.DidConsumeResource(Stone(parent, new Vector3(1f - i, 0.8f, 1f)));
        }

        Assert.Equal(stays, chest.ActiveSelf);
        Assert.Equal(stays ? 40f : 0f, Gamification.bonusCollectExpireTime);
    }

    [Fact]
    public void HeatMarkers_StandOnListedTilesOnly_ScaledByTheirCount_AndWakeShowsEveryBody()
    {
        var section = game.Section("Section-01");
        // The table is static, so the entry is taken out in the finally block even when the call
        // throws; otherwise later tests would see it.
        Config.heatGroundLib[FixtureMap.LockedTile] = 353;
        try
        {
            section.ShowHeatMarkers();
        }
        finally
        {
            Config.heatGroundLib.Remove(FixtureMap.LockedTile);
        }

        var marker = Assert.Single(section.Transform.Children, c => c.SceneObject.Name == "HeatMarker");
        Assert.Equal(Vector3.Zero, marker.LocalPosition);
        // Only the height follows the count: 353 / 389 * 10 is about 9.07, while the width stays
        // 1.
        Assert.Equal(353f / 389f * 10f, marker.LocalScale.Y, 5);
        Assert.Equal(1f, marker.LocalScale.X);

        // The locked tile's body is hidden at this point, so the check after WakeGrounds cannot
        // pass on bodies that were already showing.
        Assert.False(game.Tile(FixtureMap.LockedTile).body!.ActiveSelf);
        section.WakeGrounds();
        Assert.All(section.grounds, g => Assert.True(g.body!.ActiveSelf));
    }

    [Fact]
    public void ATileOpening_AsksTheSectionsWorkerPathsToRefresh()
    {
        var section = game.Section("Section-01");
        var path = new SceneObject("Path", game.Scene).AddComponent<Colonia.Game.Characters.PathFinder>();
        section.pathFinders.Add(path);
        WorldGame.SetGold(1000);
        var tile = game.Tile(FixtureMap.LockedTile);

        tile.Unlock();
        // The tile does not have to open within the Unlock call, so frames are run until its
        // record says so, for at most 3 seconds.
        game.Host.StepUntil(() => tile.data.state == ItemState.Unlocked, 3f);

        Assert.True(path.shallUpdate);
    }

    private Interactable Interactable(string name)
    {
        var obj = new SceneObject(name) { Tag = Tags.StaticResource };
        return obj.AddComponent<Interactable>();
    }

    private static StoneResource StoneTemplate()
    {
        var template = StonePrefab.Build(null, "StoneTemplate", Vector3.Zero, 0f);
        // The opposite of the state expected on a regrown stone, so the test can see that it was
        // changed.
        template.data.state = ItemState.Locked;
        return template;
    }

    private Transform Stone(Transform parent, Vector3 position)
    {
        var stone = new SceneObject("Stone", parent) { Tag = Tags.Stone };
        // Sets the world position after parenting, so the vectors in the tests are world
        // coordinates wherever the parent tile stands.
        stone.Transform.Position = position;
        return stone.Transform;
    }

    private static List<SceneObject> Regrown(Transform parent) =>
        [.. parent.Children.Select(c => c.SceneObject).Where(o => o.Name == "StoneTemplate")];
}
