using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds the sea: turquoise water under the island with slowly moving wave stripes, and a trigger
/// tagged "Sea" on every water cell that touches land, so that leaving the island is always met.
/// </summary>
public static class SeaPrefab
{
    public const string TriggerName = "SeaTrigger";
    public const float WaterLevel = -0.9f;
    public const float TriggerHeight = 4f;

    /// <summary>Water left free beside the coast, so a character at the very edge of a tile does not touch the sea.</summary>
    public const float ShoreGap = 1f;

    /// <summary>How far from land, in cells, the waves reach.</summary>
    public const int WaveReach = 4;

    private const float FoamWidth = 0.6f;

    public static SceneObject Build(Scene scene, MapFile map)
    {
        var land = map.LandCells();
        var sea = new SceneObject("Sea", scene);
        var minI = land.Min(c => c.I) - WaveReach;
        var maxI = land.Max(c => c.I) + WaveReach;
        var minJ = land.Min(c => c.J) - WaveReach;
        var maxJ = land.Max(c => c.J) + WaveReach;
        var center = new Vector3((minI + maxI) / 2f * MapCell.TileSize, WaterLevel, (minJ + maxJ) / 2f * MapCell.TileSize);
        var extent = new Vector3((maxI - minI + 1) * MapCell.TileSize, 0.2f, (maxJ - minJ + 1) * MapCell.TileSize);
        Looks.Part(sea.Transform, "Water", Shape.Box, (extent * 3f) with { Y = 0.2f }, center, Looks.Sea);

        Waves(sea.Transform, land);
        Foam(sea.Transform, land);

        var triggers = new SceneObject("Triggers", sea.Transform);
        foreach (var cell in ShoreCells(land))
        {
            var trigger = new SceneObject(TriggerName, triggers.Transform) { Tag = Tags.Sea };
            trigger.Transform.LocalPosition = cell.Center;
            var volume = trigger.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(MapCell.TileSize - 2f * ShoreGap, TriggerHeight, MapCell.TileSize - 2f * ShoreGap);
        }
        return sea;
    }

    /// <summary>
    /// Short crests scattered over the water near the coast, roughly one in three cells within
    /// <see cref="WaveReach"/> cells of land, the same on every run; they drift to and fro, each a little out of step.
    /// </summary>
    private static void Waves(Transform sea, HashSet<MapCell> land)
    {
        var waves = new SceneObject("Waves", sea);
        var k = 0;
        foreach (var cell in WaterNearLand(land, WaveReach))
        {
            var (i, j) = (cell.I, cell.J);
            var hash = unchecked((uint)(i * 73856093) ^ (uint)(j * 19349663) ^ 0x9E3779B9u);
            if (hash % 3 != 0)
            {
                continue;
            }
            var dx = (hash >> 8) % 100 / 100f - 0.5f;
            var dz = (hash >> 16) % 100 / 100f - 0.5f;
            var position = cell.Center + new Vector3(dx * 3f, WaterLevel + 0.12f, dz * 3f);
            var length = 1.4f + (hash >> 4) % 8 * 0.15f;
            Looks.Part(waves.Transform, $"Wave-{k++}", Shape.Box, new Vector3(length, 0.03f, 0.22f), position, Looks.Wave);
        }
        waves.AddComponent<SeaWaves>();
    }

    /// <summary>
    /// The water cells within <paramref name="reach"/> cells of land, in a fixed order: as many as the coast is long,
    /// however far apart the land lies.
    /// </summary>
    public static List<MapCell> WaterNearLand(HashSet<MapCell> land, int reach)
    {
        var water = new SortedSet<(int, int)>();
        foreach (var cell in land)
        {
            for (var di = -reach; di <= reach; di++)
            {
                for (var dj = -reach; dj <= reach; dj++)
                {
                    var next = cell.Offset(di, dj);
                    if (!land.Contains(next))
                    {
                        water.Add((next.I, next.J));
                    }
                }
            }
        }
        return [.. water.Select(c => new MapCell(c.Item1, c.Item2))];
    }

    /// <summary>A pale band of surf along every side of the island that meets the water.</summary>
    private static void Foam(Transform sea, HashSet<MapCell> land)
    {
        var foam = new SceneObject("Foam", sea);
        var half = MapCell.TileSize / 2f + FoamWidth / 2f;
        foreach (var cell in land.OrderBy(c => c.I).ThenBy(c => c.J))
        {
            var sides = WaterSides(land, cell);
            var y = WaterLevel + 0.11f;
            if (sides.HasFlag(CoastSides.PlusX))
            {
                Looks.Part(foam.Transform, "Surf", Shape.Box, new Vector3(FoamWidth, 0.03f, MapCell.TileSize + FoamWidth), cell.Center + new Vector3(half, y, 0f), Looks.Foam);
            }
            if (sides.HasFlag(CoastSides.MinusX))
            {
                Looks.Part(foam.Transform, "Surf", Shape.Box, new Vector3(FoamWidth, 0.03f, MapCell.TileSize + FoamWidth), cell.Center + new Vector3(-half, y, 0f), Looks.Foam);
            }
            if (sides.HasFlag(CoastSides.PlusZ))
            {
                Looks.Part(foam.Transform, "Surf", Shape.Box, new Vector3(MapCell.TileSize, 0.03f, FoamWidth), cell.Center + new Vector3(0f, y, half), Looks.Foam);
            }
            if (sides.HasFlag(CoastSides.MinusZ))
            {
                Looks.Part(foam.Transform, "Surf", Shape.Box, new Vector3(MapCell.TileSize, 0.03f, FoamWidth), cell.Center + new Vector3(0f, y, -half), Looks.Foam);
            }
        }
    }

    /// <summary>Water cells next to land, the eight surrounding cells counted, in a fixed order.</summary>
    public static List<MapCell> ShoreCells(HashSet<MapCell> land) => WaterNearLand(land, 1);

    /// <summary>The sides of <paramref name="cell"/> that face water; a tile is on the coast when one does.</summary>
    public static CoastSides WaterSides(HashSet<MapCell> land, MapCell cell)
    {
        var sides = CoastSides.None;
        if (!land.Contains(cell.Offset(1, 0)))
        {
            sides |= CoastSides.PlusX;
        }
        if (!land.Contains(cell.Offset(-1, 0)))
        {
            sides |= CoastSides.MinusX;
        }
        if (!land.Contains(cell.Offset(0, 1)))
        {
            sides |= CoastSides.PlusZ;
        }
        if (!land.Contains(cell.Offset(0, -1)))
        {
            sides |= CoastSides.MinusZ;
        }
        return sides;
    }
}
