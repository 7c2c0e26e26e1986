/*
 * Builds one unit-sized triangle template per shape when the class is first used, and For hands
 * out the same instance each time, so its arrays must not be written to. Each shape method feeds
 * corners to a Builder, which turns every triangle to face away from a given inside point, so the
 * corner order at the call does not matter. Round shapes are put together from Ring and OnSphere
 * steps. Capsule corners also carry a half of −1 or 1, by which ShapeTriangles moves them down or
 * up to fit the real height.
 */
using System.Numerics;
using Colonia.Platform.Rendering;

namespace Colonia.Desktop.Rendering;

/// <summary>Low-poly templates for every <see cref="Shape"/>; facets are meant to show.</summary>
public static class ShapeMeshes
{
    /// <summary>Sides of cylinders and cones.</summary>
    public const int RoundSides = 10;

    /// <summary>Sides and latitude bands of spheres and capsules: they make most of a scene's triangles, so fewer.</summary>
    public const int BallSides = 8;
    /// <summary>
    /// Must stay even so that a band edge falls on the equator, where the capsule is split. Four
    /// bands put the edges at −90, −45, 0, 45 and 90 degrees.
    /// </summary>
    public const int SphereRings = 4;

    private static readonly ShapeMesh[] Meshes = BuildAll();

    public static ShapeMesh For(Shape shape) => Meshes[(int)shape];

    private static ShapeMesh[] BuildAll()
    {
        // The enum value is the index, so the values must run from 0 without gaps. A new shape
        // needs its own line here, or For returns null for it.
        var meshes = new ShapeMesh[Enum.GetValues<Shape>().Length];
        meshes[(int)Shape.Box] = Box();
        meshes[(int)Shape.Cylinder] = Cylinder();
        meshes[(int)Shape.Cone] = Cone();
        meshes[(int)Shape.Sphere] = Sphere();
        meshes[(int)Shape.Capsule] = Capsule();
        meshes[(int)Shape.Plane] = Plane();
        meshes[(int)Shape.Wedge] = Wedge();
        return meshes;
    }

    private sealed class Builder
    {
        public readonly List<Vector3> Corners = [];
        public readonly List<sbyte> Halves = [];

        /// <summary>Adds a triangle, turning it so its face points away from <paramref name="inside"/>.</summary>
        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, sbyte half = 0)
        {
            var normal = Vector3.Cross(b - a, c - a);
            // A normal pointing towards the inside point means the winding is reversed, and
            // swapping two corners flips it. The point must lie off the triangle's plane: on it
            // the dot product is 0 and the order stays as given, right or wrong.
            if (Vector3.Dot(normal, a - inside) < 0f)
            {
                (b, c) = (c, b);
            }
            Corners.Add(a);
            Corners.Add(b);
            Corners.Add(c);
            Halves.Add(half);
            Halves.Add(half);
            Halves.Add(half);
        }

        /// <summary>
        /// The corners must go round the edge in order, since the quad is split along the line from
        /// a to c.
        /// </summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
        {
            Triangle(a, b, c, inside);
            Triangle(a, c, d, inside);
        }

        /// <summary>
        /// ShapeTriangles takes null halves to mean a plain scaled mesh, so they are passed on only
        /// for the capsule.
        /// </summary>
        public ShapeMesh Build(bool withHalves = false) => new([.. Corners], withHalves ? [.. Halves] : null);
    }

    private static ShapeMesh Box()
    {
        var b = new Builder();
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The face's centre is n, and u and v are half-edges along the other two axes.
                // Axis 1 with sign 1 gives n = (0, 0.5, 0), the top face.
                var n = Axis(axis) * (0.5f * sign);
                var u = Axis((axis + 1) % 3) * 0.5f;
                var v = Axis((axis + 2) % 3) * 0.5f;
                b.Quad(n - u - v, n + u - v, n + u + v, n - u + v, Vector3.Zero);
            }
        }
        return b.Build();
    }

    private static ShapeMesh Plane()
    {
        var b = new Builder();
        // One-sided, facing up, because the inside point is below it. The first triangle's normal
        // comes out as (0, −1, 0) and its dot product as −1, so two corners are swapped.
        b.Quad(new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), new(0f, -1f, 0f));
        return b.Build();
    }

    /// <summary>A ramp: full-height at +z, sloping down to the bottom edge at −z.</summary>
    private static ShapeMesh Wedge()
    {
        var b = new Builder();
        // The slope is the plane y = z, which runs through the origin, so Vector3.Zero could not
        // tell its two sides apart; this point is below it.
        var inside = new Vector3(0f, -0.2f, 0.2f);
        Vector3 lf = new(-0.5f, -0.5f, -0.5f), rf = new(0.5f, -0.5f, -0.5f);
        Vector3 lb = new(-0.5f, -0.5f, 0.5f), rb = new(0.5f, -0.5f, 0.5f);
        Vector3 lt = new(-0.5f, 0.5f, 0.5f), rt = new(0.5f, 0.5f, 0.5f);
        b.Quad(lf, rf, rb, lb, inside);
        b.Quad(lb, rb, rt, lt, inside);
        b.Quad(lf, rf, rt, lt, inside);
        b.Triangle(lf, lb, lt, inside);
        b.Triangle(rf, rb, rt, inside);
        return b.Build();
    }

    private static ShapeMesh Cylinder()
    {
        var b = new Builder();
        Vector3 top = new(0f, 0.5f, 0f), bottom = new(0f, -0.5f, 0f);
        for (var i = 0; i < RoundSides; i++)
        {
            // Each step adds one side quad and a slice of both caps, four triangles, so ten sides
            // make 40. The last step's q comes round to the first p.
            var p = Ring(i, 0.5f);
            var q = Ring(i + 1, 0.5f);
            b.Quad(p + bottom, q + bottom, q + top, p + top, Vector3.Zero);
            b.Triangle(top, p + top, q + top, Vector3.Zero);
            b.Triangle(bottom, p + bottom, q + bottom, Vector3.Zero);
        }
        return b.Build();
    }

    private static ShapeMesh Cone()
    {
        var b = new Builder();
        Vector3 apex = new(0f, 0.5f, 0f), bottom = new(0f, -0.5f, 0f), inside = new(0f, -0.25f, 0f);
        for (var i = 0; i < RoundSides; i++)
        {
            var p = Ring(i, 0.5f) + bottom;
            var q = Ring(i + 1, 0.5f) + bottom;
            b.Triangle(p, q, apex, inside);
            b.Triangle(bottom, p, q, inside);
        }
        return b.Build();
    }

    private static ShapeMesh Sphere() => RoundBody(split: false);

    /// <summary>A sphere cut at its equator; the host pushes the two halves apart to the capsule's height.</summary>
    private static ShapeMesh Capsule() => RoundBody(split: true);

    /// <summary>
    /// Builds bands from the south pole to the north. With 4 bands and 8 sides a sphere has 48
    /// triangles, and the capsule's middle adds 16.
    /// </summary>
    private static ShapeMesh RoundBody(bool split)
    {
        var b = new Builder();
        for (var ring = 0; ring < SphereRings; ring++)
        {
            var lat0 = MathF.PI * (ring / (float)SphereRings - 0.5f);
            var lat1 = MathF.PI * ((ring + 1) / (float)SphereRings - 0.5f);
            var half = (sbyte)(split ? (ring < SphereRings / 2 ? -1 : 1) : 0);
            for (var i = 0; i < BallSides; i++)
            {
                var a = OnSphere(lat0, i);
                var c = OnSphere(lat1, i + 1);
                var d = OnSphere(lat1, i);
                var e = OnSphere(lat0, i + 1);
                // At the south pole a and e are the same point, and at the north pole c and d are,
                // so the triangle that would have no area is left out there.
                if (ring > 0)
                {
                    b.Triangle(a, e, c, Vector3.Zero, half);
                }
                if (ring < SphereRings - 1)
                {
                    b.Triangle(a, c, d, Vector3.Zero, half);
                }
            }
        }
        if (split)
        {
            // The capsule's straight middle: a band whose bottom edge follows the lower half, its top edge the upper.
            for (var i = 0; i < BallSides; i++)
            {
                // BallSides must be passed, since Ring defaults to RoundSides and the band would
                // then not meet the caps.
                AddBand(b, Ring(i, 0.5f, BallSides), Ring(i + 1, 0.5f, BallSides));
            }
        }
        return b.Build(split);
    }

    /// <summary>
    /// In the template the band's two edges lie on top of each other at the equator, so it has no
    /// area and Builder.Triangle could not orient it. The winding is worked out as if the upper
    /// edge were already raised. For a capsule of size (1, 2, 1) ShapeTriangles moves the edges to
    /// −0.5 and 0.5; for one no taller than its caps the band stays flat and its triangles are
    /// dropped.
    /// </summary>
    private static void AddBand(Builder b, Vector3 p, Vector3 q)
    {
        // Crossing the edge with up gives the normal the first order would have; if that points
        // towards the axis, the second order is used.
        var outwards = Vector3.Dot(Vector3.Cross(q - p, Vector3.UnitY), p) > 0f;
        ReadOnlySpan<(Vector3 Corner, sbyte Half)> corners = outwards
            ? [(p, -1), (q, -1), (q, 1), (p, -1), (q, 1), (p, 1)]
            : [(p, -1), (q, 1), (q, -1), (p, -1), (p, 1), (q, 1)];
        foreach (var (corner, half) in corners)
        {
            b.Corners.Add(corner);
            b.Halves.Add(half);
        }
    }

    /// <summary>
    /// Latitude is in radians from −π/2 to π/2. At 45 degrees both the ring's radius and its height
    /// are about 0.354, which keeps the point 0.5 from the centre.
    /// </summary>
    private static Vector3 OnSphere(float latitude, int step)
    {
        var ring = Ring(step, 0.5f * MathF.Cos(latitude), BallSides);
        return ring with { Y = 0.5f * MathF.Sin(latitude) };
    }

    /// <summary>
    /// The points lie at y = 0, so callers add an offset or replace Y to set the height.
    /// </summary>
    private static Vector3 Ring(int step, float radius, int sides = RoundSides)
    {
        var angle = 2f * MathF.PI * step / sides;
        return new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
    }

    private static Vector3 Axis(int index) => index switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
