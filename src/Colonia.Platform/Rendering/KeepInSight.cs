using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>
/// Keeps its object in sight: what stands between the camera and it is drawn faded, so the object never
/// vanishes behind a building.
/// </summary>
public sealed class KeepInSight : Component
{
    /// <summary>The height over the object's position of the point to keep in sight, in world units.</summary>
    public float Height { get; set; } = 1f;

    /// <summary>How far around that point what lies in front is faded, in world units.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>The opacity left to what is faded.</summary>
    public float Opacity { get; set; } = 0.3f;
}
