using System.Globalization;
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// A player who plays a map to its end with the stick and taps only. Each turn it closes what covers the
/// screen, buys the cheapest thing it can pay for (a tile, a bridge, an object, an upgrade, a worker), or else
/// earns: sells what it carries, collects full houses, works a farm, hammers stones or fetches a warehouse's
/// stock. Every purchase is a milestone. A turn that throws ends the play with where it stood and what it was at.
/// </summary>
internal sealed class ScriptedPlayer
{
    // Houses are collected once they hold this share of what they can hold.
    private const float CollectShare = 0.6f;

    // With nothing to buy or earn for this long the map is at a dead end.
    private const float DeadEndSeconds = 600f;

    private readonly ShippedGame game;
    private readonly HashSet<Ground> skipped = [];
    private readonly Dictionary<StaticResource, float> resting = [];
    private float arrival;
    private float lastProgress;

    public ScriptedPlayer(ShippedGame game) => this.game = game;

    public List<Milestone> Milestones { get; } = [];

    private JoystickPlayer P => game.Player;

    private Scene Scene => game.Scene;

    private static int Gold => Gamification.GetValue(WalletItem.Gold);

    private static float Now => JoystickPlayer.Now;

    private string goal = "starting";

    public string Goal
    {
        get => goal;
        private set
        {
            if (value != goal && Environment.GetEnvironmentVariable("COLONIA_PLAYER_TRACE") is not null)
            {
                Console.WriteLine($"{Now / 60f,7:0.00} {value} (wall {Environment.TickCount64 / 1000 % 100000} s)");
            }
            goal = value;
        }
    }

    /// <summary>Plays the map now open until everything on it is bought; on Map-01 it then sails from the dock.</summary>
    public void PlayMap(float limitSeconds)
    {
        arrival = Now;
        lastProgress = Now;
        Reached($"{Scene.Name} entered");
        while (true)
        {
            if (Now - arrival > limitSeconds)
            {
                Fail($"{Scene.Name} is not finished after {limitSeconds / 60f:0} minutes");
            }
            try
            {
                P.DismissWindows();
                if (Remaining().Count == 0)
                {
                    Reached($"{Scene.Name} finished");
                    return;
                }
                if (!TryBuy() && !TryEarn())
                {
                    Goal = "waiting for income";
                    P.Step(2f);
                }
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException or Xunit.Sdk.XunitException)
            {
                Fail(e.Message);
            }
            if (P.Character.SceneObject.IsDestroyed)
            {
                Fail("the character met the sea and the map was opened again");
            }
            if (Now - lastProgress > DeadEndSeconds)
            {
                Fail($"nothing was bought for {DeadEndSeconds / 60f:0} minutes; left: {string.Join(", ", Remaining().Take(6))}");
            }
        }
    }

    /// <summary>Sails from the bought dock of the map to the next one.</summary>
    public void Sail()
    {
        Goal = "sailing from the dock";
        var dock = Scene.FindObjectsOfType<Dock>().Single();
        var end = Scene.FindObjectsOfType<Collider>().Single(c => c.SceneObject.Tag == Tags.Dock && c.SceneObject.ActiveInHierarchy);
        var from = Scene.Name;
        P.Travel(end.Transform.Position with { Y = 0f }, into: true);
        game.Game.Host.StepUntil(() => game.Scene.Name != from && game.Scene.FindObjectOfType<Engine>() is not null, 20f, $"sailing from {dock.Name}");
        game.Rebind();
        game.Game.Host.StepFrames(2);
    }

    private void Fail(string why) =>
        throw new Xunit.Sdk.XunitException($"dead end on {Scene.Name} at {Now / 60f:0.0} game minutes, standing at {P.Position}, goal: {Goal}: {why}{Environment.NewLine}{Table()}");

    public void Reached(string what) =>
        Milestones.Add(new Milestone(what, Now, Gold, Gamification.gameData.level, Gamification.gameData.population));

    public string Table()
    {
        var lines = new List<string> { "  minute  what                                        gold  level  population" };
        lines.AddRange(Milestones.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Seconds / 60f,8:0.00}  {m.What,-42} {m.Gold,6} {m.Level,6} {m.Population,11}")));
        return string.Join(Environment.NewLine, lines);
    }

    // What is still to buy on the map: closed tiles, bridges and the dock, and objects not yet bought.
    private List<string> Remaining() =>
    [
        .. Scene.FindObjectsOfType<Ground>(true).Where(g => g.data.state != ItemState.Unlocked).Select(g => g.Name),
        .. Scene.FindObjectsOfType<Interactable>(true).Where(i => i.data.state != ItemState.Unlocked && IsBought(i)).Select(i => i.Name),
    ];

    // The things a map is finished without: stones, horses and bonus objects are no purchases.
    private static bool IsBought(Interactable i) => i is Store or StaticResource or FarmResource or CharacterUpgradeStore;

    private bool TryBuy()
    {
        var offer = Offers()
            .Where(o => Gamification.GetValue(o.Currency) >= o.Cost)
            .OrderBy(o => o.Rank)
            .ThenBy(o => o.Cost)
            .FirstOrDefault(o => o.Possible?.Invoke() != false);
        if (offer is null)
        {
            return false;
        }
        Goal = $"buying {offer.What} for {offer.Cost} {offer.Currency}";
        var before = Remaining().Count + Upgrades();
        offer.Buy();
        if (Remaining().Count + Upgrades() != before)
        {
            skipped.Clear();
            lastProgress = Now;
            Reached(offer.What);
        }
        return true;
    }

    // Levels of buildings and workers bought so far.
    private int Upgrades() =>
        Scene.FindObjectsOfType<Interactable>().Sum(i => i.data.level + (i is Warehouse { data.workers: { } w } ? w.Sum(r => r.level + (r.state == ItemState.Unlocked ? 1 : 0)) : 0));

    private sealed record Offer(string What, int Cost, WalletItem Currency, int Rank, Action Buy, Func<bool>? Possible = null);

    private IEnumerable<Offer> Offers()
    {
        foreach (var ground in Scene.FindObjectsOfType<Ground>())
        {
            if (ground.data.state == ItemState.Unlocked || ground.GetUnlockedNeighbourDirection() == Vector3.Zero)
            {
                continue;
            }
            switch (ground)
            {
                case Bridge bridge when bridge.section is { isUnlockable: true }:
                    yield return new Offer($"bridge to {bridge.section.Name}", bridge.data.unlockCost, WalletItem.Gold, 0, () => OpenBridge(bridge), () => !skipped.Contains(bridge));
                    break;
                case Bridge:
                    break;
                case Dock dock:
                    if (Remaining().Count == 1)
                    {
                        yield return new Offer("dock", dock.data.unlockCost, WalletItem.Gold, 3, () => Pay(dock), () => !skipped.Contains(dock));
                    }
                    break;
                default:
                    if (ground.section?.data.state == ItemState.Unlocked)
                    {
                        var holds = Scene.FindObjectsOfType<Interactable>(true).Any(i => IsBought(i) && Utilities.DetectGround(i.Transform) == ground);
                        yield return new Offer(holds ? $"tile {Cell(ground)} for what stands on it" : $"tile {Cell(ground)}", ground.data.unlockCost, WalletItem.Gold, holds ? 1 : 2, () => Pay(ground), () => !skipped.Contains(ground));
                    }
                    break;
            }
        }
        foreach (var obj in Scene.FindObjectsOfType<Interactable>())
        {
            if (!IsBought(obj) || !obj.SceneObject.ActiveInHierarchy || obj.section?.data.state != ItemState.Unlocked
                || Utilities.DetectGround(obj.Transform) is not { data.state: ItemState.Unlocked })
            {
                continue;
            }
            if (obj.data.state != ItemState.Unlocked)
            {
                var designer = Designer(obj);
                var cost = obj.data.unlockCost;
                yield return new Offer(designer, cost, obj.unlockCurrency, 1, obj is StructureResource ? () => PayMonument(obj) : () => P.Open(obj));
                continue;
            }
            if (obj is StaticResource { isUpgradable: true } building and not StructureResource)
            {
                yield return new Offer($"{Designer(obj)} to level {building.data.level + 2}", building.upgradeCost.value, building.upgradeCost.currency, 1, () => Upgrade(building));
            }
            if (obj is Warehouse { data.workers: { } records } warehouse)
            {
                for (var i = 0; i < records.Count && i < warehouse.farms.Count; i++)
                {
                    var record = records[i];
                    var next = record.state == ItemState.Unlocked ? record.level + 1 : record.level;
                    if (next < record.unlockCosts.Length && warehouse.farms[i].data.state == ItemState.Unlocked)
                    {
                        var slot = i;
                        var what = record.state == ItemState.Unlocked ? $"worker of {Designer(warehouse.farms[i])} to level {next + 1}" : $"worker of {Designer(warehouse.farms[i])}";
                        yield return new Offer(what, record.unlockCosts[next].value, record.unlockCosts[next].currency, 1, () => Hire(warehouse, slot));
                    }
                }
            }
        }
    }

    private static string Designer(Interactable obj) => obj.Name[(obj.Name.LastIndexOf('-') + 1)..];

    private static string Cell(Ground g) => $"[{MathF.Round(g.Transform.Position.X / 6f)}, {MathF.Round(g.Transform.Position.Z / 6f)}]";

    // A tile whose box no side offers now waits until something else has been bought.
    private void Pay(Ground tile)
    {
        if (!P.OpenTile(tile))
        {
            skipped.Add(tile);
        }
    }

    private void OpenBridge(Bridge bridge)
    {
        if (!P.OpenTile(bridge))
        {
            skipped.Add(bridge);
            return;
        }
        P.StandUntil(() => bridge.section!.data.state == ItemState.Unlocked, $"opening {bridge.section!.Name}");
        Reached($"{bridge.section.Name} open");
    }

    private void PayMonument(Interactable monument)
    {
        var before = monument.data.unlockCost;
        P.StandAt(monument);
        // A monument takes a unit a frame.
        P.StandUntil(() => monument.data.state == ItemState.Unlocked, $"paying {monument.Name}", before / 50f + 20f);
        P.Step(1.5f);
    }

    /// <summary>Taps the building from close by, then the upgrade button of its window.</summary>
    private void Upgrade(StaticResource building)
    {
        var level = building.data.level;
        P.StandAt(building);
        P.DismissWindows();
        TapWorld(building);
        P.StandUntil(() => OpenWindow(PopupType.Upgrade) is not null, $"the upgrade window of {building.Name}", 3f);
        P.Tap(OpenWindow(PopupType.Upgrade)!.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "UpgradeBtn"));
        P.StandUntil(() => building.data.level > level, $"upgrading {building.Name}", 5f);
        P.Step(0.5f);
    }

    /// <summary>Stands at the warehouse until its window opens and taps the slot's worker button.</summary>
    private void Hire(Warehouse warehouse, int slot)
    {
        var record = warehouse.data.workers![slot];
        var before = (record.state, record.level);
        FetchAt(warehouse);
        if (OpenWindow(PopupType.Warehouse) is null)
        {
            P.WalkTo(P.Position + Vector3.Normalize(P.Position - (warehouse.Transform.Position with { Y = 0f })) * 2.5f);
            P.StandAt(warehouse);
        }
        P.StandUntil(() => OpenWindow(PopupType.Warehouse) is not null, $"the window of {warehouse.Name}", 5f);
        P.Tap(OpenWindow(PopupType.Warehouse)!.warehouseButtons[slot]);
        P.StandUntil(() => (record.state, record.level) != before, $"hiring at {warehouse.Name}", 3f);
        P.DismissWindows();
    }

    private PopUp? OpenWindow(PopupType type) => Scene.FindObjectsOfType<PopUp>().FirstOrDefault(p => p.type == type);

    private void TapWorld(Interactable obj)
    {
        var box = obj.SceneObject.GetComponents<BoxCollider>().First(c => c.IsTrigger);
        game.Game.Host.Tap(Camera.Main!.WorldToScreenPoint(box.Bounds.Center));
    }

    // The next bridge waits for a level: stone raises it, so hammering comes before everything else.
    private bool NeedsLevel() =>
        Scene.FindObjectsOfType<Bridge>().Any(b => b.data.state != ItemState.Unlocked && b.GetUnlockedNeighbourDirection() != Vector3.Zero
            && b.section is { } s && Gamification.gameData.level < s.unlockRequirement.level);

    private bool TryEarn()
    {
        if (NeedsLevel() && Gamification.GetValue(WalletItem.Stone) < 150 && P.OpenStones().FirstOrDefault() is { } needed)
        {
            Goal = $"hammering {needed.Name} for the next level";
            P.Hammer(needed);
            return true;
        }
        foreach (var (good, store) in Sales())
        {
            if (Gamification.GetValue(good) >= SellUnit(store, good))
            {
                Goal = $"selling {good} at {Designer(store)}";
                Sell(store, good);
                return true;
            }
        }
        var houses = Scene.FindObjectsOfType<StaticResource>()
            .Where(h => h is not StructureResource && h.data.state == ItemState.Unlocked && h.income.value.Length > 0 && h.currentIncome >= CollectShare * h.income.value[h.data.level]
                && resting.GetValueOrDefault(h) < Now)
            .OrderBy(h => Vector3.Distance(h.Transform.Position, P.Position))
            .ToList();
        if (houses.Count > 0)
        {
            Goal = $"collecting at {Designer(houses[0])}";
            Collect(houses[0]);
            return true;
        }
        var farm = Scene.FindObjectsOfType<FarmResource>()
            .Where(f => f.data.state == ItemState.Unlocked && !f.data.hasWorker && f.availableForWork && IsSellable(f.type))
            .OrderBy(f => Vector3.Distance(f.Transform.Position, P.Position))
            .FirstOrDefault();
        if (farm is not null)
        {
            Goal = $"working {Designer(farm)}";
            P.Work(farm);
            return true;
        }
        var stocked = Scene.FindObjectsOfType<Warehouse>().FirstOrDefault(w => w.data.state == ItemState.Unlocked && w.hasStoredItems);
        if (stocked is not null && Scene.FindObjectsOfType<Warehouse>().Sum(w => w.farms.Sum(f => w.data.StoredItemCount(f.type))) >= 20)
        {
            Goal = $"fetching at {Designer(stocked)}";
            FetchAt(stocked);
            return true;
        }
        if (P.OpenStones().FirstOrDefault() is { } stone)
        {
            Goal = $"hammering {stone.Name}";
            P.Hammer(stone);
            return true;
        }
        if (stocked is not null)
        {
            Goal = $"fetching at {Designer(stocked)}";
            FetchAt(stocked);
            return true;
        }
        return false;
    }

    private void FetchAt(Warehouse warehouse)
    {
        P.StandAt(warehouse);
        if (warehouse.hasStoredItems)
        {
            P.StandUntil(() => !warehouse.hasStoredItems, $"fetching at {warehouse.Name}", 30f);
        }
        P.Step(1.2f);
    }

    private void Collect(StaticResource house)
    {
        P.StandAt(house);
        var before = house.currentIncome;
        // A building that hands out less than it holds (its coins still flying) is left once it has given some.
        for (var waited = 0f; waited < 15f && !(house.currentIncome == 0 && house.collectedIncome == 0 || house.currentIncome < before / 2); waited += 0.25f)
        {
            P.Step(0.25f);
        }
        // One that hands out nothing now is left alone for a while.
        if (house.currentIncome >= before / 2 && house.currentIncome > 0)
        {
            resting[house] = Now + 120f;
        }
        P.Step(1f);
    }

    /// <summary>
    /// Stands at the store while it trades. A store trades what the wallet held on arrival, so goods that land
    /// later are sold by stepping out and in again.
    /// </summary>
    private void Sell(Store store, WalletItem good)
    {
        var unit = SellUnit(store, good);
        for (var visit = 0; visit < 3 && Gamification.GetValue(good) >= unit; visit++)
        {
            if (visit > 0)
            {
                P.WalkTo(P.Position + new Vector3(0f, 0f, -2.5f));
            }
            P.StandAt(store);
            P.Step(0.5f);
            P.StandUntil(() => Gamification.GetValue(good) < unit || !store.isTradingGoods, $"selling {good} at {store.Name}", 60f);
        }
        P.Step(0.5f);
    }

    private static int SellUnit(Store store, WalletItem good) => store.exchangeGoods.First(e => e.sell.item == good).sell.amount;

    /// <summary>Where each good is best sold now: bread and flour along the bakery's chain, clay to the pottery.</summary>
    private IEnumerable<(WalletItem Good, Store Store)> Sales()
    {
        var stores = Scene.FindObjectsOfType<Store>()
            .Where(s => s is not Warehouse && s.data.state == ItemState.Unlocked && s.SceneObject.ActiveInHierarchy && s.exchangeGoods.Length > 0)
            .ToList();
        Store? Buyer(WalletItem good, WalletItem gives) =>
            stores.Where(s => s.exchangeGoods.Any(e => e.sell.item == good && e.buy.item == gives)).OrderBy(s => Vector3.Distance(s.Transform.Position, P.Position)).FirstOrDefault();
        var bakeryChain = Buyer(WalletItem.Flour, WalletItem.Bread) is not null && Buyer(WalletItem.Bread, WalletItem.Gold) is not null;
        foreach (var (good, gives) in new[]
        {
            (WalletItem.Bread, WalletItem.Gold), (WalletItem.Flour, WalletItem.Bread), (WalletItem.Pottery, WalletItem.Gold),
            (WalletItem.Clay, WalletItem.Pottery), (WalletItem.Stone, WalletItem.Gold),
        })
        {
            if (Buyer(good, gives) is { } store)
            {
                yield return (good, store);
            }
        }
        var mill = bakeryChain ? Buyer(WalletItem.Wheat, WalletItem.Flour) : null;
        if ((mill ?? Buyer(WalletItem.Wheat, WalletItem.Gold)) is { } wheat)
        {
            yield return (WalletItem.Wheat, wheat);
        }
    }

    // A good is worth making when some open store takes it, or a store still to buy asks for it.
    private bool IsSellable(WalletItem good) =>
        Sales().Any(s => s.Good == good)
        || Scene.FindObjectsOfType<Interactable>().Any(i => i.data.state != ItemState.Unlocked && i.unlockCurrency == good && i.SceneObject.ActiveInHierarchy);

    /// <summary>The time from the map's arrival to a milestone named <paramref name="what"/>, in seconds.</summary>
    public float? At(string what) => Milestones.FirstOrDefault(m => m.What == what)?.Seconds;

    public float Arrival => arrival;

    /// <summary>The longest time between two purchases on the map entered at <paramref name="from"/> and finished at <paramref name="to"/>.</summary>
    public (float Seconds, string After) LongestWait(float from, float to)
    {
        var times = Milestones.Where(m => m.Seconds >= from && m.Seconds <= to).ToList();
        var longest = (0f, string.Empty);
        for (var i = 1; i < times.Count; i++)
        {
            var gap = times[i].Seconds - times[i - 1].Seconds;
            if (gap > longest.Item1)
            {
                longest = (gap, times[i - 1].What);
            }
        }
        return longest;
    }
}
