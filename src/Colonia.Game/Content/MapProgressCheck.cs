/*
 * Simulates opening the map section by section and reports, as faults on the context, whatever
 * could not be reached. Check carries the goods, the opened objects, the level and the population
 * from one section to the next; the sets only ever grow. For each section it tests the bridge
 * against what earlier sections gave, lets Supply open all it can, then holds the section's
 * Demands against the goods. Only the kind of good counts, never the amount or the time it takes
 * to earn.
 */
using Colonia.Game.Content.Buildings;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>
/// Checks that a map can be played through in its section order: one building a cell, a source in an open
/// section for every good a section asks for, and bridge requirements the sections before can meet. An open
/// first section's requirement stands for what a player brings from the map before.
/// </summary>
public static class MapProgressCheck
{
    // The level a new player starts at, with nothing collected.
    private const int StartLevel = 1;

    public static void Check(MapFile map, MapReadContext context, Func<MapEntity, string> path)
    {
        CheckBuildingCells(map, context, path);
        // Two tiles may claim the same cell; grouping keeps the first, where a plain ToDictionary
        // would throw on the second.
        var tiles = map.AllTiles().GroupBy(t => t.Cell).ToDictionary(g => g.Key, g => g.First());
        var goods = new HashSet<WalletItem>();
        var pool = new List<MapObject>();
        var built = new HashSet<MapObject>();
        var level = StartLevel;
        var population = 0;
        for (var k = 0; k < map.Sections.Count; k++)
        {
            var section = map.Sections[k];
            // An open first section has nothing before it to test against, so its requirement is
            // taken as given and becomes the starting level and population.
            if (k == 0 && section.State == ItemState.Unlocked)
            {
                level = Math.Max(StartLevel, section.Requirement.Level);
                population = section.Requirement.Population;
            }
            else if (section.Bridge is { State: not ItemState.Unlocked } bridge)
            {
                // This must run before the section's own objects join the pool, because the player
                // cannot use them until the bridge is bought.
                CheckRequirement(section, level, population, goods, context);
                if (!goods.Contains(bridge.Cost.Currency))
                {
                    context.Fault(path(bridge), "cost.currency", NoSource(bridge.Cost.Currency, map, k - 1));
                }
                // Once level 3 has been asked for, a later section asking for 2 or 3 needs no
                // further check. Population gets no such raise; it comes only from buildings.
                level = Math.Max(level, section.Requirement.Level);
            }
            // Objects of earlier sections stay in the pool, since a good first found here may open
            // one that was stuck.
            pool.AddRange(section.Objects);
            Supply(pool, tiles, goods, built);
            foreach (var demand in Demands(section, tiles))
            {
                if (!goods.Contains(demand.Good))
                {
                    context.Fault(path(demand.Owner), demand.Field, NoSource(demand.Good, map, k));
                }
            }
            // Added last, so a section's houses count towards the requirements of later sections
            // and not its own.
            population += section.Objects.Where(built.Contains).Sum(MostPopulation);
        }
    }

    private static void CheckBuildingCells(MapFile map, MapReadContext context, Func<MapEntity, string> path)
    {
        var holders = new Dictionary<MapCell, MapObject>();
        foreach (var obj in map.Sections.SelectMany(s => s.Objects).Where(IsBuilding))
        {
            // The first building keeps the cell, so a third one on it is also reported against the
            // first.
            if (!holders.TryAdd(obj.Placement.Cell, obj))
            {
                context.Fault(path(obj), "cell", $"cell {obj.Placement.Cell} already holds the building {path(holders[obj.Placement.Cell])}");
            }
        }
    }

    /// <summary>
    /// Objects for which this is false may share a cell with a building or with each other.
    /// </summary>
    private static bool IsBuilding(MapObject obj) =>
        obj.Kind is HorseKind || obj.Data is StoreDesign or FarmDesign or BuildingDesign or MonumentDesign or WarehouseDesign;

    private static void CheckRequirement(MapSection section, int level, int population, HashSet<WalletItem> goods, MapReadContext context)
    {
        var wanted = section.Requirement;
        // Levels come from collected stone, and used-up stones grow back, so one source of stone reaches any level.
        if (wanted.Level > level && !goods.Contains(WalletItem.Stone))
        {
            context.Fault(section.Name, "requirement.level", $"level {wanted.Level} needs stone to collect, and no section before yields any");
        }
        if (wanted.Population > population)
        {
            context.Fault(section.Name, "requirement.population", $"{wanted.Population} inhabitants asked, but the buildings of the sections before house at most {population}");
        }
    }

    /// <summary>Grows the goods the open objects yield until nothing more opens.</summary>
    private static void Supply(List<MapObject> pool, Dictionary<MapCell, MapTile> tiles, HashSet<WalletItem> goods, HashSet<MapObject> built)
    {
        // Repeats until a whole pass adds nothing, so the order of the pool does not matter. Take
        // a farm priced in stone, listed before a free stone on an open tile: pass 1 skips the
        // farm and gains Stone, pass 2 opens the farm and gains its good, pass 3 changes nothing
        // and ends the loop.
        bool grew;
        do
        {
            grew = false;
            foreach (var obj in pool)
            {
                // An object with no needs passes at once, as All is true for an empty sequence.
                if (!Needs(obj, tiles).All(goods.Contains))
                {
                    continue;
                }
                // The |= operator evaluates its right side even when grew is already true; a
                // short-circuiting || would skip the Add.
                grew |= built.Add(obj);
                // Opened objects are asked again in each pass, because a store yields more as
                // goods grows. Yields runs lazily while goods is being added to, which works since
                // it only calls Contains and never enumerates the set.
                foreach (var good in Yields(obj, goods))
                {
                    grew |= goods.Add(good);
                }
            }
        }
        while (grew);
    }

    /// <summary>What opening the object and all its levels takes, its tile included.</summary>
    private static IEnumerable<WalletItem> Needs(MapObject obj, Dictionary<MapCell, MapTile> tiles)
    {
        // A cell without a tile, or with an open one, adds no cost of its own.
        if (tiles.TryGetValue(obj.Placement.Cell, out var tile) && tile.State != ItemState.Unlocked)
        {
            foreach (var cost in tile.Costs)
            {
                yield return cost.Currency;
            }
        }
        foreach (var demand in Costs(obj))
        {
            yield return demand.Good;
        }
    }

    private static IEnumerable<WalletItem> Yields(MapObject obj, HashSet<WalletItem> goods)
    {
        switch (obj.Data)
        {
            case FarmDesign farm:
                yield return farm.Good;
                break;
            case BuildingDesign building:
                yield return building.Income.currency;
                break;
            case StoreDesign store:
                // A store turns one good into another, so what it hands out counts only once the
                // good it takes has a source.
                foreach (var exchange in store.Exchanges.Where(e => goods.Contains(e.sell.item)))
                {
                    yield return exchange.buy.item;
                }
                break;
            // Monuments and warehouses also land here and yield nothing.
            default:
                if (obj.Kind is StoneKind)
                {
                    yield return WalletItem.Stone;
                }
                else if (obj.Kind is HorseKind)
                {
                    yield return WalletItem.Horse;
                }
                break;
        }
    }

    /// <summary>
    /// Counts a building at the largest entry of its population list: 2, 5, 9 gives 9.
    /// DefaultIfEmpty is needed because Max throws on an empty list of numbers.
    /// </summary>
    private static int MostPopulation(MapObject obj) => obj.Data switch
    {
        BuildingDesign building => building.Income.population.DefaultIfEmpty(0).Max(),
        MonumentDesign monument => monument.Population,
        _ => 0,
    };

    /// <summary>
    /// Owner and Field give the fault its address in the file; Good is what must have a source.
    /// </summary>
    private readonly record struct Demand(MapEntity Owner, string Field, WalletItem Good);

    /// <summary>Every good the section's tiles and objects ask for, with the field that asks.</summary>
    private static IEnumerable<Demand> Demands(MapSection section, Dictionary<MapCell, MapTile> tiles)
    {
        // The bridge is not among section.Tiles; Check tests its cost separately, against earlier
        // sections only.
        foreach (var tile in section.Tiles.Where(t => t.State != ItemState.Unlocked))
        {
            for (var i = 0; i < tile.Costs.Count; i++)
            {
                yield return new Demand(tile, $"costs[{i}].currency", tile.Costs[i].Currency);
            }
        }
        foreach (var obj in section.Objects)
        {
            foreach (var demand in Costs(obj))
            {
                yield return demand;
            }
            var exchanges = obj.Data switch
            {
                StoreDesign store => store.Exchanges,
                WarehouseDesign warehouse => warehouse.Exchanges,
                _ => [],
            };
            // Needs leaves these goods out, so a store can open without them, yet each one still
            // has to have a source by the end of this section.
            for (var i = 0; i < exchanges.Length; i++)
            {
                yield return new Demand(obj, $"exchanges[{i}].sell.item", exchanges[i].sell.item);
            }
        }
    }

    /// <summary>The unlock and upgrade prices of an object, and a warehouse's hire and worker upgrade prices.</summary>
    private static IEnumerable<Demand> Costs(MapObject obj)
    {
        var record = obj.Data switch
        {
            StoreDesign store => store.Record,
            FarmDesign farm => farm.Record,
            BuildingDesign building => building.Record,
            WarehouseDesign warehouse => warehouse.Record,
            _ => null,
        };
        // A null record counts as zero costs, so the loop body never sees one.
        for (var i = 0; i < (record?.unlockCosts.Length ?? 0); i++)
        {
            yield return new Demand(obj, $"costs[{i}].currency", record!.unlockCosts[i].currency);
        }
        if (obj.Data is MonumentDesign { State: not ItemState.Unlocked } monument)
        {
            yield return new Demand(obj, "cost.currency", monument.Cost.currency);
        }
        // Comes on top of the record's costs above. The second slot's first price is reported as
        // slots[1].costs[0].currency.
        if (obj.Data is WarehouseDesign design)
        {
            for (var i = 0; i < design.Slots.Count; i++)
            {
                for (var j = 0; j < design.Slots[i].Costs.Count; j++)
                {
                    yield return new Demand(obj, $"slots[{i}].costs[{j}].currency", design.Slots[i].Costs[j].Currency);
                }
            }
        }
    }

    /// <summary>
    /// lastSection is an inclusive index: 1 names the first two sections. It is -1 when the very
    /// first section has a bridge to buy, as Check passes k - 1.
    /// </summary>
    private static string NoSource(WalletItem good, MapFile map, int lastSection) =>
        lastSection < 0
            ? $"{good} is asked for before any section is open"
            : $"no object of {string.Join(", ", map.Sections.Take(lastSection + 1).Select(s => s.Name))} yields {good}";
}
