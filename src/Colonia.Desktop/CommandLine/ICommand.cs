namespace Colonia.Desktop.CommandLine;

/// <summary>A command word of the <c>colonia</c> program, such as <c>bench-render</c>.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>One line for the help text: arguments and what it does.</summary>
    string Summary { get; }

    /// <summary>Runs the command; returns the exit status.</summary>
    int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error);
}
