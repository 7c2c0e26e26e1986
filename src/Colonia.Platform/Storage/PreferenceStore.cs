using System.Text.Json;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Storage;

/// <summary>
/// Small typed settings (ints, floats, strings) in one JSON file, written atomically at the end of a
/// frame in which they changed and on quit. A key holds one type at a time.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    public const int RetryMilliseconds = 5000;

    /// <summary>The largest preference file read; the game's own settings take a few hundred bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true };

    private readonly string path;
    private PreferenceFile data = new();
    private bool changed;

    /// <summary>Not before this tick count after a failed write; 0 while writes succeed.</summary>
    private long retryAt;

    /// <summary>False while a file that could not be read whole is in the way.</summary>
    private bool writable = true;

    public PreferenceStore(string path)
    {
        this.path = path;
        Load();
    }

    public bool HasKey(string key) => KindOf(key) is not null;

    public PreferenceKind? KindOf(string key) =>
        data.Ints.ContainsKey(key) ? PreferenceKind.Int
        : data.Floats.ContainsKey(key) ? PreferenceKind.Float
        : data.Strings.ContainsKey(key) ? PreferenceKind.String
        : null;

    public void DeleteKey(string key) => changed |= Remove(key);

    public void DeleteAll()
    {
        data = new PreferenceFile();
        changed = true;
    }

    public int GetInt(string key, int defaultValue = 0) => data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => data.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Remove(key);
        data.Ints[key] = value;
        changed = true;
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference \"{key}\" was not set: {value} cannot be stored.");
            return;
        }
        Remove(key);
        data.Floats[key] = value;
        changed = true;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        data.Strings[key] = value;
        changed = true;
    }

    /// <summary>True when a value changed since the file was last written.</summary>
    public bool HasChanges => changed;

    /// <summary>Writes the changes; after a failed write, tries again only every <see cref="RetryMilliseconds"/>.</summary>
    public void FlushIfChanged()
    {
        if (changed && Environment.TickCount64 >= retryAt)
        {
            Flush();
        }
    }

    public void Flush()
    {
        if (!writable)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(data, FileFormat));
            changed = false;
            if (retryAt > 0)
            {
                retryAt = 0;
                Log.Info($"Preferences are written to {path} again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (retryAt == 0)
            {
                Log.Error($"Preferences could not be written to {path}: {e.Message}");
            }
            retryAt = Environment.TickCount64 + RetryMilliseconds;
        }
    }

    private bool Remove(string key) => data.Ints.Remove(key) | data.Floats.Remove(key) | data.Strings.Remove(key);

    /// <summary>
    /// Reads the file value by value: one value of the wrong type, or out of its type's range, is dropped alone
    /// and the rest kept. A file that is not JSON at all is kept aside whole. Either way the original is moved
    /// aside before anything is written over it; where it cannot be moved, nothing is.
    /// </summary>
    private void Load()
    {
        AtomicFile.RemoveStaleTemporaries(path);
        if (!File.Exists(path))
        {
            return;
        }
        JsonDocument document;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                KeepAside("corrupt", $"is larger than the {MaxFileBytes >> 10} KiB settings can take; defaults are used");
                return;
            }
            document = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside("corrupt", $"is unreadable ({e.Message}); defaults are used");
            return;
        }
        var dropped = new List<string>();
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                KeepAside("corrupt", $"holds {document.RootElement.ValueKind}, not the settings object; defaults are used");
                return;
            }
            foreach (var section in document.RootElement.EnumerateObject())
            {
                switch (section.Name)
                {
                    case nameof(PreferenceFile.Ints):
                        ReadSection(section, data.Ints, TryInt, dropped);
                        break;
                    case nameof(PreferenceFile.Floats):
                        ReadSection(section, data.Floats, TryFloat, dropped);
                        break;
                    case nameof(PreferenceFile.Strings):
                        ReadSection(section, data.Strings, TryString, dropped);
                        break;
                    default:
                        dropped.Add($"{section.Name} (unknown)");
                        break;
                }
            }
        }
        if (dropped.Count > 0)
        {
            KeepAside("repaired", $"had values that could not be used: {string.Join(", ", dropped)}; the others are kept");
            changed = writable;
        }
    }

    private delegate bool TryValue<T>(JsonElement element, out T value);

    private void ReadSection<T>(JsonProperty section, Dictionary<string, T> into, TryValue<T> read, List<string> dropped)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"{section.Name} ({section.Value.ValueKind})");
            return;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (HasKey(entry.Name))
            {
                dropped.Add($"{section.Name}.{entry.Name} (a second value)");
            }
            else if (read(entry.Value, out var value))
            {
                into[entry.Name] = value;
            }
            else
            {
                dropped.Add($"{section.Name}.{entry.Name} ({Describe(entry.Value)})");
            }
        }
    }

    private static bool TryInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    // A float that does not fit reads as infinity, which JSON cannot hold when the file is written back.
    private static bool TryFloat(JsonElement element, out float value)
    {
        value = element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var number) ? (float)number : float.NaN;
        return float.IsFinite(value);
    }

    private static bool TryString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : string.Empty;
        return element.ValueKind == JsonValueKind.String;
    }

    private static string Describe(JsonElement element)
    {
        var text = element.GetRawText();
        return text.Length <= 24 ? text : text[..24] + "…";
    }

    private void KeepAside(string reason, string problem)
    {
        try
        {
            var aside = AtomicFile.KeepAside(path, reason);
            Log.Warning($"Preferences file {path} {problem}; the file was kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Error($"Preferences file {path} {problem}; it cannot be moved aside ({e.Message}), so no preference is written over it.");
        }
    }

    private sealed class PreferenceFile
    {
        public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

        public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
    }
}
