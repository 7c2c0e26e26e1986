using System.Diagnostics;
using System.Globalization;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// Runs real map sessions as fast as they go, as the program's headless fast-forward does, and prints for each
/// the median of several runs: the frame's time, how many times faster than real time that is, and the bytes
/// allocated per frame and the share of frames that allocate at all, after one unmeasured run that lets the compiler settle. Run as <c>fast-forward [FRAMES] [RUNS] [NAME]</c>; NAME keeps the sessions whose name contains it.
/// </summary>
public static class FastForward
{
    public const string Command = "fast-forward";

    private static readonly (string Name, string Map, bool Open)[] Scenarios =
    [
        ("fresh Map-01", BenchMaps.Shipped, false),
        ("busy Map-01 (all open, 4 workers)", BenchMaps.Shipped, true),
        ($"busy {BenchMaps.Large} (five Map-01s, all open)", BenchMaps.Large, true),
    ];

    public static void Run(string[] args, TextWriter output)
    {
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 6000;
        var runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5;
        var only = args.Length > 3 ? args[3] : string.Empty;
        output.WriteLine($"{frames} frames of 1/60 s a run, median of {runs} runs");
        foreach (var (name, map, open) in Scenarios.Where(s => s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            using var session = new RealMapSession(map, open);
            var micros = new List<double>();
            var bytes = new List<double>();
            var allocating = new List<double>();
            session.Step(frames);
            using var sampler = new AllocationSampler();
            sampler.Start();
            for (var run = 0; run < runs; run++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                session.Step(frames);
                var elapsed = Stopwatch.GetElapsedTime(start);
                bytes.Add((GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames);
                allocating.Add(CountAllocatingFrames(session, frames / 10));
                micros.Add(elapsed.TotalMicroseconds / frames);
            }
            sampler.Stop();
            var frame = Median(micros);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-40} {frame,8:0.0} µs/frame  {RealMapSession.FrameTime * 1e6 / frame,6:0}× real time  {Median(bytes),6:0.0} B/frame  {Median(allocating),5:0.0} % of frames allocate"));
            foreach (var (type, count) in sampler.Samples.OrderByDescending(p => p.Value))
            {
                output.WriteLine($"    allocation samples (one about every 100 KB): {count,4}  {type}");
            }
        }
    }

    /// <summary>The share of <paramref name="frames"/> frames, in per cent, that allocate anything: saves and records do, a steady frame should not.</summary>
    private static double CountAllocatingFrames(RealMapSession session, int frames)
    {
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            session.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
            {
                allocating++;
            }
        }
        return 100.0 * allocating / Math.Max(frames, 1);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
