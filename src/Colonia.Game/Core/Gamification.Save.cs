using System.Collections;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>The save tree on disk: its path, loading with recovery, atomic saving.</summary>
public static partial class Gamification
{
    /// <summary>The save file: the data folder, "GameData-", the version of the first launch, ".dat".</summary>
    public static string gameDataPath =>
        Path.Combine(Application.PersistentDataPath, "GameData-" + Preferences.GetString(InitialVersionKey, Application.Version) + ".dat");

    public static void LoadData()
    {
        var path = gameDataPath;
        var load = SaveFile.Load(path);
        protectedSavePath = load.MayWrite ? null : path;
        if (load.Data is { } data)
        {
            gameData = data;
            foreach (var item in Enum.GetValues<WalletItem>())
            {
                gameData.wallet.TryAdd(item, 0);
            }
        }
        else
        {
            gameData = NewGameData();
        }
        if (load.MayWrite && !File.Exists(path))
        {
            // A first start, or a file moved aside: put the tree on disk before anything else can go wrong.
            Write(path);
        }
        gameData.character ??= new CharacterData { companions = [], armours = [], currentArmourIndex = -1 };
    }

    public static void SaveData()
    {
        lastSaveTime = Now;
        lastSaveWallTime = Time.WallSeconds;
        willAutoSave = false;
        var path = gameDataPath;
        if (path == protectedSavePath)
        {
            return;
        }
        Write(path);
    }

    private static GameData NewGameData()
    {
        var data = new GameData { level = 1, population = 0, collectedLevelStones = 0 };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            data.wallet[item] = 0;
        }
        return data;
    }

    private static void Write(string path)
    {
        try
        {
            SaveFile.Save(path, gameData);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            willAutoSave = true;
            Log.Error($"The game could not be saved to {path}: {e.Message}");
        }
    }
}
