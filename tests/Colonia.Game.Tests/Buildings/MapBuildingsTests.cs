/*
 * Checks the shipped map data first as plain data and then as a built scene. The first two tests
 * read sections and their objects from the catalog without starting a game: one compares the
 * placed buildings by name, the other walks the sections in order and adds up population. The last
 * test loads Map-01 into a running game and compares the scene's components with the same catalog
 * data. Catalog and Maps are static and shared, so the tests only read them.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;

namespace Colonia.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public sealed class MapBuildingsTests
{
    private static readonly MapSceneCatalog Catalog = MapSceneCatalog.Shipped();

    private static readonly MapFile[] Maps = [Catalog.Map("Map-01")!, Catalog.Map("Map-02")!];

    /// <summary>
    /// Takes the piece after the last dash, so a name ending in "-Colosseum" gives "Colosseum"; a
    /// name without a dash comes back whole.
    /// </summary>
    private static string Designer(MapObject obj) => obj.Name.Split('-')[^1];

    private static IEnumerable<string> Buildings(MapSection section) =>
        section.Objects.Where(o => o.Kind is BuildingKind or MonumentKind).Select(Designer);

    /// <summary>
    /// A building counts with the last entry of its population list, or 0 when the list is empty; a
    /// monument has a single figure, and other objects add nothing.
    /// </summary>
    private static int MostPopulation(MapSection section) => section.Objects.Sum(o => o.Data switch
    {
        BuildingDesign b => b.Income.population.Length > 0 ? b.Income.population[^1] : 0,
        MonumentDesign m => m.Population,
        _ => 0,
    });

    [Fact]
    public void The_first_map_holds_the_buildings_of_the_brief_and_the_second_its_houses_and_monument()
    {
        var first = Maps[0].Sections;
        // Sequence equality also compares order, so rearranging objects within a section of the
        // map fails here.
        Assert.Equal(["HouseSettlement", "HouseSettlement"], Buildings(first[0]));
        Assert.Equal(["Villa"], Buildings(first[1]));
        Assert.Equal(["Senate", "CityCenter", "Aquaduct", "HouseSettlement", "HouseSettlement", "HouseSettlement", "StoneDock"], Buildings(first[2]));
        Assert.Equal(["Colosseum", "Pavilion", "HouseSettlement", "HouseSettlement"], Buildings(first[3]));
        var colosseum = MonumentKind.DesignOf(first[3].Objects.Single(o => Designer(o) == "Colosseum"));
        Assert.Equal((StaticResourceType.Colosseum, 12, 3000), (colosseum.Type, colosseum.Columns, colosseum.Cost.value));
        var dock = BuildingKind.DesignOf(first[2].Objects.Single(o => Designer(o) == "StoneDock"));
        Assert.Equal(WalletItem.Stone, dock.Income.currency);

        var second = Maps[1].Sections.SelectMany(Buildings).ToList();
        Assert.True(second.Count(b => b == "HouseSettlement") >= 5);
        Assert.Contains("Aquaduct", second);
    }

    [Fact]
    public void Every_bridge_can_be_reached_with_the_population_of_the_sections_before_it()
    {
        // Running total of what the sections passed so far can house. It starts at 0, so the first
        // section may not ask for any population.
        var available = 0;
        foreach (var section in Maps.SelectMany(m => m.Sections))
        {
            Assert.True(available >= section.Requirement.Population,
                $"{section.Name} asks for a population of {section.Requirement.Population}; the sections before it house {available} at most");
            // Added after the check, because a section's own houses cannot help to open it.
            available += MostPopulation(section);
        }
        var houses = Maps[0].Sections[0].Objects.Select(o => o.Data).OfType<BuildingDesign>().ToList();
        // Entry 0 is the population before an upgrade and entry 1 after it; the requirement must
        // lie above the first sum and no higher than the second.
        Assert.True(houses.Sum(h => h.Income.population[0]) < Maps[0].Sections[1].Requirement.Population, "the second section asks for an upgrade");
        Assert.True(houses.Sum(h => h.Income.population[1]) >= Maps[0].Sections[1].Requirement.Population);
    }

    [Fact]
    public void The_built_map_has_a_building_for_every_placement_and_the_colosseum_reports_to_its_section_from_its_plaza()
    {
        using var game = new TestGame();
        // The catalog has to be registered before LoadScene can find "Map-01" in it.
        game.Runtime.AddSceneCatalog(Catalog);
        game.Runtime.LoadScene("Map-01");
        game.Host.StepFrames(2);
        var scene = game.Runtime.ActiveScene;

        var placed = Maps[0].Sections.Sum(s => s.Objects.Count(o => o.Kind is BuildingKind or MonumentKind));
        // The count of placements covers both kinds, so the search for StaticResource must return
        // the monuments as well.
        Assert.Equal(placed, scene.FindObjectsOfType<StaticResource>(true).Count);
        Assert.Equal(4, scene.FindObjectsOfType<StructureResource>(true).Count);
        var arena = scene.Find("Section-04")!.GetComponent<Section>()!.colosseum;
        Assert.NotNull(arena);
        // 3000 over 12 columns makes 250 units a column, paid one unit a frame.
        Assert.Equal((3000, 12, 1), (arena.totalUnlockCost, arena.columns.Length, arena.spendPerFrame));
        // The arena stands on a plaza that comes with the bridge: seen from afar, out of reach until then.
        Assert.Equal(ItemState.Unlocked, Utilities.DetectGround(arena.Transform)!.data.state);
        Assert.NotEqual(ItemState.Unlocked, Gamification.gameData.sections["Section-04"].state);
    }
}
