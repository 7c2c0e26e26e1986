using System.Diagnostics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Desktop.Services;

/// <summary>
/// Desktop notifications through the freedesktop `notify-send` command, found on PATH. The texts go in as
/// separate arguments, never through a shell. Without the command the desktop offers none.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    public const string CommandName = "notify-send";

    private readonly string command;

    private NotifySendNotifier(string command) => this.command = command;

    /// <summary>The notifier of this desktop, or null when <paramref name="path"/> holds no notify-send.</summary>
    public static NotifySendNotifier? Find(string? path)
    {
        foreach (var folder in (path ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, CommandName);
            if (File.Exists(candidate))
            {
                return new NotifySendNotifier(candidate);
            }
        }
        return null;
    }

    public bool TryShow(string title, string text)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=Colonia");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop notification could not be shown: {e.Message}");
            return false;
        }
    }
}
