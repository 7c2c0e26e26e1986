using Colonia.Platform.Runtime;
namespace Colonia.Platform.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never a mix.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes through <paramref name="write"/> into a temporary file of its own beside <paramref name="path"/>, flushes
    /// it to disk and renames it into place. With <paramref name="backupPath"/>, the previous file is kept there,
    /// under a second name rather than copied, so the backup is never partly written either. A failed write
    /// leaves nothing behind but the files as they were.
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? backupPath = null)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryName(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path))
            {
                KeepAsBackup(path, Path.GetFullPath(backupPath));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The new content is complete and in place either way; a file system that cannot flush its folder only
        // leaves the rename less durable.
        FileSystemCalls.TrySyncFolder(folder);
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), backupPath);
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> left when the program was stopped
    /// half-way. Only safe while no other writer of the file runs, which the data-folder lock makes sure of.
    /// </summary>
    public static void RemoveStaleTemporaries(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*" + TemporarySuffix))
            {
                TryDelete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"The folder {folder} could not be searched for temporary files: {e.Message}");
        }
    }

    /// <summary>Moves an unreadable file aside under a name that says so, and returns that name.</summary>
    public static string KeepAside(string path, string reason)
    {
        var stamp = WallClock.UtcNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{reason}-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.{reason}-{stamp}-{n}";
        }
        File.Move(path, aside);
        return aside;
    }

    // A hard link under a temporary name, renamed over the old backup, so the main file stays in place throughout.
    private static void KeepAsBackup(string path, string backupPath)
    {
        var link = TemporaryName(backupPath);
        if (!FileSystemCalls.TryHardLink(path, link))
        {
            File.Move(path, backupPath, overwrite: true);
            return;
        }
        try
        {
            File.Move(link, backupPath, overwrite: true);
        }
        catch
        {
            TryDelete(link);
            throw;
        }
    }

    private static string TemporaryName(string path) => $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"The temporary file {path} could not be removed: {e.Message}");
        }
    }
}
