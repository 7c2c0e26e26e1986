using System.Diagnostics;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// A real file system of a few hundred KiB (a tmpfs) on a fresh folder, that can be made read-only: a full disk and
/// a read-only folder that hold even for root. Mounting needs the right to; <see cref="Available"/> says whether
/// this machine gives it.
/// </summary>
internal sealed class SmallFileSystem : IDisposable
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            using var probe = new SmallFileSystem(64);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    });

    public SmallFileSystem(int kibibytes)
    {
        Folder = Directory.CreateTempSubdirectory("colonia-small-fs-").FullName;
        if (!Mount("-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", Folder))
        {
            Directory.Delete(Folder);
            throw new InvalidOperationException("tmpfs could not be mounted");
        }
    }

    public static bool Available => CanMount.Value;

    public string Folder { get; }

    public void MakeReadOnly(bool readOnly) => Mount("-o", readOnly ? "remount,ro" : "remount,rw", Folder);

    /// <summary>Unmounts: everything on it is gone and the folder is a plain, empty one again.</summary>
    public void Dispose()
    {
        Run("umount", Folder);
    }

    private static bool Mount(params string[] args) => Run("mount", args);

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.StandardError.ReadToEnd();
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
