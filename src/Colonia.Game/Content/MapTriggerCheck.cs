using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;

namespace Colonia.Game.Content;

/// <summary>
/// Keeps the triggers of usable objects apart: standing in two at once pays or trades with both, and triggers
/// over every place where a locked neighbour could offer its box leave that tile unpaid from this side.
/// </summary>
public static class MapTriggerCheck
{
    // Less than this on either side is touching, not sharing.
    private const float Slack = 0.01f;

    private static readonly (int I, int J)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static void Check(MapFile map, MapReadContext context, Func<MapEntity, string> path)
    {
        var triggers = map.Sections
            .SelectMany(s => s.Objects)
            .Where(o => o.Kind is IMapObjectTrigger && o.Data is not null)
            .Select(o => (Object: o, Area: ((IMapObjectTrigger)o.Kind).TriggerOf(o).AreaAt(o.Placement), Cell: CellOf(o.Placement.Position)))
            .ToList();
        for (var a = 0; a < triggers.Count; a++)
        {
            for (var b = 0; b < a; b++)
            {
                var shared = triggers[a].Area.Overlap(triggers[b].Area);
                if (shared.X > Slack && shared.Y > Slack)
                {
                    context.Fault(path(triggers[a].Object), "cell",
                        $"its trigger overlaps the trigger of {path(triggers[b].Object)} by {shared.X:0.0} × {shared.Y:0.0}: standing there uses both");
                }
            }
        }
        var cells = map.AllTiles().Select(t => t.Cell).ToHashSet();
        foreach (var tile in map.AllTiles().Where(t => t.State != ItemState.Unlocked))
        {
            // The box moves along an edge off the open tile's work spots; the tile needs one free place on one side.
            var blocking = new List<MapEntity>();
            var sides = Sides.Where(s => cells.Contains(tile.Cell.Offset(s.I, s.J))).ToList();
            var free = sides.Count == 0;
            foreach (var (di, dj) in sides)
            {
                var open = tile.Cell.Offset(di, dj);
                for (var i = 0; i < UnlockBoxSpot.SpotCount && !free; i++)
                {
                    var spot = UnlockBoxSpot.Spot(tile.Cell.Center, new Vector3(di, 0f, dj), MapCell.TileSize, i);
                    var offered = new MapArea(new Vector2(spot.Center.X, spot.Center.Z), new Vector2(spot.Extents.X, spot.Extents.Z) + new Vector2(UnlockBoxSpot.Clearance));
                    var covering = triggers.FirstOrDefault(t => t.Cell == open && TakesOrTrades(t.Object) && Meets(t.Area, offered)).Object;
                    free = covering is null;
                    if (covering is not null && !blocking.Contains(covering))
                    {
                        blocking.Add(covering);
                    }
                }
            }
            if (free)
            {
                continue;
            }
            foreach (var trigger in blocking)
            {
                context.Fault(path(trigger), "cell",
                    $"its trigger reaches over the unlock box of {path(tile)}: no place along its open edges is left to pay the tile from");
            }
        }
    }

    // Farms and stores are worked and traded at, and an unlock box there takes nothing; a building leaves its gold to the box.
    private static bool TakesOrTrades(MapObject obj) => obj.Kind is Interactables.FarmKind or Interactables.StoreKind or Warehouses.WarehouseKind;

    private static bool Meets(MapArea a, MapArea b)
    {
        var shared = a.Overlap(b);
        return shared.X > Slack && shared.Y > Slack;
    }

    private static MapCell CellOf(Vector3 position) =>
        new((int)MathF.Round(position.X / MapCell.TileSize), (int)MathF.Round(position.Z / MapCell.TileSize));
}
