using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>Describes one lit, flat-shaded primitive at the object's transform; the host draws it.</summary>
public sealed class ShapeRenderer : Component, ITransformWatcher
{
    private Vector3 size = Vector3.One;
    private Vector3 center;
    private IShapeWatcher? watcher;
    private bool watching;

    public Shape Shape { get; set; } = Shape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in the object's own axes, before the transform's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (value != size)
            {
                size = value;
                watcher?.ShapeMoved(this);
            }
        }
    }

    /// <summary>Offset of the shape's centre in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (value != center)
            {
                center = value;
                watcher?.ShapeMoved(this);
            }
        }
    }

    public bool CastsShadow { get; set; } = true;

    public bool IsTranslucent => Color.A < 0.999f;

    /// <summary>
    /// Told when the shape moves (with its object or an ancestor) or changes extent, once its world pose has been
    /// read since the last change; lets a host keep still shapes in a spatial index. One at a time.
    /// </summary>
    public IShapeWatcher? Watcher
    {
        get => watcher;
        set
        {
            watcher = value;
            if (value is not null && !watching)
            {
                watching = true;
                Transform.Watch(this);
            }
            else if (value is null && watching)
            {
                watching = false;
                Transform.Unwatch(this);
            }
        }
    }

    /// <summary>A sphere around the shape in world space, for culling.</summary>
    public (Vector3 Center, float Radius) WorldBounds()
    {
        var scale = Transform.LossyScale;
        var extent = size * scale;
        return (Transform.TransformPoint(center), 0.5f * extent.Length());
    }

    void ITransformWatcher.TransformChanged() => watcher?.ShapeMoved(this);

    protected internal override void OnCloned()
    {
        watcher = null;
        watching = false;
    }
}
