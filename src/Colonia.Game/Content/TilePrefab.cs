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
    private const float BeachWidth = 0.7f;
    private const float OutlineInset = 0.2f;
    private const float OutlineWidth = 0.18f;

    /// <summary>The drawn square less the character's body: the character touches it exactly when its centre is on the square.</summary>
    public static readonly Vector3 UnlockBoxVolume = new(UnlockBoxSpot.SquareSize - 2f * Characters.CharacterPrefab.MoverRadius, 2f, UnlockBoxSpot.SquareSize - 2f * Characters.CharacterPrefab.MoverRadius);

    public const string OutlineName = "Outline";
    public const float OutlineHeight = -0.3f;

    public static TileParts Build(Transform container, MapTile tile, CoastSides coast)
    {
        var root = new SceneObject(tile.Name, container) { Tag = Tags.Ground, Layer = Layers.Ground };
        root.Transform.LocalPosition = tile.Cell.Center;
        var body = BuildBody(root.Transform, tile.Cell, coast);
        LockedOutline(root.Transform, new Vector2(Size, Size));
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

    public static SceneObject BuildBody(Transform parent, MapCell cell, CoastSides coast)
    {
        var body = new SceneObject(BodyName, parent);
        if (coast == CoastSides.None)
        {
            Looks.Part(body.Transform, "Grass", Shape.Box, new Vector3(Size, BodyDepth, Size), new Vector3(0f, -BodyDepth / 2f, 0f), Looks.GrassFor(cell));
            return body;
        }
        // A beach only on the sides that meet the water, so neighbouring coast tiles join in one lawn.
        Looks.Part(body.Transform, "Sand", Shape.Box, new Vector3(Size, BodyDepth, Size), new Vector3(0f, -BodyDepth / 2f - 0.04f, 0f), Looks.Sand);
        var minX = -Size / 2f + (coast.HasFlag(CoastSides.MinusX) ? BeachWidth : 0f);
        var maxX = Size / 2f - (coast.HasFlag(CoastSides.PlusX) ? BeachWidth : 0f);
        var minZ = -Size / 2f + (coast.HasFlag(CoastSides.MinusZ) ? BeachWidth : 0f);
        var maxZ = Size / 2f - (coast.HasFlag(CoastSides.PlusZ) ? BeachWidth : 0f);
        Looks.Part(body.Transform, "Grass", Shape.Box, new Vector3(maxX - minX, 0.3f, maxZ - minZ), new Vector3((minX + maxX) / 2f, -0.15f, (minZ + maxZ) / 2f), Looks.GrassFor(cell));
        return body;
    }

    /// <summary>
    /// What a closed cell shows under its body: a translucent sandy plot with a crisp light frame, a little
    /// below the open ground, so land for sale stands out from the sea around it.
    /// </summary>
    public static SceneObject LockedOutline(Transform parent, Vector2 size)
    {
        var outline = new SceneObject(OutlineName, parent);
        outline.Transform.LocalPosition = new Vector3(0f, OutlineHeight, 0f);
        var inner = size - new Vector2(2f * OutlineInset);
        Looks.Part(outline.Transform, "Fill", Shape.Box, new Vector3(inner.X, 0.08f, inner.Y), Vector3.Zero, Looks.LockedFill);
        var w = OutlineWidth;
        Looks.Part(outline.Transform, "EdgeMinusZ", Shape.Box, new Vector3(inner.X, 0.1f, w), new Vector3(0f, 0.03f, (w - inner.Y) / 2f), Looks.Outline);
        Looks.Part(outline.Transform, "EdgePlusZ", Shape.Box, new Vector3(inner.X, 0.1f, w), new Vector3(0f, 0.03f, (inner.Y - w) / 2f), Looks.Outline);
        Looks.Part(outline.Transform, "EdgeMinusX", Shape.Box, new Vector3(w, 0.1f, inner.Y - 2f * w), new Vector3((w - inner.X) / 2f, 0.03f, 0f), Looks.Outline);
        Looks.Part(outline.Transform, "EdgePlusX", Shape.Box, new Vector3(w, 0.1f, inner.Y - 2f * w), new Vector3((inner.X - w) / 2f, 0.03f, 0f), Looks.Outline);
        return outline;
    }

    /// <summary>The unlock box: a pale pulsing square on the ground and the remaining price above it.</summary>
    public static (SceneObject Box, TextLabel Label) BuildUnlockBox(Transform parent, int price)
    {
        var box = new SceneObject(UnlockBoxName, parent) { Tag = Tags.UnlockGroundBox };
        box.Transform.LocalPosition = Vector3.Zero;
        var square = Looks.Part(box.Transform, Ground.UnlockSquareName, Shape.Box, new Vector3(UnlockBoxSpot.SquareSize, 0.06f, UnlockBoxSpot.SquareSize), new Vector3(0f, 0.04f, 0f), Looks.UnlockBox);
        square.AddComponent<Pulse>();
        var label = Looks.Label(box.Transform, UnlockLabelName, new Vector3(0f, UnlockBoxSpot.LabelHeight, 0f), 0.9f, Looks.Price, price.ToString(CultureInfo.InvariantCulture));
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
