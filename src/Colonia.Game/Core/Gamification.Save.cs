using System.Diagnostics.CodeAnalysis;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>The save tree on disk: its path, loading with recovery, atomic saving.</summary>
public static partial class Gamification
{
    private const string InitialVersionKey = "InitialVersion";

    public static GameData gameData;
    public static float lastSaveTime;
    public static float saveInterval;
    public static double lastSaveWallTime;
    /// <summary>Wall seconds between interval saves at the least, so a fast-forward does not write the file every few frames.</summary>
    public static float saveWallInterval;
    public static bool willAutoSave;

    /// <summary>Set when an unreadable save file could not be moved aside: it must not be written over.</summary>
    private static string? protectedSavePath;

    /// <summary>The save file: the data folder, "GameData-", the version of the first launch, ".dat".</summary>
    public static string gameDataPath =>
        Path.Combine(Application.PersistentDataPath, SaveFile.NamePrefix + Preferences.GetString(InitialVersionKey, Application.Version) + SaveFile.NameSuffix);

    public static void LoadData()
    {
        var path = gameDataPath;
        if (!File.Exists(path) && !File.Exists(SaveFile.BackupPath(path)) && SaveFile.Newest(Application.PersistentDataPath) is { } newest)
        {
            // The preferences that named the save were lost, after an update that changed the version.
            Config.initialVersion = SaveFile.VersionOf(newest);
            Log.Warning($"There is no {Path.GetFileName(path)}; continuing the newest save, {Path.GetFileName(newest)}.");
            path = gameDataPath;
        }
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
        if (path == protectedSavePath && !MoveProtectedFileAside(path))
        {
            SaveFailed();
            return;
        }
        Write(path);
    }

    /// <summary>The last save attempt failed; the next is tried after <see cref="saveInterval"/>.</summary>
    public static bool saveFailed { get; private set; }

    private static void SaveFailed()
    {
        willAutoSave = true;
        saveFailed = true;
    }

    /// <summary>The unreadable file that could not be moved aside at the start may have become movable since.</summary>
    private static bool MoveProtectedFileAside(string path)
    {
        if (!File.Exists(path))
        {
            protectedSavePath = null;
            return true;
        }
        try
        {
            var aside = SaveFile.MoveAsideLate(path);
            protectedSavePath = null;
            Log.Warning($"The unreadable save file was kept as {aside}; saving again.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailed)
            {
                Log.Error($"The game could not be saved: the unreadable file {path} is still in the way ({e.Message}); trying again.");
            }
            return false;
        }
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
            // One line per spell of failures, not one per retry.
            if (!saveFailed)
            {
                Log.Error($"The game could not be saved to {path}: {e.Message}; trying again every {saveInterval} s.");
            }
            SaveFailed();
            return;
        }
        if (saveFailed)
        {
            saveFailed = false;
            Log.Info($"The game is saved to {path} again.");
        }
    }

    [MemberNotNull(nameof(gameData))]
    private static void ResetSave()
    {
        gameData = NewGameData();
        lastSaveTime = 0f;
        saveInterval = 5f;
        lastSaveWallTime = 0d;
        saveWallInterval = 1f;
        willAutoSave = false;
        saveFailed = false;
        protectedSavePath = null;
    }
}
