using System.Text;

namespace Colonia.Desktop.Install;

/// <summary>The launcher entry of a freedesktop desktop (a .desktop file) that starts the program.</summary>
public static class DesktopEntryFile
{
    public const string IconName = "colonia";

    /// <summary>The window's class, so that a dock shows the running game under the entry's icon.</summary>
    public const string WindowClass = "Colonia";

    public static string Text(string executable)
    {
        var exec = QuoteExec(executable);
        return $"""
            [Desktop Entry]
            Type=Application
            Version=1.5
            Name=Colonia
            GenericName=Island building game
            Comment=Gather, build and grow a colony on a bright island
            TryExec={Escape(executable)}
            Exec={exec}
            Icon={IconName}
            Terminal=false
            Categories=Game;Simulation;
            Keywords=island;building;colony;
            StartupWMClass={WindowClass}

            """;
    }

    /// <summary>
    /// The program's path as the Exec key's one argument: quoted, with the characters that quoting leaves special
    /// escaped, then written as the file's string value (which doubles each backslash again).
    /// </summary>
    public static string QuoteExec(string executable)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in executable)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }
            quoted.Append(c == '%' ? "%%" : c.ToString());
        }
        quoted.Append('"');
        return Escape(quoted.ToString());
    }

    private static string Escape(string value)
    {
        if (value.Any(char.IsControl))
        {
            throw new ArgumentException("A desktop entry's value cannot hold a line break or other control character.", nameof(value));
        }
        return value.Replace("\\", "\\\\", StringComparison.Ordinal);
    }
}
