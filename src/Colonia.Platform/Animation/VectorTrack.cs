/*
 * Blends the two keys that Locate finds around the time and writes the result to the one transform
 * property chosen at construction.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Animation;

/// <summary>Linearly interpolated position, Euler rotation (degrees) or scale keys.</summary>
internal sealed class VectorTrack(string path, TrackProperty property, float[] times, Vector3[] values) : AnimationTrack(path, times)
{
    public override void Apply(Transform target, float time)
    {
        var (index, fraction) = Locate(time);
        // With keys 0 at 0 s and -90 at 0.3 s, time 0.15 gives fraction 0.5 and value -45.
        var value = fraction <= 0f || index + 1 >= values.Length
            ? values[index]
            : Vector3.Lerp(values[index], values[index + 1], fraction);
        switch (property)
        {
            case TrackProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            // The angles were blended as plain numbers, so keys 0 and 360 pass through 180
            // halfway.
            case TrackProperty.LocalEulerAngles:
                target.LocalEulerAngles = value;
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
