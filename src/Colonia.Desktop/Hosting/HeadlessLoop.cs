/*
 * Steps the runtime with no drawing or input polling, in one of two modes chosen by whether a
 * frame count is given. Both stop early on a quit signal or when the runtime quits itself, and
 * both finish by calling Quit.
 */
using System.Diagnostics;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Hosting;

/// <summary>Simulation without a window: a fixed frame count as fast as it goes, or real time until a quit signal.</summary>
public static class HeadlessLoop
{
    public static void Run(GameRuntime runtime, int? frames, QuitSignal quit)
    {
        var frameTime = HeadlessHost.DefaultFrameTime;
        if (frames is { } count)
        {
            // Each step gets the same frame time whatever the real speed, so the simulated time
            // depends only on the number of steps.
            for (var i = 0; i < count && !quit.Requested && !runtime.HasQuit; i++)
            {
                runtime.Step(frameTime);
            }
        }
        else
        {
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            while (!quit.Requested && !runtime.HasQuit)
            {
                var now = clock.Elapsed.TotalSeconds;
                runtime.Step((float)(now - last));
                last = now;
                // Subtracts what the step took, so a slow step shortens the pause or skips it.
                // Oversleeping is not lost, because the next step measures real time.
                var sleep = frameTime - (clock.Elapsed.TotalSeconds - now);
                if (sleep > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(sleep));
                }
            }
        }
        runtime.Quit();
    }
}
