using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Colonia.Game.Services;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Tarvo;

namespace Colonia.Game.Core;

/// <summary>
/// Small services shared by every subsystem: the sound and haptic settings, vibration, the wall-clock counter,
/// interactable type names and the JSON lists kept in preferences. Detection ray casts are in Utilities.Detection.cs.
/// </summary>
public static partial class Utilities
{
    public static bool isInited;

    private static bool _soundOn;

    private static bool _isHapticFeedbackEnabled;

    public static readonly string[] upgradableTags = [Tags.StaticResource];

    private static readonly DateTime ClockStart = new(2018, 11, 1, 0, 0, 0, DateTimeKind.Unspecified);

    static Utilities() => Reset();

    /// <summary>The device's local date and time as its clock shows it; replaced by tests.</summary>
    internal static Func<DateTime> LocalNow { get; set; }

    public static bool soundOn
    {
        get => _soundOn;
        set
        {
            _soundOn = value;
            Preferences.SetInt(PreferenceKeys.SoundOn, value ? 1 : 0);
            GameServices.Sound.Muted = !value;
        }
    }

    public static bool isHapticFeedbackEnabled
    {
        get => _isHapticFeedbackEnabled;
        set
        {
            _isHapticFeedbackEnabled = value;
            Preferences.SetInt(PreferenceKeys.HapticFeedback, value ? 1 : 0);
        }
    }

    public static void Init()
    {
        if (isInited)
        {
            return;
        }
        isInited = true;
        Notification.Init();
        StartupTrace.Step("Notification");
        soundOn = !Preferences.HasKey(PreferenceKeys.SoundOn) || Preferences.GetInt(PreferenceKeys.SoundOn) == 1;
        StartupTrace.Step("SoundOn");
        isHapticFeedbackEnabled = !Preferences.HasKey(PreferenceKeys.HapticFeedback) || Preferences.GetInt(PreferenceKeys.HapticFeedback) == 1;
        StartupTrace.Step("HapticFeedback");
    }

    public static void Vibrate(long duration, int amplitude)
    {
        if (_isHapticFeedbackEnabled)
        {
            GameServices.Vibration.Vibrate(duration, amplitude);
        }
    }

    /// <summary>Whole seconds since 1 November 2018 on the device's local clock, halves rounded to even.</summary>
    public static int TimeInSeconds() => (int)Math.Round((LocalNow() - ClockStart).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>
    /// The kind of an interactable: the tag for stones and horses, the designer's name (the last of three
    /// "-"-separated parts of the object name) for farms, stores and buildings.
    /// </summary>
    public static string GetInteractableType(Platform.Scenes.Component interactable)
    {
        var tag = interactable.SceneObject.Tag;
        var name = interactable.SceneObject.Name;
        if (tag is Tags.Stone or Tags.Horse)
        {
            return tag;
        }
        if (tag is not (Tags.Farm or Tags.Store or Tags.StaticResource))
        {
            return "Unknown/" + name;
        }
        var pieces = name.Split('-');
        return pieces.Length == 3 ? pieces[2] : "Unknown-" + name;
    }

    public static void SerializeAndSaveString(string key, List<string> data) =>
        Preferences.SetString(key, JsonSerializer.Serialize(data, JsonLists.Default.ListString));

    public static void SerializeAndSaveInt(string key, List<int> data) =>
        Preferences.SetString(key, JsonSerializer.Serialize(data, JsonLists.Default.ListInt32));

    /// <summary>The list stored under <paramref name="key"/>; empty when the key is absent or its text is no such list.</summary>
    public static List<string> DeserializeString(string key) =>
        TryParseStringList(Preferences.GetString(key), out var list) ? list : [];

    /// <summary>The list stored under <paramref name="key"/>; empty when the key is absent or its text is no such list.</summary>
    public static List<int> DeserializeInt(string key) =>
        TryParseIntList(Preferences.GetString(key), out var list) ? list : [];

    /// <summary>Parses a JSON array of strings; false for any other text, null included.</summary>
    public static bool TryParseStringList(string? text, out List<string> list)
    {
        if (Parse(text, JsonLists.Default.ListString) is { } parsed && !parsed.Contains(null!))
        {
            list = parsed;
            return true;
        }
        list = [];
        return false;
    }

    /// <summary>Parses a JSON array of integers; false for any other text, null included.</summary>
    public static bool TryParseIntList(string? text, out List<int> list)
    {
        var parsed = Parse(text, JsonLists.Default.ListInt32);
        list = parsed ?? [];
        return parsed is not null;
    }

    private static T? Parse<T>(string? text, JsonTypeInfo<T> type) where T : class
    {
        if (text is null)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [MemberNotNull(nameof(LocalNow))]
    internal static void Reset()
    {
        isInited = false;
        _soundOn = false;
        _isHapticFeedbackEnabled = false;
        LocalNow = WallClock.LocalNow;
    }

}
