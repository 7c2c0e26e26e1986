using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>3D text at the object's position, always facing the camera.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);
}
