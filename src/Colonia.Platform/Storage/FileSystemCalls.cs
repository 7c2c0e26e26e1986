using System.Runtime.InteropServices;

namespace Colonia.Platform.Storage;

/// <summary>The two calls the base library lacks: a hard link, and flushing a folder's entries to disk.</summary>
internal static partial class FileSystemCalls
{
    /// <summary>Gives the file at <paramref name="existing"/> a second name; false where the file system has no hard links.</summary>
    public static bool TryHardLink(string existing, string link) =>
        OperatingSystem.IsWindows() ? CreateHardLink(link, existing, IntPtr.Zero) : Link(existing, link) == 0;

    /// <summary>
    /// Makes renames in <paramref name="folder"/> durable; false where the file system refuses. Windows journals
    /// them without being asked.
    /// </summary>
    public static bool TrySyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        var descriptor = Open(folder, 0);
        if (descriptor < 0)
        {
            return false;
        }
        var synced = Fsync(descriptor) == 0;
        _ = Close(descriptor);
        return synced;
    }

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string link);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("kernel32", EntryPoint = "CreateHardLinkW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CreateHardLink(string link, string existing, IntPtr security);
}
