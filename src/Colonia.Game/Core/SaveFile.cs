using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// The save file on disk. Saving never touches the file in place: the new tree goes to a temporary file that is
/// flushed and renamed over the old one, which is kept as a backup. A file that cannot be read is moved aside,
/// never overwritten, and the backup stands in for it when it can be read; an unreadable backup is moved aside too.
/// </summary>
internal static class SaveFile
{
    public const string BackupSuffix = ".bak";
    public const string UnreadableReason = "unreadable";

    public const string NamePrefix = "GameData-";
    public const string NameSuffix = ".dat";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>The save file of <paramref name="folder"/> written last, whatever version names it; null when there is none.</summary>
    public static string? Newest(string folder)
    {
        var saves = new DirectoryInfo(folder).GetFiles(NamePrefix + "*" + NameSuffix);
        return saves.Length == 0 ? null : saves.MaxBy(f => f.LastWriteTimeUtc)!.FullName;
    }

    /// <summary>The version in a save file's name.</summary>
    public static string VersionOf(string path)
    {
        var name = Path.GetFileName(path);
        return name[NamePrefix.Length..^NameSuffix.Length];
    }

    /// <summary>The tree on disk, or null when there is none to continue (a first start, or nothing readable).</summary>
    public static SaveFileLoad Load(string path)
    {
        AtomicFile.RemoveStaleTemporaries(path);
        var backup = BackupPath(path);
        if (!File.Exists(path))
        {
            // Only a run that stopped between moving an unreadable file aside and writing its successor leaves this.
            return File.Exists(backup) ? FromBackup(backup, "Save file is missing") : new SaveFileLoad(null, MayWrite: true);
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
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing may be written while the unreadable file is in the way, but the backup can still be played.
            var what = $"Save file {path} cannot be read ({problem}) nor moved aside ({e.Message})";
            if (File.Exists(backup) && TryRead(backup) is { } kept)
            {
                Log.Error($"{what}; continued from the backup, which is saved once the file can be moved.");
                return new SaveFileLoad(kept, MayWrite: false);
            }
            Log.Error($"{what}; playing a new game that will not be saved over it.");
            return new SaveFileLoad(null, MayWrite: false);
        }
        if (!File.Exists(backup))
        {
            Log.Error($"Save file could not be read ({problem}); kept it as {aside} and started a new game.");
            return new SaveFileLoad(null, MayWrite: true);
        }
        return FromBackup(backup, $"Save file could not be read ({problem}); kept it as {aside}");
    }

    /// <summary>Moves the unreadable file at <paramref name="path"/> out of the way of the next save; returns its new name.</summary>
    public static string MoveAside(string path) => AtomicFile.KeepAside(path, UnreadableReason);

    /// <summary>
    /// Moves aside an unreadable file that was in the way since the start, and its backup too when that cannot be
    /// read either, as the save after next would rename over it. Returns the file's new name.
    /// </summary>
    public static string MoveAsideLate(string path)
    {
        var aside = MoveAside(path);
        var backup = BackupPath(path);
        if (File.Exists(backup) && TryRead(backup) is null)
        {
            try
            {
                Log.Warning($"The unreadable backup was kept as {MoveAside(backup)}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The unreadable backup {backup} could not be moved aside ({e.Message}); the next save but one replaces it.");
            }
        }
        return aside;
    }

    public static void Save(string path, GameData data) => Save(path, stream => SaveFileFormat.Write(stream, data));

    /// <summary>Writes through <paramref name="write"/> atomically; the previous file becomes the backup.</summary>
    public static void Save(string path, Action<Stream> write) => AtomicFile.Write(path, write, BackupPath(path));

    /// <summary>The backup's tree; an unreadable backup is moved aside too, as the next save but one would copy over it.</summary>
    private static SaveFileLoad FromBackup(string backup, string what)
    {
        try
        {
            var data = Read(backup);
            Log.Warning($"{what}; continued from the backup.");
            return new SaveFileLoad(data, MayWrite: true);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            try
            {
                var backupAside = AtomicFile.KeepAside(backup, UnreadableReason);
                Log.Error($"{what}; its backup could not be read either ({e.Message}) and was kept as {backupAside}; started a new game.");
                return new SaveFileLoad(null, MayWrite: true);
            }
            catch (Exception moveFault) when (moveFault is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{what}; its backup could not be read either ({e.Message}) nor moved aside ({moveFault.Message}); playing a new game that will not be saved over it.");
                return new SaveFileLoad(null, MayWrite: false);
            }
        }
    }

    private static GameData? TryRead(string path)
    {
        try
        {
            return Read(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static GameData Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return SaveFileFormat.Read(stream);
    }
}
