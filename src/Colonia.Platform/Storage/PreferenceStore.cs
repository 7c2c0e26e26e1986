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

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true };

    private readonly string path;
    private PreferenceFile data = new();
    private bool changed;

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

    public void FlushIfChanged()
    {
        if (changed)
        {
            Flush();
        }
    }

    public void Flush()
    {
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(data, FileFormat));
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {path}: {e.Message}");
        }
    }

    private bool Remove(string key) => data.Ints.Remove(key) | data.Floats.Remove(key) | data.Strings.Remove(key);

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            data = JsonSerializer.Deserialize<PreferenceFile>(File.ReadAllBytes(path))
                ?? throw new JsonException("the file holds no settings");
            data.Ints ??= [];
            data.Floats ??= [];
            data.Strings ??= [];
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            data = new PreferenceFile();
            var aside = AtomicFile.KeepAside(path, "corrupt");
            Log.Warning($"Preferences file {path} is unreadable ({e.Message}); kept as {aside}, defaults are used.");
        }
    }

    private sealed class PreferenceFile
    {
        public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

        public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
    }
}
