/*
 * Turns the target by Slerp between the two keys that Locate finds around the time;
 * AnimationClip.Rotation has already normalized them.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>Quaternion keys, interpolated along the shorter arc.</summary>
internal sealed class RotationTrack(string path, float[] times, Quaternion[] values) : AnimationTrack(path, times)
{
    public override void Apply(Transform target, float time)
    {
        var (index, fraction) = Locate(time);
        // Locate returns fraction 0 at or outside the end keys, so the last key never reads past
        // the array.
        target.LocalRotation = fraction <= 0f || index + 1 >= values.Length
            ? values[index]
            : Quaternion.Slerp(values[index], values[index + 1], fraction);
    }
}
