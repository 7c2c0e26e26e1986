using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>
/// The game's economy and progress: the save tree, the wallet, level and population rules, unlock spending,
/// timed powers, the bonus schedule, the event channels and map loading. Every other part changes the economy
/// only through here.
/// </summary>
public static partial class Gamification
{
    public static WalletEvent walletEvent;
    public static PickEvent pickEvent;
    public static CollectionEvent collectionEvent;
    public static TradeEvent tradeEvent;
    public static AnimatedTradeEvent animatedTradeEvent;
    public static GameEvent gameEvent;
    public static UpgradeEvent upgradeEvent;
    public static WarehouseEvent warehouseEvent;
    public static ColosseumEvent colosseumEvent;
    public static CameraSizeEvent cameraSizeEvent;

    public static bool isInited;
    public static bool blockRayCast;

    /// <summary>Templates of collectible resources by good; filled by the scene driver.</summary>
    public static Dictionary<WalletItem, Resource> resourcePrefabLib;

    /// <summary>The ground tile that owns each unlock box.</summary>
    public static Dictionary<SceneObject, Ground> groundUnlockerLib;

    public static int stoneRegenerateCount;
    public static float stoneSmashRadius;
    public static Dictionary<WalletItem, int> earningPerPiece;
    public static int warehouseCapacityMultiplier;
    public static float warehouseCapacityUpgradeMultiplier;
    public static float workerDefaultSpeed;
    public static float workerSpeedUpgradeMultiplier;

    static Gamification() => Reset();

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
        ShuffleBonusOrder();
        RefreshBonusShowTime();
        LoadData();
    }

    /// <summary>Back to the state before <see cref="Init"/>, for a new game in the same process.</summary>
    [MemberNotNull(nameof(resourcePrefabLib), nameof(groundUnlockerLib), nameof(earningPerPiece), nameof(gameData))]
    [MemberNotNull(nameof(levelStoneCounts), nameof(characterRankAwards), nameof(populationMilestones))]
    [MemberNotNull(nameof(activePowers), nameof(powerDurations), nameof(bonusOrder))]
    [MemberNotNull(nameof(walletEvent), nameof(pickEvent), nameof(collectionEvent), nameof(tradeEvent), nameof(animatedTradeEvent))]
    [MemberNotNull(nameof(gameEvent), nameof(upgradeEvent), nameof(warehouseEvent), nameof(colosseumEvent), nameof(cameraSizeEvent))]
    internal static void Reset()
    {
        walletEvent = null!;
        pickEvent = null!;
        collectionEvent = null!;
        tradeEvent = null!;
        animatedTradeEvent = null!;
        gameEvent = null!;
        upgradeEvent = null!;
        warehouseEvent = null!;
        colosseumEvent = null!;
        cameraSizeEvent = null!;
        isInited = false;
        blockRayCast = false;
        resourcePrefabLib = [];
        groundUnlockerLib = [];
        stoneRegenerateCount = 4;
        stoneSmashRadius = 2f;
        earningPerPiece = [];
        warehouseCapacityMultiplier = 3;
        warehouseCapacityUpgradeMultiplier = 0.5f;
        workerDefaultSpeed = 4f;
        workerSpeedUpgradeMultiplier = 0.05f;
        ResetSave();
        ResetWallet();
        ResetPowers();
    }
}
