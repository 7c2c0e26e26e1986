using System.Collections;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// The game's economy and progress: the save tree, the wallet, level and population rules, unlock spending,
/// timed powers, the bonus schedule, the event channels and map loading. Every other part changes the economy
/// only through here.
/// </summary>
public static class Gamification
{
    private const string InitialVersionKey = "InitialVersion";
    private const string CurrentMapKey = "CurrentMap";
    private const string DidShowLevelHowToKey = "DidShowLevelHTP";
    private const int WalkedMilestones = 7;

    private static readonly Power[] Powers = Enum.GetValues<Power>();

    public static GameData gameData = NewGameData();

    /// <summary>Templates of collectible resources by good; filled by the scene driver.</summary>
    public static Dictionary<WalletItem, Resource> resourcePrefabLib = [];

    /// <summary>The ground tile that owns each unlock box.</summary>
    public static Dictionary<SceneObject, Ground> groundUnlockerLib = [];

    public static SceneObject? treasureChest;
    public static SceneObject? hammerCharge;
    public static bool isInited;
    public static bool blockRayCast;
    public static float lastSaveTime;
    public static float saveInterval = 5f;
    public static bool willAutoSave;
    public static bool canUnlockGround = true;
    public static int unlockFrameCount = 60;
    public static int stoneRegenerateCount = 4;
    public static float stoneSmashRadius = 2f;

    public static WalletEvent walletEvent = null!;
    public static PickEvent pickEvent = null!;
    public static CollectionEvent collectionEvent = null!;
    public static TradeEvent tradeEvent = null!;
    public static AnimatedTradeEvent animatedTradeEvent = null!;
    public static GameEvent gameEvent = null!;
    public static UpgradeEvent upgradeEvent = null!;
    public static WarehouseEvent warehouseEvent = null!;
    public static ColosseumEvent colosseumEvent = null!;
    public static CameraSizeEvent cameraSizeEvent = null!;

    public static Dictionary<WalletItem, int> earningPerPiece = [];
    public static Dictionary<Power, float> activePowers = [];
    public static int warehouseCapacityMultiplier = 3;
    public static float warehouseCapacityUpgradeMultiplier = 0.5f;
    public static float workerDefaultSpeed = 4f;
    public static float workerSpeedUpgradeMultiplier = 0.05f;
    public static int[] levelStoneCounts = [200, 500];
    public static float[] powerDurations = [0f, 60f];
    public static int hammerChargeMultiplier = 3;
    public static float bonusPopupInitialDelay = 60f;
    public static float bonusInterval = 45f;
    public static float bonusCollectExpireDuration = 15f;
    public static float bonusCollectExpireTime;
    public static float bonusShowTime;
    public static List<int> bonusOrder = [];
    public static int[] characterRankAwards = [0, 100, 150, 200];
    public static int[] populationMilestones = [20, 50, 100, 250, 500, 1000, 1500, 2000];
    private static bool _isOnHorse;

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

    /// <summary>Set when an unreadable save file could not be moved aside: it must not be written over.</summary>
    private static string? protectedSavePath;

    private static float Now => Time.Seconds;

    public static void Init()
    {
        if (isInited)
        {
            return;
        }
        isInited = true;
        Layers.RegisterNames();
        walletEvent = new WalletEvent();
        pickEvent = new PickEvent();
        tradeEvent = new TradeEvent();
        animatedTradeEvent = new AnimatedTradeEvent();
        gameEvent = new GameEvent();
        upgradeEvent = new UpgradeEvent();
        warehouseEvent = new WarehouseEvent();
        collectionEvent = new CollectionEvent();
        colosseumEvent = new ColosseumEvent();
        cameraSizeEvent = new CameraSizeEvent();
        bonusOrder = [];
        for (var group = 0; group < 12; group++)
        {
            var hammer = GameRandom.Range(0, 4);
            for (var i = 0; i < 4; i++)
            {
                bonusOrder.Add(i == hammer ? 1 : 0);
            }
        }
        RefreshBonusShowTime();
        LoadData();
    }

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
        willAutoSave = false;
        var path = gameDataPath;
        if (path == protectedSavePath)
        {
            return;
        }
        Write(path);
    }

    public static int GetValue(WalletItem item) => gameData.wallet[item];

    public static void SetValue(WalletItem item, int value, bool skipEvent)
    {
        gameData.wallet[item] = value;
        willAutoSave = true;
        if (!skipEvent)
        {
            walletEvent.Raise(item);
        }
    }

    public static void UpdateValue(WalletItem item, int value, bool skipEvent)
    {
        var old = gameData.wallet[item];
        var now = old + value;
        gameData.wallet[item] = now;
        willAutoSave = true;
        if ((old == 0 && now > 0) || (old > 0 && now == 0))
        {
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
        if (item == WalletItem.Stone && value > 0)
        {
            gameData.collectedLevelStones += value;
            var needed = levelStoneCount;
            if (gameData.collectedLevelStones >= needed)
            {
                gameData.collectedLevelStones -= needed;
                gameData.level++;
                gameEvent.Raise(GameEventType.DidCompleteLevel);
            }
        }
        if (!skipEvent)
        {
            walletEvent.Raise(item);
        }
    }

    /// <summary>A routine that adds <paramref name="value"/> after <paramref name="delay"/> seconds, when the flying icon lands.</summary>
    public static IEnumerator LogEarning(WalletItem item, int value, float delay)
    {
        yield return new WaitForSeconds(delay);
        UpdateValue(item, value, false);
    }

    public static void UpdatePopulation(int value, bool willSave, bool skipEvent)
    {
        var old = gameData.population;
        var now = old + value;
        gameData.population = now;
        if (old == 0 && now > 0)
        {
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
        for (var i = 0; i < WalkedMilestones; i++)
        {
            var milestone = populationMilestones[i];
            if (old < milestone && milestone <= now)
            {
                gameEvent.Raise(GameEventType.ShowPopulationMilestonePopup);
                break;
            }
        }
        if (willSave)
        {
            SaveData();
        }
        if (!skipEvent)
        {
            gameEvent.Raise(GameEventType.PopulationUpdate);
        }
    }

    public static int levelStoneCount => gameData.level switch
    {
        1 or 2 => levelStoneCounts[gameData.level - 1],
        _ => 1000 * Math.Clamp(gameData.level - 2, 0, 3),
    };

    public static float levelProgress => gameData.collectedLevelStones / (float)levelStoneCount;

    public static bool showLevelHowTo =>
        gameData.level == 1 && gameData.collectedLevelStones >= 30 && !Preferences.HasKey(DidShowLevelHowToKey);

    public static int characterRank
    {
        get
        {
            var unlocked = 0;
            foreach (var section in gameData.sections.Values)
            {
                if (section.state == ItemState.Unlocked)
                {
                    unlocked++;
                }
            }
            return Math.Clamp(unlocked, 1, 1000);
        }
    }

    public static int treasureChestEarning => 10 * gameData.level + 20;

    public static float characterSpeedMultiplier => 1f + 0.1f * (gameData.character?.speedIndex ?? 0);

    public static bool DoesUnlockRequirementsMatch(UnlockRequirement unlockRequirement) =>
        gameData.level >= unlockRequirement.level && gameData.population >= unlockRequirement.population;

    /// <summary>One spending step on the record's current unlock cost; false when nothing could be paid.</summary>
    public static bool UnlockAction(SectionItemData data, WalletItem walletItem, int decrement)
    {
        var wallet = gameData.wallet[walletItem];
        var cost = data.unlockCost;
        int step;
        if (wallet > decrement)
        {
            step = cost < decrement ? cost : decrement;
        }
        else
        {
            if (cost < 1 || wallet < 1)
            {
                return false;
            }
            step = 1;
        }
        UpdateValue(walletItem, -step, false);
        data.unlockCost = cost - step;
        return true;
    }

    public static void UnlockPower(Power power)
    {
        hammerCharge?.SetActive(false);
        if (activePowers.ContainsKey(power))
        {
            return;
        }
        activePowers[power] = Now + powerDurations[(int)power];
        SaveData();
        if (power == Power.HammerCharge)
        {
            gameEvent.Raise(GameEventType.HammerChargePowerActivated);
        }
    }

    public static bool DoesHavePower(Power power) => activePowers.ContainsKey(power);

    /// <summary>Ends the powers that have run out and reports a bonus object left uncollected; every frame.</summary>
    public static void UpdatePowerTimes()
    {
        var now = Now;
        foreach (var power in Powers)
        {
            if (activePowers.TryGetValue(power, out var expiry) && expiry <= now)
            {
                activePowers.Remove(power);
                gameEvent.Raise(GameEventType.HammerChargePowerExpired);
            }
        }
        if (bonusCollectExpireTime > 0f && now >= bonusCollectExpireTime)
        {
            gameEvent.Raise(GameEventType.HammerChargeCollectExpired);
        }
    }

    public static void RefreshBonusShowTime() => bonusShowTime = Now + bonusInterval;

    public static bool canShowBonus
    {
        get
        {
            var now = Now;
            return now >= bonusPopupInitialDelay
                && now >= bonusShowTime
                && !IsActiveOnCamera(treasureChest)
                && !IsActiveOnCamera(hammerCharge)
                && !DoesHavePower(Power.HammerCharge);
        }
    }

    /// <summary>The next bonus object of the sequence, both objects hidden; taking it advances the sequence.</summary>
    public static SceneObject? bonusObject
    {
        get
        {
            var next = bonusOrder[0];
            bonusOrder.RemoveAt(0);
            bonusOrder.Add(next);
            treasureChest?.SetActive(false);
            hammerCharge?.SetActive(false);
            return next == 1 ? hammerCharge : treasureChest;
        }
    }

    public static SceneObject? activeBonusObject =>
        treasureChest is { ActiveSelf: true } ? treasureChest : hammerCharge is { ActiveSelf: true } ? hammerCharge : null;

    public static bool isOnHorse
    {
        get => _isOnHorse;
        set
        {
            if (_isOnHorse == value)
            {
                return;
            }
            _isOnHorse = value;
            gameEvent.Raise(GameEventType.UpdateIconVisibilities);
        }
    }

    public static string sceneName => SceneManager.ActiveSceneName;

    /// <summary>Opens the scene of the stored current map ("Map-" and the number in at least two digits).</summary>
    public static void LoadMap()
    {
        var name = MapSceneName(Preferences.GetInt(CurrentMapKey, 1));
        if (!SceneManager.Exists(name))
        {
            Log.Error($"There is no map scene named {name}; staying on {sceneName}.");
            return;
        }
        SceneManager.LoadScene(name);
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

    /// <summary>Back to the state before <see cref="Init"/>, for tests that start the game again in one process.</summary>
    internal static void Reset()
    {
        gameData = NewGameData();
        resourcePrefabLib = [];
        groundUnlockerLib = [];
        treasureChest = null;
        hammerCharge = null;
        isInited = false;
        blockRayCast = false;
        lastSaveTime = 0f;
        saveInterval = 5f;
        willAutoSave = false;
        canUnlockGround = true;
        unlockFrameCount = 60;
        stoneRegenerateCount = 4;
        stoneSmashRadius = 2f;
        walletEvent = null!;
        pickEvent = null!;
        tradeEvent = null!;
        animatedTradeEvent = null!;
        gameEvent = null!;
        upgradeEvent = null!;
        warehouseEvent = null!;
        collectionEvent = null!;
        colosseumEvent = null!;
        cameraSizeEvent = null!;
        earningPerPiece = [];
        activePowers = [];
        warehouseCapacityMultiplier = 3;
        warehouseCapacityUpgradeMultiplier = 0.5f;
        workerDefaultSpeed = 4f;
        workerSpeedUpgradeMultiplier = 0.05f;
        levelStoneCounts = [200, 500];
        powerDurations = [0f, 60f];
        hammerChargeMultiplier = 3;
        bonusPopupInitialDelay = 60f;
        bonusInterval = 45f;
        bonusCollectExpireDuration = 15f;
        bonusCollectExpireTime = 0f;
        bonusShowTime = 0f;
        bonusOrder = [];
        characterRankAwards = [0, 100, 150, 200];
        populationMilestones = [20, 50, 100, 250, 500, 1000, 1500, 2000];
        _isOnHorse = false;
        protectedSavePath = null;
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

    /// <summary>Whether a bonus object is active and its box collider is in the main camera's view.</summary>
    private static bool IsActiveOnCamera(SceneObject? bonus) =>
        bonus is { ActiveSelf: true } && Utilities.IsVisibleOnCamera(bonus.GetComponent<BoxCollider>());
}
