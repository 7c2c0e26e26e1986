using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Tarvo;
using Utilities = Colonia.Game.Core.Utilities;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// A fresh process as far as the game's static state goes: its own data folder, a wall clock the test moves,
/// in-memory analytics and vibration. <see cref="Relaunch"/> starts a new process on the same folder.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 10, 12, 0, 0);

    private readonly List<string> logLines = [];
    private readonly int thread = Environment.CurrentManagedThreadId;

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

    public IReadOnlyList<string> LogLines => logLines;

    public IEnumerable<string> Warnings => logLines.Where(l => l.StartsWith("Warning:", StringComparison.Ordinal));

    public IEnumerable<string> EventIds => Analytics.Events.Select(e => e.EventId);

    /// <summary>Ends the process: quit, then forget every static value.</summary>
    public void Relaunch(string version = "1.0.0")
    {
        Runtime?.Quit();
        ResetStatics();
        Utilities.LocalNow = () => Now;
        Analytics = new InMemoryAnalyticsService();
        Vibration = new RecordingVibrationService();
        GameServices.Analytics = Analytics;
        GameServices.Vibration = Vibration;
        Runtime = new GameRuntime(new RuntimeOptions { DataFolder = Folder, Version = version, RandomSeed = 7, WallClock = WallClock });
        Host = new HeadlessHost(Runtime);
        logLines.Clear();
    }

    public void Advance(TimeSpan by) => Now += by;

    public void Dispose()
    {
        Log.Written -= OnLog;
        ResetStatics();
        Directory.Delete(Folder, recursive: true);
    }

    private static void ResetStatics()
    {
        Config.Reset();
        Utilities.Reset();
        Gamification.Reset();
        GameServices.Reset();
        TarvoBit.Reset();
        StartupTrace.Observer = null;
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
