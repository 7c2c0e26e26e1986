/*
 * Checks the map files of one folder, the shipped one unless an argument names another, and prints
 * each fault that MapTools reports on a line of its own. The status is 0 for a folder without
 * faults and MapsFaulty otherwise, so that a script can act on it.
 */
using Colonia.Game.Content;

namespace Colonia.Desktop.CommandLine;

/// <summary><c>colonia check-maps [FOLDER]</c>: checks every map file as the game would load it.</summary>
public sealed class CheckMapsCommand : ICommand
{
    public const int MapsFaulty = 1;

    public string Name => "check-maps";

    public string Arguments => "[FOLDER]";

    public string Summary => "check the map files (default: the shipped maps); status 1 on any fault";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        var folder = commandLine.Arguments.Count switch
        {
            0 => MapCatalogFiles.ShippedFolder,
            1 => commandLine.Arguments[0],
            _ => throw new CommandLineException($"unexpected argument '{commandLine.Arguments[1]}'"),
        };
        var faults = MapTools.CheckMaps(folder);
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }
        if (faults.Count > 0)
        {
            output.WriteLine(faults.Count == 1 ? "1 fault found." : $"{faults.Count} faults found.");
            return MapsFaulty;
        }
        // Reached only when there are no faults; the files are looked up again just to count them
        // for the message.
        var count = MapCatalogFiles.Find(folder).Count;
        output.WriteLine(count == 1 ? $"The map in {folder} is valid." : $"All {count} maps in {folder} are valid.");
        return 0;
    }
}
