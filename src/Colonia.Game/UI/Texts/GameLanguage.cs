using Colonia.Game.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.UI.Texts;

/// <summary>
/// The language the game speaks: English or Simplified Chinese, each from its string table beside the program.
/// <see cref="Version"/> counts the switches, so that a text shown in an earlier language knows to refresh.
/// </summary>
public static class GameLanguage
{
    public const string English = "en";
    public const string Chinese = "zh-Hans";
    public const string FolderName = "lang";

    private static readonly Lazy<IReadOnlyDictionary<string, StringTable>> Shipped = new(() => Load(ShippedFolder));
    private static StringTable? current;

    private static readonly string[] CodeList = [English, Chinese];

    public static IReadOnlyList<string> Codes => CodeList;

    /// <summary>The folder the string tables are copied to, beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    public static StringTable Current => current ??= Table(English);

    public static string Code => Current.Language;

    public static int Version { get; private set; }

    public static bool IsKnown(string code) => Codes.Contains(code);

    public static string FileName(string code) => code + ".json";

    /// <summary>The shipped table of <paramref name="code"/>; throws <see cref="InvalidDataException"/> naming every fault of the tables.</summary>
    public static StringTable Table(string code) =>
        Shipped.Value.TryGetValue(code, out var table) ? table : throw new ArgumentException($"No language is coded '{code}'.", nameof(code));

    /// <summary>Speaks <paramref name="code"/> from now on; every text shown through <see cref="LocalText"/> follows.</summary>
    public static void Select(string code)
    {
        var table = Table(code);
        if (ReferenceEquals(table, current))
        {
            return;
        }
        current = table;
        Version++;
    }

    /// <summary>The language after <see cref="Code"/>, for the settings switch.</summary>
    public static string Next() => CodeList[(Array.IndexOf(CodeList, Code) + 1) % CodeList.Length];

    /// <summary>
    /// The language of the system locale: the first of LC_ALL, LC_MESSAGES and LANG that is set decides; one
    /// starting with "zh" is Chinese, anything else English.
    /// </summary>
    public static string FromLocale(Func<string, string?> environment)
    {
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(variable) is { Length: > 0 } value)
            {
                return value.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese : English;
            }
        }
        return English;
    }

    /// <summary>
    /// The start-up choice: the language asked for on the command line, else the one the player chose in the
    /// settings, else the system locale's.
    /// </summary>
    public static string Choose(string? requested, Func<string, string?> environment)
    {
        if (requested is not null)
        {
            return requested;
        }
        var stored = Preferences.GetString(PreferenceKeys.Language);
        return IsKnown(stored) ? stored : FromLocale(environment);
    }

    /// <summary>The settings switch: the next language, kept for the next start.</summary>
    public static void SwitchAndRemember()
    {
        Select(Next());
        Preferences.SetString(PreferenceKeys.Language, Code);
        Log.Info($"Language: {Code}");
    }

    /// <summary>Reads and checks every table of <paramref name="folder"/>; the faults are listed, the tables are all or nothing.</summary>
    public static IReadOnlyDictionary<string, StringTable> Load(string folder, List<string> faults)
    {
        var tables = new Dictionary<string, StringTable>(StringComparer.Ordinal);
        foreach (var code in Codes)
        {
            var path = Path.Combine(folder, FileName(code));
            var source = Path.Combine(FolderName, FileName(code));
            string json;
            try
            {
                json = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                faults.Add($"{source}: cannot be read ({e.Message}).");
                continue;
            }
            if (StringTable.Read(code, json, source, TextKeys.All, faults) is { } table)
            {
                tables[code] = table;
            }
        }
        return tables;
    }

    private static IReadOnlyDictionary<string, StringTable> Load(string folder)
    {
        var faults = new List<string>();
        var tables = Load(folder, faults);
        if (faults.Count > 0)
        {
            throw new InvalidDataException("The game's texts are faulty:" + Environment.NewLine + string.Join(Environment.NewLine, faults));
        }
        return tables;
    }

    internal static void Reset()
    {
        current = null;
        Version = 0;
    }
}
