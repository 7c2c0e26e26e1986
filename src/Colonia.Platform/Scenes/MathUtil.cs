/*
 * Converts between quaternions and Euler angles in degrees, and steps angles, rotations and plain
 * numbers towards a target. Transform relies on it for its Euler properties and LookAt. The
 * functions keep no state.
 */
using System.Numerics;

namespace Colonia.Platform.Scenes;

/// <summary>Angle and rotation helpers in degrees, y up, z forward.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEulerDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of yaw (y), pitch (x), roll (z) composition.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past 1, where Asin gives NaN, so pitch is pinned to 90
        // degrees up or down.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Normalize360(pitch * Rad2Deg), Normalize360(yaw * Rad2Deg), Normalize360(roll * Rad2Deg));
    }

    /// <summary>A rotation whose forward (z) axis points along <paramref name="forward"/>, keeping y up.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        // Only ratios of the components count, so the vector need not be normalized: (5, 0, 0)
        // gives a yaw of 90 degrees.
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var flat = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // Negated because a positive turn about x tips z downwards; (0, 1, 0) gives a pitch of -90
        // degrees.
        var pitch = -MathF.Atan2(forward.Y, flat);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>Rotates from <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Also keeps the division below away from zero.
        if (angle <= 1e-4f)
        {
            return to;
        }
        // With 90 degrees to go and a limit of 30, the fraction is 1/3; the cap at 1 prevents
        // overshooting.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the absolute value; the cap keeps Acos in its
        // domain. The result lies between 0 and 180.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static float Normalize360(float degrees)
    {
        // The remainder keeps the sign of its input: -30 stays -30 and becomes 330, while 725
        // becomes 5.
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// From 2 towards 10 by 3 gives 5; from 8 it lands exactly on 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
