/*
 * Draws the program icon at each size in ProgramIcon.Sizes and saves the results as PNG files in
 * the folder named by the single argument. Drawing needs an OpenGL context, which a hidden window
 * supplies for the length of Run; without one the command reports it and returns NoWindow.
 */
using Colonia.Desktop.Rendering;

namespace Colonia.Desktop.CommandLine;

/// <summary><c>colonia render-icons FOLDER</c>: writes the program's icon as colonia-N.png at every usual size.</summary>
public sealed class RenderIconsCommand : ICommand
{
    public const int NoWindow = 1;

    public string Name => "render-icons";

    public string Arguments => "FOLDER";

    public string Summary => "write the program's icon as PNG files at the usual sizes";

    public static string FileName(int size) => $"{CommandLineApp.ProgramName}-{size}.png";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        if (commandLine.Arguments.Count != 1)
        {
            throw new CommandLineException(commandLine.Arguments.Count == 0
                ? "render-icons needs the FOLDER to write the icons into"
                : $"unexpected argument '{commandLine.Arguments[1]}'");
        }
        var folder = Path.GetFullPath(commandLine.Arguments[0]);
        using var window = HiddenWindow.Open();
        if (window is null)
        {
            error.WriteLine($"{CommandLineApp.ProgramName}: drawing the icons needs an OpenGL 3.3 window (is a display available? try xvfb-run)");
            return NoWindow;
        }
        // Created only once the window is open, so a run without a display leaves no empty folder
        // behind.
        Directory.CreateDirectory(folder);
        var icons = ProgramIconImages.RenderPng(ProgramIcon.Sizes);
        // Images and sizes are paired by index, which relies on RenderPng returning one image per
        // size in the order given.
        for (var i = 0; i < icons.Length; i++)
        {
            File.WriteAllBytes(Path.Combine(folder, FileName(ProgramIcon.Sizes[i])), icons[i]);
        }
        output.WriteLine($"Wrote {ProgramIcon.Sizes.Count} icons ({string.Join(", ", ProgramIcon.Sizes)} px) to {folder}");
        return 0;
    }
}
