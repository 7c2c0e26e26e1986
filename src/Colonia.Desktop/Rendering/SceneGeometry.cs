using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Turns the visible shape renderers of a scene into one lit triangle list for the GPU, in three ranges:
/// opaque shapes from front to back, blob shadows, then translucent shapes from back to front. Each shape's triangles are kept
/// between frames and built again only when it moved or changed; buffers are reused.
/// </summary>
/// <remarks>
/// Gathering grows with what is seen: the scene is walked only when its structure changed, still shapes wait in
/// a grid of ground cells and only the cells under the view are looked at; a shape that moves leaves the grid and
/// is tested every frame until it has stood still a while.
/// </remarks>
public sealed class SceneGeometry : IShapeWatcher
{
    /// <summary>A moved shape goes back into the grid after standing still this many frames.</summary>
    public const int StillAfterFrames = 30;

    private readonly Dictionary<ShapeRenderer, ShapeTriangles> kept = new(ReferenceEqualityComparer.Instance);
    private readonly ShapeGrid grid = new();
    private readonly List<ShapeTriangles> moving = [];
    private readonly List<ShapeTriangles> candidates = [];
    private readonly List<TextLabel> sceneLabels = [];
    private readonly List<IconLabel> sceneIcons = [];
    private readonly List<KeepInSight> sceneSightTargets = [];
    private readonly List<ShapeTriangles> opaque = [];
    private readonly List<ShapeTriangles> translucent = [];
    private readonly List<TextLabel> labels = [];
    private readonly List<IconLabel> icons = [];
    private readonly List<KeepInSight> sightTargets = [];
    private readonly List<ShapeTriangles> faded = [];
    private BatchVertex[] vertices = new BatchVertex[1 << 16];
    private float[] sortKeys = new float[256];
    private int[] sortOrder = new int[256];
    private ViewProjection view;
    private Scene? indexedScene;
    private int indexedStamp;
    private int indexPass;
    private int count;
    private int frame;

    public SceneLighting Lighting { get; } = new();

    public ReadOnlySpan<BatchVertex> Vertices => vertices.AsSpan(0, count);

    public int OpaqueCount { get; private set; }

    public int ShadowStart { get; private set; }

    public int ShadowCount { get; private set; }

    public int TranslucentStart { get; private set; }

    public int TranslucentCount { get; private set; }

    /// <summary>Shapes that passed the view test this frame.</summary>
    public int VisibleShapes => opaque.Count + translucent.Count;

    /// <summary>Shapes the gathering tested against the view this frame: those near it and those that moved lately.</summary>
    public int WalkedShapes { get; private set; }

    /// <summary>Shapes whose triangles are kept between frames: every shape of the scene shown or hidden since it was loaded.</summary>
    public int KeptShapes => kept.Count;

    /// <summary>How often the scene was walked because its structure changed.</summary>
    public int IndexPasses => indexPass;

    /// <summary>Labels on active objects whose anchor is in view, for the label pass.</summary>
    public IReadOnlyList<TextLabel> Labels => labels;

    /// <summary>Pictures on active objects whose anchor is in view, drawn before the labels.</summary>
    public IReadOnlyList<IconLabel> Icons => icons;

    public ViewProjection View => view;

    /// <summary>The kept triangles of a shape, or null when the walk has not met it.</summary>
    public ShapeTriangles? KeptFor(ShapeRenderer shape) => kept.GetValueOrDefault(shape);

    public void Build(Scene scene, Camera camera)
    {
        frame++;
        view = ViewProjection.From(camera);
        opaque.Clear();
        translucent.Clear();
        labels.Clear();
        icons.Clear();
        sightTargets.Clear();
        faded.Clear();
        candidates.Clear();
        WalkedShapes = 0;
        if (scene != indexedScene || SceneObject.StructureStamp != indexedStamp)
        {
            Index(scene);
        }
        SettleMoving();
        grid.Query(view, candidates, frame);
        for (var i = 0; i < candidates.Count; i++)
        {
            Consider(candidates[i]);
        }
        GatherLabels();

        FadeWhatHidesTargets();
        count = 0;
        // Nearest first: the rasteriser then skips the hidden pixels of what lies behind.
        SortByDepth(opaque, nearestFirst: true);
        for (var i = 0; i < opaque.Count; i++)
        {
            Append(opaque[sortOrder[i]].Facing(view.Forward));
        }
        OpaqueCount = count;

        ShadowStart = count;
        foreach (var shape in opaque)
        {
            Append(shape.Shadow);
        }
        foreach (var shape in translucent)
        {
            Append(shape.Shadow);
        }
        ShadowCount = count - ShadowStart;

        TranslucentStart = count;
        SortByDepth(translucent, nearestFirst: false);
        for (var i = 0; i < translucent.Count; i++)
        {
            Append(translucent[sortOrder[i]].Facing(view.Forward));
        }
        for (var i = 0; i < faded.Count; i++)
        {
            AppendFaded(faded[i].Facing(view.Forward), fadedOpacity);
        }
        TranslucentCount = count - TranslucentStart;
    }

    /// <summary>Shapes drawn faded this frame because they hide something kept in sight.</summary>
    public int FadedShapes => faded.Count;

    private float fadedOpacity = 1f;

    /// <summary>
    /// Takes out of the opaque range every shape whose bounds cross the line of sight from a kept target back
    /// towards the camera, in front of the target; they are drawn last, faded, without writing depth.
    /// </summary>
    private void FadeWhatHidesTargets()
    {
        if (sightTargets.Count == 0)
        {
            return;
        }
        for (var t = 0; t < sightTargets.Count; t++)
        {
            var target = sightTargets[t];
            var point = target.Transform.Position + new Vector3(0f, target.Height, 0f);
            fadedOpacity = target.Opacity;
            for (var i = opaque.Count - 1; i >= 0; i--)
            {
                var shape = opaque[i];
                if (IsPartOf(shape.Renderer.Transform, target.Transform) || !Hides(shape, point, target.Radius))
                {
                    continue;
                }
                faded.Add(shape);
                opaque.RemoveAt(i);
            }
        }
    }

    // In front of the point along the view and near the line from it back to the camera.
    private bool Hides(ShapeTriangles shape, Vector3 point, float radius)
    {
        var toShape = shape.BoundsCenter - point;
        var along = Vector3.Dot(toShape, -view.Forward);
        if (along <= 0f)
        {
            return false;
        }
        var across = toShape + view.Forward * along;
        var reach = shape.BoundsRadius * 0.8f + radius;
        return across.LengthSquared() < reach * reach;
    }

    private static bool IsPartOf(Transform? part, Transform root)
    {
        for (var t = part; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }
        return false;
    }

    private void AppendFaded(ReadOnlySpan<BatchVertex> part, float opacity)
    {
        var start = count;
        Append(part);
        for (var i = start; i < count; i++)
        {
            var rgba = vertices[i].Rgba;
            var alpha = (uint)MathF.Round((rgba >> 24) * opacity);
            vertices[i].Rgba = (rgba & 0x00FFFFFFu) | (alpha << 24);
        }
    }

    void IShapeWatcher.ShapeMoved(ShapeRenderer shape)
    {
        if (kept.TryGetValue(shape, out var entry) && entry.IndexPass == indexPass)
        {
            MarkMoving(entry);
        }
    }

    private void MarkMoving(ShapeTriangles entry)
    {
        grid.Remove(entry);
        entry.MovedFrame = frame;
        if (!entry.Moving)
        {
            entry.Moving = true;
            moving.Add(entry);
        }
    }

    /// <summary>Tests the shapes that moved lately, and puts back into the grid those that have stood still long enough.</summary>
    private void SettleMoving()
    {
        for (var i = moving.Count - 1; i >= 0; i--)
        {
            var entry = moving[i];
            // Reading the pose lets the next move be told again.
            entry.RefreshBounds();
            entry.GatherFrame = frame;
            candidates.Add(entry);
            if (frame - entry.MovedFrame > StillAfterFrames)
            {
                entry.Moving = false;
                moving[i] = moving[^1];
                moving.RemoveAt(moving.Count - 1);
                grid.Add(entry);
            }
        }
    }

    private void Consider(ShapeTriangles entry)
    {
        var shape = entry.Renderer;
        var obj = shape.SceneObject;
        if (!shape.Enabled || shape.Color.A <= 0.003f || !obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }
        WalkedShapes++;
        if (entry.RefreshBounds() && entry.InGrid)
        {
            // Moved without word (its pose had not been read since it last moved): the grid has it in the wrong cells.
            MarkMoving(entry);
        }
        if (view.Sees(entry.BoundsCenter, entry.BoundsRadius))
        {
            entry.Refresh(Lighting);
            (shape.IsTranslucent ? translucent : opaque).Add(entry);
        }
    }

    private void GatherLabels()
    {
        for (var i = 0; i < sceneSightTargets.Count; i++)
        {
            if (sceneSightTargets[i] is { Enabled: true, SceneObject.ActiveInHierarchy: true } target)
            {
                sightTargets.Add(target);
            }
        }
        for (var i = 0; i < sceneIcons.Count; i++)
        {
            var icon = sceneIcons[i];
            if (icon is { Enabled: true, SceneObject.ActiveInHierarchy: true } && icon.Sprite.Length > 0 && view.Sees(icon.Transform.Position, icon.Size))
            {
                icons.Add(icon);
            }
        }
        for (var i = 0; i < sceneLabels.Count; i++)
        {
            var label = sceneLabels[i];
            if (label is { Enabled: true, SceneObject.ActiveInHierarchy: true } && label.Text.Length > 0
                && view.Sees(label.Transform.Position, label.Size * label.Text.Length))
            {
                labels.Add(label);
            }
        }
    }

    /// <summary>Walks the scene for its shown shapes and labels, puts the shapes into the grid and forgets the shapes it no longer has.</summary>
    private void Index(Scene scene)
    {
        indexPass++;
        indexedScene = scene;
        indexedStamp = SceneObject.StructureStamp;
        grid.Clear();
        moving.Clear();
        sceneLabels.Clear();
        sceneIcons.Clear();
        sceneSightTargets.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        foreach (var (shape, entry) in kept)
        {
            if (entry.IndexPass == indexPass)
            {
                continue;
            }
            entry.InGrid = false;
            entry.Moving = false;
            // A hidden shape keeps its triangles for when it shows again (pooled goods come and go all the time).
            if (shape.SceneObject is not { IsDestroyed: false } obj || obj.Scene != scene)
            {
                if (shape.Watcher == this)
                {
                    shape.Watcher = null;
                }
                kept.Remove(shape);
            }
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ShapeRenderer { Enabled: true } shape:
                    var entry = Keep(shape);
                    entry.RefreshBounds();
                    if (entry.Moving && frame - entry.MovedFrame <= StillAfterFrames)
                    {
                        moving.Add(entry);
                    }
                    else
                    {
                        entry.Moving = false;
                        grid.Add(entry);
                    }
                    break;
                case KeepInSight { Enabled: true } target:
                    sceneSightTargets.Add(target);
                    break;
                case IconLabel { Enabled: true } icon:
                    sceneIcons.Add(icon);
                    break;
                case TextLabel { Enabled: true } label:
                    sceneLabels.Add(label);
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject);
        }
    }

    private ShapeTriangles Keep(ShapeRenderer shape)
    {
        if (!kept.TryGetValue(shape, out var entry))
        {
            entry = new ShapeTriangles(shape);
            kept.Add(shape, entry);
        }
        entry.IndexPass = indexPass;
        entry.InGrid = false;
        shape.Watcher = this;
        return entry;
    }

    /// <summary>Fills <c>sortOrder</c> with the indices of <paramref name="shapes"/> by the view depth of their centres.</summary>
    private void SortByDepth(List<ShapeTriangles> shapes, bool nearestFirst)
    {
        var n = shapes.Count;
        if (sortKeys.Length < n)
        {
            sortKeys = new float[n * 2];
            sortOrder = new int[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            // The camera looks along its z: the view z is the distance ahead.
            var depth = view.ToView(shapes[i].BoundsCenter).Z;
            sortKeys[i] = nearestFirst ? depth : -depth;
            sortOrder[i] = i;
        }
        Array.Sort(sortKeys, sortOrder, 0, n);
    }

    private void Append(ReadOnlySpan<BatchVertex> part)
    {
        Reserve(part.Length);
        part.CopyTo(vertices.AsSpan(count));
        count += part.Length;
    }

    private void Reserve(int more)
    {
        if (count + more > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + more));
        }
    }
}
