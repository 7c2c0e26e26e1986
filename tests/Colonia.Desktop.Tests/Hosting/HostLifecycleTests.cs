/*
 * Follows a game from launch to exit. The first tests put a Recorder into a bare GameRuntime and
 * check which application callbacks the window tracker and the headless loop cause. The next ones
 * open a full GameSession in a temporary data folder and look at the active scene, the developer
 * overlay and the analytics file. The last two start the program as a child process, to see how it
 * ends on a terminate signal and without a display. Several tests take the preferences file as the
 * sign of an orderly quit.
 */
using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Hosting;
using Colonia.Desktop.Showcase;
using Colonia.Desktop.Tests.Support;
using Colonia.Game.Content.Characters;
using Colonia.Game.Services;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Desktop.Tests.Hosting;

/// <summary>
/// Sessions install services in static state such as GameServices.Analytics, and xUnit does not run
/// the tests of one collection in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class HostLifecycleTests
{
    /// <summary>
    /// Writes down the callbacks in the order they arrive, so that tests can compare order and
    /// number in one assertion.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add($"focus {hasFocus}");

        protected override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");

        protected override void OnApplicationQuit() => Calls.Add("quit");
    }

    /// <summary>
    /// One frame has already run when this returns, so callers start from a frame count of 1.
    /// </summary>
    private static (GameRuntime Runtime, Recorder Recorder) Runtime(TempFolder data)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = data.Path });
        // Filled in by the scene callback below, which has to have run before the tuple is
        // returned.
        Recorder recorder = null!;
        runtime.LoadScene("Test", scene => recorder = new SceneObject("Recorder", scene).AddComponent(new Recorder()));
        runtime.Step(1f / 60f);
        return (runtime, recorder);
    }

    [Fact]
    public void Window_focus_reaches_the_runtime_at_launch_then_focus_and_minimise_once_per_change()
    {
        using var data = new TempFolder();
        var (runtime, recorder) = Runtime(data);
        var tracker = new WindowStateTracker(runtime);

        // The first update reports focus though nothing changed before it. The third differs only
        // in being minimised and adds just 'pause True'; the fourth repeats it and adds nothing.
        // The last changes both, and focus is reported before the pause ends.
        tracker.Update(hasFocus: true, isMinimised: false);
        tracker.Update(hasFocus: false, isMinimised: false);
        tracker.Update(hasFocus: false, isMinimised: true);
        tracker.Update(hasFocus: false, isMinimised: true);
        tracker.Update(hasFocus: true, isMinimised: false);

        Assert.Equal(["focus True", "focus False", "pause True", "focus True", "pause False"], recorder.Calls);
        Assert.False(runtime.IsPaused);
    }

    [Fact]
    public void The_headless_loop_runs_its_frames_then_quits_and_writes_preferences()
    {
        using var data = new TempFolder();
        var (runtime, recorder) = Runtime(data);
        using var quit = new QuitSignal();

        HeadlessLoop.Run(runtime, frames: 10, quit);

        // Ten frames from the loop plus the one stepped in the Runtime helper.
        Assert.Equal(11, runtime.Clock.FrameCount);
        // The loop has no window, so no focus or pause call may appear, and quit must come exactly
        // once.
        Assert.Equal(["quit"], recorder.Calls);
        Assert.True(File.Exists(Path.Combine(data.Path, PreferenceStore.FileName)));
    }

    [Fact]
    public void An_unknown_map_is_a_command_line_error()
    {
        using var data = new TempFolder();
        // Start itself must throw, so no session is left to dispose. The exception type is the
        // command line's own, though the map is only looked up here.
        var error = Assert.Throws<CommandLineException>(() => GameSession.Start(new HostOptions { DataDir = data.Path, Map = "Nowhere" }, new InputSource()));
        Assert.Equal("no map is named 'Nowhere'", error.Message);
    }

    // A new player's loader opens the first map before any frame runs.
    [Theory]
    [InlineData(null, GameSession.FirstMap)]
    [InlineData("Map-02", "Map-02")]
    [InlineData(ShowcaseScene.Name, ShowcaseScene.Name)]
    public void The_session_opens_the_first_map_unless_asked_for_another(string? map, string expected)
    {
        using var data = new TempFolder();
        using var session = GameSession.Start(new HostOptions { DataDir = data.Path, Map = map }, new InputSource());

        // No Step is called first: the scene must already be active when Start returns.
        Assert.Equal(expected, session.Runtime.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_overlay_is_on_the_map_only_with_dev(bool developer)
    {
        using var data = new TempFolder();
        using var session = GameSession.Start(new HostOptions { DataDir = data.Path, Developer = developer }, new InputSource());

        // Find gives null when the overlay is absent, so the comparison checks both its presence
        // with the option and its absence without it.
        Assert.Equal(developer, session.Runtime.ActiveScene.Find(DevOverlayPrefab.Name) is not null);
    }

    [Fact]
    public void The_session_records_analytics_in_its_data_folder_until_it_ends()
    {
        using var data = new TempFolder();
        var session = GameSession.Start(new HostOptions { DataDir = data.Path, Map = ShowcaseScene.Name }, new InputSource());
        var installed = Assert.IsType<JsonLinesAnalyticsService>(GameServices.Analytics);
        installed.SendDesignEvent("desktop:test", 2f);

        // Quit comes before Dispose, and the file is read only after both, when the session has
        // let go of it.
        session.Runtime.Quit();
        session.Dispose();

        // Ending the session must also take its service out of the static slot, or later events
        // would go to a finished session's file.
        Assert.NotSame(installed, GameServices.Analytics);
        // Exactly one line is allowed, so the session may not add analytics events of its own on
        // this scene.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(data.Path, JsonLinesAnalyticsService.FileName)));
        Assert.Contains("\"desktop:test\"", line);
    }

    [Fact]
    public void Sigterm_quits_the_program_the_way_closing_does()
    {
        using var data = new TempFolder();
        // Without --frames the child is given no frame limit, so it is the signal that should end
        // it.
        using var child = ColoniaProcess.Start("--headless", "--map", "Showcase", "--data-dir", data.Path);
        var preferences = Path.Combine(data.Path, PreferenceStore.FileName);
        // Gives the child time to start up and enter its loop before the signal is sent.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // The file must not exist yet; otherwise finding it after the signal would not show that
        // quitting wrote it.
        Assert.False(File.Exists(preferences));

        child.SendTerminate();
        var (status, _, error) = child.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(status == 0, error);
        Assert.True(File.Exists(preferences));
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_in_one_line_and_the_game_still_saves()
    {
        // The two display variables below matter only on Linux; elsewhere the test returns early
        // and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var data = new TempFolder();
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        // There is no --headless here, so the program tries to open a window and must fail with
        // its own status.
        var (status, _, error) = ColoniaProcess.Run(noDisplay, "--frames", "5", "--data-dir", data.Path);

        Assert.Equal(DesktopHost.WindowError, status);
        Assert.Contains("could not open a window", error);
        // The preferences must be written even though the program ends with an error.
        Assert.True(File.Exists(Path.Combine(data.Path, PreferenceStore.FileName)));
    }
}
