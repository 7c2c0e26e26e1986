namespace Colonia.Desktop.CommandLine;

/// <summary>A bad command line; the message is the one line shown to the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
