/*
 * Turns each design event into a JSON line and queues it in pending; the timer and Flush both go
 * through WritePending, which appends the queue to the file and rotates the file when it would
 * grow too large. The lock guards pending and writeError and is held during the file work too, so
 * the timer and callers do not write at once. A failed write leaves its message in writeError,
 * which the next event or Flush logs.
 */
using System.Text;
using System.Text.Json;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// Appends each event as one JSON line (id, value when there is one, local time) to a file in the data folder.
/// Lines are buffered and written at least every <see cref="FlushInterval"/>, on <see cref="Flush"/> and on
/// <see cref="Dispose"/>; past <see cref="MaxFileBytes"/> the file is moved aside and a new one is started.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int KeptOldFiles = 3;

    // Lines kept while the file cannot be written; beyond this the oldest are dropped.
    private const int MaxPendingLines = 10_000;

    private static readonly TimeSpan DefaultFlushInterval = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private readonly List<string> pending = [];
    private readonly TimeProvider time;
    private readonly ITimer timer;
    private string? writeError;
    private bool disposed;

    public JsonLinesAnalyticsService(string folder, TimeProvider? time = null, long maxFileBytes = DefaultMaxFileBytes, TimeSpan? flushInterval = null)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        MaxFileBytes = maxFileBytes;
        FlushInterval = flushInterval ?? DefaultFlushInterval;
        this.time = time ?? WallClock.Provider;
        timer = this.time.CreateTimer(_ => WritePending(), null, FlushInterval, FlushInterval);
    }

    public string Folder { get; }

    public string Path { get; }

    public long MaxFileBytes { get; }

    public TimeSpan FlushInterval { get; }

    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    public void SendDesignEvent(string eventId) => Append(eventId, null);

    public void SendDesignEvent(string eventId, float value) => Append(eventId, value);

    public void Flush()
    {
        WritePending();
        ReportError();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // The timer stops first, then Flush writes what is still queued.
        timer.Dispose();
        Flush();
    }

    /// <summary>The name an older file gets when it is moved aside: 1 is the newest.</summary>
    public static string OldFileName(int index) => $"analytics.{index}.jsonl";

    private void Append(string eventId, float? value)
    {
        var line = Format(eventId, value, time.GetLocalNow());
        lock (gate)
        {
            // At 10,000 queued lines the oldest goes, so a long write failure cannot grow the list
            // further.
            if (pending.Count >= MaxPendingLines)
            {
                pending.RemoveAt(0);
            }
            pending.Add(line);
        }
        ReportError();
    }

    private static string Format(string eventId, float? value, DateTimeOffset localTime)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, as that flushes its last bytes to
        // the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("id", eventId);
            // NaN and infinity have no JSON number form and WriteNumber would throw, so such an
            // event keeps its id and time but loses its value.
            if (value is { } v && float.IsFinite(v))
            {
                json.WriteNumber("value", v);
            }
            json.WriteString("time", localTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void WritePending()
    {
        lock (gate)
        {
            if (pending.Count == 0)
            {
                return;
            }
            // Counts the leading lines already appended; the finally block removes just those, so
            // after a failure the rest stay queued for the next write.
            var written = 0;
            try
            {
                Directory.CreateDirectory(Folder);
                var length = File.Exists(Path) ? new FileInfo(Path).Length : 0;
                using var chunk = new MemoryStream();
                for (var i = 0; i < pending.Count; i++)
                {
                    var bytes = Encoding.UTF8.GetBytes(pending[i] + "\n");
                    // With a limit of 100, a file of 70 bytes still takes a 30-byte line, while
                    // one of 80 is rotated first. An empty file takes even a line longer than the
                    // limit.
                    if (length > 0 && length + bytes.Length > MaxFileBytes)
                    {
                        // The collected lines belong to the old file, so they must reach it before
                        // Rotate moves it. Setting written before the move keeps them from being
                        // queued again if Rotate fails.
                        Append(chunk);
                        written = i;
                        Rotate();
                        length = 0;
                    }
                    chunk.Write(bytes);
                    length += bytes.Length;
                }
                Append(chunk);
                written = pending.Count;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writeError = e.Message;
            }
            finally
            {
                pending.RemoveRange(0, written);
            }
        }
    }

    private void Append(MemoryStream chunk)
    {
        if (chunk.Length == 0)
        {
            return;
        }
        using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            chunk.WriteTo(stream);
        }
        // Emptied so that lines written before a rotation do not go into the new file as well.
        chunk.SetLength(0);
    }

    private void Rotate()
    {
        // Runs from the oldest down, so each target has already been moved on: 2 replaces 3, 1
        // becomes 2, and the current file becomes 1.
        for (var i = KeptOldFiles; i >= 1; i--)
        {
            var source = i == 1 ? Path : System.IO.Path.Combine(Folder, OldFileName(i - 1));
            if (File.Exists(source))
            {
                File.Move(source, System.IO.Path.Combine(Folder, OldFileName(i)), overwrite: true);
            }
        }
    }

    // The timer may fail in the background; the log is told from the caller's thread.
    private void ReportError()
    {
        string? error;
        // Taken and cleared under the lock, so one failure is logged once; the logging itself
        // happens outside it.
        lock (gate)
        {
            error = writeError;
            writeError = null;
        }
        if (error is not null)
        {
            Log.Warning($"Analytics events could not be written to {Path}: {error}");
        }
    }
}
