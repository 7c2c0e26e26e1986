/*
 * Sorts shapes into square cells on the x/z plane and answers which of them may be in view. Add
 * stores a shape in each cell its sphere's bounding square touches, or in the wide list if that is
 * too many, and notes the choice on the shape itself so that Remove can undo it. Query takes the
 * wide shapes, then the cells under the view's footprint, which Footprint finds by clipping the
 * view box to the height band of the stored shapes. The result is a set of candidates: a found
 * shape may still lie outside the view.
 */
using System.Numerics;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Still shapes by the ground cells their culling spheres cover, so a view finds what lies under it without
/// walking the whole map. Shapes wider than a few cells (ground planes, the sea) are tested every time.
/// </summary>
public sealed class ShapeGrid
{
    public const float CellSize = 8f;
    private const int MostCells = 16;

    private readonly Dictionary<long, List<ShapeTriangles>> cells = [];
    private readonly List<ShapeTriangles> wide = [];
    /// <summary>
    /// The height band of the shapes in cells; wide shapes do not count towards it. Add only widens
    /// it and Remove leaves it alone, so after removals it may be too tall, which costs extra cells
    /// but misses no shape.
    /// </summary>
    private float lowest = float.MaxValue;
    private float highest = float.MinValue;

    public int Count { get; private set; }

    public void Clear()
    {
        // The emptied lists stay in the dictionary for reuse, so cells.Count includes cells that
        // hold nothing.
        foreach (var cell in cells.Values)
        {
            cell.Clear();
        }
        wide.Clear();
        lowest = float.MaxValue;
        highest = float.MinValue;
        Count = 0;
    }

    /// <summary>
    /// Reads the bounds as they stand, so they must be up to date first. A shape already in the
    /// grid must be removed before it is added again, or its old cells would keep it.
    /// </summary>
    public void Add(ShapeTriangles shape)
    {
        var center = shape.BoundsCenter;
        var radius = shape.BoundsRadius;
        var cover = new CellRange(
            Cell(center.X - radius), Cell(center.Z - radius), Cell(center.X + radius), Cell(center.Z + radius));
        shape.GridCells = cover;
        shape.InGrid = true;
        Count++;
        if (cover.Area > MostCells)
        {
            shape.InWide = true;
            wide.Add(shape);
            return;
        }
        shape.InWide = false;
        lowest = MathF.Min(lowest, center.Y - radius);
        highest = MathF.Max(highest, center.Y + radius);
        for (var x = cover.X0; x <= cover.X1; x++)
        {
            for (var z = cover.Z0; z <= cover.Z1; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var cell))
                {
                    cell = [];
                    cells.Add(key, cell);
                }
                cell.Add(shape);
            }
        }
    }

    /// <summary>
    /// Works from the cells and flags stored by Add, not from the current bounds, so it still finds
    /// the shape after its bounds have changed. A shape that is not in the grid is left as it is.
    /// </summary>
    public void Remove(ShapeTriangles shape)
    {
        if (!shape.InGrid)
        {
            return;
        }
        shape.InGrid = false;
        Count--;
        if (shape.InWide)
        {
            wide.Remove(shape);
            return;
        }
        var cover = shape.GridCells;
        for (var x = cover.X0; x <= cover.X1; x++)
        {
            for (var z = cover.Z0; z <= cover.Z1; z++)
            {
                cells[Key(x, z)].Remove(shape);
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="found"/> every shape in a cell under the view box, each once (marked with
    /// <paramref name="frame"/>; shapes already marked are left out).
    /// </summary>
    public void Query(in ViewProjection view, List<ShapeTriangles> found, int frame)
    {
        foreach (var shape in wide)
        {
            Take(shape, found, frame);
        }
        // Equal counts mean that no shape is in a cell, so there is no height band to clip
        // against.
        if (Count == wide.Count || !Footprint(view, out var area))
        {
            return;
        }
        // When the footprint spans more cells than the dictionary holds, as in a view zoomed far
        // out, walking the dictionary is the shorter way.
        if ((long)area.Area > cells.Count)
        {
            foreach (var (key, cell) in cells)
            {
                // Undoes Key: the signed shift brings back x with its sign, and the cast keeps the
                // low 32 bits as z.
                var (x, z) = ((int)(key >> 32), (int)key);
                if (x >= area.X0 && x <= area.X1 && z >= area.Z0 && z <= area.Z1)
                {
                    TakeAll(cell, found, frame);
                }
            }
            return;
        }
        for (var x = area.X0; x <= area.X1; x++)
        {
            for (var z = area.Z0; z <= area.Z1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var cell))
                {
                    TakeAll(cell, found, frame);
                }
            }
        }
    }

    private static void TakeAll(List<ShapeTriangles> cell, List<ShapeTriangles> found, int frame)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            Take(cell[i], found, frame);
        }
    }

    private static void Take(ShapeTriangles shape, List<ShapeTriangles> found, int frame)
    {
        if (shape.GatherFrame != frame)
        {
            shape.GatherFrame = frame;
            found.Add(shape);
        }
    }

    /// <summary>
    /// The cells under the part of the view box that lies between the lowest and highest shape in cells. That part is
    /// the box cut by two level planes; its corners lie on the box's edges, so clipping the twelve edges to the
    /// height band gives its extent.
    /// </summary>
    private bool Footprint(in ViewProjection view, out CellRange area)
    {
        // The view stores the world-to-camera rotation; its conjugate turns the camera's axes back
        // into world directions.
        var rotation = Quaternion.Conjugate(view.InverseRotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * view.HalfWidth;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * view.HalfHeight;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var near = view.Position + forward * view.Near;
        var depth = forward * (view.Far - view.Near);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                var corner = near + right * sx + up * sy;
                Clip(corner, depth, ref min, ref max);
                // Stepping −2 × sx along right leads to the opposite corner of the same face. The
                // near and far edges are each met from both ends, which does no harm to a minimum
                // and maximum.
                Clip(corner, -2f * right * sx, ref min, ref max);
                Clip(corner, -2f * up * sy, ref min, ref max);
                Clip(corner + depth, -2f * right * sx, ref min, ref max);
                Clip(corner + depth, -2f * up * sy, ref min, ref max);
            }
        }
        // No edge reached the band, so the whole box lies above or below the shapes and min and
        // max still hold their starting values.
        if (min.X > max.X)
        {
            area = default;
            return false;
        }
        area = new CellRange(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        return true;
    }

    /// <summary>
    /// Keeps the stretch of the edge, from t0 to t1, that lies inside the height band, and widens
    /// the extent by its two ends; the Y of min and max holds world z. With a band of 0 to 5, an
    /// edge starting at height 10 and dropping 20 gives a = 0.5 and b = 0.25, so the part from 0.25
    /// to 0.5 counts.
    /// </summary>
    private void Clip(Vector3 from, Vector3 along, ref Vector2 min, ref Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        // A level edge is wholly in or out of the band, and dividing by its rise would blow up.
        if (MathF.Abs(along.Y) < 1e-6f)
        {
            if (from.Y < lowest || from.Y > highest)
            {
                return;
            }
        }
        else
        {
            var a = (lowest - from.Y) / along.Y;
            var b = (highest - from.Y) / along.Y;
            t0 = MathF.Max(t0, MathF.Min(a, b));
            t1 = MathF.Min(t1, MathF.Max(a, b));
            if (t0 > t1)
            {
                return;
            }
        }
        var p = from + along * t0;
        var q = from + along * t1;
        min = Vector2.Min(min, Vector2.Min(new Vector2(p.X, p.Z), new Vector2(q.X, q.Z)));
        max = Vector2.Max(max, Vector2.Max(new Vector2(p.X, p.Z), new Vector2(q.X, q.Z)));
    }

    /// <summary>
    /// Floor, not a plain cast, keeps cells even across zero: −0.5 falls in cell −1 and 20 in cell
    /// 2. The clamp keeps far-off coordinates within what an int can hold.
    /// </summary>
    private static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e6f, 1e6f));

    /// <summary>
    /// The uint cast stops a negative z from spreading its sign bits over x in the upper half.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
