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
public static partial class Gamification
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
    public static double lastSaveWallTime;
    /// <summary>Wall seconds between interval saves at the least, so a fast-forward does not write the file every few frames.</summary>
    public static float saveWallInterval = 1f;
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
        lastSaveWallTime = 0d;
        saveWallInterval = 1f;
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

}
