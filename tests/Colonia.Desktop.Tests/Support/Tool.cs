using System.Diagnostics;

namespace Colonia.Desktop.Tests.Support;

/// <summary>Runs a command-line tool of the machine and hands back its output; null when it is missing or fails.</summary>
internal static class Tool
{
    public static string? Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        try
        {
            using var process = Process.Start(info)!;
            // Output is read in the background while error is drained here; reading them one after
            // the other could block the tool on a full pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, so a missing tool
            // looks to the caller like a failed one.
            return null;
        }
    }
}
