namespace Colonia.Platform.Animation;

/// <summary>The part of a transform that a vector track drives.</summary>
internal enum TrackProperty
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,
}
