namespace Colonia.Desktop.Install;

/// <summary>
/// The user's freedesktop data folder (XDG_DATA_HOME, else ~/.local/share), where launcher entries and icons
/// are installed. It must lie inside the home folder: installing never writes anywhere else.
/// </summary>
public static class UserDataHome
{
    /// <summary>The folder; throws <see cref="InvalidOperationException"/> when there is no home or the folder lies outside it.</summary>
    public static string Resolve(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathFullyQualified(home))
        {
            throw new InvalidOperationException("HOME is not set to a folder, so there is no place for the launcher entry.");
        }
        home = Path.TrimEndingDirectorySeparator(Path.GetFullPath(home));
        var configured = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules say.
        var folder = string.IsNullOrWhiteSpace(configured) || !Path.IsPathFullyQualified(configured)
            ? Path.Combine(home, ".local", "share")
            : Path.TrimEndingDirectorySeparator(Path.GetFullPath(configured));
        if (!folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"XDG_DATA_HOME ({folder}) is outside the home folder ({home}); nothing is installed there.");
        }
        return folder;
    }
}
