/*
 * Compares the scene renderer with plain raylib drawing on the same generated scene, camera and
 * window. Run checks the arguments, builds the scene and opens the window, then times blocks of
 * frames for the two drawers in turn, so that slow changes in the machine's speed fall on both.
 * Two further blocks, one that draws nothing and one that only gathers triangles, show where our
 * renderer's time goes. Bad arguments raise CommandLineException; a missing display or window
 * gives status 1.
 */
using System.Diagnostics;
using System.Globalization;
using Colonia.Desktop.Benchmarks;
using Colonia.Desktop.Rendering;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Raylib_cs;

namespace Colonia.Desktop.CommandLine;

/// <summary>
/// <c>colonia bench-render [COUNT]</c>: draws COUNT visible shapes (default 1,000) with our renderer and with plain
/// raylib calls in the same window, alternating blocks of frames, and prints both frame times.
/// </summary>
public sealed class BenchRenderCommand : ICommand
{
    public const int DefaultShapes = 1000;
    public const int DefaultFramesPerBlock = 120;
    private const int Blocks = 4;

    public string Name => "bench-render";

    public string Arguments => "[COUNT]";

    public string Summary => $"frame time of COUNT shapes (default {DefaultShapes}): ours beside plain raylib";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        var count = DefaultShapes;
        if (commandLine.Arguments.Count > 1)
        {
            throw new CommandLineException($"unexpected argument '{commandLine.Arguments[1]}'");
        }
        // NumberStyles.None takes digits only, so "-5", "+5" and " 5" are refused, as are 0 and
        // numbers too large for an int.
        if (commandLine.Arguments.Count == 1 && (!int.TryParse(commandLine.Arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
        {
            throw new CommandLineException($"bench-render needs a positive shape count, not '{commandLine.Arguments[0]}'");
        }
        var options = commandLine.Options;
        var frames = options.Frames ?? DefaultFramesPerBlock;

        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = options.DataDir ?? Path.Combine(Path.GetTempPath(), "colonia-bench") });
        // The size has to be set before the scene loads, because BenchScene fits its camera to the
        // screen's aspect.
        runtime.SetScreenSize(options.Width, options.Height);
        runtime.LoadScene(BenchScene.Name, scene => BenchScene.Build(scene, count));

        if (!DisplayCheck.Available())
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: could not open a window: no display (try xvfb-run)");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Colonia bench-render");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: could not open a window with OpenGL 3.3");
            return 1;
        }
        try
        {
            // Zero lifts the frame-rate cap; with a cap, EndDrawing would wait and the wait would
            // count as frame time.
            Raylib.SetTargetFPS(0);
            // The font and the renderer are disposed on leaving the try block, renderer first, and
            // so before the finally block closes the window and takes the OpenGL context with it.
            using var font = GameFont.Load(GameFont.DefaultPath);
            using var renderer = new SceneRenderer(font);
            var camera = runtime.MainCamera!;
            var raw = new RawShapeDrawer(runtime.ActiveScene.FindObjectsOfType<ShapeRenderer>());
            var background = camera.Background.ToRaylib();
            var ours = new List<double>();
            var plain = new List<double>();
            for (var block = 0; block < Blocks; block++)
            {
                ours.Add(Measure(frames, () => renderer.Draw(runtime), background, runtime));
                plain.Add(Measure(frames, () => raw.Draw(camera), background, runtime));
            }
            var empty = Measure(frames, () => { }, background, runtime);
            // Runs only the gathering step of our renderer; its excess over the empty frame is the
            // cost of that step. The shape and triangle counts printed below are read from the
            // same Geometry afterwards.
            var build = Measure(frames, () => renderer.Geometry.Build(runtime.ActiveScene, camera), background, runtime);
            ours.Sort();
            plain.Sort();
            // With four sorted blocks, index 2 is the upper of the two middle values: 3.0, 3.1,
            // 3.4 and 9.0 give 3.4, and the outlier does not count.
            var oursMs = ours[Blocks / 2];
            var plainMs = plain[Blocks / 2];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench-render: {count} shapes ({renderer.Geometry.VisibleShapes} visible), {options.Width}x{options.Height}, {Blocks} blocks of {frames} frames"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ours (cull, lit, shadows): {oursMs:0.00} ms/frame ({1000 / oursMs:0} fps)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    an empty frame (step, clear, present):     {empty:0.00} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    the same plus gathering the triangles:     {build:0.00} ms ({renderer.Geometry.Vertices.Length / 3} triangles)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  plain raylib calls:        {plainMs:0.00} ms/frame ({1000 / plainMs:0} fps)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio ours / plain:        {oursMs / plainMs:0.00}"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Median wall time of a frame (step, draw, present) in milliseconds.</summary>
    private static double Measure(int frames, Action draw, Raylib_cs.Color background, GameRuntime runtime)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // The clock also covers the runtime step, the clear and the present, so both drawers
            // carry the same fixed cost, which the empty frame shows.
            clock.Restart();
            runtime.Step(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            draw();
            Raylib.EndDrawing();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // Needs at least one frame, as the median is read by index; of 120 sorted times it is the
        // 61st.
        return times[frames / 2];
    }
}
