/*
 * Writes each clip that SoundBank builds to its own WAV file, named after the clip, in the folder
 * given as the single argument, and prints its path, length and peak. It opens no window.
 */
using Colonia.Game.Content.Sounds;
using Colonia.Platform.Audio;

namespace Colonia.Desktop.CommandLine;

/// <summary><c>colonia render-sounds FOLDER</c>: writes every sound of the game as a WAV file, to listen to and measure.</summary>
public sealed class RenderSoundsCommand : ICommand
{
    public string Name => "render-sounds";

    public string Arguments => "FOLDER";

    public string Summary => "write the game's sounds as WAV files";

    public int Run(ParsedCommandLine commandLine, TextWriter output, TextWriter error)
    {
        var folder = commandLine.Arguments.Count switch
        {
            0 => throw new CommandLineException("render-sounds needs the FOLDER to write the sounds into"),
            1 => commandLine.Arguments[0],
            _ => throw new CommandLineException($"unexpected argument '{commandLine.Arguments[1]}'"),
        };
        // Does nothing if the folder already exists, so the command can be run again on the same
        // one.
        Directory.CreateDirectory(folder);
        foreach (var clip in SoundBank.Build())
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            // Replaces a file of the same name, so a second run refreshes the earlier output.
            File.WriteAllBytes(path, WaveFile.Encode(clip));
            output.WriteLine($"{path}  {clip.Duration:0.000} s  peak {clip.Peak:0.00}");
        }
        return 0;
    }
}
