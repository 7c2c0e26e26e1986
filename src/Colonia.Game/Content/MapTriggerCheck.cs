using System.Numerics;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>
/// Keeps the triggers of usable objects apart: standing in two at once pays or trades with both, and a trigger
/// over the unlock box of a neighbouring tile holds that tile's payment back. Every closed tile keeps one side
/// where the character can stand at its box without standing in another trigger.
/// </summary>
public static class MapTriggerCheck
{
    // Less than this on either side is touching, not sharing.
    private const float Slack = 0.01f;

    // A tile offers its box a quarter tile towards the open neighbour the character comes from.
    private const float BoxShift = MapCell.TileSize / 4f;

    // The character's width and a little room: it must fit beside the triggers to touch the box alone.
    private const float BodyWidth = 0.9f;

    // Held by the ground check a little way from the edge, the character's body reaches this far past the box.
    private const float BodyReach = 0.6f;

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
        var box = new Vector2(TilePrefab.UnlockBoxVolume.X, TilePrefab.UnlockBoxVolume.Z) / 2f;
        var roomy = new Dictionary<MapTile, List<MapCell>>();
        var blocked = new Dictionary<MapTile, List<string>>();
        foreach (var tile in map.AllTiles().Where(t => t.State != ItemState.Unlocked))
        {
            // The tile's own objects stay hidden while it is closed.
            var others = triggers.Where(t => t.Cell != tile.Cell).ToList();
            roomy[tile] = [];
            blocked[tile] = [];
            foreach (var (di, dj) in Sides.Where(s => cells.Contains(tile.Cell.Offset(s.I, s.J))))
            {
                var side = new Vector2(di, dj);
                var centre = new Vector2(tile.Cell.Center.X, tile.Cell.Center.Z) + side * BoxShift;
                var offered = new MapArea(centre, box);
                foreach (var trigger in others)
                {
                    var shared = trigger.Area.Overlap(offered);
                    if (shared.X > Slack && shared.Y > Slack)
                    {
                        context.Fault(path(trigger.Object), "cell",
                            $"its trigger reaches over the unlock box of {path(tile)} (offered towards {tile.Cell.Offset(di, dj)}): the tile cannot be paid from there");
                    }
                }
                var where = Footing(centre, box, side);
                var covering = others.Where(t => Covers(t.Area, where)).ToList();
                if (HasRoom(where, side, covering.Select(t => t.Area)))
                {
                    roomy[tile].Add(tile.Cell.Offset(di, dj));
                }
                else
                {
                    blocked[tile].Add($"from {tile.Cell.Offset(di, dj)} {string.Join(" and ", covering.Select(t => path(t.Object)))}");
                }
            }
        }
        // Tiles open one after another from the open ones, each from a side with room to stand.
        var open = map.AllTiles().Where(t => t.State == ItemState.Unlocked).Select(t => t.Cell).ToHashSet();
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var (tile, from) in roomy)
            {
                if (!open.Contains(tile.Cell) && from.Exists(open.Contains))
                {
                    open.Add(tile.Cell);
                    grown = true;
                }
            }
        }
        foreach (var (tile, from) in roomy.Where(r => !open.Contains(r.Key.Cell)))
        {
            var why = blocked[tile].Count > 0 ? string.Join("; ", blocked[tile]) : "its free sides face only tiles that never open";
            context.Fault(path(tile), "cell", $"it can never be paid: no side that opens leaves room to stand at its unlock box clear of other triggers ({why})");
        }
    }

    /// <summary>Where the body of a character paying from <paramref name="side"/> reaches beyond the box.</summary>
    private static MapArea Footing(Vector2 boxCentre, Vector2 box, Vector2 side)
    {
        var depth = side * (Vector2.Dot(box, Vector2.Abs(side)) + BodyReach / 2f);
        var half = new Vector2(side.X != 0f ? BodyReach / 2f : box.X, side.Y != 0f ? BodyReach / 2f : box.Y);
        return new MapArea(boxCentre + depth, half);
    }

    private static bool Covers(MapArea trigger, MapArea footing)
    {
        var shared = trigger.Overlap(footing);
        return shared.X > Slack && shared.Y > Slack;
    }

    /// <summary>Whether a stretch as wide as the body is left along the box's edge between the triggers.</summary>
    private static bool HasRoom(MapArea footing, Vector2 side, IEnumerable<MapArea> triggers)
    {
        // Along the edge: x for a box offered north or south, z for one offered east or west.
        var alongX = side.Y != 0f;
        float From(MapArea a) => alongX ? a.Center.X - a.Half.X : a.Center.Y - a.Half.Y;
        float To(MapArea a) => alongX ? a.Center.X + a.Half.X : a.Center.Y + a.Half.Y;
        var free = From(footing);
        foreach (var trigger in triggers.OrderBy(From))
        {
            if (From(trigger) - free >= BodyWidth)
            {
                return true;
            }
            free = MathF.Max(free, To(trigger));
        }
        return To(footing) - free >= BodyWidth;
    }

    private static MapCell CellOf(Vector3 position) =>
        new((int)MathF.Round(position.X / MapCell.TileSize), (int)MathF.Round(position.Z / MapCell.TileSize));
}
