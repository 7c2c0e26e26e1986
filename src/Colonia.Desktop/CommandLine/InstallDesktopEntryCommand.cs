/*
 * Adds the game to the launcher or removes it, with DesktopInstallation doing the file work under
 * the folder that UserDataHome resolves from the injected environment lookup. Run checks the
 * arguments, the platform and that folder before it branches to Install or Uninstall. Misuse of
 * the command line is thrown as a CommandLineException, while a system that cannot do the job gets
 * one line on the error writer and the status Failed.
 */
using Colonia.Desktop.Install;
using Colonia.Desktop.Rendering;

namespace Colonia.Desktop.CommandLine;

/// <summary>
/// <c>colonia install-desktop-entry [--uninstall]</c>: puts the game into a Linux desktop's launcher for this
/// user (an entry and the icons in the user's data folder), or takes it out again.
/// </summary>
public sealed class InstallDesktopEntryCommand(Func<string, string?> environment) : ICommand
{
    public const int Failed = 1;

    public string Name => "install-desktop-entry";

    public string Arguments => string.Empty;

    public string Summary => "add the game to this Linux desktop's launcher (--uninstall: remove it)";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        if (commandLine.Arguments.Count > 0)
        {
            throw new CommandLineException($"unexpected argument '{commandLine.Arguments[0]}'");
        }
        if (!OperatingSystem.IsLinux())
        {
            return Fail(error, "install-desktop-entry is for Linux desktops");
        }
        DesktopInstallation installation;
        try
        {
            installation = new DesktopInstallation(UserDataHome.Resolve(environment));
        }
        catch (InvalidOperationException e)
        {
            return Fail(error, e.Message);
        }
        return commandLine.Options.Uninstall ? Uninstall(installation, output) : Install(installation, output, error);
    }

    private static int Install(DesktopInstallation installation, TextWriter output, TextWriter error)
    {
        // The entry will start the program file beside the running assemblies, so its existence is
        // checked before anything is written; otherwise the launcher could get an entry that
        // starts nothing.
        var executable = Path.Combine(AppContext.BaseDirectory, CommandLineApp.ProgramName);
        if (!File.Exists(executable))
        {
            return Fail(error, $"there is no program file {executable} for the entry to start");
        }
        IReadOnlyList<string> written;
        // The icons are drawn through OpenGL, so the window has to stay open until RenderPng has
        // returned.
        using (var window = HiddenWindow.Open())
        {
            if (window is null)
            {
                return Fail(error, "drawing the icons needs an OpenGL 3.3 window (run it on the desktop it is for)");
            }
            written = installation.Install(executable, ProgramIconImages.RenderPng(ProgramIcon.Sizes));
        }
        // The list of written files includes the entry itself, hence the minus one: 8 files are
        // reported as 7 icons.
        output.WriteLine($"Installed {installation.EntryPath} and {written.Count - 1} icons; the entry starts {executable}.");
        output.WriteLine($"Run '{CommandLineApp.ProgramName} install-desktop-entry' again after moving the program, or add --uninstall to remove the entry.");
        return 0;
    }

    private static int Uninstall(DesktopInstallation installation, TextWriter output)
    {
        var removed = installation.Uninstall();
        // Finding nothing to remove still counts as success, so uninstalling twice returns 0 both
        // times.
        output.WriteLine(removed.Count == 0
            ? $"Nothing to remove: there is no {installation.EntryPath} and none of its icons."
            : $"Removed {removed.Count} files: the entry {installation.EntryPath} and its icons.");
        return 0;
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine($"{CommandLineApp.ProgramName}: {message}");
        return Failed;
    }
}
