namespace Colonia.Game.Tests.Core;

/// <summary>A test on a real full or read-only file system: skipped, with the reason, where nothing can be mounted.</summary>
public sealed class SmallFileSystemFactAttribute : FactAttribute
{
    public SmallFileSystemFactAttribute()
    {
        if (!SmallFileSystem.Available)
        {
            Skip = "Mounting a small tmpfs needs root (or CAP_SYS_ADMIN) on Linux.";
        }
    }
}
