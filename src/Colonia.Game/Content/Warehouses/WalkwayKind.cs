using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Warehouses;

/// <summary>
/// "walkway": an area where workers may walk, "width" along x and "depth" along z. Path marks over it are taken
/// by the section's worker paths; it is an invisible trigger, so it blocks nobody.
/// </summary>
public sealed class WalkwayKind : MapObjectKind<Vector2>
{
    public const float Height = 0.5f;

    public override string Kind => "walkway";

    public override string Tag => Tags.PathFinder;

    public override Vector2 Read(MapFields fields)
    {
        var size = new Vector2(fields.Float("width", 1f), fields.Float("depth", 1f));
        if (size.X <= 0f || size.Y <= 0f)
        {
            fields.Fault(size.X <= 0f ? "width" : "depth", "a walkway's width and depth must be above 0");
        }
        return size;
    }

    public override void Build(MapObject obj, Vector2 size, MapBuildContext context) =>
        Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, size);

    public static BoxCollider Build(Transform parent, string name, Vector3 localPosition, float yaw, Vector2 size)
    {
        var area = new SceneObject(name, parent) { Tag = Tags.PathFinder, Layer = Layers.PathFinder };
        area.Transform.LocalPosition = localPosition;
        area.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size.X, Height, size.Y);
        box.Center = new Vector3(0f, Height / 2f, 0f);
        return box;
    }
}
