using Colonia.Platform.Runtime;
namespace Colonia.Platform.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes through <paramref name="write"/> into a temporary file beside <paramref name="path"/>, flushes it to disk
    /// and renames it into place. With <paramref name="backupPath"/>, the previous file is kept there.
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? backupPath = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
        {
            File.Copy(path, backupPath, overwrite: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), backupPath);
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
}
