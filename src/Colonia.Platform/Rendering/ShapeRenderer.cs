using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>Describes one lit, flat-shaded primitive at the object's transform; the host draws it.</summary>
public sealed class ShapeRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in the object's own axes, before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre in the object's own axes.</summary>
    public Vector3 Center { get; set; }

    public bool CastsShadow { get; set; } = true;

    public bool IsTranslucent => Color.A < 0.999f;

    /// <summary>A sphere around the shape in world space, for culling.</summary>
    public (Vector3 Center, float Radius) WorldBounds()
    {
        var scale = Transform.LossyScale;
        var size = Size * scale;
        return (Transform.TransformPoint(Center), 0.5f * size.Length());
    }
}
