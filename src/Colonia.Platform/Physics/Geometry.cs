/*
 * Answers the physics code's shape questions with pure functions that keep no state between calls.
 * Boxes are handled in their own axes, and other shapes as a segment A–B with a radius. Overlaps
 * gives the yes-or-no answer for trigger contacts, while Penetration also yields the push that
 * CharacterMover applies. Both rest on the closest-point methods, except for two boxes, which go
 * through a separating-axis test.
 */
using System.Numerics;

namespace Colonia.Platform.Physics;

/// <summary>Closest points, overlap and penetration between boxes and swept spheres.</summary>
internal static class Geometry
{
    /// <summary>
    /// Serves both as a squared length, where it means about 0.001 units, and as a plain distance.
    /// </summary>
    private const float Epsilon = 1e-6f;
    /// <summary>
    /// Each step keeps about 0.618 of the interval, so 28 steps narrow it to roughly 1.4 millionths
    /// of the segment.
    /// </summary>
    private const int SegmentSearchSteps = 28;
    /// <summary>
    /// This ratio g satisfies g * g = 1 - g, which lets one probe of the search be reused after
    /// each narrowing.
    /// </summary>
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) * 0.5f;

    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment this short counts as the point a, which also avoids dividing by almost zero.
        if (lengthSquared < Epsilon)
        {
            return a;
        }
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of segments p1–q1 and p2–q2.</summary>
    public static void ClosestPointsOfSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Parameters s and t run from 0 to 1 along the two segments. For (0,0,0)–(2,0,0) and
        // (1,1,-1)–(1,1,1), a = e = 4, b = 0, c = -2 and f = 2, so s = 8 / 16 and t = 2 / 4,
        // giving (1,0,0) and (1,1,0).
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments make the denominator vanish; any s will then do as a start,
                // since t is derived from it and s is corrected if t leaves its range.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    // Clamping t moves the second point, so s has to be solved again for that end
                    // of the segment.
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point's coordinates along the box's axes, relative to its centre.</summary>
    public static Vector3 ToBoxLocal(in WorldShape box, Vector3 point)
    {
        // Dot products give true distances only because the box axes are unit length and
        // perpendicular; FromBoxLocal relies on the same to undo this.
        var p = point - box.Center;
        return new Vector3(Vector3.Dot(p, box.AxisX), Vector3.Dot(p, box.AxisY), Vector3.Dot(p, box.AxisZ));
    }

    public static Vector3 FromBoxLocal(in WorldShape box, Vector3 local) =>
        box.Center + box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        // A point inside the box is left unclamped and comes back as itself, so its distance is
        // about zero. Penetration recognises a deep overlap by that.
        var local = Vector3.Clamp(ToBoxLocal(box, point), -box.HalfExtents, box.HalfExtents);
        return FromBoxLocal(box, local);
    }

    /// <summary>
    /// The closest points of segment a–b and a box. The distance to a convex set is convex along the
    /// segment, so a golden-section search finds the minimum.
    /// </summary>
    public static void ClosestPointsSegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        if ((b - a).LengthSquared() < Epsilon)
        {
            onSegment = a;
            onBox = ClosestPointOnBox(box, a);
            return;
        }
        float low = 0f, high = 1f;
        var x1 = high - GoldenRatio * (high - low);
        var x2 = low + GoldenRatio * (high - low);
        var f1 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x1));
        var f2 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x2));
        for (var i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                // The minimum lies below x2, so the old x1 becomes the new x2 and one new distance
                // is enough. From 0..1 with probes 0.382 and 0.618, the interval becomes 0..0.618
                // with probes 0.236 and 0.382.
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - GoldenRatio * (high - low);
                f1 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + GoldenRatio * (high - low);
                f2 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x2));
            }
        }
        var best = (low + high) * 0.5f;
        var bestDistance = DistanceSquaredToBox(box, Vector3.Lerp(a, b, best));
        // The search only closes in on an end of the segment without reaching it, so both ends are
        // tested and win if strictly nearer.
        var atA = DistanceSquaredToBox(box, a);
        var atB = DistanceSquaredToBox(box, b);
        if (atA < bestDistance)
        {
            best = 0f;
            bestDistance = atA;
        }
        if (atB < bestDistance)
        {
            best = 1f;
        }
        onSegment = Vector3.Lerp(a, b, best);
        onBox = ClosestPointOnBox(box, onSegment);
    }

    private static float DistanceSquaredToBox(in WorldShape box, Vector3 point) =>
        Vector3.DistanceSquared(point, ClosestPointOnBox(box, point));

    public static bool Overlaps(in WorldShape first, in WorldShape second)
    {
        // A cheap rejection before the costlier exact tests.
        if (!first.Bounds.Intersects(second.Bounds))
        {
            return false;
        }
        if (first.Kind == ShapeKind.Box && second.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(first, second);
        }
        if (first.Kind == ShapeKind.Box)
        {
            return SweptOverlapsBox(second, first);
        }
        if (second.Kind == ShapeKind.Box)
        {
            return SweptOverlapsBox(first, second);
        }
        ClosestPointsOfSegments(first.A, first.B, second.A, second.B, out var c1, out var c2);
        var reach = first.Radius + second.Radius;
        // Touching counts as overlap here, whereas Penetration reports nothing at exact contact.
        return Vector3.DistanceSquared(c1, c2) <= reach * reach;
    }

    private static bool SweptOverlapsBox(in WorldShape swept, in WorldShape box)
    {
        ClosestPointsSegmentBox(swept.A, swept.B, box, out var onSegment, out var onBox);
        return Vector3.DistanceSquared(onSegment, onBox) <= swept.Radius * swept.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        // One separating axis proves the boxes apart; they overlap only if all the candidates fail
        // to separate them.
        var offset = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (SeparatedAlong(axesA[i], offset, a, b) || SeparatedAlong(axesB[i], offset, a, b))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Near-parallel edges give a cross product too short to normalise, and the face
                // axes already cover that case.
                if (axis.LengthSquared() > Epsilon && SeparatedAlong(Vector3.Normalize(axis), offset, a, b))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// With half extents of 0.5, centres 1.2 apart along the axis are separated because 1.2 &gt;
    /// 0.5 + 0.5.
    /// </summary>
    private static bool SeparatedAlong(Vector3 axis, Vector3 offset, in WorldShape a, in WorldShape b) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > ProjectedRadius(a, axis) + ProjectedRadius(b, axis);

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector to compare with
    /// the centre offset.
    /// </summary>
    private static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// How far the swept sphere a–b of <paramref name="radius"/> reaches into <paramref name="other"/>:
    /// the direction to push it out along, and by how much.
    /// </summary>
    public static bool Penetration(Vector3 a, Vector3 b, float radius, in WorldShape other, out Vector3 normal, out float depth)
    {
        // The normal points from the other shape towards the swept sphere, so adding normal *
        // depth to its position moves it out. Both outputs stay zero when the result is false.
        normal = Vector3.Zero;
        depth = 0f;
        if (other.Kind == ShapeKind.Box)
        {
            ClosestPointsSegmentBox(a, b, other, out var onSegment, out var onBox);
            var gap = onSegment - onBox;
            var distance = gap.Length();
            if (distance >= radius)
            {
                return false;
            }
            if (distance > Epsilon)
            {
                // With radius 0.5 and a gap of 0.3, the depth is 0.2.
                normal = gap / distance;
                depth = radius - distance;
                return true;
            }
            // The segment itself enters the box, so the gap has no usable direction. A point 0.1
            // below the nearest face with radius 0.5 gives a depth of 0.6.
            normal = ShallowestFace(other, onSegment, out var inside);
            depth = inside + radius;
            return true;
        }
        ClosestPointsOfSegments(a, b, other.A, other.B, out var mine, out var theirs);
        var between = mine - theirs;
        var length = between.Length();
        var reach = radius + other.Radius;
        if (length >= reach)
        {
            return false;
        }
        // Crossing centre lines leave no direction to normalise, so one is taken from the centres
        // instead.
        normal = length > Epsilon ? between / length : AwayFrom(other.Center, (a + b) * 0.5f);
        depth = reach - length;
        return true;
    }

    /// <summary>For a point inside a box: the outward axis of the nearest face and the distance to it.</summary>
    private static Vector3 ShallowestFace(in WorldShape box, Vector3 point, out float distance)
    {
        var local = ToBoxLocal(box, point);
        var gaps = box.HalfExtents - Vector3.Abs(local);
        Vector3 axis;
        float sign;
        // Ties favour the box's Y axis, then X; a point midway between two opposite faces goes to
        // the positive side.
        if (gaps.Y <= gaps.X && gaps.Y <= gaps.Z)
        {
            axis = box.AxisY;
            sign = local.Y >= 0f ? 1f : -1f;
            distance = gaps.Y;
        }
        else if (gaps.X <= gaps.Z)
        {
            axis = box.AxisX;
            sign = local.X >= 0f ? 1f : -1f;
            distance = gaps.X;
        }
        else
        {
            axis = box.AxisZ;
            sign = local.Z >= 0f ? 1f : -1f;
            distance = gaps.Z;
        }
        return axis * sign;
    }

    private static Vector3 AwayFrom(Vector3 from, Vector3 point)
    {
        // Dropping Y makes this a sideways push, with straight up as the fallback when the points
        // are level with each other horizontally.
        var flat = new Vector3(point.X - from.X, 0f, point.Z - from.Z);
        return flat.LengthSquared() > Epsilon ? Vector3.Normalize(flat) : Vector3.UnitY;
    }
}
