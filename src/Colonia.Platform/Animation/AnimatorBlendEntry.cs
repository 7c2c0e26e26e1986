namespace Colonia.Platform.Animation;

/// <summary>
/// One row of an animator's blend table: while the blend parameter lies in [<see cref="Min"/>, <see cref="Max"/>)
/// the animator plays <see cref="Clip"/> at <see cref="Speed"/>.
/// </summary>
public sealed record AnimatorBlendEntry(float Min, float Max, AnimationClip Clip, float Speed = 1f)
{
    public bool Contains(float value) => value >= Min && value < Max;

    /// <summary>How far <paramref name="value"/> lies outside the range; 0 inside it or on its bounds.</summary>
    public float DistanceTo(float value) => value < Min ? Min - value : value > Max ? value - Max : 0f;
}
