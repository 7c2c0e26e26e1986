/*
 * Runs the Renamer component for one frame over tagged objects and compares the names it gives
 * them. The clock is a static delegate that the test replaces with one that advances at each
 * reading, so the expected stamps also reveal the order of the work.
 */
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class RenamerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-renamer-").FullName;
    private readonly GameRuntime runtime;
    private readonly HeadlessHost host;
    /// <summary>
    /// Taken when the test object is created, before the clock is replaced, so that Dispose can put
    /// it back for other tests.
    /// </summary>
    private readonly Func<DateTime> clock = Renamer.Clock;

    public RenamerTests()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder });
        host = new HeadlessHost(runtime);
    }

    public void Dispose()
    {
        Renamer.Clock = clock;
        runtime.Quit();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void FirstFrame_NamesTheTaggedObjects_TagByTag_ReadingTheClockForEachObject()
    {
        // A clock one second later at every reading shows the order of the pass and that each object gets its own stamp.
        var now = new DateTime(2026, 3, 4, 5, 6, 7);
        Renamer.Clock = () =>
        {
            var reading = now;
            now = now.AddSeconds(1);
            return reading;
        };
        // Kept in creation order, which here is also the order of the tags in the pass, so the
        // stamps rise down the list.
        var objects = new List<SceneObject>();
        runtime.LoadScene("Map-01", scene =>
        {
            foreach (var (name, tag) in new[]
            {
                ("Tile", Tags.Ground), ("WoodBridge", Tags.Ground), ("Rock", Tags.Stone), ("StoneStore", Tags.Store),
                ("Horse", Tags.Horse), ("HouseSettlement", Tags.StaticResource), ("StaticResource-260101000000001-Mill", Tags.StaticResource),
                ("Tree", "Untagged"),
            })
            {
                objects.Add(new SceneObject(name, scene) { Tag = tag });
            }
            new SceneObject("Renamer", scene).AddComponent<Renamer>();
        });

        host.StepFrames(1);

        // WoodBridge is read second, at 05:06:08, hence 260304050608. The last three digits count
        // within a tag: it is the second Ground object and gets 001, while Rock starts again at
        // 000. The mill already has a stamped name and keeps it, and the untagged tree is left
        // alone.
        Assert.Equal(
            [
                "Ground-260304050607000", "Bridge-260304050608001", "Stone-260304050609000", "Store-260304050610000-StoneStore",
                "Horse-260304050611000", "StaticResource-260304050612000-HouseSettlement", "StaticResource-260101000000001-Mill", "Tree",
            ],
            objects.Select(o => o.Name));
    }
}
