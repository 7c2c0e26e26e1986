namespace Colonia.Desktop.CommandLine;

/// <summary>A command word of the <c>colonia</c> program, such as <c>bench-render</c>.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>The arguments it takes, as the help shows them ("FILE", "[FOLDER]").</summary>
    string Arguments { get; }

    /// <summary>What it does, in one line of the help text.</summary>
    string Summary { get; }

    /// <summary>Runs the command; returns the exit status.</summary>
    int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error);
}
