/*
 * Loads map scenes through MapSceneCatalog and checks both the scene tree that other game code
 * looks up by path and tag, and the map data behind it. Each test starts its own game in a
 * temporary folder with no scenes registered, so it must call AddSceneCatalog before it can load
 * or query a map. Two tests use the shipped maps; the third writes its own JSON files to show how
 * a faulty map is refused.
 */
using Colonia.Game.Characters;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Hosting;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Content;

// Building a map scene starts its driver, which starts the game's static state.
[Collection(GameStateCollection.Name)]
public sealed class MapSceneCatalogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-catalog-").FullName;
    private readonly string maps;
    private readonly ColoniaGame game;
    private readonly GameRuntime runtime;

    public MapSceneCatalogTests()
    {
        maps = Directory.CreateDirectory(Path.Combine(folder, "maps")).FullName;
        // Scenes is empty so that each test registers the catalog it wants to examine. The data
        // folder lies inside the temporary folder, so deleting that one folder clears everything.
        game = ColoniaGame.Start(new GameOptions { DataFolder = Path.Combine(folder, "data"), Scenes = [] });
        // Chosen before any scene is built, because a bridge sign test expects the Chinese level
        // text.
        GameLanguage.Select(GameLanguage.Chinese);
        runtime = game.Runtime;
    }

    public void Dispose()
    {
        // The game goes first, since its data folder lies inside the folder deleted next.
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Map01_BuildsTheSceneTreeTheWorldCodeReliesOn()
    {
        runtime.AddSceneCatalog(MapSceneCatalog.Shipped());

        runtime.LoadScene("Map-01");
        var scene = runtime.ActiveScene;

        var engine = scene.Find("GameCore/Engine")!.GetComponent<Engine>();
        Assert.NotNull(engine);
        // Single fails on a second main character as well as on none, and inactive ones are
        // counted too.
        var player = scene.FindObjectsOfType<Character>(includeInactive: true).Single(c => c.type == CharacterType.Main);
        Assert.Same(engine, player.engine);
        var sections = scene.FindObjectsWithTag(Tags.Section);
        Assert.Equal(["Section-01", "Section-02", "Section-03", "Section-04"], sections.Select(s => s.Name));
        var grounds = scene.FindObjectsWithTag(Tags.Ground);
        Assert.All(grounds, g =>
        {
            Assert.Equal(Layers.Ground, g.Layer);
            // The section is found two parents up, through the Grounds container; an extra level
            // between them would break that lookup.
            Assert.Equal(Tags.Section, g.Transform.Parent!.Parent!.SceneObject.Tag);
            var box = g.FindChild("UnlockGroundBox");
            Assert.Equal(Tags.UnlockGroundBox, box!.Tag);
            Assert.NotNull(box.FindChild("UnlockLabel")!.GetComponent<TextLabel>());
        });
        var first = sections[0].FindChild("Grounds")!.Transform.Children;
        Assert.Equal(25, first.Count);
        Assert.NotNull(scene.Find("CameraRig/Main Camera")!.GetComponent<Camera>());
        Assert.NotEmpty(scene.FindObjectsWithTag(Tags.Sea));
        Assert.Single(scene.FindObjectsWithTag(Tags.Dock));
    }

    [Fact]
    public void Map01_HasTheBriefsLayout_AndEachBridgeSignShowsItsRequirement()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;

        var first = map.Sections[0];
        // 9 unlocked and 16 locked tiles make up the 25 children that the scene test counts under
        // Grounds.
        Assert.Equal(9, first.Tiles.Count(t => t.State == ItemState.Unlocked));
        Assert.Equal(16, first.Tiles.Count(t => t.State == ItemState.Locked));
        Assert.Equal([(2, 10), (3, 40), (4, 100)], map.Sections.Skip(1).Select(s => (s.Requirement.Level, s.Requirement.Population)));
        Assert.Equal(150, map.Sections[1].Bridge!.Cost.Value);
        Assert.NotNull(map.Sections[3].Dock);

        runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        runtime.LoadScene("Map-01");
        // The path is put together from map data: index 2 is the third section, whose requirement
        // is level 3 and population 40, so the sign must show those two numbers.
        var sign = runtime.ActiveScene.Find(map.Sections[2].Name + "/Grounds/" + map.Sections[2].Bridge!.Name + "/Requirements")!;
        Assert.Equal("等级3", sign.FindChild("LevelTxt")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal("40", sign.FindChild("PopulationTxt")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void RefusedMap_IsNotOffered_AndItsFaultIsLoggedWithFileObjectAndField()
    {
        File.WriteAllText(Path.Combine(maps, "Map-01.json"), FixtureMap.Text());
        var broken = FixtureMap.Build();
        // One negative cost is the only difference from the valid Map-01 file, so the refusal can
        // come from nothing else.
        FixtureMap.Tile(broken, 0, 2)["costs"]![0]!["value"] = -3;
        File.WriteAllText(Path.Combine(maps, "Map-02.json"), broken.ToJsonString());
        var catalog = new MapSceneCatalog(maps, checkProgress: false);
        using var log = new LogRecorder();

        runtime.AddSceneCatalog(catalog);

        Assert.True(SceneManager.Exists("Map-01"));
        Assert.False(SceneManager.Exists("Map-02"));
        Assert.False(SceneManager.Exists("Map-03"));
        // Asked a second time on purpose: together with Assert.Single below, it shows that
        // repeated queries do not log the fault again.
        Assert.False(SceneManager.Exists("Map-02"));
        var logged = log.Lines.Where(l => l.Contains("Map-02", StringComparison.Ordinal)).ToList();

        var line = Assert.Single(logged);
        Assert.Contains($"Map-02.json: Section-01/{FixtureMap.LockedTile}: field 'costs[0].value'", line, StringComparison.Ordinal);
    }
}
