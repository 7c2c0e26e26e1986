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

    /// <summary>Writes the icons (PNG files, one for each of <see cref="ProgramIcon.Sizes"/>), then the entry that starts <paramref name="executable"/>.</summary>
    public IReadOnlyList<string> Install(string executable, IReadOnlyList<byte[]> icons)
    {
        if (icons.Count != ProgramIcon.Sizes.Count)
        {
            throw new ArgumentException($"Expected {ProgramIcon.Sizes.Count} icons, one for each size, not {icons.Count}.", nameof(icons));
        }
        var written = new List<string>();
        for (var i = 0; i < icons.Count; i++)
        {
            written.Add(IconPath(ProgramIcon.Sizes[i]));
            AtomicFile.WriteAllBytes(written[^1], icons[i]);
        }
        // The entry last: a launcher that sees it finds its icon already there.
        AtomicFile.WriteAllBytes(EntryPath, Encoding.UTF8.GetBytes(DesktopEntryFile.Text(executable)));
        written.Add(EntryPath);
        return written;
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
