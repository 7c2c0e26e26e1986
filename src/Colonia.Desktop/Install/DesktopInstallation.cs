using System.Text;
using Colonia.Desktop.Rendering;
using Colonia.Platform.Storage;

namespace Colonia.Desktop.Install;

/// <summary>
/// The launcher entry and the icons in a freedesktop data folder: applications/colonia.desktop and
/// icons/hicolor/NxN/apps/colonia.png for every icon size.
/// </summary>
public sealed class DesktopInstallation(string dataHome)
{
    public const string EntryFileName = "colonia.desktop";

    public string EntryPath => Path.Combine(dataHome, "applications", EntryFileName);

    public string IconPath(int size) => Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntryFile.IconName + ".png");

    /// <summary>Writes the icons that <paramref name="renderPng"/> draws, then the entry that starts <paramref name="executable"/>.</summary>
    public IReadOnlyList<string> Install(string executable, Func<int, byte[]> renderPng)
    {
        // Everything is drawn before anything is written, so a failed drawing leaves no half installation.
        var icons = ProgramIcon.Sizes.Select(size => (Path: IconPath(size), Png: renderPng(size))).ToArray();
        var entry = Encoding.UTF8.GetBytes(DesktopEntryFile.Text(executable));
        foreach (var (path, png) in icons)
        {
            AtomicFile.WriteAllBytes(path, png);
        }
        // The entry last: a launcher that sees it finds its icon already there.
        AtomicFile.WriteAllBytes(EntryPath, entry);
        return [.. icons.Select(icon => icon.Path), EntryPath];
    }

    /// <summary>Removes the entry and the icons that <see cref="Install"/> writes; returns the files that were there.</summary>
    public IReadOnlyList<string> Uninstall()
    {
        var removed = new List<string>();
        foreach (var path in ProgramIcon.Sizes.Select(IconPath).Prepend(EntryPath))
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                removed.Add(path);
            }
        }
        return removed;
    }
}
