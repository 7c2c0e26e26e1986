using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Warehouses;

/// <summary>A path mark: a marker tagged and layered "PathFinder", with a dot shown only in the path finder's diagnostic view.</summary>
public static class PathMarkPrefab
{
    public static readonly Color DotColor = new(1f, 0.35f, 0.2f, 0.8f);

    public static SceneObject Build(Transform parent, string name, Vector3 localPosition)
    {
        var mark = new SceneObject(name, parent) { Tag = Tags.PathFinder, Layer = Layers.PathFinder };
        mark.Transform.LocalPosition = localPosition;
        mark.AddComponent<PathMark>();
        var dot = mark.AddComponent<ShapeRenderer>();
        dot.Shape = Shape.Cylinder;
        dot.Size = new Vector3(0.3f, 0.05f, 0.3f);
        dot.Color = DotColor;
        dot.CastsShadow = false;
        dot.Enabled = false;
        return mark;
    }
}
