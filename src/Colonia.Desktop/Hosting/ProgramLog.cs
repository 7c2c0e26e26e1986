using System.Globalization;
using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// Where the log goes while the program runs: every line to colonia.log in the data folder, which is rotated to
/// colonia.log.1 when it reaches <see cref="MaxBytes"/>, and warnings and errors to standard error as well. A
/// folder where the file cannot be written leaves standard error alone.
/// </summary>
public sealed class ProgramLog : IDisposable
{
    public const string FileName = "colonia.log";
    public const long MaxBytes = 1 << 20;

    private readonly object gate = new();
    private readonly TextWriter error;
    private readonly string path;
    private StreamWriter? file;

    private ProgramLog(string folder, TextWriter error)
    {
        this.error = error;
        path = Path.Combine(folder, FileName);
        Open();
        Log.Written += Write;
    }

    public static ProgramLog Start(string folder, TextWriter error) => new(folder, error);

    private void Write(LogLevel level, string message)
    {
        var line = $"{WallClock.LocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {level}: {message}";
        lock (gate)
        {
            if (level != LogLevel.Info)
            {
                error.WriteLine($"{level}: {message}");
            }
            if (file is null)
            {
                return;
            }
            try
            {
                file.WriteLine(line);
                file.Flush();
                if (file.BaseStream.Length >= MaxBytes)
                {
                    file.Dispose();
                    File.Move(path, path + ".1", overwrite: true);
                    Open();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file?.Dispose();
                file = null;
                error.WriteLine($"Warning: the log file {path} cannot be written any more: {e.Message}");
            }
        }
    }

    private void Open()
    {
        try
        {
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            error.WriteLine($"Warning: the log file {path} cannot be written: {e.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
