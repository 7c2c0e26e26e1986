using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// What a window frame costs without the frame-rate cap, in half-second windows that take turns. A plain window
/// measures the frame as it runs: the work of all phases but not the wait for the cap, its worst frame, and the
/// frame rate the work would allow. A split window waits for the pixels at the end of every drawing phase, so
/// each phase is charged with its own; the waits cost the pipeline some overlap, so its total runs higher.
/// It also counts the bytes the frame allocates. Written into a reused buffer: no per-frame garbage.
/// </summary>
public sealed class FrameProfile
{
    public const double Window = 0.5;

    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly double[] sums = new double[PhaseCount];
    private readonly double[] phases = new double[PhaseCount];
    private readonly char[] text = new char[320];
    private long mark;
    private long allocatedAtBegin;
    private long allocated;
    private double bytesPerFrame;
    private double since = double.NaN;
    private int frames;
    private double frameWork;
    private double worstWork;
    private double fps;
    private double work;
    private double worst;
    private int length;

    /// <summary>True in the windows that charge each drawing phase with its pixels.</summary>
    public bool Splitting { get; private set; }

    public int Shapes { get; set; }

    public int WalkedShapes { get; set; }

    public int Triangles { get; set; }

    public int Labels { get; set; }

    public ReadOnlySpan<char> Text => text.AsSpan(0, length);

    /// <summary>Work of a frame in the last plain window, in milliseconds.</summary>
    public double WorkMilliseconds => work * 1000.0;

    /// <summary>A phase's share of a frame in the last split window, in milliseconds.</summary>
    public double PhaseMilliseconds(FramePhase phase) => phases[(int)phase] * 1000.0;

    /// <summary>Bytes the window thread allocated a frame in the last plain window.</summary>
    public double BytesPerFrame => bytesPerFrame;

    /// <summary>Starts the frame's clock and its allocation count.</summary>
    public void Begin()
    {
        allocatedAtBegin = GC.GetAllocatedBytesForCurrentThread();
        mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="phase"/>; in a split window a phase that <paramref name="drawn"/> first waits for its pixels.</summary>
    public void End(FramePhase phase, bool drawn)
    {
        if (drawn && Splitting)
        {
            Rlgl.DrawRenderBatchActive();
            GpuFinish.Wait();
        }
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(mark, now).TotalSeconds;
        sums[(int)phase] += elapsed;
        frameWork += elapsed;
        mark = now;
    }

    /// <summary>Closes the frame; at the end of a window its figures move to the text and the other kind of window begins.</summary>
    public void Complete(double now)
    {
        if (double.IsNaN(since))
        {
            // The first frame carries the start-up: it counts for nothing.
            Reset(now);
            return;
        }
        frames++;
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedAtBegin;
        worstWork = Math.Max(worstWork, frameWork);
        frameWork = 0;
        if (now - since < Window)
        {
            return;
        }
        if (Splitting)
        {
            for (var i = 0; i < PhaseCount; i++)
            {
                phases[i] = sums[i] / frames;
            }
        }
        else
        {
            fps = frames / (now - since);
            work = 0.0;
            for (var i = 0; i < PhaseCount; i++)
            {
                work += sums[i] / frames;
            }
            worst = worstWork;
            bytesPerFrame = allocated / (double)frames;
        }
        Write();
        Splitting = !Splitting;
        Reset(now);
    }

    private void Reset(double now)
    {
        Array.Clear(sums);
        allocated = 0;
        frames = 0;
        frameWork = 0;
        worstWork = 0;
        since = now;
    }

    private void Write()
    {
        const double ms = 1000.0;
        Span<char> span = text;
        span.TryWrite(CultureInfo.InvariantCulture,
            $"{fps:0} fps · work {work * ms:0.0} ms a frame (worst {worst * ms:0.0}): {1.0 / Math.Max(work, 1e-6):0} fps uncapped\nstep {phases[0] * ms:0.0} · gather {phases[1] * ms:0.0} · 3D {phases[2] * ms:0.0} · labels {phases[3] * ms:0.0} · HUD {phases[4] * ms:0.0} · present {phases[5] * ms:0.0} ms\n{Shapes} of {WalkedShapes} shapes drawn · {Triangles} triangles · {Labels} labels · {bytesPerFrame:0} B allocated a frame",
            out length);
    }
}
