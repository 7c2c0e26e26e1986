/*
 * Walks one game through hammering, selling, unlocking, farming, building and reaching level 2,
 * and checks the sounds of each step. The steps depend on each other: stones pay for the store,
 * the store turns stones into gold, and the gold opens the farm and the house. AssertHeard looks
 * only at sounds since the last reading, so preparations such as earning gold are followed by a
 * bare HeardSinceMark call that discards their sounds.
 */
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Platform.Audio;
using static Colonia.Game.Core.GameSounds;

namespace Colonia.Game.Tests.Sound;

/// <summary>A new player's first minutes on the shipped Map-01, played with the joystick: every action is heard.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoundPlaythroughTests : IDisposable
{
    private readonly TestGame game = new();
    private JoystickPlayer player = null!;
    private int mark;

    public void Dispose() => game.Dispose();

    private static int Gold => Gamification.GetValue(WalletItem.Gold);

    private static int Stone => Gamification.GetValue(WalletItem.Stone);

    /// <summary>The sounds heard since the last call, in order.</summary>
    private List<SoundPlay> HeardSinceMark()
    {
        var heard = game.Sound.Plays.Skip(mark).ToList();
        mark = game.Sound.Plays.Count;
        return heard;
    }

    private void AssertHeard(string what, params string[] sounds)
    {
        // A set is enough here: the named sounds must occur, while others, repeats and order are
        // ignored. Reading also moves the mark on.
        var heard = HeardSinceMark().Select(p => p.Sound).ToHashSet();
        foreach (var sound in sounds)
        {
            Assert.True(heard.Contains(sound), $"{what}: no {sound} among {string.Join(", ", heard)}");
        }
    }

    private void EarnGold(int gold)
    {
        var store = player.Named<Store>("StoneStore");
        while (Gold < gold)
        {
            // Stops hammering once gold and stones together reach the target, for example 120 gold
            // and 80 stones for 200, then sells. If the sale still leaves too little gold, the
            // loop goes round again.
            player.HammerAll(() => Gold + Stone >= gold);
            player.SellAll(store, WalletItem.Stone);
        }
    }

    [Fact]
    public void Hammering_selling_unlocking_farming_building_and_a_level_are_each_heard_over_the_island()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        player = new JoystickPlayer(game, game.Runtime.ActiveScene);
        Assert.Equal([Ambience, Music], game.Sound.Loops.Order());
        Assert.Equal(1f, game.Sound.Volume);

        player.Hammer(player.OpenStones()[0]);
        AssertHeard("a stone hammered to pieces", HammerHit, StoneBurst, Goods);

        var stoneStore = player.Named<Store>("StoneStore");
        // Gathers ten stones more than the store costs, so that some are left to sell once it is
        // paid for.
        player.HammerAll(() => Stone >= stoneStore.data.unlockCost + 10);
        HeardSinceMark();
        player.SellAll(stoneStore, WalletItem.Stone);
        AssertHeard("the stone store paid for and selling", Tick, Unlock, Trade, Coin);

        var farm = player.Named<FarmResource>("FarmResource");
        var farmTile = Utilities.DetectGround(farm.Transform)!;
        // Earns enough for the tile and the farm on it together, as both are opened below with no
        // earning in between.
        EarnGold(farmTile.data.unlockCost + farm.data.unlockCost);
        HeardSinceMark();
        player.OpenTile(farmTile);
        AssertHeard("the farm's tile paid for", Tick, Unlock);
        player.Open(farm);
        AssertHeard("the farm paid for", Tick, Unlock);
        player.Work(farm);
        AssertHeard("the farm worked through", Seed, Water, Harvest, Goods);

        var house = player.AllNamed<StaticResource>("HouseSettlement").First(h => h.section?.Name == "Section-01");
        var houseTile = Utilities.DetectGround(house.Transform)!;
        EarnGold(houseTile.data.unlockCost + house.data.unlockCost);
        player.OpenTile(houseTile);
        // Drops the ticks of paying for the tile, so the Tick expected next must come from the
        // house itself.
        HeardSinceMark();
        player.Open(house);
        AssertHeard("a house paid for", Tick, BuildingRise);

        player.HammerAll(() => Gamification.gameData.level >= 2);
        Assert.Equal(2, Gamification.gameData.level);
        // Searches the whole recording from the start, so a level-up sound played too early or
        // twice would fail.
        Assert.Single(game.Sound.Plays, p => p.Sound == LevelUp);
    }
}
