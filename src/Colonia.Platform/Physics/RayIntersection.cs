/*
 * Finds the distance and outward normal where a ray first meets a box, a sphere or a capsule.
 * Intersect picks the routine by shape kind, and the capsule routine reuses the sphere routine for
 * its rounded ends. No state is kept, and the routines zero both outputs before testing, so a miss
 * returns zeros. The direction must have length one, because the ray parameters are returned as
 * distances.
 */
using System.Numerics;

namespace Colonia.Platform.Physics;

/// <summary>
/// Where a ray (unit direction) first enters a shape. A ray that starts inside a shape does not hit it.
/// </summary>
internal static class RayIntersection
{
    private const float Epsilon = 1e-7f;

    public static bool Intersect(Vector3 origin, Vector3 direction, in WorldShape shape, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Box => Box(origin, direction, shape, out distance, out normal),
            ShapeKind.Sphere => Sphere(origin, direction, shape.A, shape.Radius, out distance, out normal),
            _ => Capsule(origin, direction, shape, out distance, out normal),
        };

    private static bool Box(Vector3 origin, Vector3 direction, in WorldShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var local = Geometry.ToBoxLocal(box, origin);
        Span<float> o = [local.X, local.Y, local.Z];
        Span<float> d = [Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ)];
        Span<float> h = [box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z];
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces can only hit if its origin already lies between
            // them. Skipping the axis also avoids a division by nearly zero.
            if (MathF.Abs(d[i]) < Epsilon)
            {
                if (o[i] < -h[i] || o[i] > h[i])
                {
                    return false;
                }
                continue;
            }
            var t1 = (-h[i] - o[i]) / d[i];
            var t2 = (h[i] - o[i]) / d[i];
            // The low face is entered first unless the ray runs against the axis, which swaps the
            // two and turns the normal to the positive side. With half extent 1, origin 5 and
            // direction -1, t1 is 6 and t2 is 4, so the swap gives entry at 4 with sign 1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            // The ray is in the box only while it is between all three pairs of faces, so the
            // latest entry and the earliest exit count.
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        // A negative entry means the origin is inside the box or already past it; no entry axis
        // means the direction was about zero on all three.
        if (enterAxis < 0 || enter < 0f)
        {
            return false;
        }
        distance = enter;
        var axis = enterAxis switch { 0 => box.AxisX, 1 => box.AxisY, _ => box.AxisZ };
        normal = axis * enterSign;
        return true;
    }

    private static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var offset = origin - center;
        var c = offset.LengthSquared() - radius * radius;
        if (c < 0f)
        {
            return false;
        }
        var b = Vector3.Dot(offset, direction);
        var discriminant = b * b - c;
        // The origin is not inside here, so a positive b means the ray heads away, and a negative
        // discriminant means its line passes the sphere by.
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }
        // The smaller root is the near side. From (-3, 0, 0) along +X to a unit sphere at zero, c
        // is 8, b is -3 and the discriminant 1, which gives 3 - 1 = 2.
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool Capsule(Vector3 origin, Vector3 direction, in WorldShape capsule, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = capsule.A;
        var b = capsule.B;
        var r = capsule.Radius;
        var inside = Vector3.DistanceSquared(origin, Geometry.ClosestPointOnSegment(origin, a, b)) < r * r;
        if (inside)
        {
            return false;
        }
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        var axis = b - a;
        var length = axis.Length();
        if (length > Epsilon)
        {
            var unit = axis / length;
            var offset = origin - a;
            // Dropping the parts along the axis reduces the side test to a ray against a circle of
            // radius r. This direction is no longer of unit length, hence the division by qa
            // below.
            var dPerp = direction - unit * Vector3.Dot(direction, unit);
            var oPerp = offset - unit * Vector3.Dot(offset, unit);
            var qa = dPerp.LengthSquared();
            var qb = Vector3.Dot(oPerp, dPerp);
            var qc = oPerp.LengthSquared() - r * r;
            var discriminant = qb * qb - qa * qc;
            if (qa > Epsilon && discriminant >= 0f)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / qa;
                var along = Vector3.Dot(offset + direction * t, unit);
                // The quadratic describes an endless cylinder, so a hit beyond either end of the
                // segment is left to the end spheres.
                if (t >= 0f && along >= 0f && along <= length)
                {
                    best = t;
                    var point = origin + direction * t;
                    bestNormal = Vector3.Normalize(point - (a + unit * along));
                }
            }
        }
        // The ends also cover rays parallel to the axis and capsules of no length, which have no
        // side hit. The nearest candidate wins.
        if (Sphere(origin, direction, a, r, out var ta, out var na) && ta < best)
        {
            best = ta;
            bestNormal = na;
        }
        if (Sphere(origin, direction, b, r, out var tb, out var nb) && tb < best)
        {
            best = tb;
            bestNormal = nb;
        }
        if (float.IsPositiveInfinity(best))
        {
            return false;
        }
        distance = best;
        normal = bestNormal;
        return true;
    }
}
