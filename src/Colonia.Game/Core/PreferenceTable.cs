/*
 * Declares one rule per preference key and repairs stored values that break their rule. Repair
 * walks Rules, asks Preferences which kind of value each key holds, and lets
 * PreferenceRule.Accepts judge kind and content. A refused value is logged through Describe and
 * then replaced by the rule's WriteDefault, or deleted when the rule has none. Find looks up a
 * single rule by key.
 */
using Colonia.Game.UI.Texts;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// The master table of every stored preference: its type, what its text must be, and its default. A value that
/// does not fit its key counts as absent: <see cref="Repair"/> writes the default back and logs one line.
/// </summary>
public static class PreferenceTable
{
    /// <summary>
    /// Longer texts are cut in the log: 40 characters appear whole, while 41 appear as the first 40
    /// and an ellipsis.
    /// </summary>
    private const int MaxLoggedText = 40;

    // Leaves room in a file name for "GameData-", ".dat" and the save's temporary and backup suffixes.
    private const int MaxVersionBytes = 100;

    /// <summary>
    /// Built once, but the WriteDefault delegates run only when called, so a repaired InstallTime
    /// gets the time of the repair. A rule without WriteDefault has its key deleted instead, which
    /// is how TimePassIndex returns to having no bucket. IntroValues must match the length of
    /// Config.introDefaultValues, so a stored list with another number of steps is reset as a
    /// whole.
    /// </summary>
    public static IReadOnlyList<PreferenceRule> Rules { get; } =
    [
        new(PreferenceKeys.InitialVersion, PreferenceKind.String, "a version usable in a file name", "this launch's version",
            TextCheck: IsFileNamePart, WriteDefault: () => Preferences.SetString(PreferenceKeys.InitialVersion, Application.Version)),
        new(PreferenceKeys.InstallTime, PreferenceKind.Int, "seconds", "now",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.InstallTime, Utilities.TimeInSeconds())),
        new(PreferenceKeys.IntroValues, PreferenceKind.String, $"a JSON array of {Config.introDefaultValues.Length} integers", "no intro step done",
            TextCheck: text => Utilities.TryParseIntList(text, out var values) && values.Count == Config.introDefaultValues.Length,
            WriteDefault: () => Utilities.SerializeAndSaveInt(PreferenceKeys.IntroValues, [.. Config.introDefaultValues])),
        new(PreferenceKeys.GameGuideLib, PreferenceKind.String, "a JSON array of strings", "no tutorial step shown",
            TextCheck: text => Utilities.TryParseStringList(text, out _),
            WriteDefault: () => Utilities.SerializeAndSaveString(PreferenceKeys.GameGuideLib, [])),
        new(PreferenceKeys.SettlementUpgradeWarning, PreferenceKind.Int, "an integer", "the hint pending"),
        new(PreferenceKeys.HorseButtonWarning, PreferenceKind.Int, "an integer", "the hint pending"),
        new(PreferenceKeys.UnlockCount, PreferenceKind.Int, "an integer", "0",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.UnlockCount, 0)),
        new(PreferenceKeys.BridgeUnlockCount, PreferenceKind.Int, "an integer", "0",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.BridgeUnlockCount, 0)),
        new(PreferenceKeys.OfflineEarningStartTime, PreferenceKind.Int, "seconds", "0",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.OfflineEarningStartTime, 0)),
        new(PreferenceKeys.Playtime, PreferenceKind.Int, "seconds, not negative", "0",
            IntCheck: v => v >= 0, WriteDefault: () => Preferences.SetInt(PreferenceKeys.Playtime, 0)),
        new(PreferenceKeys.PlaytimeMinutes, PreferenceKind.Int, "minutes, not negative", "0",
            IntCheck: v => v >= 0, WriteDefault: () => Preferences.SetInt(PreferenceKeys.PlaytimeMinutes, 0)),
        new(PreferenceKeys.TimePassIndex, PreferenceKind.Int, "a bucket from 1 to 4", "no bucket sent yet",
            IntCheck: v => v is >= 1 and <= 4),
        new(PreferenceKeys.CurrentMap, PreferenceKind.Int, "a map number from 1", "map 1",
            IntCheck: v => v >= 1, WriteDefault: () => Preferences.SetInt(PreferenceKeys.CurrentMap, 1)),
        new(PreferenceKeys.DidShowLevelHTP, PreferenceKind.Int, "an integer", "the hint may show"),
        new(PreferenceKeys.SoundOn, PreferenceKind.Int, "1 or 0", "on",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.SoundOn, 1)),
        new(PreferenceKeys.HapticFeedback, PreferenceKind.Int, "1 or 0", "on",
            WriteDefault: () => Preferences.SetInt(PreferenceKeys.HapticFeedback, 1)),
        new(PreferenceKeys.UserID, PreferenceKind.String, "a non-empty id", "a new id",
            TextCheck: text => !string.IsNullOrWhiteSpace(text)),
        new(PreferenceKeys.Language, PreferenceKind.String, "a language code (en, zh-Hans)", "the system's language",
            TextCheck: GameLanguage.IsKnown),
    ];

    /// <summary>
    /// Compares keys exactly, including case, and returns null for a key without a rule.
    /// </summary>
    public static PreferenceRule? Find(string key)
    {
        foreach (var rule in Rules)
        {
            if (rule.Key == key)
            {
                return rule;
            }
        }
        return null;
    }

    /// <summary>Puts the default in place of every stored value that does not fit its key; returns how many.</summary>
    public static int Repair()
    {
        var repaired = 0;
        foreach (var rule in Rules)
        {
            // A key with nothing stored is left alone and not counted; defaults are written only
            // over a value that exists and is refused.
            if (Preferences.KindOf(rule.Key) is not { } kind)
            {
                continue;
            }
            var intValue = kind == PreferenceKind.Int ? Preferences.GetInt(rule.Key) : 0;
            // Null is kept only for a stored text, where Accepts refuses it. Other kinds get an
            // empty placeholder, which Accepts does not look at for them.
            string? textValue = kind == PreferenceKind.String ? Preferences.GetString(rule.Key) : string.Empty;
            if (rule.Accepts(kind, intValue, textValue))
            {
                continue;
            }
            // Must come before the default is written, because Describe reads the stored value
            // again and would otherwise report the replacement.
            Log.Warning($"Preference \"{rule.Key}\" holds {Describe(kind, rule.Key)}, not {rule.Expects}; using the default ({rule.Default}).");
            if (rule.WriteDefault is { } write)
            {
                write();
            }
            else
            {
                Preferences.DeleteKey(rule.Key);
            }
            repaired++;
        }
        return repaired;
    }

    /// <summary>
    /// Uses the kind found in storage, not the one the rule expects, so a text stored under an
    /// integer key is shown as text. Numbers with a fraction use the invariant culture, so the log
    /// reads the same on every system.
    /// </summary>
    private static string Describe(PreferenceKind kind, string key) => kind switch
    {
        PreferenceKind.Int => $"the integer {Preferences.GetInt(key)}",
        PreferenceKind.Float => $"the number {Preferences.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => DescribeText(Preferences.GetString(key)),
    };

    /// <summary>
    /// The null case comes first because the length pattern does not match null, which would
    /// otherwise reach the slice and throw.
    /// </summary>
    private static string DescribeText(string? text) => text switch
    {
        null => "no text",
        { Length: <= MaxLoggedText } => $"the text \"{text}\"",
        _ => $"the text \"{text[..MaxLoggedText]}…\"",
    };

    // The initial version names the save file, so it must be a plain file-name part on every desktop system.
    private static bool IsFileNamePart(string text)
    {
        // Counts UTF-8 bytes rather than characters, since some file systems limit names in bytes:
        // 51 letters of two bytes each make 102 and are refused. The names "." and ".." mean
        // folders, so they are refused too.
        if (string.IsNullOrWhiteSpace(text) || text is "." or ".." || System.Text.Encoding.UTF8.GetByteCount(text) > MaxVersionBytes)
        {
            return false;
        }
        // Slashes would split the name into folders, and the other listed characters are not
        // allowed in Windows file names.
        foreach (var c in text)
        {
            if (char.IsControl(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|')
            {
                return false;
            }
        }
        return true;
    }
}
