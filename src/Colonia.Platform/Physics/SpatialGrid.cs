/*
 * Narrows down which colliders a box query or a ray has to look at. File records on the collider
 * which cells it occupies, and Unfile and Refile rely on that record. Query returns colliders
 * whose bounds overlap a box, while Traverse hands whole cells to a visitor in ray order and
 * leaves out the oversize list. The filled range limits both searches; it grows on filing and
 * never shrinks. A collider must be unfiled before it is filed again, which Refile takes care of.
 */
using System.Numerics;

namespace Colonia.Platform.Physics;

/// <summary>
/// Colliders filed by the square columns (x, z) their bounds touch. Colliders spanning very many
/// cells (a sea trigger around the whole map) go to one list that every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    public const float DefaultCellSize = 6f;
    /// <summary>
    /// An 8 by 8 block is still filed cell by cell; 9 by 8, or 72 cells, goes to the oversize list.
    /// </summary>
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, List<Collider>> cells = [];
    private readonly List<Collider> oversize = [];
    private readonly float cellSize;
    private readonly float inverseCellSize;
    /// <summary>
    /// The inverted start values mark an empty grid: the loops in Query do not run, and Traverse
    /// returns at once.
    /// </summary>
    private int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;

    public SpatialGrid(float cellSize = DefaultCellSize)
    {
        this.cellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    /// <summary>
    /// This is the live list. A caller of Traverse has to test these colliders itself.
    /// </summary>
    public List<Collider> Oversize => oversize;

    public void File(Collider collider)
    {
        var range = RangeOf(collider.Shape.Bounds);
        collider.Cells = range;
        collider.GridDirty = false;
        if (range.Oversize)
        {
            oversize.Add(collider);
            return;
        }
        minX = Math.Min(minX, range.MinX);
        minZ = Math.Min(minZ, range.MinZ);
        maxX = Math.Max(maxX, range.MaxX);
        maxZ = Math.Max(maxZ, range.MaxZ);
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var cell))
                {
                    cell = [];
                    cells.Add(key, cell);
                }
                cell.Add(collider);
            }
        }
    }

    public void Unfile(Collider collider)
    {
        // The stored range is used, not the present bounds, because the collider may have moved
        // since it was filed.
        var range = collider.Cells;
        if (!range.Filed)
        {
            return;
        }
        collider.Cells = default;
        if (range.Oversize)
        {
            oversize.Remove(collider);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                // Emptied lists stay in the dictionary for reuse, which is why Traverse checks the
                // count.
                if (cells.TryGetValue(Key(x, z), out var cell))
                {
                    cell.Remove(collider);
                }
            }
        }
    }

    /// <summary>Files the collider again when its bounds moved into other cells.</summary>
    public void Refile(Collider collider)
    {
        var range = RangeOf(collider.Shape.Bounds);
        collider.GridDirty = false;
        // Moving within the same cells costs no list changes. A collider that is not filed has a
        // default range, which differs in its Filed flag, so it gets filed here.
        if (range == collider.Cells)
        {
            return;
        }
        Unfile(collider);
        File(collider);
    }

    /// <summary>Adds every collider whose bounds meet <paramref name="bounds"/> once to <paramref name="results"/>.</summary>
    public void Query(in Bounds bounds, int stamp, List<Collider> results)
    {
        foreach (var collider in oversize)
        {
            Consider(collider, bounds, stamp, results);
        }
        var range = RangeOf(bounds);
        // Cutting the range down to the filled cells keeps a huge query box from walking empty
        // space.
        var fromX = Math.Max(range.MinX, minX);
        var toX = Math.Min(range.MaxX, maxX);
        var fromZ = Math.Max(range.MinZ, minZ);
        var toZ = Math.Min(range.MaxZ, maxZ);
        for (var x = fromX; x <= toX; x++)
        {
            for (var z = fromZ; z <= toZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var cell))
                {
                    continue;
                }
                foreach (var collider in cell)
                {
                    Consider(collider, bounds, stamp, results);
                }
            }
        }
    }

    private static void Consider(Collider collider, in Bounds bounds, int stamp, List<Collider> results)
    {
        if (collider.QueryStamp == stamp)
        {
            return;
        }
        // Marked before the bounds test, so a collider lying in several cells is tested once
        // whether or not it passes. Each query therefore needs a stamp that differs from the one
        // left by earlier queries.
        collider.QueryStamp = stamp;
        if (collider.Shape.Bounds.Intersects(bounds))
        {
            results.Add(collider);
        }
    }

    /// <summary>Walks the cells under a ray (unit direction) in order, up to <paramref name="maxDistance"/>.</summary>
    public void Traverse<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor
    {
        if (minX > maxX)
        {
            return;
        }
        // Clip the ray to the filled part of the grid so that endless rays end.
        var start = 0f;
        var end = maxDistance;
        if (!Clip(origin.X, direction.X, minX * cellSize, (maxX + 1) * cellSize, ref start, ref end)
            || !Clip(origin.Z, direction.Z, minZ * cellSize, (maxZ + 1) * cellSize, ref start, ref end))
        {
            return;
        }
        var entry = origin + direction * start;
        // Clamping matters on the far border: a ray entering from the high side at (maxX + 1) *
        // cellSize computes cell maxX + 1, which is outside the range.
        var x = Math.Clamp(Cell(entry.X), minX, maxX);
        var z = Math.Clamp(Cell(entry.Z), minZ, maxZ);
        var stepX = Math.Sign(direction.X);
        var stepZ = Math.Sign(direction.Z);
        // Distances to the next cell borders are measured from the origin, not from the entry
        // point, so they compare directly with end. With cell size 6, origin x 2 and direction +X,
        // nextX is 4 and deltaX 6, giving borders at 4, 10 and 16.
        var nextX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) * cellSize - origin.X) / direction.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : ((stepZ > 0 ? z + 1 : z) * cellSize - origin.Z) / direction.Z;
        var deltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Z);
        while (true)
        {
            var exit = MathF.Min(MathF.Min(nextX, nextZ), end);
            // The visitor gets the distance at which the ray leaves the cell, so it can tell
            // whether a hit lies within the cell or further on; returning false ends the walk. A
            // collider filed in several cells can be seen more than once.
            if (cells.TryGetValue(Key(x, z), out var cell) && cell.Count > 0 && !visitor.Visit(cell, exit))
            {
                return;
            }
            if (exit >= end)
            {
                return;
            }
            // The nearer border decides which neighbour comes next. A vertical ray has both at
            // infinity, so exit equals end and the walk stops after one cell.
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (x < minX || x > maxX || z < minZ || z > maxZ)
            {
                return;
            }
        }
    }

    private static bool Clip(float origin, float direction, float low, float high, ref float start, ref float end)
    {
        if (MathF.Abs(direction) < 1e-9f)
        {
            return origin >= low && origin <= high;
        }
        var t1 = (low - origin) / direction;
        var t2 = (high - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        // Start only rises and end only falls, so calling this for x and then z leaves the stretch
        // inside both. Start begins at 0, which rejects a grid lying behind the origin.
        start = MathF.Max(start, t1);
        end = MathF.Min(end, t2);
        return start <= end;
    }

    private CellRange RangeOf(in Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        var range = new CellRange(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z), false, true);
        // The product is taken as long because a clamped range can span about two billion cells
        // each way. Bounds that are not finite have no usable cells and count as oversize.
        return (long)(range.MaxX - range.MinX + 1) * (range.MaxZ - range.MinZ + 1) > MaxCellsPerCollider || !float.IsFinite(min.X + min.Z + max.X + max.Z)
            ? range with { Oversize = true }
            : range;
    }

    /// <summary>
    /// Floor keeps negative coordinates apart from positive ones: with cell size 6, -1 falls in
    /// cell -1, where a bare cast would give 0. The clamp keeps the cast within int.
    /// </summary>
    private int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate * inverseCellSize, -1e9f, 1e9f));

    /// <summary>
    /// The uint cast stops a negative z from sign-extending over the x half.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
