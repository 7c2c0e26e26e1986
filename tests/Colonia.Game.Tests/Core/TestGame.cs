using Colonia.Game.Content.Sounds;
using Colonia.Game.Services;
using Colonia.Platform.Audio;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// A fresh process as far as the game's static state goes: its own data folder, a wall clock the test moves,
/// in-memory analytics, vibration and sound. <see cref="Relaunch"/> starts a new process on the same folder.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 10, 12, 0, 0);

    private readonly List<string> logLines = [];
    private readonly int thread = Environment.CurrentManagedThreadId;
    private ColoniaGame? game;

    public TestGame(string version = "1.0.0")
    {
        Folder = Directory.CreateTempSubdirectory("colonia-game-").FullName;
        Log.Written += OnLog;
        Relaunch(version);
    }

    public string Folder { get; }

    public DateTime Now { get; set; } = Start;

    /// <summary>The wall clock of the next launch; none by default, as in every test that only steps frames.</summary>
    public TimeProvider? WallClock { get; set; }

    public GameRuntime Runtime { get; private set; } = null!;

    public HeadlessHost Host { get; private set; } = null!;

    public InMemoryAnalyticsService Analytics { get; private set; } = null!;

    public RecordingVibrationService Vibration { get; private set; } = null!;

    public RecordingSoundService Sound { get; private set; } = null!;

    /// <summary>The browser the game is handed, as the program hands it the system's.</summary>
    public RecordingUrlOpener Browser { get; private set; } = null!;

    public IReadOnlyList<string> LogLines => logLines;

    public IEnumerable<string> Warnings => logLines.Where(l => l.StartsWith("Warning:", StringComparison.Ordinal));

    public IEnumerable<string> EventIds => Analytics.Events.Select(e => e.EventId);

    /// <summary>Ends the process: quit, then forget every static value.</summary>
    public void Relaunch(string version = "1.0.0")
    {
        game?.Dispose();
        Analytics = new InMemoryAnalyticsService();
        Vibration = new RecordingVibrationService();
        Sound = new RecordingSoundService(SoundBank.Clips);
        Browser = new RecordingUrlOpener();
        game = ColoniaGame.Start(new GameOptions
        {
            DataFolder = Folder,
            Version = version,
            RandomSeed = 7,
            Scenes = [],
            Clock = () => Now,
            WallClock = WallClock,
            Analytics = Analytics,
            Vibration = Vibration,
            Sound = Sound,
            UrlOpener = Browser,
        });
        Runtime = game.Runtime;
        Host = new HeadlessHost(Runtime);
        logLines.Clear();
    }

    public void Advance(TimeSpan by) => Now += by;

    public void Dispose()
    {
        Log.Written -= OnLog;
        game?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    // The log is process-wide and tests run in parallel: keep only this test's lines.
    private void OnLog(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            logLines.Add($"{level}: {message}");
        }
    }
}
