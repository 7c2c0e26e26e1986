/*
 * Settles on one folder, creates it if needed and returns its absolute path. Resolve takes the
 * first candidate that is not blank, and asks PlatformDefault only when both others are missing.
 */
namespace Colonia.Platform.Storage;

/// <summary>Where the persistent data folder is: a given folder, COLONIA_DATA_DIR, or the platform's default.</summary>
public static class DataFolders
{
    public const string EnvironmentVariable = "COLONIA_DATA_DIR";
    public const string ApplicationFolder = "Colonia";

    public static string Resolve(string? explicitFolder)
    {
        var folder = explicitFolder;
        if (string.IsNullOrWhiteSpace(folder))
        {
            folder = Environment.GetEnvironmentVariable(EnvironmentVariable);
        }
        if (string.IsNullOrWhiteSpace(folder))
        {
            folder = Path.Combine(PlatformDefault(), ApplicationFolder);
        }
        // A relative folder is resolved against the current directory once, here, so a later
        // directory change does not move the result.
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A blank XDG_DATA_HOME counts as unset: with home /home/u the result is
        // /home/u/.local/share, to which Resolve adds Colonia.
        return string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg;
    }
}
