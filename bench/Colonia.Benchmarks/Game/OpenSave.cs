namespace Colonia.Benchmarks.Game;

/// <summary>
/// Writes a data folder in which everything of Map-01 is open, for measuring the program itself on the busy
/// map: <c>open-save FOLDER</c>, then <c>colonia --data-dir FOLDER</c>.
/// </summary>
public static class OpenSave
{
    public const string Command = "open-save";

    public static void Run(string[] args, TextWriter output)
    {
        if (args.Length != 2)
        {
            output.WriteLine($"usage: {Command} FOLDER");
            return;
        }
        var target = Path.GetFullPath(args[1]);
        using var session = new RealMapSession(BenchMaps.Shipped, everythingOpen: true);
        session.Runtime.Quit();
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(session.DataFolder))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
        output.WriteLine($"Map-01 with everything open is saved in {target}");
    }
}
