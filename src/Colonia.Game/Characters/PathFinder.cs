using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>
/// The route a warehouse worker walks between its farm and its warehouse. Marks on open tiles are chained
/// greedily: each step goes to a nearby mark in line with the last one that lies closest to the target.
/// </summary>
[ExecutionOrder(100)]
public class PathFinder : Behaviour
{
    // Marks count as in line when they share x or z within this much.
    private const float InLineTolerance = 0.2f;

    // The bound of every nearest-search, and the most extension steps.
    private const float FarAway = 1000f;
    private const int MaxSteps = 1000;

    public Section? section;

    public Worker? worker;

    public SceneObject? targetMark;

    public List<SceneObject> pathMarks = [];

    public List<SceneObject> path = [];

    public bool shallUpdate;

    public bool isDebug;

    public const float maxPathMarkDistance = 4f;

    private readonly List<SceneObject> candidates = [];
    private readonly List<SceneObject> shortList = [];

    /// <summary>Collects the marks of the section's tiles that lie over a walking area.</summary>
    protected override void Start()
    {
        isDebug = false;
        if (section is null)
        {
            return;
        }
        foreach (var ground in section.grounds)
        {
            foreach (var mark in ground.pathMarks)
            {
                var taken = Utilities.DetectObject(mark.Transform.Position, "PathFinder", Tags.PathFinder) is not null;
                if (taken)
                {
                    pathMarks.Add(mark);
                }
                ShowMark(mark, isDebug && taken);
            }
        }
    }

    /// <summary>Recomputes <see cref="path"/>: the farm's path object first, the target mark last.</summary>
    public void UpdatePath()
    {
        shallUpdate = false;
        path.Clear();
        CollectCandidates();
        if (worker?.farmResource?.autoPath is not { } start || targetMark is null)
        {
            return;
        }
        path.Add(start);
        path.Add(Nearest(candidates, start) ?? candidates[0]);
        for (var step = 0; step < MaxSteps && path[^1] != targetMark; step++)
        {
            var end = path[^1];
            InLineNeighbours(end);
            if (shortList.Count == 0)
            {
                break;
            }
            var next = Nearest(shortList, targetMark) ?? shortList[0];
            if (!path.Contains(next))
            {
                path.Add(next);
            }
        }
        CutAtNearestToTarget();
        path.Add(targetMark);
        if (isDebug)
        {
            for (var i = 1; i < path.Count; i++)
            {
                ShowMark(path[i], true);
            }
        }
    }

    /// <summary>The collected marks whose tile is open, then the target.</summary>
    private void CollectCandidates()
    {
        candidates.Clear();
        foreach (var mark in pathMarks)
        {
            var open = Utilities.DetectGround(mark.Transform.Position) is { data.state: ItemState.Unlocked };
            if (open)
            {
                candidates.Add(mark);
            }
            ShowMark(mark, isDebug && open);
        }
        if (targetMark is not null)
        {
            candidates.Add(targetMark);
        }
    }

    /// <summary>The candidates in line with <paramref name="end"/> within reach, each no farther than those before it.</summary>
    private void InLineNeighbours(SceneObject end)
    {
        shortList.Clear();
        var bound = FarAway;
        var e = end.Transform.Position;
        foreach (var mark in candidates)
        {
            if (path.Contains(mark))
            {
                continue;
            }
            var m = mark.Transform.Position;
            var r = Vector3.Distance(m, e);
            var inLine = MathF.Abs(m.X - e.X) < InLineTolerance || MathF.Abs(m.Z - e.Z) < InLineTolerance;
            if (inLine && r <= bound && r <= maxPathMarkDistance)
            {
                shortList.Add(mark);
                bound = r;
            }
        }
    }

    /// <summary>Drops every entry after the one nearest to the target among all but the last.</summary>
    private void CutAtNearestToTarget()
    {
        if (path.Count < 3)
        {
            return;
        }
        var target = targetMark!.Transform.Position;
        var keep = path.Count - 2;
        var best = Vector3.Distance(path[keep].Transform.Position, target);
        for (var i = 0; i <= path.Count - 3; i++)
        {
            var d = Vector3.Distance(path[i].Transform.Position, target);
            if (d < best)
            {
                keep = i;
                best = d;
            }
        }
        path.RemoveRange(keep + 1, path.Count - keep - 1);
    }

    /// <summary>The first of <paramref name="marks"/> nearest to <paramref name="to"/> within the search bound.</summary>
    private static SceneObject? Nearest(List<SceneObject> marks, SceneObject to)
    {
        SceneObject? nearest = null;
        var best = FarAway;
        var p = to.Transform.Position;
        foreach (var mark in marks)
        {
            var d = Vector3.Distance(mark.Transform.Position, p);
            if (d < best)
            {
                best = d;
                nearest = mark;
            }
        }
        return nearest;
    }

    private static void ShowMark(SceneObject mark, bool visible)
    {
        if (mark.GetComponent<ShapeRenderer>() is { } renderer)
        {
            renderer.Enabled = visible;
        }
    }
}
