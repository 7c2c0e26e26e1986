/*
 * Opens each shipped map in a headless game and checks the loaded scene against what the tests
 * expect of its sections, trades, warehouses and guide arrows. Each test calls Load, disposes the
 * game it gets through a using declaration, and queries the scene's interactables. The guide test
 * also overwrites the static Config.gameGuideLib and drives the game frame by frame, while the
 * others only read the scene. Game state is static, so the class sits in an xUnit collection,
 * whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Guide;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>What the built shipped maps hold, section by section, and whether their goods and guides lead on.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ShippedContentTests
{
    /// <summary>What an interactable is to a player: a stone, a farm of its good, a store's trade, a building's type.</summary>
    private static string Describe(Interactable interactable) => interactable switch
    {
        Warehouse warehouse => "warehouse:" + string.Join("+", warehouse.farms.Select(f => f.type)),
        Store store => $"store:{store.exchangeGoods[0].sell.item}>{store.exchangeGoods[0].buy.item}",
        FarmResource farm => $"farm:{farm.type}",
        StoneResource => "stone",
        StaticResource building => building.type.ToString(),
        _ => interactable.GetType().Name,
    };

    /// <summary>
    /// The caller owns the returned game and must dispose it. Two frames are stepped first, so the
    /// tests query a scene that has already begun to run.
    /// </summary>
    private static ShippedGame Load(string map)
    {
        var game = new ShippedGame(map);
        game.Game.Host.StepFrames(2);
        return game;
    }

    private static List<Interactable> Interactables(ShippedGame game) => game.Scene.FindObjectsOfType<Interactable>(true).ToList();

    [Theory]
    [InlineData("Map-01", "Section-04", "stone Colosseum Pavilion House")]
    [InlineData("Map-02", "Section-05", "stone store:Stone>Gold farm:Wheat store:Wheat>Gold House")]
    [InlineData("Map-02", "Section-06", "stone farm:Clay farm:Wheat warehouse:Wheat+Clay store:Clay>Pottery store:Pottery>Gold store:Wheat>Flour store:Flour>Bread store:Bread>Gold House Villa Aquaduct")]
    [InlineData("Map-02", "Section-07", "stone Senate CityCenter Aquaduct House StoneDock Colosseum")]
    public void EverySection_HoldsWhatItsThemeLists(string map, string section, string expected)
    {
        using var game = Load(map);

        // An interactable without a section matches no name and drops out. The set folds
        // duplicates, so ten houses count as one "House".
        var held = Interactables(game).Where(i => i.section?.Name == section).Select(Describe).ToHashSet();

        // Checks one way only: a listed kind that is absent fails, but an extra kind in the
        // section passes. The words must match the text Describe builds, such as
        // "store:Wheat>Gold".
        Assert.All(expected.Split(' '), kind => Assert.Contains(kind, held));
    }

    [Theory]
    [InlineData("Map-01")]
    [InlineData("Map-02")]
    public void EveryTrade_HasASourceOfWhatItTakes_OnItsOwnMap(string map)
    {
        using var game = Load(map);
        var interactables = Interactables(game);
        var stores = interactables.OfType<Store>().Where(s => s is not Warehouse).ToList();
        // Collects the goods the map yields without any trade. The four building types named here
        // count as no source, and whatever maps to null is dropped by OfType.
        var goods = interactables.Select(i => i switch
        {
            Horse => WalletItem.Horse,
            Resource resource => resource.type,
            StaticResource { type: not (StaticResourceType.Colosseum or StaticResourceType.Pavilion or StaticResourceType.CityCenter or StaticResourceType.Aquaduct) } building => building.income.currency,
            _ => (WalletItem?)null,
        }).OfType<WalletItem>().ToHashSet();
        // What a store makes is a source too, once what it takes has one.
        bool grew;
        // Repeats until a pass adds nothing, since stores come in any order. With only Wheat at
        // first and stores listed as Bread>Gold, Flour>Bread, Wheat>Flour, the passes add Flour,
        // then Bread, then Gold, and a fourth ends the loop.
        do
        {
            grew = false;
            foreach (var exchange in stores.SelectMany(s => s.exchangeGoods).Where(e => goods.Contains(e.sell.item)))
            {
                // Add returns true only for a new good, and |= still calls it once grew is true.
                grew |= goods.Add(exchange.buy.item);
            }
        }
        while (grew);

        Assert.All(stores.SelectMany(s => s.exchangeGoods.Select(e => (s.Name, e.sell.item))), trade => Assert.Contains(trade.item, goods));
    }

    [Theory]
    [InlineData("Map-01", 2)]
    [InlineData("Map-02", 1)]
    public void EveryWarehouseSlot_KeepsAFarmOfItsOwnSection_EachOfItsOwnGood(string map, int warehouses)
    {
        using var game = Load(map);
        var farms = game.Scene.FindObjectsOfType<FarmResource>(true);

        var found = game.Scene.FindObjectsOfType<Warehouse>(true);

        Assert.Equal(warehouses, found.Count);
        Assert.All(found, warehouse =>
        {
            Assert.Equal(2, warehouse.farms.Count);
            Assert.All(warehouse.farms, farm => Assert.Contains(farm, farms));
            Assert.All(warehouse.farms, farm => Assert.Same(warehouse.section, farm.section));
            // Compares in order: the good bought at each index must be the type of the farm at
            // that index.
            Assert.Equal(warehouse.farms.Select(f => f.type), warehouse.exchangeGoods.Select(e => e.buy.item));
        });
    }

    [Fact]
    public void OnTheSecondIsland_EveryGuideShows_ThoughTheFirstIslandMarkedAllOfItsOwn()
    {
        var first = MapSceneCatalog.Shipped().Map("Map-01")!;
        using var game = Load("Map-02");
        // Set after the map has loaded and before any unlock, so the guides below must show
        // despite these entries.
        Config.gameGuideLib =
        [
            .. first.Sections.SelectMany(s => s.Objects).Where(o => o.Kind is GuideKind).Select(o => ((GuideItemDesign)o.Data!).Unlocked),
            .. first.Sections.Select(s => s.Name),
        ];
        var guide = game.Scene.FindObjectOfType<Engine>()!.gameGuide!;
        var interactables = Interactables(game);

        Assert.NotEmpty(guide.guideItems);
        foreach (var item in guide.guideItems)
        {
            // Reports the unlock directly, without paying, then gives the guide one frame to
            // react.
            interactables.First(i => i.interactableType == item.unlocked).DidCompleteUnlock();
            game.Game.Host.StepFrames(1);

            Assert.Same(item.arrow, guide.guideArrow);
            Assert.True(item.arrow!.ActiveSelf, $"the trip from {item.unlocked} shows the arrow at {item.toCheck}");
            var goal = interactables.First(i => i.interactableType == item.toCheck);
            // Height is ignored; only the ground position must agree, to within 0.01.
            Assert.True(Vector3.Distance(Flat(goal.Transform.Position), Flat(item.arrow.Transform.Position)) < 0.01f, $"the arrow of {item.unlocked} stands at {item.toCheck}");
            // The arrow must go out before the next item, or its trip would begin with this one
            // still showing.
            game.Game.Host.StepUntil(() => !item.arrow.ActiveSelf, 10f, $"the trip from {item.unlocked}");
        }
    }

    private static Vector3 Flat(Vector3 position) => position with { Y = 0f };
}
