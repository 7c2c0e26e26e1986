using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>A flat picture at the object's position, facing the screen and drawn over the scene as labels are.</summary>
public sealed class IconLabel : Component
{
    /// <summary>The picture's name in the interface's icon table.</summary>
    public string Sprite { get; set; } = string.Empty;

    /// <summary>Side of the picture in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;
}
