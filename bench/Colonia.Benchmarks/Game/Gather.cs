using System.Diagnostics;
using System.Globalization;
using Colonia.Desktop.Rendering;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// Times the window's gathering of shapes (what the renderer does before it draws) on real map sessions while
/// they run, and prints the median time of a gather, how many shapes it tested and how many it kept for drawing,
/// how often the scene was walked again and the bytes a gather allocates.
/// Run as <c>gather [FRAMES] [RUNS]</c>.
/// </summary>
public static class Gather
{
    public const string Command = "gather";

    private static readonly (string Name, string Map)[] Scenarios =
    [
        ("busy Map-01 (all open, 4 workers)", BenchMaps.Shipped),
        ($"busy {BenchMaps.Large} (five Map-01s, all open)", BenchMaps.Large),
    ];

    public static void Run(string[] args, TextWriter output)
    {
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        var runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5;
        output.WriteLine($"{frames} frames of 1/60 s a run, gathered every frame, median of {runs} runs");
        foreach (var (name, map) in Scenarios)
        {
            using var session = new RealMapSession(map, everythingOpen: true);
            session.Runtime.SetScreenSize(1920, 1080);
            var geometry = new SceneGeometry();
            var micros = new List<double>();
            long walked = 0, drawn = 0, gathers = 0, bytes = 0;
            for (var run = 0; run <= runs; run++)
            {
                var ticks = 0L;
                for (var i = 0; i < frames; i++)
                {
                    session.Frame();
                    var allocated = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    geometry.Build(session.Runtime.ActiveScene, session.Runtime.MainCamera!);
                    ticks += Stopwatch.GetTimestamp() - start;
                    if (run > 0)
                    {
                        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                    }
                    if (run > 0)
                    {
                        walked += geometry.WalkedShapes;
                        drawn += geometry.VisibleShapes;
                        gathers++;
                    }
                }
                if (run > 0)
                {
                    micros.Add(ticks * 1e6 / Stopwatch.Frequency / frames);
                }
            }
            micros.Sort();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-40} {micros[micros.Count / 2],8:0.0} µs a gather  {walked / (double)gathers,7:0} shapes tested  {drawn / (double)gathers,6:0} drawn  {geometry.IndexPasses} scene walks  {bytes / (double)gathers,5:0.0} B allocated a gather"));
        }
    }
}
