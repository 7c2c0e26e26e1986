namespace Colonia.Platform.Runtime;

/// <summary>The running application: its version, its data folder, opening web addresses.</summary>
public static class Application
{
    private static GameRuntime Runtime => GameRuntime.Current ?? throw new InvalidOperationException("No runtime is running.");

    public static string Version => Runtime.Version;

    public static string PersistentDataPath => Runtime.DataFolder;

    public static bool IsPaused => Runtime.IsPaused;

    public static bool IsFocused => Runtime.HasFocus;

    /// <summary>Every address ever opened, newest last; hosts without a browser still record them.</summary>
    public static IReadOnlyList<string> OpenedUrls => Runtime.OpenedUrls;

    public static void OpenUrl(string url) => Runtime.OpenUrl(url);
}
