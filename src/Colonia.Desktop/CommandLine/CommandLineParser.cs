/*
 * Turns the argument list into a ParsedCommandLine in one left-to-right pass. One table, Specs,
 * drives both the parsing and the help text: Parse finds an option's entry, obtains its value and
 * lets the entry's delegate write it into the HostOptions being filled, with Number and Language
 * checking the value on the way. Rules that span several options are checked once the pass is
 * done. Bad input ends in a CommandLineException, so a caller never receives half-parsed options.
 * Whether the command word exists is not checked here.
 */
using System.Globalization;
using Colonia.Game.UI.Texts;

namespace Colonia.Desktop.CommandLine;

/// <summary>
/// Splits the command line into an optional command word, its arguments and the options. Options may
/// stand anywhere; "--name value" and "--name=value" both work.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// A null ValueName marks a switch: Parse then refuses "=value" and hands Apply an empty
    /// string, which the switch entries ignore.
    /// </summary>
    private sealed record OptionSpec(string Name, string? ValueName, string Help, Action<HostOptions, string> Apply);

    /// <summary>
    /// The order here is the order of the help text. The entries for --help and --version have
    /// empty delegates because Parse handles both words before the lookup; they are listed for
    /// OptionHelp, and so that "--help=x" is answered with "takes no value".
    /// </summary>
    private static readonly OptionSpec[] Specs =
    [
        new("--data-dir", "DIR", "folder for preferences and saves", (o, v) => o.DataDir = v),
        new("--map", "NAME", "start on this map", (o, v) => o.Map = v),
        new("--width", "N", $"window width in pixels (default {HostOptions.DefaultWidth})", (o, v) => o.Width = Number("--width", v, 160, 16384)),
        new("--height", "N", $"window height in pixels (default {HostOptions.DefaultHeight})", (o, v) => o.Height = Number("--height", v, 120, 16384)),
        new("--frames", "N", "run N frames, then quit as closing the window does", (o, v) => o.Frames = Number("--frames", v, 1, int.MaxValue)),
        new("--screenshot", "FILE", "with --frames: write the last frame as PNG", (o, v) => o.Screenshot = v),
        new("--headless", null, "no window: simulate only", (o, _) => o.Headless = true),
        new("--fps", null, "show the frame time", (o, _) => o.ShowFps = true),
        new("--dev", null, "show the developer overlay", (o, _) => o.Developer = true),
        new("--language", "CODE", $"speak {string.Join(" or ", GameLanguage.Codes)} (default: the settings' choice, else the system's)", (o, v) => o.Language = Language(v)),
        new("--uninstall", null, "with install-desktop-entry: remove the entry and icons", (o, _) => o.Uninstall = true),
        new("--help", null, "show this help", (_, _) => { }),
        new("--version", null, "print the program's version", (_, _) => { }),
    ];

    private static string Language(string code) =>
        GameLanguage.IsKnown(code) ? code : throw new CommandLineException($"--language must be {string.Join(" or ", GameLanguage.Codes)}, not '{code}'");

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var words = new List<string>();
        var help = false;
        var version = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "-h" or "--help")
            {
                help = true;
                continue;
            }
            if (arg == "--version")
            {
                version = true;
                continue;
            }
            // A lone "-" counts as a word, but anything longer that starts with a dash must be an
            // option, so "-5" on its own is refused as unknown.
            if (!arg.StartsWith('-') || arg == "-")
            {
                words.Add(arg);
                continue;
            }
            // Only the first '=' separates, so "--data-dir=a=b" yields the name "--data-dir" and
            // the value "a=b".
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            var spec = Array.Find(Specs, s => s.Name == name) ?? throw new CommandLineException($"unknown option '{name}'");
            string value;
            if (spec.ValueName is null)
            {
                if (equals >= 0)
                {
                    throw new CommandLineException($"option '{name}' takes no value");
                }
                value = string.Empty;
            }
            else if (equals >= 0)
            {
                value = arg[(equals + 1)..];
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Advancing i uses up the value so that the loop does not read it again. Only a
                // leading "--" stops this: "--map --fps" reports a missing value, while "--width
                // -5" takes "-5" and leaves the refusal to Number.
                value = args[++i];
            }
            else
            {
                throw new CommandLineException($"option '{name}' needs a value ({spec.ValueName})");
            }
            // Catches a value that is present but blank, as in "--map=".
            if (spec.ValueName is not null && string.IsNullOrWhiteSpace(value))
            {
                throw new CommandLineException($"option '{name}' needs a value ({spec.ValueName})");
            }
            // A repeated option overwrites the earlier value, so the last one wins.
            spec.Apply(options, value);
        }
        // Checked after the loop because --frames and --headless may follow --screenshot.
        if (options.Screenshot is not null && options.Frames is null)
        {
            throw new CommandLineException("--screenshot needs --frames N (the frame to capture)");
        }
        if (options.Screenshot is not null && options.Headless)
        {
            throw new CommandLineException("--screenshot needs a window; it cannot be combined with --headless");
        }
        var command = words.Count > 0 ? words[0] : null;
        return new ParsedCommandLine(command, words.Skip(1).ToArray(), options, help, version);
    }

    /// <summary>The options part of the help text, one line per option.</summary>
    public static IEnumerable<string> OptionHelp()
    {
        foreach (var spec in Specs)
        {
            var left = spec.ValueName is null ? spec.Name : $"{spec.Name} {spec.ValueName}";
            yield return $"  {left,-20} {spec.Help}";
        }
    }

    private static int Number(string name, string text, int min, int max)
    {
        // NumberStyles.None accepts digits alone, so "-5", "+5" and "1,000" fail here, as does a
        // number too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            throw new CommandLineException($"option '{name}' needs a whole number, not '{text}'");
        }
        if (value < min || value > max)
        {
            // A maximum of int.MaxValue means no real upper limit, so it is left out of the
            // message: "--frames 0" must be at least 1, while "--width 100" must be between 160
            // and 16384.
            throw new CommandLineException(max == int.MaxValue
                ? $"option '{name}' must be at least {min}, not {value}"
                : $"option '{name}' must be between {min} and {max}, not {value}");
        }
        return value;
    }
}
