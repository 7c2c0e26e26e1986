using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// The culling sphere, lit world-space triangles and blob shadow of one shape, kept until its transform (or
/// an ancestor's), its look or the light changes. Most of a map stands still, so most shapes are built once.
/// </summary>
public sealed class ShapeTriangles(ShapeRenderer shape)
{
    private const float ShadowLift = 0.02f;
    internal const float MinimumCasterExtent = 0.06f;

    private readonly BatchVertex[] shadow = new BatchVertex[6];
    private BatchVertex[] triangles = [];
    private Vector3[] normals = [];
    private BatchVertex[] facing = [];
    private int facingCorners;
    private int facingBuild = -1;
    private Vector3 facingForward;
    private int triangleCorners;
    private bool hasShadow;
    private int boundsVersion = -1;
    private Vector3 boundsSize;
    private Vector3 boundsOffset;
    private int builtVersion = -1;
    private int builtLighting = -1;
    private Shape builtShape;
    private Color builtColor;
    private Vector3 builtSize;
    private Vector3 builtCenter;
    private bool builtCastsShadow;

    public ShapeRenderer Renderer => shape;

    public Vector3 BoundsCenter { get; private set; }

    public float BoundsRadius { get; private set; }

    /// <summary>The index pass in which the scene walk last met this shape.</summary>
    public int IndexPass { get; set; }

    /// <summary>The frame in which gathering last took this shape up, so a shape in several cells is taken once.</summary>
    public int GatherFrame { get; set; }

    /// <summary>True while the shape sits in the grid of still shapes; <see cref="GridCells"/> are the cells it fills.</summary>
    public bool InGrid { get; set; }

    /// <summary>Too wide for cells: tested on every gather.</summary>
    public bool InWide { get; set; }

    public CellRange GridCells { get; set; }

    /// <summary>True while the shape is kept out of the grid because it moved lately; <see cref="MovedFrame"/> is when.</summary>
    public bool Moving { get; set; }

    public int MovedFrame { get; set; }

    /// <summary>How often the triangles were built; they are reused while nothing changed.</summary>
    public int Builds { get; private set; }

    /// <summary>Three corners per triangle, wound for the GPU.</summary>
    public ReadOnlySpan<BatchVertex> Triangles => triangles.AsSpan(0, triangleCorners);

    public ReadOnlySpan<BatchVertex> Shadow => hasShadow ? shadow : default;

    /// <summary>
    /// The triangles turned towards a camera looking along <paramref name="forward"/> (orthographic, so a sign
    /// test per face), kept while neither the shape nor the view direction changes. The software rasteriser
    /// would otherwise shade every corner of the hidden half before discarding it.
    /// </summary>
    public ReadOnlySpan<BatchVertex> Facing(Vector3 forward)
    {
        if (facingBuild != Builds || forward != facingForward)
        {
            facingBuild = Builds;
            facingForward = forward;
            if (facing.Length < triangleCorners)
            {
                facing = new BatchVertex[triangles.Length];
            }
            var k = 0;
            for (var t = 0; t < triangleCorners / 3; t++)
            {
                if (Vector3.Dot(normals[t], forward) < 0f)
                {
                    facing[k++] = triangles[3 * t];
                    facing[k++] = triangles[3 * t + 1];
                    facing[k++] = triangles[3 * t + 2];
                }
            }
            facingCorners = k;
        }
        return facing.AsSpan(0, facingCorners);
    }

    /// <summary>Brings the culling sphere up to date; cheap when nothing moved. False when it was.</summary>
    public bool RefreshBounds()
    {
        var version = shape.Transform.Version;
        if (version == boundsVersion && shape.Size == boundsSize && shape.Center == boundsOffset)
        {
            return false;
        }
        (BoundsCenter, BoundsRadius) = shape.WorldBounds();
        boundsVersion = version;
        boundsSize = shape.Size;
        boundsOffset = shape.Center;
        return true;
    }

    /// <summary>Builds the triangles and shadow again when the shape or the light changed since the last build.</summary>
    public void Refresh(SceneLighting lighting)
    {
        var version = shape.Transform.Version;
        if (version == builtVersion && lighting.Version == builtLighting && shape.Shape == builtShape && shape.Color == builtColor
            && shape.Size == builtSize && shape.Center == builtCenter && shape.CastsShadow == builtCastsShadow)
        {
            return;
        }
        builtVersion = version;
        builtLighting = lighting.Version;
        builtShape = shape.Shape;
        builtColor = shape.Color;
        builtSize = shape.Size;
        builtCenter = shape.Center;
        builtCastsShadow = shape.CastsShadow;
        Builds++;
        BuildTriangles(lighting);
        BuildShadow(lighting);
    }

    private Matrix4x4 ModelMatrix() =>
        Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Center) * shape.Transform.LocalToWorld;

    private void BuildTriangles(SceneLighting lighting)
    {
        var mesh = ShapeMeshes.For(shape.Shape);
        var corners = mesh.Corners;
        if (triangles.Length < corners.Length)
        {
            triangles = new BatchVertex[corners.Length];
            normals = new Vector3[corners.Length / 3];
        }
        var color = shape.Color;
        var toWorld = shape.Transform.LocalToWorld;
        var model = ModelMatrix();
        var mirrored = model.GetDeterminant() < 0f;
        var halves = mesh.Halves;
        var size = shape.Size;
        var capRadius = MathF.Min(size.X, size.Z);
        var stretch = MathF.Max(0f, size.Y - capRadius) * 0.5f;
        var output = triangles;
        var k = 0;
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
            normals[k / 3] = normal;
            var rgba = lighting.Shade(color, normal);
            // Our view keeps x right, y up and z away from the eye, so outward-wound faces arrive clockwise.
            output[k++] = new BatchVertex(a, rgba);
            if (mirrored)
            {
                output[k++] = new BatchVertex(b, rgba);
                output[k++] = new BatchVertex(c, rgba);
            }
            else
            {
                output[k++] = new BatchVertex(c, rgba);
                output[k++] = new BatchVertex(b, rgba);
            }
        }
        triangleCorners = k;
    }

    private static Vector3 CapsuleCorner(Vector3 unit, sbyte half, Vector3 size, float capRadius, float stretch, Vector3 center) =>
        center + new Vector3(unit.X * size.X, unit.Y * capRadius + half * stretch, unit.Z * size.Z);

    private void BuildShadow(SceneLighting lighting)
    {
        hasShadow = false;
        if (!shape.CastsShadow || shape.Shape == Shape.Plane)
        {
            return;
        }
        var model = ModelMatrix();
        var extentX = 0.5f * (MathF.Abs(model.M11) + MathF.Abs(model.M21) + MathF.Abs(model.M31));
        var extentY = 0.5f * (MathF.Abs(model.M12) + MathF.Abs(model.M22) + MathF.Abs(model.M32));
        var extentZ = 0.5f * (MathF.Abs(model.M13) + MathF.Abs(model.M23) + MathF.Abs(model.M33));
        // Flat things (tiles, fields) lie on the ground; a shadow would only hide beneath them.
        if (extentY < 0.25f * MathF.Max(extentX, extentZ))
        {
            return;
        }
        // Small details (eyes, noses, nails) would each throw a dark dot beside their caster.
        if (MathF.Max(extentX, extentZ) < MinimumCasterExtent)
        {
            return;
        }
        var center = model.Translation;
        var ground = MathF.Min(center.Y - extentY, RootOf(shape.Transform).Position.Y);
        var height = center.Y - ground;
        var toLight = lighting.ToLight;
        // A little short of the true projection keeps the blob attached to its caster.
        var away = new Vector2(-toLight.X, -toLight.Z) * (0.6f * height / MathF.Max(toLight.Y, 0.2f));
        var middle = new Vector3(center.X + away.X, ground + ShadowLift, center.Z + away.Y);
        var dx = new Vector3(extentX * 1.1f + extentY * 0.1f, 0f, 0f);
        var dz = new Vector3(0f, 0f, extentZ * 1.1f + extentY * 0.1f);
        var solid = SceneLighting.Pack(lighting.ShadowColor);
        shadow[0] = new BatchVertex(middle - dx - dz, solid, new Vector2(-1f, -1f));
        shadow[1] = new BatchVertex(middle + dx - dz, solid, new Vector2(1f, -1f));
        shadow[2] = new BatchVertex(middle + dx + dz, solid, new Vector2(1f, 1f));
        shadow[3] = new BatchVertex(middle - dx - dz, solid, new Vector2(-1f, -1f));
        shadow[4] = new BatchVertex(middle + dx + dz, solid, new Vector2(1f, 1f));
        shadow[5] = new BatchVertex(middle - dx + dz, solid, new Vector2(-1f, 1f));
        hasShadow = true;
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
}
