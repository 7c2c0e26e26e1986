using System.Diagnostics;
using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Services;

/// <summary>
/// Opens web addresses in the desktop's browser: through `xdg-open` on Linux and the BSDs or `open` on macOS,
/// found on PATH, and through the shell's own handler on Windows. Only http and https addresses are opened, and
/// the address goes in as one argument, never through a shell. What cannot be opened is said in one log line.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public const string FreedesktopCommand = "xdg-open";
    public const string MacCommand = "open";

    private readonly string commandName;
    private readonly string? command;
    private readonly bool shellHandler;

    private SystemBrowser(string commandName, string? command, bool shellHandler)
    {
        this.commandName = commandName;
        this.command = command;
        this.shellHandler = shellHandler;
    }

    /// <summary>The browser of the system the program runs on; <paramref name="path"/> is where its command is looked for.</summary>
    public static SystemBrowser ForThisSystem(string? path) =>
        OperatingSystem.IsWindows()
            ? new SystemBrowser("the shell", null, shellHandler: true)
            : Find(OperatingSystem.IsMacOS() ? MacCommand : FreedesktopCommand, path);

    /// <summary>A browser reached through <paramref name="commandName"/> on <paramref name="path"/>; without it, addresses are only logged.</summary>
    public static SystemBrowser Find(string commandName, string? path)
    {
        foreach (var folder in (path ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, commandName);
            if (File.Exists(candidate))
            {
                return new SystemBrowser(commandName, candidate, shellHandler: false);
            }
        }
        return new SystemBrowser(commandName, null, shellHandler: false);
    }

    public void Open(string url) => TryOpen(url);

    /// <summary>Hands <paramref name="url"/> to the browser; false, with a warning in the log, when it could not be.</summary>
    public bool TryOpen(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"'{url}' is not a web address; it was not opened.");
            return false;
        }
        if (command is null && !shellHandler)
        {
            Log.Warning($"No browser could be opened ({commandName} was not found); the page is {address.AbsoluteUri}");
            return false;
        }
        var start = shellHandler
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(command!) { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            return process is not null || shellHandler;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be opened through {commandName}: {e.Message}; the page is {address.AbsoluteUri}");
            return false;
        }
    }
}
