using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Turns the visible shape renderers of a scene into one lit triangle list for the GPU, in three ranges:
/// opaque shapes from front to back, blob shadows, then translucent shapes from back to front. Each shape's triangles are kept
/// between frames and built again only when it moved or changed; buffers are reused.
/// </summary>
public sealed class SceneGeometry
{
    /// <summary>Every this many frames, the kept shapes the walk did not meet (destroyed, hidden, another scene) are forgotten.</summary>
    public const int ForgetAfterFrames = 120;

    private readonly Dictionary<ShapeRenderer, ShapeTriangles> kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShapeTriangles> opaque = [];
    private readonly List<ShapeTriangles> translucent = [];
    private readonly List<TextLabel> labels = [];
    private readonly List<IconLabel> icons = [];
    private BatchVertex[] vertices = new BatchVertex[1 << 16];
    private float[] sortKeys = new float[256];
    private int[] sortOrder = new int[256];
    private ViewProjection view;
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

    /// <summary>Shape renderers the walk met this frame, seen or not.</summary>
    public int WalkedShapes { get; private set; }

    /// <summary>Shapes whose triangles are kept between frames.</summary>
    public int KeptShapes => kept.Count;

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
        WalkedShapes = 0;
        icons.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        if (frame % ForgetAfterFrames == 0)
        {
            ForgetUnseen();
        }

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
        TranslucentCount = count - TranslucentStart;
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
                case ShapeRenderer { Enabled: true } shape when shape.Color.A > 0.003f:
                    WalkedShapes++;
                    var entry = Keep(shape);
                    entry.RefreshBounds();
                    if (view.Sees(entry.BoundsCenter, entry.BoundsRadius))
                    {
                        entry.Refresh(Lighting);
                        (shape.IsTranslucent ? translucent : opaque).Add(entry);
                    }
                    break;
                case IconLabel { Enabled: true } icon when icon.Sprite.Length > 0:
                    if (view.Sees(icon.Transform.Position, icon.Size))
                    {
                        icons.Add(icon);
                    }
                    break;
                case TextLabel { Enabled: true } label when label.Text.Length > 0:
                    if (view.Sees(label.Transform.Position, label.Size * label.Text.Length))
                    {
                        labels.Add(label);
                    }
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
        entry.SeenFrame = frame;
        return entry;
    }

    private void ForgetUnseen()
    {
        foreach (var (shape, entry) in kept)
        {
            if (entry.SeenFrame != frame)
            {
                kept.Remove(shape);
            }
        }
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
