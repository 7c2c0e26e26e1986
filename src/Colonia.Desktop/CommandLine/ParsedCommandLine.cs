namespace Colonia.Desktop.CommandLine;

/// <summary>The command named on the command line (null for the game itself), its arguments and the options.</summary>
public sealed record ParsedCommandLine(string? Command, IReadOnlyList<string> Arguments, HostOptions Options, bool HelpRequested, bool VersionRequested);
