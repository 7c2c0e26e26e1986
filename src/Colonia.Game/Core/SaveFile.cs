using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// The save file on disk. Saving never touches the file in place: the new tree goes to a temporary file that is
/// flushed and renamed over the old one, which is kept as a backup. A file that cannot be read is moved aside,
/// never overwritten, and the backup stands in for it when it can be read.
/// </summary>
internal static class SaveFile
{
    public const string BackupSuffix = ".bak";
    public const string UnreadableReason = "unreadable";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>The tree on disk, or null when there is none to continue (a first start, or nothing readable).</summary>
    public static SaveFileLoad Load(string path)
    {
        if (!File.Exists(path))
        {
            return new SaveFileLoad(null, MayWrite: true);
        }
        string problem;
        try
        {
            return new SaveFileLoad(Read(path), MayWrite: true);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        string aside;
        try
        {
            aside = AtomicFile.KeepAside(path, UnreadableReason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} cannot be read ({problem}) nor moved aside ({e.Message}); playing a new game that will not be saved over it.");
            return new SaveFileLoad(null, MayWrite: false);
        }
        var backup = BackupPath(path);
        if (File.Exists(backup))
        {
            try
            {
                var data = Read(backup);
                Log.Warning($"Save file could not be read ({problem}); kept it as {aside} and continued from the backup.");
                return new SaveFileLoad(data, MayWrite: true);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"Save file could not be read ({problem}), nor its backup ({e.Message}); kept it as {aside} and started a new game.");
                return new SaveFileLoad(null, MayWrite: true);
            }
        }
        Log.Error($"Save file could not be read ({problem}); kept it as {aside} and started a new game.");
        return new SaveFileLoad(null, MayWrite: true);
    }

    public static void Save(string path, GameData data) => Save(path, stream => SaveFileFormat.Write(stream, data));

    /// <summary>Writes through <paramref name="write"/> atomically; the previous file becomes the backup.</summary>
    public static void Save(string path, Action<Stream> write) => AtomicFile.Write(path, write, BackupPath(path));

    private static GameData Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return SaveFileFormat.Read(stream);
    }
}
