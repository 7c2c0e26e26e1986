using Colonia.Game.Content;

namespace Colonia.Desktop.CommandLine;

/// <summary><c>colonia rename-map FILE</c>: gives the new objects of a map file their save names and writes it back.</summary>
public sealed class RenameMapCommand : ICommand
{
    public const int MapFaulty = 1;

    public string Name => "rename-map";

    public string Arguments => "FILE";

    public string Summary => "name the new objects of a map file (the names key the saves)";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        var path = commandLine.Arguments.Count switch
        {
            0 => throw new CommandLineException("rename-map needs a map file (FILE)"),
            1 => commandLine.Arguments[0],
            _ => throw new CommandLineException($"unexpected argument '{commandLine.Arguments[1]}'"),
        };
        var kinds = MapKindRegistry.CreateDefault();
        // The renamer leaves a faulty file alone and answers with its faults; reading it first tells the two apart.
        try
        {
            MapFileReader.Load(path, kinds, checkNames: false, checkProgress: false);
        }
        catch (MapFormatException e)
        {
            foreach (var fault in e.Faults)
            {
                error.WriteLine(fault);
            }
            return MapFaulty;
        }
        foreach (var line in MapTools.RenameMap(path, kinds))
        {
            output.WriteLine(line);
        }
        return 0;
    }
}
