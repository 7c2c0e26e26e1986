using System.Runtime.InteropServices;

namespace Colonia.Desktop.Services;

/// <summary>
/// Sends the process's standard error to /dev/null while it lives, for native libraries (the sound system's
/// device probing) that print pages of their own complaints where one line of ours says it all. Linux and macOS only.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved = -1;

    public QuietStandardError()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        Console.Error.Flush();
        var sink = Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            return;
        }
        saved = Dup(StandardError);
        if (saved >= 0)
        {
            Dup2(sink, StandardError);
        }
        Close(sink);
    }

    public void Dispose()
    {
        if (saved < 0)
        {
            return;
        }
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
