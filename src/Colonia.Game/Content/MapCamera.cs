using System.Numerics;

namespace Colonia.Game.Content;

/// <summary>The camera rig of a map: its offset from the character, view angles, size and smoothing.</summary>
public sealed record MapCamera(Vector3 Offset, float Pitch, float Yaw, float Size, float SmoothFactor, bool ResetSmoothFactor)
{
    public static MapCamera Default { get; } = new(new Vector3(-13f, 22f, -13f), 50f, 45f, 12f, 0f, false);
}
