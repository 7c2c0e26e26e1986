using System.Globalization;
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds a ground tile: the grass body (with a sandy rim on the coast), the translucent outline that shows
/// a locked cell, the pulsing unlock box with its price, and the path marks; its collider's walkable top is
/// at height 0, and its <see cref="Ground"/> holds the designer's record.
/// </summary>
public static class TilePrefab
{
    public const float Size = MapCell.TileSize;
    public const float BodyDepth = 1f;
    public const string BodyName = "Body";
    public const string UnlockBoxName = "UnlockGroundBox";
    public const string UnlockLabelName = "UnlockLabel";
    public const string PathMarksName = "PathMarks";
    public const string BodyScaleClip = "BodyScale";
    public const float ColliderDepth = 1f;
    // Deeper than the square it shows: offered a quarter tile towards the player, it must reach past the edge the player is held at.
    public static readonly Vector3 UnlockBoxVolume = new(4.2f, 2f, 4.2f);

    public static TileParts Build(Transform container, MapTile tile, bool coast)
    {
        var root = new SceneObject(tile.Name, container) { Tag = Tags.Ground, Layer = Layers.Ground };
        root.Transform.LocalPosition = tile.Cell.Center;
        var body = BuildBody(root.Transform, tile.Cell, coast);
        Looks.Part(root.Transform, "Outline", Shape.Box, new Vector3(Size - 0.3f, 0.06f, Size - 0.3f), new Vector3(0f, -0.12f, 0f), Looks.Outline);
        var (box, label) = BuildUnlockBox(root.Transform, FirstPrice(tile));
        var marks = BuildPathMarks(root.Transform, tile.PathMarks);
        var parts = new TileParts(root, body, box, label, marks);
        body.AddComponent(PopUp());
        Wire(root.AddComponent<Ground>(), parts, tile);
        return parts;
    }

    /// <summary>
    /// Gives a tile (or a bridge or dock) its collider on the ground layer, the trigger of its unlock box and
    /// the designer's record and parts.
    /// </summary>
    public static void Wire(Ground ground, TileParts parts, MapTile tile)
    {
        var collider = parts.Root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size, ColliderDepth, Size);
        collider.Center = new Vector3(0f, -ColliderDepth / 2f, 0f);
        var trigger = parts.UnlockBox.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = UnlockBoxVolume;
        trigger.Center = new Vector3(0f, UnlockBoxVolume.Y / 2f, 0f);
        ground.data = Record(tile);
        ground.body = parts.Body;
        ground.bodyScale = parts.Body.GetComponent<Animation>();
        ground.pathMarkContainer = parts.PathMarkContainer;
        ground.pathMarks = [.. parts.PathMarkContainer.Transform.Children.Select(c => c.SceneObject)];
    }

    /// <summary>The designer's record of a tile, as it enters the save on first meeting.</summary>
    public static SectionItemData Record(MapTile tile) => new()
    {
        ID = tile.Name,
        state = tile.State,
        level = tile.Level,
        unlockCosts = [.. tile.Costs.Select(c => new UnlockCost(c.Currency, c.Value))],
    };

    /// <summary>The open tile pops up from the ground: squashed, a little too tall, then settled.</summary>
    private static Animation PopUp()
    {
        var clip = new AnimationClip(BodyScaleClip, 0.45f)
            .Scale(string.Empty, (0f, new Vector3(1f, 0.2f, 1f)), (0.25f, new Vector3(1f, 1.12f, 1f)), (0.45f, Vector3.One));
        var animation = new Animation();
        animation.AddClip(clip);
        return animation;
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
            Warehouses.PathMarkPrefab.Build(container.Transform, $"PathMark-{i:00}", new Vector3(marks[i].X, 0f, marks[i].Y));
        }
        return container;
    }

    private static int FirstPrice(MapTile tile) => tile.Level < tile.Costs.Count ? tile.Costs[tile.Level].Value : 0;
}
