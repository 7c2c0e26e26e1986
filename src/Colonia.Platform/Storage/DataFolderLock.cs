namespace Colonia.Platform.Storage;

/// <summary>
/// An operating-system lock on a data folder, held while the program runs and released by the system when it
/// ends, however it ends. Two games on one folder would write over each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "colonia.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>False when the folder could not be locked because it cannot be written at all; nothing is saved there then.</summary>
    public bool IsHeld => file is not null;

    /// <summary>Why the lock is not held.</summary>
    public string Problem { get; private init; } = string.Empty;

    /// <summary>The folder's lock, or null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path))
            {
                return new DataFolderLock(null) { Problem = e.Message };
            }
            // Either another game holds it, or the folder is read-only: a lock file that can be read can be locked.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException denied)
            {
                return new DataFolderLock(null) { Problem = denied.Message };
            }
        }
    }

    public void Dispose() => file?.Dispose();
}
