/*
 * Checks a loaded map as a whole and reports what it finds through the MapReadContext instead of
 * returning a result. Check runs the steps in order; CheckCells comes before the start and object
 * checks because they need the set of occupied cells it builds. Triggers and, if asked for,
 * progress are handed to MapTriggerCheck and MapProgressCheck, with Path passed along so that
 * their messages locate entities in the same way. The two flags let a caller load a map that is
 * not yet named or not yet playable.
 */
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>Checks a map beyond single fields: names, cells, prices, the start, how sections open, triggers that meet and whether it can be played through.</summary>
public static class MapValidator
{
    public static void Check(MapFile map, MapReadContext context, bool checkNames, bool checkProgress)
    {
        CheckNames(map, context, checkNames);
        var cells = CheckCells(map, context);
        CheckTiles(map, context);
        CheckSections(map, context);
        CheckStart(map, context, cells);
        CheckObjects(map, context, cells);
        MapTriggerCheck.Check(map, context, entity => Path(map, entity));
        if (checkProgress)
        {
            MapProgressCheck.Check(map, context, entity => Path(map, entity));
        }
    }

    /// <summary>
    /// With checkForms off this reports nothing, though it still walks the entities; rename-map
    /// relies on that to load a file whose names are still to be made.
    /// </summary>
    private static void CheckNames(MapFile map, MapReadContext context, bool checkForms)
    {
        var seen = new Dictionary<string, MapEntity>(StringComparer.Ordinal);
        foreach (var entity in map.AllEntities())
        {
            // Entities without a name are passed over, so two of them do not count as a duplicate.
            if (entity.Name.Length == 0)
            {
                continue;
            }
            // New objects share their designer names until the renamer has named them.
            if (!seen.TryAdd(entity.Name, entity) && checkForms)
            {
                context.Fault(Path(map, entity), "name", "the name is used twice in this map");
            }
            if (checkForms && ExpectedPrefix(entity) is { } prefix && !MapNameForms.IsStampedName(entity.Name, prefix, entity.Tag))
            {
                context.Fault(Path(map, entity), "name", $"expected a name of the form {MapNameForms.Describe(prefix, entity.Tag)}; run rename-map on the file");
            }
            if (checkForms && entity is MapSection && !MapNameForms.IsSectionName(entity.Name))
            {
                context.Fault(entity.Name, "name", "expected a section name of the form Section-NN");
            }
        }
    }

    /// <summary>
    /// Gives the prefix a stamped name must start with, or null for a section, which has its own
    /// form. The bridge arm must stay above the tile arm, because a MapBridge is also a MapTile and
    /// would otherwise be asked for the ground prefix.
    /// </summary>
    private static string? ExpectedPrefix(MapEntity entity) => entity switch
    {
        MapSection => null,
        MapBridge => "Bridge",
        MapTile => Tags.Ground,
        _ => entity.Tag,
    };

    /// <summary>
    /// The first tile on a cell keeps it and each later one is reported against it. The returned
    /// set spans all sections and includes bridges, so it answers "is there ground here" for the
    /// whole map.
    /// </summary>
    private static HashSet<MapCell> CheckCells(MapFile map, MapReadContext context)
    {
        var cells = new Dictionary<MapCell, MapTile>();
        foreach (var section in map.Sections)
        {
            foreach (var tile in section.AllTiles())
            {
                if (!cells.TryAdd(tile.Cell, tile))
                {
                    context.Fault(Path(map, tile), "cell", $"cell {tile.Cell} already holds {Path(map, cells[tile.Cell])}");
                }
            }
        }
        return [.. cells.Keys];
    }

    private static void CheckTiles(MapFile map, MapReadContext context)
    {
        foreach (var tile in map.AllTiles())
        {
            if (tile is MapBridge)
            {
                continue;
            }
            // Costs are counted from level 0, so a closed tile at level 2 needs at least three
            // entries; with two, 2 <= 2 reports it. Bridges are skipped above because their single
            // price is checked with their section.
            if (tile.State != ItemState.Unlocked && tile.Costs.Count <= tile.Level)
            {
                context.Fault(Path(map, tile), "costs", $"a tile that is not open needs a cost at its level {tile.Level}");
            }
        }
    }

    private static void CheckSections(MapFile map, MapReadContext context)
    {
        foreach (var section in map.Sections)
        {
            if (section.State != ItemState.Unlocked && section.Bridge is null)
            {
                context.Fault(section.Name, "bridge", "a section that is not open needs a bridge to open it");
            }
            if (section.Bridge is { } bridge && bridge.State != ItemState.Unlocked && bridge.Cost.Value == 0)
            {
                context.Fault(Path(map, bridge), "cost.value", "a bridge that is not built needs a price above 0");
            }
        }
    }

    /// <summary>
    /// Searches only the plain Tiles of each section. The wider cell set then tells a start on a
    /// bridge or dock apart from a start where there is no tile.
    /// </summary>
    private static void CheckStart(MapFile map, MapReadContext context, HashSet<MapCell> cells)
    {
        var startSection = map.Sections.Find(s => s.Tiles.Exists(t => t.Cell == map.Start));
        var startTile = startSection?.Tiles.Find(t => t.Cell == map.Start);
        if (startTile is null || startSection is null)
        {
            context.Fault("(map)", "start", cells.Contains(map.Start)
                ? $"the start cell {map.Start} must be a plain tile, not a bridge or a dock"
                : $"no tile at the start cell {map.Start}");
        }
        else if (startTile.State != ItemState.Unlocked || startSection.State != ItemState.Unlocked)
        {
            context.Fault("(map)", "start", $"the start cell {map.Start} must be an open tile of an open section");
        }
    }

    private static void CheckObjects(MapFile map, MapReadContext context, HashSet<MapCell> cells)
    {
        foreach (var section in map.Sections)
        {
            foreach (var obj in section.Objects)
            {
                // The ground may belong to another section, since the set covers the map. Links
                // are checked even when the ground is missing, so one pass can report both.
                if (!cells.Contains(obj.Placement.Cell))
                {
                    context.Fault(Path(map, obj), "cell", $"no tile at {obj.Placement.Cell} to stand on");
                }
                if (obj.Kind is IMapObjectLinks links)
                {
                    links.CheckLinks(obj, section, Path(map, obj), context);
                }
            }
        }
    }

    /// <summary>
    /// Builds "Section/Entity" by searching the sections for the owner, and falls back to the bare
    /// name when none holds it.
    /// </summary>
    private static string Path(MapFile map, MapEntity entity)
    {
        if (entity is MapSection)
        {
            return entity.Name;
        }
        var section = map.Sections.Find(s => s.AllTiles().Contains(entity) || s.Objects.Contains(entity));
        return section is null ? entity.Name : $"{section.Name}/{entity.Name}";
    }
}
