using System.Globalization;
using System.Text.Json;

namespace Colonia.Game.UI.Texts;

/// <summary>
/// The texts of one language, by key. Formats with a number are formatted once per number and kept, so a text
/// that is set every frame costs nothing after its first showing.
/// </summary>
public sealed class StringTable
{
    // Enough for every number a window or sign shows in one session; a table that fills up starts over.
    private const int MaxFormatted = 1024;

    private readonly Dictionary<string, string> texts;
    private readonly Dictionary<(string Key, int Value), string> formatted = [];
    private readonly Lock formatting = new();

    private StringTable(string language, Dictionary<string, string> texts)
    {
        Language = language;
        this.texts = texts;
    }

    /// <summary>The language code the table is for ("en", "zh-Hans").</summary>
    public string Language { get; }

    public string Text(TextKey key) =>
        texts.TryGetValue(key.Name, out var text) ? text : throw new KeyNotFoundException($"The {Language} texts have no '{key.Name}'.");

    public string Format(TextKey key, int value)
    {
        lock (formatting)
        {
            if (formatted.TryGetValue((key.Name, value), out var known))
            {
                return known;
            }
            if (formatted.Count >= MaxFormatted)
            {
                formatted.Clear();
            }
            var text = string.Format(CultureInfo.InvariantCulture, Text(key), value);
            formatted[(key.Name, value)] = text;
            return text;
        }
    }

    /// <summary>
    /// Reads a table file's text: one JSON object of key → text holding every key of <paramref name="keys"/> and no
    /// other, each text non-empty with exactly the number places its key takes. Each fault names the source and the
    /// key; with any fault there is no table.
    /// </summary>
    public static StringTable? Read(string language, string json, string source, IReadOnlyList<TextKey> keys, List<string> faults)
    {
        var before = faults.Count;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var given = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"{source}: the file must hold one JSON object of key → text.");
                return null;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!given.Add(property.Name))
                {
                    faults.Add($"{source}: '{property.Name}' is given twice.");
                }
                else if (property.Value.ValueKind != JsonValueKind.String)
                {
                    faults.Add($"{source}: '{property.Name}' must be a text, not {property.Value.ValueKind.ToString().ToLowerInvariant()}.");
                }
                else
                {
                    texts[property.Name] = property.Value.GetString()!;
                }
            }
        }
        catch (JsonException e)
        {
            faults.Add($"{source}: not valid JSON ({e.Message}).");
            return null;
        }

        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            known.Add(key.Name);
            if (!given.Contains(key.Name))
            {
                faults.Add($"{source}: '{key.Name}' is missing.");
            }
            else if (texts.TryGetValue(key.Name, out var text) && CheckFormat(text, key.Arguments) is { } problem)
            {
                faults.Add($"{source}: '{key.Name}' {problem}.");
            }
        }
        foreach (var name in given)
        {
            if (!known.Contains(name))
            {
                faults.Add($"{source}: '{name}' is not a text the game shows.");
            }
        }
        return faults.Count == before ? new StringTable(language, texts) : null;
    }

    /// <summary>Why <paramref name="text"/> is no format for <paramref name="arguments"/> numbers, or null when it is one.</summary>
    private static string? CheckFormat(string text, int arguments)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "is empty";
        }
        var used = new bool[arguments];
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '}')
            {
                return "has a '}' that closes no number place";
            }
            if (text[i] != '{')
            {
                continue;
            }
            var end = text.IndexOf('}', i);
            if (end < 0 || !int.TryParse(text.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                return "has a '{' that opens no number place like {0}";
            }
            if (index >= arguments)
            {
                return arguments == 0 ? $"shows no number, but has {{{index}}}" : $"takes {arguments} number(s), but has {{{index}}}";
            }
            used[index] = true;
            i = end;
        }
        var missing = Array.IndexOf(used, false);
        return missing >= 0 ? $"must show its number {{{missing}}}" : null;
    }
}
