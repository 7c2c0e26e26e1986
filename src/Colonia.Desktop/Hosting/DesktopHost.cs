/*
 * Carries a game run from its options to an exit status. Run claims the data folder, starts the
 * log and the session, then hands the runtime either to HeadlessLoop or to RunWindow, which opens
 * the window and the speakers and builds a host whose Loop steps and draws until something ends
 * it. Much depends on order: the folder is locked before the log is opened in it, the window
 * exists before the renderers are made, and they are disposed before it closes. Startup failures
 * that are caught become a line on the error writer and a nonzero status.
 */
using System.Diagnostics;
using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Input;
using Colonia.Desktop.Rendering;
using Colonia.Desktop.Services;
using Colonia.Game.Content.Sounds;
using Colonia.Game.Services;
using Colonia.Platform.Audio;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Raylib_cs;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: input → runtime step with the real, clamped frame time → draw. Closing the window,
/// --frames running out, Ctrl+C and SIGTERM all end the same way: the runtime's quit, then the window closes.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>
    /// Used by ApplyFrameRate when the runtime's clock asks for no positive rate.
    /// </summary>
    public const int DefaultFrameRate = 60;
    public const int WindowError = 1;
    public const int TextsFaulty = 1;

    private readonly HostOptions options;
    private readonly GameRuntime runtime;
    private readonly QuitSignal quit;
    private readonly DesktopInput input;
    private readonly WindowStateTracker windowState;
    private readonly GameFont font;
    private readonly SceneRenderer renderer;
    private readonly UiRenderer ui;
    private readonly OverlayRenderer overlay;
    /// <summary>
    /// Null unless --fps is given. Its presence also moves the frame cap from raylib to WaitForCap.
    /// </summary>
    private readonly FrameProfile? profile;
    /// <summary>
    /// The rate applied last. It starts at 0, which no wanted rate equals, so the first
    /// ApplyFrameRate takes effect.
    /// </summary>
    private int frameRate;

    /// <summary>
    /// Call it only with the window open, as RunWindow does: the font and renderers made here draw
    /// through that window.
    /// </summary>
    private DesktopHost(HostOptions options, GameRuntime runtime, QuitSignal quit)
    {
        this.options = options;
        this.runtime = runtime;
        this.quit = quit;
        input = new DesktopInput(runtime);
        windowState = new WindowStateTracker(runtime);
        font = GameFont.Load(GameFont.DefaultPath);
        renderer = new SceneRenderer(font);
        ui = new UiRenderer(font);
        overlay = new OverlayRenderer(font);
        profile = options.ShowFps ? new FrameProfile() : null;
    }

    /// <summary>The status of a second game started on a data folder in use, and of a data folder that cannot be made.</summary>
    public const int DataFolderError = 1;

    /// <summary>The program's game run: returns the exit status.</summary>
    public static int Run(HostOptions options, TextWriter error)
    {
        string folder;
        try
        {
            folder = DataFolders.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: the data folder cannot be made: {e.Message}");
            return DataFolderError;
        }
        // Two outcomes differ here: null means another game holds the folder and this one must
        // stop, while a lock with IsHeld false means locking did not work and the game goes on
        // with a warning. Being declared first, the lock is disposed last, after the session and
        // the log have finished with the folder.
        using var folderLock = DataFolderLock.TryAcquire(folder);
        if (folderLock is null)
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: the game is already running with the data folder {folder}");
            return DataFolderError;
        }
        using var log = ProgramLog.Start(folder, error);
        // Waits until the log has started, so that the warning reaches the log file too.
        if (!folderLock.IsHeld)
        {
            Log.Warning($"The data folder {folder} could not be locked ({folderLock.Problem}); a second game on it would not be refused.");
        }
        // GameSession.Start reads DataDir from the options, so the resolved folder has to be
        // stored before that call.
        options.DataDir = folder;
        using var quit = new QuitSignal();
        // The sounds are made while the map loads and the window opens.
        var sounds = options.Headless ? null : Task.Run(() => SoundBank.Clips);
        GameSession session;
        try
        {
            session = GameSession.Start(options, new InputSource(), options.Headless ? null : new GamepadRumble());
        }
        catch (CommandLineException e)
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: {e.Message}");
            error.WriteLine($"Try '{CommandLineApp.ProgramName} --help' for the options.");
            return CommandLineApp.UsageError;
        }
        catch (InvalidDataException e)
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: {e.Message}");
            return TextsFaulty;
        }
        // Disposing the session quits the runtime if the chosen loop has not, even when an
        // exception leaves this block.
        using (session)
        {
            return sounds is null ? RunHeadless(session.Runtime, options, quit) : RunWindow(session.Runtime, options, quit, sounds, error);
        }
    }

    private static int RunHeadless(GameRuntime runtime, HostOptions options, QuitSignal quit)
    {
        HeadlessLoop.Run(runtime, options.Frames, quit);
        return 0;
    }

    private static bool OpenWindow(HostOptions options)
    {
        // InitWindow returns nothing, so IsWindowReady is what tells whether it worked.
        Raylib.InitWindow(options.Width, options.Height, "Colonia");
        return Raylib.IsWindowReady();
    }

    private static int RunWindow(GameRuntime runtime, HostOptions options, QuitSignal quit, Task<IReadOnlyList<SoundClip>> sounds, TextWriter error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they must be set before
        // OpenWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The display check comes first and short-circuits, so InitWindow is not attempted without
        // a display.
        if (!DisplayCheck.Available() || !OpenWindow(options))
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: could not open a window with OpenGL 3.3 (is a display available? try xvfb-run)");
            // Loop would normally quit the runtime, but it is not reached on this path.
            runtime.Quit();
            return WindowError;
        }
        ProgramIconImages.SetWindowIcon();
        // Installed before the first frame, the speakers follow the sound switch from it on.
        var previousSound = GameServices.Sound;
        // Result blocks until the background task has built the clips. The speakers are disposed
        // after the finally block below, when GameServices.Sound no longer refers to them.
        using var speakers = RaylibSoundService.Open(sounds.Result);
        GameServices.Sound = speakers;
        try
        {
            // Declared inside the try so that the host is disposed before the finally block closes
            // the window its resources belong to.
            using var host = new DesktopHost(options, runtime, quit);
            return host.Loop(error);
        }
        finally
        {
            GameServices.Sound = previousSound;
            Raylib.CloseWindow();
        }
    }

    private int Loop(TextWriter error)
    {
        // Raylib's default exit key is Escape; without this line, pressing it would make
        // WindowShouldClose true and end the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        var clock = Stopwatch.StartNew();
        var frame = 0;
        var status = 0;
        while (!runtime.HasQuit)
        {
            if (Raylib.WindowShouldClose() || quit.Requested)
            {
                break;
            }
            var frameStart = clock.Elapsed.TotalSeconds;
            profile?.Begin();
            // Repeated each frame because the runtime's target rate may change during play.
            ApplyFrameRate();
            windowState.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            // Set before the input is polled and the step runs, so that both work with this
            // frame's window size after a resize.
            runtime.SetScreenSize(width, height);
            input.Poll();
            var frameTime = Raylib.GetFrameTime();
            runtime.Step(frameTime);
            (GameServices.Sound as RaylibSoundService)?.Update();
            // Counted after the step, so "--frames 1" makes exactly one step and one drawing.
            frame++;
            profile?.End(FramePhase.Step, drawn: false);

            Raylib.BeginDrawing();
            // The dark grey stands in while the scene has no main camera.
            var background = runtime.MainCamera?.Background ?? new Colonia.Platform.Rendering.Color(0.1f, 0.1f, 0.12f);
            Raylib.ClearBackground(background.ToRaylib());
            renderer.Draw(runtime, profile);
            ui.Draw(runtime.EventSystem);
            overlay.DrawJoystick(runtime.Joystick);
            if (profile is not null)
            {
                overlay.DrawProfile(profile);
                profile.End(FramePhase.Hud, drawn: true);
            }
            var last = options.Frames is { } frames && frame >= frames;
            // The picture is read before EndDrawing swaps the buffers. A failed write changes only
            // the exit status; the frame is still presented and the loop ends as usual.
            if (last && options.Screenshot is { } path && !WriteScreenshot(path, error))
            {
                status = WindowError;
            }
            Raylib.EndDrawing();
            if (profile is not null)
            {
                profile.End(FramePhase.Present, drawn: false);
                profile.Complete(clock.Elapsed.TotalSeconds);
                // Waits only after the profile has been completed, so the idle time is not counted
                // as work.
                WaitForCap(clock, frameStart);
            }
            if (last)
            {
                break;
            }
        }
        // Each way out of the loop leads here, including the runtime having quit by itself.
        runtime.Quit();
        if (profile is not null && !profile.Text.IsEmpty)
        {
            Console.Out.WriteLine(profile.Text);
        }
        return status;
    }

    private void ApplyFrameRate()
    {
        var wanted = runtime.Clock.TargetFrameRate > 0 ? runtime.Clock.TargetFrameRate : DefaultFrameRate;
        if (wanted != frameRate)
        {
            frameRate = wanted;
            // The profile keeps the cap itself, after the frame, so that what it times is the work alone.
            Raylib.SetTargetFPS(profile is null ? wanted : 0);
        }
    }

    private void WaitForCap(Stopwatch clock, double frameStart)
    {
        // At 60 frames a second the budget is about 16.7 ms: a frame that took 10 ms waits 6.7 ms,
        // and one that took 20 ms gives a negative rest and does not wait.
        var rest = 1.0 / frameRate - (clock.Elapsed.TotalSeconds - frameStart);
        if (rest > 0)
        {
            Raylib.WaitTime(rest);
        }
    }

    private static bool WriteScreenshot(string path, TextWriter error)
    {
        // Raylib collects draw calls in a batch; flushing it puts what has been drawn so far into
        // the image read below.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        // Makes a missing target folder, so that the export does not fail for want of one.
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                error.WriteLine($"{CommandLineApp.ProgramName}: could not write the screenshot {path}");
                return false;
            }
            return true;
        }
        finally
        {
            // The image lives in unmanaged memory that the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The renderer goes first because it was built on the font.
    /// </summary>
    public void Dispose()
    {
        renderer.Dispose();
        font.Dispose();
    }
}
