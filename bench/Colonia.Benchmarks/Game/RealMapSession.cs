using Colonia.Game;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Runtime;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// A map run as the program runs it, nothing turned off: opened through the loader in a fresh data folder, with
/// the analytics file, the interval saves, the play-time record and the bonus pop-ups. With everything open,
/// every section, tile, building and worker of the map is unlocked in the save, which is then opened again, as
/// a player who has come far would find it; then the workers are given ten seconds to get going.
/// </summary>
public sealed class RealMapSession : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly ColoniaGame game;

    public RealMapSession(string map, bool everythingOpen)
    {
        Folder = Directory.CreateTempSubdirectory("colonia-bench-real-").FullName;
        var maps = Path.Combine(Folder, "maps");
        BenchMaps.Write(maps);
        DataFolder = Path.Combine(Folder, "data");
        Directory.CreateDirectory(DataFolder);
        game = ColoniaGame.Start(new GameOptions
        {
            DataFolder = DataFolder,
            RandomSeed = 7,
            RecordsInDataFolder = true,
            Scenes = [new MapSceneCatalog(maps)],
            WallClock = WallClock.Provider,
        });
        Runtime.Preferences.SetInt(MapLoader.CurrentMapKey, int.Parse(map[4..], System.Globalization.CultureInfo.InvariantCulture));
        Runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        Step(60);
        if (everythingOpen)
        {
            OpenEverything();
            Gamification.SaveData();
            Runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        }
        Step(600);
    }

    public GameRuntime Runtime => game.Runtime;

    public string Folder { get; }

    public string DataFolder { get; }

    public void Frame() => Runtime.Step(FrameTime);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Unlocks every record of the save: sections, tiles, bridges, buildings and workers.</summary>
    public static void OpenEverything()
    {
        foreach (var section in Gamification.gameData.sections.Values)
        {
            section.state = ItemState.Unlocked;
            foreach (var item in section.grounds.Values.Concat(section.interactables.Values))
            {
                item.state = ItemState.Unlocked;
                foreach (var worker in item.workers ?? [])
                {
                    worker.state = ItemState.Unlocked;
                }
            }
        }
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
