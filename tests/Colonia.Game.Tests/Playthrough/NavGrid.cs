using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// The walkable ground as the player sees it at one moment: points half a unit apart on open tiles, clear of
/// solid things by the character's width. A way costs more through the trigger of a usable object or an unlock
/// box other than the goal's, so the player goes round what would take its money on the way.
/// </summary>
internal sealed class NavGrid
{
    private const float Step = 0.5f;
    private const float Clearance = 0.45f;
    // The ground check looks 0.8 ahead of the feet: a way that keeps further from the water never trips it.
    private const float EdgeClearance = 0.9f;
    private const float TriggerPenalty = 40f;

    // The body's outline: it must stay over open tiles on the first step.
    private static readonly (float X, float Z)[] Body = [(0.45f, 0f), (-0.45f, 0f), (0f, 0.45f), (0f, -0.45f), (0.32f, 0.32f), (-0.32f, 0.32f), (0.32f, -0.32f), (-0.32f, -0.32f)];

    // Points round the feet that must all be on open tiles.
    private static readonly (float X, float Z)[] Corners = [.. Enumerable.Range(0, 16).Select(k => (EdgeClearance * MathF.Cos(k * MathF.PI / 8f), EdgeClearance * MathF.Sin(k * MathF.PI / 8f)))];

    private readonly HashSet<(int I, int J)> openCells;
    private readonly List<Bounds> solids;
    private readonly List<Bounds> avoided;

    private NavGrid(HashSet<(int I, int J)> openCells, List<Bounds> solids, List<Bounds> avoided)
    {
        this.openCells = openCells;
        this.solids = solids;
        this.avoided = avoided;
    }

    /// <summary>The grid of <paramref name="scene"/> now; the triggers under <paramref name="goal"/> cost nothing.</summary>
    public static NavGrid Of(Scene scene, Character character, Transform? goal)
    {
        var open = scene.FindObjectsOfType<Ground>()
            .Where(g => g.data.state == ItemState.Unlocked && g.SceneObject.ActiveInHierarchy)
            .Select(g => CellOf(g.Transform.Position))
            .ToHashSet();
        var colliders = scene.FindObjectsOfType<Collider>()
            .Where(c => c.Enabled && c.SceneObject.ActiveInHierarchy && !Under(c.Transform, character.Transform) && c.SceneObject.Tag != Tags.Ground)
            .ToList();
        var solids = colliders.Where(c => !c.IsTrigger && c.Bounds.Max.Y > 0.05f && c.Bounds.Min.Y < 1.8f).Select(c => c.Bounds).ToList();
        var avoided = colliders
            .Where(c => c.IsTrigger && (goal is null || !Under(c.Transform, goal)) && IsCostly(c.SceneObject))
            .Select(c => c.Bounds)
            .ToList();
        return new NavGrid(open, solids, avoided);
    }

    private static bool Under(Transform t, Transform ancestor) => t == ancestor || t.IsChildOf(ancestor);

    private static bool IsCostly(SceneObject obj) =>
        obj.Tag is Tags.UnlockGroundBox or Tags.Horse || (Array.IndexOf(Interactable.tags, obj.Tag) >= 0 && obj.Tag != Tags.Stone);

    public static (int I, int J) CellOf(Vector3 p) => ((int)MathF.Round(p.X / 6f), (int)MathF.Round(p.Z / 6f));

    public bool IsOpen(Vector3 p) => openCells.Contains(CellOf(p));

    /// <summary>
    /// The points to walk through from <paramref name="from"/> to the reachable point nearest <paramref name="to"/>;
    /// null when the character stands nowhere walkable. <paramref name="miss"/> is how far that point is from the target.
    /// </summary>
    public List<Vector3>? Path(Vector3 from, Vector3 to, out float miss)
    {
        miss = float.MaxValue;
        var start = Nearest(from, 2f, reachedStraight: true);
        if (start is null)
        {
            return null;
        }
        var previous = new Dictionary<(int I, int J), (int I, int J)> { [start.Value] = start.Value };
        var cost = new Dictionary<(int I, int J), float> { [start.Value] = 0f };
        var queue = new PriorityQueue<(int I, int J), float>();
        queue.Enqueue(start.Value, 0f);
        var goal = start.Value;
        var goalScore = Score(goal, to);
        while (queue.TryDequeue(out var node, out var at))
        {
            if (at > cost[node])
            {
                continue;
            }
            var score = Score(node, to);
            if (score < goalScore)
            {
                (goal, goalScore) = (node, score);
            }
            if (goalScore < Step * 0.5f)
            {
                break;
            }
            for (var di = -1; di <= 1; di++)
            {
                for (var dj = -1; dj <= 1; dj++)
                {
                    var next = (node.I + di, node.J + dj);
                    if ((di, dj) == (0, 0) || !Walkable(next) || (di != 0 && dj != 0 && !(Walkable((node.I + di, node.J)) && Walkable((node.I, node.J + dj)))))
                    {
                        continue;
                    }
                    var c = at + Step * ((di != 0 && dj != 0) ? 1.414f : 1f) + Penalty(Point(next));
                    if (!cost.TryGetValue(next, out var known) || c < known)
                    {
                        cost[next] = c;
                        previous[next] = node;
                        queue.Enqueue(next, c);
                    }
                }
            }
        }
        miss = Vector3.Distance(Point(goal), to with { Y = 0f });
        var nodes = new List<(int I, int J)> { goal };
        while (nodes[^1] != start.Value)
        {
            nodes.Add(previous[nodes[^1]]);
        }
        nodes.Reverse();
        var path = Smooth([.. nodes.Select(Point)]);
        path.Insert(0, Point(start.Value));
        return path;
    }

    // Nearer is better; a point in a costly trigger counts as a little further.
    private float Score((int I, int J) node, Vector3 to) => Vector3.Distance(Point(node), to with { Y = 0f }) + Penalty(Point(node)) * 0.02f;

    // Straight runs between the corners of the way, where the straight line is as good as the steps.
    private List<Vector3> Smooth(List<Vector3> points)
    {
        var result = new List<Vector3>();
        var i = 0;
        while (i < points.Count - 1)
        {
            var j = points.Count - 1;
            while (j > i + 1 && !IsClearLine(points[i], points[j]))
            {
                j--;
            }
            result.Add(points[j]);
            i = j;
        }
        if (result.Count == 0)
        {
            result.Add(points[0]);
        }
        return result;
    }

    private bool IsClearLine(Vector3 a, Vector3 b)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.2f) + 1;
        var penaltyA = Penalty(a);
        for (var k = 0; k <= steps; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)steps);
            if (!Walkable(p) || Penalty(p) > penaltyA && k < steps)
            {
                return false;
            }
        }
        return true;
    }

    private (int I, int J)? Nearest(Vector3 p, float within, bool reachedStraight = false)
    {
        var centre = Node(p);
        var reach = (int)MathF.Ceiling(within / Step);
        (int I, int J)? best = null;
        var bestScore = float.MaxValue;
        for (var di = -reach; di <= reach; di++)
        {
            for (var dj = -reach; dj <= reach; dj++)
            {
                var node = (centre.I + di, centre.J + dj);
                // From where the character stands, the first step must not cut a corner over the water.
                if (!Walkable(node) || reachedStraight && !IsOpenSegment(p, Point(node)))
                {
                    continue;
                }
                var score = Vector3.Distance(Point(node), p) + Penalty(Point(node)) * 0.05f;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = node;
                }
            }
        }
        return best;
    }

    private bool IsOpenSegment(Vector3 a, Vector3 b)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.1f) + 1;
        for (var k = 0; k <= steps; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)steps);
            foreach (var (dx, dz) in Body)
            {
                if (!openCells.Contains(CellOf(p + new Vector3(dx, 0f, dz))))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static (int I, int J) Node(Vector3 p) => ((int)MathF.Round(p.X / Step), (int)MathF.Round(p.Z / Step));

    private static Vector3 Point((int I, int J) node) => new(node.I * Step, 0f, node.J * Step);

    private readonly Dictionary<(int I, int J), bool> walkable = [];

    private bool Walkable((int I, int J) node)
    {
        if (!walkable.TryGetValue(node, out var known))
        {
            known = Walkable(Point(node));
            walkable[node] = known;
        }
        return known;
    }

    public bool Walkable(Vector3 p)
    {
        foreach (var (dx, dz) in Corners)
        {
            if (!openCells.Contains(CellOf(p + new Vector3(dx, 0f, dz))))
            {
                return false;
            }
        }
        foreach (var solid in solids)
        {
            if (MathF.Abs(p.X - solid.Center.X) < solid.Extents.X + Clearance && MathF.Abs(p.Z - solid.Center.Z) < solid.Extents.Z + Clearance)
            {
                return false;
            }
        }
        return true;
    }

    private float Penalty(Vector3 p)
    {
        foreach (var box in avoided)
        {
            if (MathF.Abs(p.X - box.Center.X) < box.Extents.X + 0.45f && MathF.Abs(p.Z - box.Center.Z) < box.Extents.Z + 0.45f)
            {
                return TriggerPenalty;
            }
        }
        return 0f;
    }
}
