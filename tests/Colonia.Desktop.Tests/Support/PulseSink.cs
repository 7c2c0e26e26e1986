/*
 * Gives an audio test a null sink of its own and records what is played into it. Create loads the
 * sink through pactl, then the constructor starts parec on the sink's monitor and a background
 * task that turns the recorded bytes into samples. Meanwhile the test reads SampleCount, Peak and
 * Inputs. The sample list is shared by that task and the test's thread, so both sides lock it.
 * Dispose must run, because the sink lives in the server and would outlast the test process.
 */
using System.Diagnostics;
using System.Globalization;

namespace Colonia.Desktop.Tests.Support;

/// <summary>
/// A null sink of its own on the running PulseAudio server, so that only the program under test plays into it,
/// and a recording of its monitor as 16-bit mono samples at 44.1 kHz.
/// </summary>
internal sealed class PulseSink : IDisposable
{
    public const int SampleRate = 44100;

    private readonly string module;
    private readonly Process recorder;
    private readonly List<short> samples = [];
    private readonly Task reading;

    private PulseSink(string name, string module)
    {
        Name = name;
        this.module = module;
        var info = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-d", name + ".monitor", "--format=s16le", "--channels=1", "--rate=" + SampleRate, "--latency-msec=20" })
        {
            info.ArgumentList.Add(arg);
        }
        recorder = Process.Start(info)!;
        reading = Task.Run(Read);
    }

    public string Name { get; }

    public int SampleCount
    {
        get
        {
            lock (samples)
            {
                return samples.Count;
            }
        }
    }

    public static PulseSink Create()
    {
        var name = "colonia_test_" + Guid.NewGuid().ToString("N")[..8];
        // On success pactl prints the index of the loaded module; it is kept as text because
        // Dispose hands it back to unload-module.
        var module = Tool.Run("pactl", "load-module", "module-null-sink", "sink_name=" + name)?.Trim()
            ?? throw new InvalidOperationException("pactl could not load a null sink.");
        return new PulseSink(name, module);
    }

    /// <summary>The loudest sample between two sample counts, 0…1.</summary>
    public float Peak(int from, int to)
    {
        lock (samples)
        {
            var peak = 0;
            for (var i = Math.Max(0, from); i < Math.Min(to, samples.Count); i++)
            {
                // The cast to int comes first because Math.Abs on a short of -32768 would
                // overflow. That value then gives a peak of exactly 1, and an empty range gives 0.
                peak = Math.Max(peak, Math.Abs((int)samples[i]));
            }
            return peak / 32768f;
        }
    }

    public int Samples(TimeSpan time) => (int)(time.TotalSeconds * SampleRate);

    /// <summary>How many streams play into this sink now.</summary>
    public int Inputs()
    {
        var sinks = Tool.Run("pactl", "list", "short", "sinks") ?? string.Empty;
        var index = sinks.Split('\n').Select(l => l.Split('\t')).FirstOrDefault(c => c.Length > 1 && c[1] == Name)?[0];
        var inputs = Tool.Run("pactl", "list", "short", "sink-inputs") ?? string.Empty;
        // In the short lists a sink's line starts with its index and name, and a stream's second
        // column is the index of its sink. If the sink is not listed, index is null and the count
        // is 0.
        return inputs.Split('\n').Count(l => l.Split('\t') is { Length: > 1 } c && c[1] == index);
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
        {
            recorder.Kill();
        }
        // Killing the recorder closes its pipe, which ends the read loop; the wait lets that loop
        // finish before the process object is disposed.
        reading.Wait(TimeSpan.FromSeconds(5));
        recorder.Dispose();
        Tool.Run("pactl", "unload-module", module.ToString(CultureInfo.InvariantCulture));
    }

    private async Task Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        // Holds the low byte of a sample whose high byte has not come yet, or -1. It outlives each
        // read because a read may end in mid-sample. Bytes 0x34, 0x12 become 0x1234, and 0xFF,
        // 0xFF become -1.
        var odd = -1;
        int read;
        while ((read = await stream.ReadAsync(buffer)) > 0)
        {
            lock (samples)
            {
                for (var i = 0; i < read; i++)
                {
                    if (odd < 0)
                    {
                        odd = buffer[i];
                    }
                    else
                    {
                        samples.Add((short)(odd | (buffer[i] << 8)));
                        odd = -1;
                    }
                }
            }
        }
    }
}
