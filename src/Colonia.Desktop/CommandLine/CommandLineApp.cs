/*
 * Turns the program's arguments into one action and an exit status: help, version, the game, or a
 * command found by its name. The constructor takes the game start as a delegate and the commands
 * as a list, so a caller can supply its own. Run parses first and then takes the first case that
 * fits. Usage errors from the parser, from its own checks and from the commands all end in Fail;
 * other exceptions pass on to the caller.
 */
using Colonia.Desktop.Hosting;

namespace Colonia.Desktop.CommandLine;

/// <summary>Reads the command line and hands over to the game host or to a command.</summary>
public sealed class CommandLineApp
{
    /// <summary>
    /// Kept apart from 1, which check-maps and bench-render return when the command line was fine
    /// but the work turned up a failure.
    /// </summary>
    public const int UsageError = 2;
    public const string ProgramName = "colonia";

    private readonly Func<HostOptions, TextWriter, int> runGame;
    private readonly IReadOnlyList<ICommand> commands;

    public CommandLineApp(Func<HostOptions, TextWriter, int> runGame, IReadOnlyList<ICommand> commands)
    {
        this.runGame = runGame;
        this.commands = commands;
    }

    /// <summary>The command words of the program, in the order the help lists them.</summary>
    public static IReadOnlyList<ICommand> BuiltInCommands() =>
    [
        new RenameMapCommand(),
        new CheckMapsCommand(),
        new InstallDesktopEntryCommand(Environment.GetEnvironmentVariable),
        new RenderIconsCommand(),
        new RenderSoundsCommand(),
        new BenchRenderCommand(),
    ];

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ParsedCommandLine parsed;
        try
        {
            parsed = CommandLineParser.Parse(args);
        }
        catch (CommandLineException e)
        {
            return Fail(error, e.Message);
        }
        // Help is tested first, so when both are asked for only the help is written, and a command
        // named beside either does not run.
        if (parsed.HelpRequested)
        {
            WriteHelp(output);
            return 0;
        }
        if (parsed.VersionRequested)
        {
            output.WriteLine($"{ProgramName} {ProgramVersion.Current}");
            return 0;
        }
        if (parsed.Command is null)
        {
            if (parsed.Arguments.Count > 0)
            {
                return Fail(error, $"unexpected argument '{parsed.Arguments[0]}'");
            }
            // Without a command word the game would start, so a lone --uninstall is refused here
            // instead of being ignored.
            if (parsed.Options.Uninstall)
            {
                return Fail(error, "--uninstall goes with the install-desktop-entry command");
            }
            return runGame(parsed.Options, error);
        }
        // Names must match exactly, case included: "Check-Maps" is unknown.
        var command = commands.FirstOrDefault(c => c.Name == parsed.Command);
        if (command is null)
        {
            return Fail(error, $"unknown command '{parsed.Command}'");
        }
        // Commands check their own arguments and throw the parser's exception type, so their
        // complaints get the same wording and status as a parse error.
        try
        {
            return command.Run(parsed, output, error);
        }
        catch (CommandLineException e)
        {
            return Fail(error, e.Message);
        }
    }

    public void WriteHelp(TextWriter output)
    {
        output.WriteLine($"Usage: {ProgramName} [options]");
        output.WriteLine($"       {ProgramName} COMMAND [arguments] [options]");
        output.WriteLine();
        output.WriteLine("Options:");
        foreach (var line in CommandLineParser.OptionHelp())
        {
            output.WriteLine(line);
        }
        if (commands.Count > 0)
        {
            output.WriteLine();
            output.WriteLine("Commands:");
            foreach (var command in commands)
            {
                // The name and its arguments are padded to 22 characters to line up the summaries:
                // "check-maps [FOLDER]" has 19 and gets three spaces more. Longer text is not cut
                // but pushes its summary to the right.
                output.WriteLine($"  {command.Name + " " + command.Arguments,-22} {command.Summary}");
            }
        }
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine($"{ProgramName}: {message}");
        error.WriteLine($"Try '{ProgramName} --help' for the options.");
        return UsageError;
    }
}
