using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Turns the visible shape renderers of a scene into one lit triangle list for the GPU, in three ranges:
/// opaque shapes, blob shadows, then translucent shapes from back to front. Buffers are reused across frames.
/// </summary>
public sealed class SceneGeometry
{
    private const float ShadowLift = 0.02f;

    private readonly List<ShapeRenderer> opaque = [];
    private readonly List<ShapeRenderer> translucent = [];
    private readonly List<TextLabel> labels = [];
    private BatchVertex[] vertices = new BatchVertex[1 << 16];
    private float[] sortKeys = new float[256];
    private int[] sortOrder = new int[256];
    private ViewProjection view;
    private int count;

    public SceneLighting Lighting { get; } = new();

    public ReadOnlySpan<BatchVertex> Vertices => vertices.AsSpan(0, count);

    public int OpaqueCount { get; private set; }

    public int ShadowStart { get; private set; }

    public int ShadowCount { get; private set; }

    public int TranslucentStart { get; private set; }

    public int TranslucentCount { get; private set; }

    /// <summary>Shapes that passed the view test this frame.</summary>
    public int VisibleShapes => opaque.Count + translucent.Count;

    /// <summary>Labels on active objects whose anchor is in view, for the label pass.</summary>
    public IReadOnlyList<TextLabel> Labels => labels;

    public ViewProjection View => view;

    public void Build(Scene scene, Camera camera)
    {
        view = ViewProjection.From(camera);
        opaque.Clear();
        translucent.Clear();
        labels.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }

        count = 0;
        foreach (var shape in opaque)
        {
            EmitShape(shape);
        }
        OpaqueCount = count;

        ShadowStart = count;
        foreach (var shape in opaque)
        {
            EmitShadow(shape);
        }
        foreach (var shape in translucent)
        {
            EmitShadow(shape);
        }
        ShadowCount = count - ShadowStart;

        TranslucentStart = count;
        SortBackToFront();
        for (var i = 0; i < translucent.Count; i++)
        {
            EmitShape(translucent[sortOrder[i]]);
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
                    var (center, radius) = shape.WorldBounds();
                    if (view.Sees(center, radius))
                    {
                        (shape.IsTranslucent ? translucent : opaque).Add(shape);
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

    private void SortBackToFront()
    {
        var n = translucent.Count;
        if (sortKeys.Length < n)
        {
            sortKeys = new float[n * 2];
            sortOrder = new int[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            // Farther first: sort ascending on the negated view depth.
            sortKeys[i] = -view.ToView(translucent[i].WorldBounds().Center).Z;
            sortOrder[i] = i;
        }
        Array.Sort(sortKeys, sortOrder, 0, n);
    }

    private static Matrix4x4 ModelMatrix(ShapeRenderer shape) =>
        Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Center) * shape.Transform.LocalToWorld;

    private void EmitShape(ShapeRenderer shape)
    {
        var mesh = ShapeMeshes.For(shape.Shape);
        var corners = mesh.Corners;
        Reserve(corners.Length);
        var color = shape.Color;
        var lighting = Lighting;
        var toWorld = shape.Transform.LocalToWorld;
        var model = ModelMatrix(shape);
        var mirrored = model.GetDeterminant() < 0f;
        var halves = mesh.Halves;
        var size = shape.Size;
        var capRadius = MathF.Min(size.X, size.Z);
        var stretch = MathF.Max(0f, size.Y - capRadius) * 0.5f;
        var out_ = vertices;
        var k = count;
        for (var t = 0; t < corners.Length; t += 3)
        {
            Vector3 a, b, c;
            if (halves is null)
            {
                a = Vector3.Transform(corners[t], model);
                b = Vector3.Transform(corners[t + 1], model);
                c = Vector3.Transform(corners[t + 2], model);
            }
            else
            {
                a = Vector3.Transform(CapsuleCorner(corners[t], halves[t], size, capRadius, stretch, shape.Center), toWorld);
                b = Vector3.Transform(CapsuleCorner(corners[t + 1], halves[t + 1], size, capRadius, stretch, shape.Center), toWorld);
                c = Vector3.Transform(CapsuleCorner(corners[t + 2], halves[t + 2], size, capRadius, stretch, shape.Center), toWorld);
            }
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-12f)
            {
                continue;
            }
            normal /= mirrored ? -length : length;
            var rgba = lighting.Shade(color, normal);
            // Our view keeps x right, y up and z away from the eye, so outward-wound faces arrive clockwise.
            out_[k++] = new BatchVertex(a, rgba);
            if (mirrored)
            {
                out_[k++] = new BatchVertex(b, rgba);
                out_[k++] = new BatchVertex(c, rgba);
            }
            else
            {
                out_[k++] = new BatchVertex(c, rgba);
                out_[k++] = new BatchVertex(b, rgba);
            }
        }
        count = k;
    }

    private static Vector3 CapsuleCorner(Vector3 unit, sbyte half, Vector3 size, float capRadius, float stretch, Vector3 center) =>
        center + new Vector3(unit.X * size.X, unit.Y * capRadius + half * stretch, unit.Z * size.Z);

    private void EmitShadow(ShapeRenderer shape)
    {
        if (!shape.CastsShadow || shape.Shape == Shape.Plane)
        {
            return;
        }
        var model = ModelMatrix(shape);
        var extentX = 0.5f * (MathF.Abs(model.M11) + MathF.Abs(model.M21) + MathF.Abs(model.M31));
        var extentY = 0.5f * (MathF.Abs(model.M12) + MathF.Abs(model.M22) + MathF.Abs(model.M32));
        var extentZ = 0.5f * (MathF.Abs(model.M13) + MathF.Abs(model.M23) + MathF.Abs(model.M33));
        // Flat things (tiles, fields) lie on the ground; a shadow would only hide beneath them.
        if (extentY < 0.25f * MathF.Max(extentX, extentZ))
        {
            return;
        }
        var center = model.Translation;
        var ground = MathF.Min(center.Y - extentY, RootOf(shape.Transform).Position.Y);
        var height = center.Y - ground;
        var toLight = Lighting.ToLight;
        // A little short of the true projection keeps the blob attached to its caster.
        var away = new Vector2(-toLight.X, -toLight.Z) * (0.6f * height / MathF.Max(toLight.Y, 0.2f));
        var middle = new Vector3(center.X + away.X, ground + ShadowLift, center.Z + away.Y);
        var radiusX = extentX * 1.1f + extentY * 0.1f;
        var radiusZ = extentZ * 1.1f + extentY * 0.1f;
        var solid = SceneLighting.Pack(Lighting.ShadowColor);
        Reserve(6);
        var out_ = vertices;
        var k = count;
        var dx = new Vector3(radiusX, 0f, 0f);
        var dz = new Vector3(0f, 0f, radiusZ);
        out_[k++] = new BatchVertex(middle - dx - dz, solid, new Vector2(-1f, -1f));
        out_[k++] = new BatchVertex(middle + dx - dz, solid, new Vector2(1f, -1f));
        out_[k++] = new BatchVertex(middle + dx + dz, solid, new Vector2(1f, 1f));
        out_[k++] = new BatchVertex(middle - dx - dz, solid, new Vector2(-1f, -1f));
        out_[k++] = new BatchVertex(middle + dx + dz, solid, new Vector2(1f, 1f));
        out_[k++] = new BatchVertex(middle - dx + dz, solid, new Vector2(-1f, 1f));
        count = k;
    }

    /// <summary>Objects are placed with their root on the ground, so shadows of raised parts fall at the root's height.</summary>
    private static Transform RootOf(Transform transform)
    {
        while (transform.Parent is { } parent)
        {
            transform = parent;
        }
        return transform;
    }

    private void Reserve(int more)
    {
        if (count + more > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + more));
        }
    }
}
