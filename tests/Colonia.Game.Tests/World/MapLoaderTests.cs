/*
 * Tests how the loader scene picks a map from the stored map number and how the game moves on to
 * the next one. A test may first write the number to Preferences, then loads the loader scene and
 * checks the active scene's name and the number kept. The constructor starts a whole game on its
 * own temporary folder, with the shipped maps and a few empty named scenes to load. xUnit creates
 * the class anew for each case, so no stored number carries over.
 */
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class MapLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-loader-").FullName;
    private readonly ColoniaGame game;
    private readonly GameRuntime runtime;
    private readonly HeadlessHost host;

    public MapLoaderTests()
    {
        game = ColoniaGame.Start(new GameOptions
        {
            DataFolder = folder,
            Scenes = [MapSceneCatalog.Shipped(), new NamedScenes("Map-07", "Map-12", "Map-100")],
        });
        runtime = game.Runtime;
        host = new HeadlessHost(runtime);
    }

    public void Dispose()
    {
        // The game is disposed before its data folder is deleted, so that it no longer uses the
        // files in it.
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ANewInstall_StoresMapOne_AndOpensMap01()
    {
        runtime.LoadScene(MapSceneCatalog.LoaderSceneName);

        Assert.Equal(1, Preferences.GetInt(MapLoader.CurrentMapKey));
        Assert.Equal("Map-01", runtime.ActiveScene.Name);
        Assert.NotNull(runtime.ActiveScene.Find("Section-01"));
    }

    [Fact]
    public void Map01_StartsWithItsOpenTiles_PricedLockedTiles_AndSignedBridges()
    {
        runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        host.StepSeconds(1f);

        var scene = runtime.ActiveScene;
        var sections = scene.FindObjectsOfType<Section>();
        Assert.Equal(4, sections.Count);
        // Each child of a ground container must have become a tile of its section; a child that
        // was skipped would make the sums differ.
        Assert.Equal(sections.Sum(s => s.groundContainer!.ChildCount), sections.Sum(s => s.grounds.Count));
        Assert.Equal(25, Gamification.gameData.sections["Section-01"].grounds.Count);
        var first = sections.Single(s => s.Name == "Section-01");
        Assert.All(first.grounds, g =>
        {
            Assert.Equal(g.data.state == ItemState.Unlocked, g.body!.ActiveSelf);
            // In the first section a tile has at least two neighbours, so none hangs on by a
            // single edge, and four is the limit for a square.
            Assert.True(g.neighbourGrounds.Count is >= 2 and <= 4);
            if (g.data.state == ItemState.Locked)
            {
                Assert.Equal(g.data.unlockCost.ToString(System.Globalization.CultureInfo.InvariantCulture), g.unlockLabel!.Text);
            }
        });
        Assert.All(sections.Where(s => s.Name != "Section-01"), s =>
        {
            Assert.NotNull(s.bridge);
            Assert.True(s.bridge!.requirements!.ActiveSelf);
            Assert.False(s.bridge.unlockBox!.ActiveSelf);
        });
    }

    /// <summary>
    /// The number is padded to two digits but not cut: 7 gives "07" and 100 stays "100".
    /// </summary>
    [Theory]
    [InlineData(7, "Map-07")]
    [InlineData(12, "Map-12")]
    [InlineData(100, "Map-100")]
    public void TheStoredMap_IsOpenedWithAtLeastTwoDigits(int map, string scene)
    {
        Preferences.SetInt(MapLoader.CurrentMapKey, map);

        runtime.LoadScene(MapSceneCatalog.LoaderSceneName);

        Assert.Equal(scene, runtime.ActiveScene.Name);
        // Opening a map must leave the stored number as it was.
        Assert.Equal(map, Preferences.GetInt(MapLoader.CurrentMapKey));
    }

    [Fact]
    public void PastTheLastShippedMap_ThePlayerStaysOnIt_AndTheStoredMapIsKept()
    {
        Preferences.SetInt(MapLoader.CurrentMapKey, 2);
        runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        host.StepFrames(1);
        // A precondition of the test: it needs a catalogue that ends at Map-02. If a third map is
        // shipped, the stored number above has to move with it.
        Assert.False(SceneManager.Exists("Map-03"));

        Gamification.LoadNextMap();
        // The active scene is read only after one more frame, which gives the requested change
        // time to happen.
        host.StepFrames(1);

        Assert.Equal("Map-02", runtime.ActiveScene.Name);
        Assert.Equal(2, Preferences.GetInt(MapLoader.CurrentMapKey));
    }

    [Fact]
    public void FromMap01_TheNextMapIsMap02()
    {
        runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        host.StepFrames(1);

        Gamification.LoadNextMap();
        host.StepFrames(1);

        Assert.Equal("Map-02", runtime.ActiveScene.Name);
        Assert.Equal(2, Preferences.GetInt(MapLoader.CurrentMapKey));
    }

    /// <summary>
    /// Stands for maps that can be opened but have no content. Build leaves the scene empty, which
    /// is enough for tests that read just its name.
    /// </summary>
    private sealed class NamedScenes(params string[] names) : ISceneCatalog
    {
        public bool Contains(string name) => names.Contains(name);

        public void Build(Scene scene)
        {
        }
    }
}
