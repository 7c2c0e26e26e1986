using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>Map scenes: their names, loading the current and the next map, and renamed objects.</summary>
public static partial class Gamification
{
    private const string CurrentMapKey = "CurrentMap";

    // The houses of Map-01 once had a numbered suffix; their records are found under the old names.
    public static string[] oldInteractableNames =
    [
        "StaticResource-210816024911041-HouseSettlement (1)",
        "StaticResource-210816024911042-HouseSettlement (2)",
        "StaticResource-210816024911043-HouseSettlement (3)",
        "StaticResource-210816024911044-HouseSettlement (4)",
        "StaticResource-210816024911045-HouseSettlement (5)",
        "StaticResource-210816024911046-HouseSettlement (6)",
        "StaticResource-210816024911047-HouseSettlement (7)",
        "StaticResource-210816024911048-HouseSettlement (8)",
        "StaticResource-210816024911049-HouseSettlement (9)",
    ];

    public static string[] newInteractableNames =
    [
        "StaticResource-210816024911041-HouseSettlement",
        "StaticResource-210816024911042-HouseSettlement",
        "StaticResource-210816024911043-HouseSettlement",
        "StaticResource-210816024911044-HouseSettlement",
        "StaticResource-210816024911045-HouseSettlement",
        "StaticResource-210816024911046-HouseSettlement",
        "StaticResource-210816024911047-HouseSettlement",
        "StaticResource-210816024911048-HouseSettlement",
        "StaticResource-210816024911049-HouseSettlement",
    ];

    public static string sceneName => SceneManager.ActiveSceneName;

    /// <summary>The highest map number looked for below a stored one that cannot be played.</summary>
    public const int HighestMapNumber = 999;

    /// <summary>
    /// Opens the scene of the stored current map ("Map-" and the number in at least two digits). A stored map that
    /// cannot be played, absent or refused by its check, gives way to the highest playable map below it, else
    /// Map-01, and the stored value is corrected.
    /// </summary>
    public static void LoadMap()
    {
        var stored = Preferences.GetInt(CurrentMapKey, 1);
        var map = PlayableMapAtOrBelow(stored);
        var name = MapSceneName(map);
        if (!SceneManager.Exists(name))
        {
            Log.Error($"There is no map scene named {name}; staying on {sceneName}.");
            return;
        }
        if (map != stored)
        {
            Log.Warning($"The stored map {stored} cannot be played; opening {name} instead.");
            Preferences.SetInt(CurrentMapKey, map);
        }
        SceneManager.LoadScene(name);
    }

    private static int PlayableMapAtOrBelow(int stored)
    {
        if (stored >= 1 && SceneManager.Exists(MapSceneName(stored)))
        {
            return stored;
        }
        for (var map = Math.Min(stored - 1, HighestMapNumber); map > 1; map--)
        {
            if (SceneManager.Exists(MapSceneName(map)))
            {
                return map;
            }
        }
        return 1;
    }

    /// <summary>Moves on to the next map; past the last map the current one is opened again.</summary>
    public static void LoadNextMap()
    {
        var next = Preferences.GetInt(CurrentMapKey, 1) + 1;
        if (SceneManager.Exists(MapSceneName(next)))
        {
            Preferences.SetInt(CurrentMapKey, next);
        }
        else
        {
            Log.Warning($"There is no map after {sceneName}; opening it again.");
        }
        LoadMap();
    }

    /// <summary>The old scene name of a renamed house, or the empty string.</summary>
    public static string GetOldInteractableName(string name)
    {
        var index = Array.IndexOf(newInteractableNames, name);
        return index >= 0 ? oldInteractableNames[index] : string.Empty;
    }

    internal static string MapSceneName(int map) => "Map-" + map.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
