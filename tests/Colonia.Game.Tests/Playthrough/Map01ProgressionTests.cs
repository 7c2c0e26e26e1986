using Colonia.Game.Content;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Xunit.Abstractions;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// A new player on the shipped Map-01, played with the joystick from a fresh install through the first section
/// and over the bridge into the farmlands, against the level designer's progression targets in game time.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class Map01ProgressionTests : IDisposable
{
    private const float FirstTileBy = 2 * 60f;
    private const float FirstHouseBy = 6 * 60f;
    private const float SecondSectionBy = 20 * 60f;

    private readonly TestGame game = new();
    private readonly ITestOutputHelper output;
    private readonly List<string> milestones = [];
    private JoystickPlayer player = null!;

    public Map01ProgressionTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        foreach (var line in milestones)
        {
            output.WriteLine(line);
        }
        game.Dispose();
    }

    private static int Gold => Gamification.GetValue(WalletItem.Gold);

    private static int Stone => Gamification.GetValue(WalletItem.Stone);

    private static SectionData SavedSection(string section)
    {
        Gamification.SaveData();
        return SaveFile.Load(Gamification.gameDataPath).Data!.sections[section];
    }

    private float Reached(string what)
    {
        var now = JoystickPlayer.Now;
        milestones.Add($"{now / 60f,6:0.00} min  {what}  (gold {Gold}, stone {Stone}, level {Gamification.gameData.level}, population {Gamification.gameData.population})");
        return now;
    }

    [Fact]
    public void A_new_player_opens_the_quarry_village_and_crosses_to_the_farmlands_on_time()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        player = new JoystickPlayer(game, game.Runtime.ActiveScene);
        var stoneStore = player.Named<Store>("StoneStore");
        var market = player.Named<Store>("Market");
        var farm = player.Named<FarmResource>("FarmResource");
        var houses = player.AllNamed<StaticResource>("HouseSettlement").Where(h => h.section?.Name == "Section-01").ToList();

        // Stone opens the stone store and buys the rest.
        player.HammerAll(() => Stone >= stoneStore.data.unlockCost);
        player.SellAll(stoneStore, WalletItem.Stone);
        Assert.Equal(ItemState.Unlocked, SavedSection("Section-01").interactables[stoneStore.Name].state);
        Reached("stone store open");

        // The farm's tile, then the farm.
        var farmTile = Utilities.DetectGround(farm.Transform)!;
        EarnStone(farmTile.data.unlockCost + farm.data.unlockCost);
        player.OpenTile(farmTile);
        var firstTile = Reached("first tile open");
        Assert.Equal(ItemState.Unlocked, SavedSection("Section-01").grounds[farmTile.Name].state);
        player.Open(farm);
        Reached("wheat farm open");

        // The harvest opens the market and sells there.
        player.Work(farm);
        Assert.True(Gamification.GetValue(WalletItem.Wheat) >= market.data.unlockCost);
        player.SellAll(market, WalletItem.Wheat);
        Assert.Equal(ItemState.Unlocked, SavedSection("Section-01").interactables[market.Name].state);
        Reached("market open, wheat sold");

        // The houses on the tiles west and north, each bought as soon as the village's earnings allow.
        var firstHouse = 0f;
        foreach (var house in houses)
        {
            var tile = Utilities.DetectGround(house.Transform)!;
            Earn(tile.data.unlockCost + house.data.unlockCost);
            player.OpenTile(tile);
            player.Open(house);
            Assert.Equal(ItemState.Unlocked, SavedSection("Section-01").interactables[house.Name].state);
            var at = Reached($"{house.Name} open");
            firstHouse = firstHouse == 0f ? at : firstHouse;
        }
        Assert.Equal(2 * houses[0].population, Gamification.gameData.population);

        // Upgrading a house (the button of its pop-up) brings the population past what the bridge asks.
        var bridge = player.Scene.FindObjectsOfType<Bridge>().Single(b => b.section?.Name == "Section-02");
        var requirement = bridge.section!.unlockRequirement;
        while (Gamification.gameData.population < requirement.population)
        {
            var house = houses.OrderBy(h => h.data.level).First();
            Earn(house.upgradeCost.value);
            CollectAt(house);
            house.Upgrade(false);
            player.Step(3f);
            Reached($"{house.Name} upgraded to level {house.data.level + 1}");
        }
        Assert.Equal(houses.Sum(h => h.population), SaveFile.Load(Gamification.gameDataPath).Data!.population);

        // The tile before the bridge, stone until level 2, then the bridge.
        var bridgeSide = player.Tile(4, 2);
        Earn(bridgeSide.data.unlockCost);
        player.OpenTile(bridgeSide);
        while (Gamification.gameData.level < requirement.level)
        {
            Earn(Gold + 1);
        }
        Reached($"level {Gamification.gameData.level}");
        Earn(bridge.data.unlockCost);
        player.OpenTile(bridge);
        player.StandUntil(() => Gamification.gameData.sections["Section-02"].state == ItemState.Unlocked, "opening Section-02");
        var secondSection = Reached("Section-02 open");
        Assert.Equal(ItemState.Unlocked, SavedSection("Section-02").state);

        // The farmlands: the clay pit, the pottery and its market, then the warehouse with a worker at the pit.
        var clayPit = player.Named<FarmResource>("ClayPit", "Section-02");
        var pottery = player.Named<Store>("Pottery");
        var potteryMarket = player.Named<Store>("PotteryMarket");
        var warehouse = player.Named<Warehouse>(WarehouseKind.DesignerName, "Section-02");
        foreach (var (cell, what) in new[] { ((6, 2), (Interactable?)null), ((6, 1), clayPit), ((7, 2), null), ((7, 1), pottery), ((8, 1), potteryMarket), ((7, 2), warehouse) })
        {
            // The clay pit's trigger reaches the box of the tile east of it, so that tile opens from the north.
            var tile = player.Tile(cell.Item1, cell.Item2);
            Earn((tile.data.state == ItemState.Unlocked ? 0 : tile.data.unlockCost) + (what?.data.unlockCost ?? 0));
            if (tile.data.state != ItemState.Unlocked)
            {
                player.OpenTile(tile);
            }
            if (what is not null)
            {
                player.Open(what);
                Assert.Equal(ItemState.Unlocked, SavedSection("Section-02").interactables[what.Name].state);
                Reached($"{what.Name} open");
            }
            if (what == clayPit)
            {
                player.Work(clayPit);
                Assert.True(Gamification.GetValue(WalletItem.Clay) > 0);
            }
        }
        SellClay();
        Assert.Equal(0, Gamification.GetValue(WalletItem.Pottery));

        // The clay pit's worker (the button of the warehouse's pop-up) digs and stores the clay the player fetches.
        var slot = warehouse.farms.IndexOf(clayPit);
        var hire = warehouse.data.workers![slot].unlockCosts[0].value;
        Earn(hire);
        warehouse.UnlockWorker(slot, false);
        Assert.Equal(ItemState.Unlocked, SavedSection("Section-02").interactables[warehouse.Name].workers![slot].state);
        Reached("clay pit worker hired");
        player.StandUntil(() => warehouse.data.StoredItemCount(WalletItem.Clay) > 0, "the worker's first delivery", 180f);
        var clay = Gamification.GetValue(WalletItem.Clay);
        player.DismissWindows();
        player.StandAt(warehouse);
        player.StandUntil(() => warehouse.data.StoredItemCount(WalletItem.Clay) == 0, "fetching the stored clay");
        Assert.True(Gamification.GetValue(WalletItem.Clay) > clay);
        SellClay();
        Reached("the worker's clay sold as pottery");

        Assert.True(firstTile <= FirstTileBy, $"the first tile opened at {firstTile:0} s");
        Assert.True(firstHouse <= FirstHouseBy, $"the first house opened at {firstHouse:0} s");
        Assert.True(secondSection <= SecondSectionBy, $"Section-02 opened at {secondSection:0} s");
    }

    /// <summary>
    /// Plays the village's loop until the wallet holds <paramref name="gold"/>: works the farm when it is not
    /// resting and sells the wheat, hammers the stones and sells them, collects the houses, or waits a little.
    /// </summary>
    private void Earn(int gold)
    {
        var stoneStore = player.Named<Store>("StoneStore");
        var market = player.Named<Store>("Market");
        var farm = player.Named<FarmResource>("FarmResource");
        while (Gold < gold)
        {
            if (farm.data.state == ItemState.Unlocked && farm.availableForWork)
            {
                player.Work(farm);
                player.SellAll(market, WalletItem.Wheat);
                continue;
            }
            if (player.HammerAll(() => Gold + Stone >= gold) > 0 || Stone > 0)
            {
                player.SellAll(stoneStore, WalletItem.Stone);
                continue;
            }
            var clayPit = player.Named<FarmResource>("ClayPit", "Section-02");
            if (clayPit.data.state == ItemState.Unlocked && clayPit.availableForWork && clayPit.section!.data.state == ItemState.Unlocked
                && player.Named<Store>("PotteryMarket").data.state == ItemState.Unlocked)
            {
                player.Work(clayPit);
                SellClay();
                continue;
            }
            var full = player.Scene.FindObjectsOfType<StaticResource>().Where(h => h.data.state == ItemState.Unlocked && h.currentIncome > 0).ToList();
            if (full.Count > 0)
            {
                full.ForEach(CollectAt);
                continue;
            }
            player.Step(2f);
        }
    }

    /// <summary>Clay to the pottery, two for a pot, and the pots to their market.</summary>
    private void SellClay()
    {
        var pottery = player.Named<Store>("Pottery");
        if (pottery.data.state == ItemState.Unlocked && Gamification.GetValue(WalletItem.Clay) >= 2)
        {
            player.StandAt(pottery);
            player.StandUntil(() => Gamification.GetValue(WalletItem.Clay) < 2, "turning clay into pottery");
            player.Step(1f);
        }
        var market = player.Named<Store>("PotteryMarket");
        if (market.data.state == ItemState.Unlocked && Gamification.GetValue(WalletItem.Pottery) > 0)
        {
            player.SellAll(market, WalletItem.Pottery);
        }
    }

    private void CollectAt(StaticResource house)
    {
        player.StandAt(house);
        player.StandUntil(() => house.currentIncome == 0 && house.collectedIncome == 0, $"collecting at {house.Name}", 10f);
        player.Step(1f);
    }

    /// <summary>Hammers and sells stone until the wallet holds <paramref name="gold"/>.</summary>
    private void EarnStone(int gold)
    {
        var store = player.Named<Store>("StoneStore");
        while (Gold < gold)
        {
            player.HammerAll(() => Gold + Stone >= gold);
            player.SellAll(store, WalletItem.Stone);
        }
    }
}
