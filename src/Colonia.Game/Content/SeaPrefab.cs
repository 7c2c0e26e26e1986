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

    public static SceneObject Build(Scene scene, MapFile map)
    {
        var land = map.LandCells();
        var sea = new SceneObject("Sea", scene);
        var minI = land.Min(c => c.I) - 4;
        var maxI = land.Max(c => c.I) + 4;
        var minJ = land.Min(c => c.J) - 4;
        var maxJ = land.Max(c => c.J) + 4;
        var center = new Vector3((minI + maxI) / 2f * MapCell.TileSize, WaterLevel, (minJ + maxJ) / 2f * MapCell.TileSize);
        var extent = new Vector3((maxI - minI + 1) * MapCell.TileSize, 0.2f, (maxJ - minJ + 1) * MapCell.TileSize);
        Looks.Part(sea.Transform, "Water", Shape.Box, (extent * 3f) with { Y = 0.2f }, center, Looks.Sea);

        var waves = new SceneObject("Waves", sea.Transform);
        for (var k = 0; k < 8; k++)
        {
            var z = center.Z - extent.Z / 2f + (k + 0.5f) * extent.Z / 8f;
            Looks.Part(waves.Transform, $"Wave-{k}", Shape.Box, new Vector3(extent.X * 0.6f, 0.02f, 0.35f), new Vector3(center.X, WaterLevel + 0.12f, z), Looks.Wave);
        }
        waves.AddComponent<SeaWaves>();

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

    /// <summary>Water cells next to land, the eight surrounding cells counted, in a fixed order.</summary>
    public static List<MapCell> ShoreCells(HashSet<MapCell> land)
    {
        var shore = new SortedSet<(int, int)>();
        foreach (var cell in land)
        {
            for (var di = -1; di <= 1; di++)
            {
                for (var dj = -1; dj <= 1; dj++)
                {
                    var next = cell.Offset(di, dj);
                    if (!land.Contains(next))
                    {
                        shore.Add((next.I, next.J));
                    }
                }
            }
        }
        return [.. shore.Select(c => new MapCell(c.Item1, c.Item2))];
    }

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
