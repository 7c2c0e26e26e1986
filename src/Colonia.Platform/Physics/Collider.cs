using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// A volume of an object for contacts and rays, given in the object's own axes. It takes part in the
/// physics of its runtime while it is enabled on an active object, and follows its transform.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private Vector3 center;
    private WorldShape shape;
    private int shapeVersion;
    private bool shapeDirty = true;
    private Transform? followed;

    /// <summary>The centre of the volume, in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeDirty(); }
    }

    /// <summary>A trigger reports contacts and is hit by rays, but blocks no mover.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the volume.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Index in the world's collider list while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Registration number: grows on every enable, so a re-enabled collider counts as new.</summary>
    internal int Order { get; set; } = -1;

    internal int QueryStamp { get; set; }

    internal int BodyStamp { get; set; }

    internal SceneObject? BodyRoot { get; set; }

    internal CellRange Cells { get; set; }

    internal bool InWorld => World is not null && Slot >= 0;

    /// <summary>Set while the collider waits in its world's list of shapes to bring up to date.</summary>
    internal bool Queued { get; set; }

    /// <summary>Set when the shape changed after the grid last filed the collider.</summary>
    internal bool GridDirty { get; set; }

    internal ref readonly WorldShape Shape
    {
        get
        {
            Refresh();
            return ref shape;
        }
    }

    /// <summary>True when the transform or the size changed since the shape was last computed.</summary>
    internal bool IsStale => shapeDirty || followed is null || followed.Version != shapeVersion;

    /// <summary>Recomputes the world shape if it is stale; true when it changed.</summary>
    internal bool Refresh()
    {
        if (!IsStale)
        {
            return false;
        }
        followed = Transform;
        shapeVersion = followed.Version;
        shapeDirty = false;
        shape = ComputeShape(followed);
        GridDirty = true;
        return true;
    }

    internal abstract WorldShape ComputeShape(Transform transform);

    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        World?.Queue(this);
    }

    void ITransformWatcher.TransformChanged() => World?.Queue(this);

    protected internal override void OnEnable()
    {
        World = SceneObject.Scene!.Runtime.Physics;
        shapeDirty = true;
        World.Add(this);
        Transform.Watch(this);
    }

    protected internal override void OnDisable()
    {
        Transform.Unwatch(this);
        World?.Remove(this);
        World = null;
    }

    protected internal override void OnCloned()
    {
        World = null;
        Slot = -1;
        Order = -1;
        followed = null;
        shapeDirty = true;
        Queued = false;
    }
}
