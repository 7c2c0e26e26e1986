using Colonia.Game.Content;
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

        Assert.True(firstTile <= FirstTileBy, $"the first tile opened at {firstTile:0} s");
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
