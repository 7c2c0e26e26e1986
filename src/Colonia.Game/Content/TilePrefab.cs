using System.Globalization;
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds a ground tile: the grass body (with a sandy rim on the coast), the translucent outline that shows
/// a locked cell, the pulsing unlock box with its price, and the path marks.
/// </summary>
public static class TilePrefab
{
    public const float Size = MapCell.TileSize;
    public const float BodyDepth = 1f;
    public const string BodyName = "Body";
    public const string UnlockBoxName = "UnlockGroundBox";
    public const string UnlockLabelName = "UnlockLabel";
    public const string PathMarksName = "PathMarks";

    public static TileParts Build(Transform container, MapTile tile, bool coast)
    {
        var root = new SceneObject(tile.Name, container) { Tag = Tags.Ground, Layer = Layers.Ground };
        root.Transform.LocalPosition = tile.Cell.Center;
        var body = BuildBody(root.Transform, tile.Cell, coast);
        Looks.Part(root.Transform, "Outline", Shape.Box, new Vector3(Size - 0.3f, 0.06f, Size - 0.3f), new Vector3(0f, -0.12f, 0f), Looks.Outline);
        var (box, label) = BuildUnlockBox(root.Transform, FirstPrice(tile));
        var marks = BuildPathMarks(root.Transform, tile.PathMarks);
        return new TileParts(root, body, box, label, marks);
    }

    public static SceneObject BuildBody(Transform parent, MapCell cell, bool coast)
    {
        var body = new SceneObject(BodyName, parent);
        if (coast)
        {
            Looks.Part(body.Transform, "Sand", Shape.Box, new Vector3(Size, BodyDepth, Size), new Vector3(0f, -BodyDepth / 2f - 0.02f, 0f), Looks.Sand);
            Looks.Part(body.Transform, "Grass", Shape.Box, new Vector3(Size - 0.8f, 0.3f, Size - 0.8f), new Vector3(0f, -0.15f, 0f), Looks.GrassFor(cell));
        }
        else
        {
            Looks.Part(body.Transform, "Grass", Shape.Box, new Vector3(Size, BodyDepth, Size), new Vector3(0f, -BodyDepth / 2f, 0f), Looks.GrassFor(cell));
        }
        return body;
    }

    /// <summary>The unlock box: a pale pulsing square on the ground and the remaining price above it.</summary>
    public static (SceneObject Box, TextLabel Label) BuildUnlockBox(Transform parent, int price)
    {
        var box = new SceneObject(UnlockBoxName, parent) { Tag = Tags.UnlockGroundBox };
        box.Transform.LocalPosition = Vector3.Zero;
        var square = Looks.Part(box.Transform, "Square", Shape.Box, new Vector3(2.6f, 0.06f, 2.6f), new Vector3(0f, 0.04f, 0f), Looks.UnlockBox);
        square.AddComponent<Pulse>();
        var label = Looks.Label(box.Transform, UnlockLabelName, new Vector3(0f, 0.6f, 0f), 0.9f, Looks.Price, price.ToString(CultureInfo.InvariantCulture));
        label.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        box.SetActive(false);
        return (box, label);
    }

    private static SceneObject BuildPathMarks(Transform parent, IReadOnlyList<Vector2> marks)
    {
        var container = new SceneObject(PathMarksName, parent);
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = new SceneObject($"PathMark-{i:00}", container.Transform) { Tag = Tags.PathFinder, Layer = Layers.PathFinder };
            mark.Transform.LocalPosition = new Vector3(marks[i].X, 0f, marks[i].Y);
        }
        return container;
    }

    private static int FirstPrice(MapTile tile) => tile.Level < tile.Costs.Count ? tile.Costs[tile.Level].Value : 0;
}
