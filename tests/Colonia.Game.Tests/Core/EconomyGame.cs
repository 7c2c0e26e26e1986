using Colonia.Game.Core;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// A fresh process for the economy state: its own data folder and runtime, the statics reset, a log listener,
/// and map scenes that exist by name. <see cref="Restart"/> starts the economy again on the same folder.
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    private readonly List<string> log = [];
    private readonly MapCatalog maps = new();
    private readonly int thread = Environment.CurrentManagedThreadId;
    private ColoniaGame game;

    public EconomyGame(bool start = true, string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("colonia-economy-").FullName;
        Log.Written += OnLog;
        game = Start();
        if (start)
        {
            Gamification.Init();
        }
    }

    public string Folder { get; }

    public GameRuntime Runtime => game.Runtime;

    public HeadlessHost Host { get; private set; } = null!;

    public IReadOnlyList<string> LogLines => log;

    public HashSet<string> MapNames => maps.Names;

    public string SavePath => Gamification.gameDataPath;

    /// <summary>A new process on the same data folder: new runtime, statics reset, economy initialised.</summary>
    public void Restart()
    {
        game.Dispose();
        game = Start();
        log.Clear();
        Gamification.Init();
    }

    /// <summary>Every game event raised from now on, in order.</summary>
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

    private ColoniaGame Start()
    {
        var started = ColoniaGame.Start(new GameOptions { DataFolder = Folder, RandomSeed = 3, Scenes = [maps] });
        Host = new HeadlessHost(started.Runtime);
        return started;
    }

    private void OnLog(LogLevel level, string message)
    {
        // The log is process-wide; tests of other collections may be writing to it at the same time.
        if (Environment.CurrentManagedThreadId == thread)
        {
            log.Add($"{level}: {message}");
        }
    }

    private sealed class MapCatalog : ISceneCatalog
    {
        public HashSet<string> Names { get; } = [];

        public bool Contains(string name) => Names.Contains(name);

        public void Build(Scene scene)
        {
        }
    }
}
