using System.Text.Json.Nodes;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Game.Tests.Content;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.World;

/// <summary>
/// A game process on its own data folder with a map file of the test's choosing (the content fixture map by
/// default) shipped as Map-01: the scene is built by the real prefabs, its driver starts the game state, and
/// its first frame is run. Analytics and vibration stay in memory. <see cref="Restart"/> quits and starts again
/// on the same folder, as the player reopening the game.
/// </summary>
internal sealed class WorldGame : IDisposable
{
    public const string MapName = "Map-01";

    private readonly List<string> log = [];
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly string maps;
    private ColoniaGame game;

    public WorldGame(JsonObject? map = null, bool load = true)
    {
        Folder = Directory.CreateTempSubdirectory("colonia-world-").FullName;
        maps = Directory.CreateDirectory(Path.Combine(Folder, "maps")).FullName;
        Map = map ?? FixtureMap.Build();
        Log.Written += OnLog;
        game = Start();
        if (load)
        {
            Load();
        }
    }

    public string Folder { get; }

    public JsonObject Map { get; }

    public GameRuntime Runtime => game.Runtime;

    public HeadlessHost Host { get; private set; } = null!;

    public IReadOnlyList<string> LogLines => log;

    public InMemoryAnalyticsService Analytics { get; } = new();

    public RecordingVibrationService Vibration { get; } = new();

    /// <summary>The unlock events sent so far, in order.</summary>
    public List<string> UnlockEvents => [.. Analytics.Events.Select(e => e.EventId).Where(id => id.Contains(":Unlock:", StringComparison.Ordinal))];

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Writes the map file, builds its scene and runs the first frame.</summary>
    public void Load()
    {
        File.WriteAllText(Path.Combine(maps, MapName + ".json"), Map.ToJsonString());
        Runtime.AddSceneCatalog(new MapSceneCatalog(maps, checkProgress: false));
        Runtime.LoadScene(MapName);
        Host.StepFrames(1);
    }

    /// <summary>Saves, quits and starts a new process on the same folder with the map as it now stands.</summary>
    public void Restart()
    {
        Gamification.SaveData();
        game.Dispose();
        log.Clear();
        game = Start();
        Load();
    }

    public Section Section(string name) => Scene.Find(name)!.GetComponent<Section>()!;

    public T Tile<T>(string name) where T : Ground =>
        Scene.FindObjectsOfType<T>(includeInactive: true).Single(g => g.Name == name);

    public Ground Tile(string name) => Tile<Ground>(name);

    /// <summary>Gold in the wallet, without a wallet event.</summary>
    public static void SetGold(int value) => Gamification.SetValue(WalletItem.Gold, value, true);

    public List<GameEventType> RecordGameEvents()
    {
        var events = new List<GameEventType>();
        Gamification.gameEvent.Subscribe(null, events.Add);
        return events;
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    // The map file is written by Load, so the catalog that reads it is added there.
    private ColoniaGame Start()
    {
        var started = ColoniaGame.Start(new GameOptions
        {
            DataFolder = Path.Combine(Folder, "data"),
            RandomSeed = 5,
            Scenes = [],
            Analytics = Analytics,
            Vibration = Vibration,
        });
        Host = new HeadlessHost(started.Runtime);
        return started;
    }

    public static void ResetStatics() => GameState.ResetAll();

    // The log is process-wide and tests run in parallel: keep only this test's lines.
    private void OnLog(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            log.Add(message);
        }
    }
}
