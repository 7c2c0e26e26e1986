using System.Numerics;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>
/// Keeps the triggers of usable objects apart: standing in two at once pays or trades with both, and a trigger
/// over the unlock box of a neighbouring tile holds that tile's payment back.
/// </summary>
public static class MapTriggerCheck
{
    // Less than this on either side is touching, not sharing.
    private const float Slack = 0.01f;

    // A tile offers its box a quarter tile towards the open neighbour the character comes from.
    private const float BoxShift = MapCell.TileSize / 4f;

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
        foreach (var tile in map.AllTiles().Where(t => t.State != ItemState.Unlocked))
        {
            foreach (var (di, dj) in Sides.Where(s => cells.Contains(tile.Cell.Offset(s.I, s.J))))
            {
                var centre = tile.Cell.Center + new Vector3(di, 0f, dj) * BoxShift;
                var offered = new MapArea(new Vector2(centre.X, centre.Z), box);
                // The tile's own objects stay hidden while it is closed.
                foreach (var trigger in triggers.Where(t => t.Cell != tile.Cell))
                {
                    var shared = trigger.Area.Overlap(offered);
                    if (shared.X > Slack && shared.Y > Slack)
                    {
                        context.Fault(path(trigger.Object), "cell",
                            $"its trigger reaches over the unlock box of {path(tile)} (offered towards {tile.Cell.Offset(di, dj)}): the tile cannot be paid from there");
                    }
                }
            }
        }
    }

    private static MapCell CellOf(Vector3 position) =>
        new((int)MathF.Round(position.X / MapCell.TileSize), (int)MathF.Round(position.Z / MapCell.TileSize));
}
