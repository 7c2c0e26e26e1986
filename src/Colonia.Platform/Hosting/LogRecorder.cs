using Colonia.Platform.Runtime;

namespace Colonia.Platform.Hosting;

/// <summary>
/// Records the log lines written on the thread that made it, until disposed. Tests run in parallel and the
/// log is process-wide, so a test must not see, or be disturbed by, the lines of another test's thread.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel Level, string Message)> entries = [];

    public LogRecorder() => Log.Written += OnWritten;

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => entries;

    public IEnumerable<string> Lines => entries.Select(e => e.Message);

    public IEnumerable<string> LinesOf(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear() => entries.Clear();

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            entries.Add((level, message));
        }
    }
}
