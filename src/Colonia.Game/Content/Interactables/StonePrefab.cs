/*
 * Builds a stone as one root object with a collider, a StoneResource and, for each entry of the
 * layer table, a visible layer and a hidden explosion. Build fills the component's layer and
 * explosion arrays with the same index, so entry i of both belongs to the same slab.
 * BuildExplosion makes the pieces and their clip and wires the clip's event back to the component,
 * which is why the StoneResource is added before any explosion is made.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// A grey block of three stacked layers. Each hit hides the top remaining layer and shows its explosion, whose
/// clip bursts two pieces outward and reports "StoneDidExplode" with the explosion as sender.
/// </summary>
public static class StonePrefab
{
    public const string BurstClipName = "Burst";
    /// <summary>
    /// Used both to create the pieces and to collect them. The directions are half a turn apart, so
    /// a third piece would fly along the path of the first.
    /// </summary>
    public const int PiecesPerExplosion = 2;

    // Top layer first: hits take the stone down from the top.
    private static readonly (float Width, float Height, float Base)[] LayerShapes = [(1.0f, 0.45f, 1.05f), (1.25f, 0.5f, 0.55f), (1.5f, 0.55f, 0f)];

    /// <summary>
    /// Read with the same index as LayerShapes, so it needs an entry for each layer or Build runs
    /// past its end.
    /// </summary>
    private static readonly Color[] LayerColors = [Palette.StoneLight, Palette.StoneMid, Palette.StoneDark];

    /// <summary>A stone under <paramref name="parent"/>, or a free template when the parent is null.</summary>
    public static StoneResource Build(Transform? parent, string name, Vector3 localPosition, float yaw)
    {
        var root = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        root.Tag = Tags.Stone;
        root.Layer = Layers.Resource;
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var box = root.AddComponent<BoxCollider>();
        // Covers heights 0 to 1.5, the whole stack: the layers meet at 0.55 and 1.05, and the top
        // one ends at 1.05 + 0.45 = 1.5.
        box.Size = new Vector3(1.5f, 1.5f, 1.5f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        var stone = root.AddComponent<StoneResource>();
        stone.type = WalletItem.Stone;
        stone.data = new SectionItemData { state = ItemState.Unlocked };
        stone.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(1.5f, 1.6f, 1.5f));
        stone.stoneLayers = new SceneObject[LayerShapes.Length];
        stone.stoneExplosions = new SceneObject[LayerShapes.Length];
        for (var i = 0; i < LayerShapes.Length; i++)
        {
            var (width, height, bottom) = LayerShapes[i];
            // A part is placed by its middle, hence bottom plus half the height: the top layer
            // sits at 1.05 + 0.225 = 1.275.
            var layer = Looks.Part(root.Transform, $"Layer-{i}", Shape.Box, new Vector3(width, height, width * 0.92f), new Vector3(0f, bottom + height / 2f, 0f), LayerColors[i]);
            layer.Transform.LocalEulerAngles = new Vector3(0f, 7f * i, 0f);
            stone.stoneLayers[i] = layer;
            stone.stoneExplosions[i] = BuildExplosion(root.Transform, stone, i, bottom + height / 2f, LayerColors[i]);
            for (var p = 0; p < PiecesPerExplosion; p++)
            {
                // Relies on the pieces being the explosion's first children. They are appended
                // layer by layer, so the top layer's two come before the next layer's.
                stone.stonePieces.Add(stone.stoneExplosions[i].Transform.Children[p].SceneObject);
            }
        }
        return stone;
    }

    private static SceneObject BuildExplosion(Transform root, StoneResource stone, int index, float height, Color color)
    {
        var explosion = new SceneObject($"Explosion-{index}", root);
        explosion.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var clip = new AnimationClip(BurstClipName, 0.45f);
        for (var p = 0; p < PiecesPerExplosion; p++)
        {
            // The clip finds its target by this name, so the part and both curves must share it.
            var name = $"Piece-{p}";
            Looks.Part(explosion.Transform, name, Shape.Box, new Vector3(0.3f, 0.25f, 0.28f), Vector3.Zero, color);
            // The two pieces fly apart on opposite sides, a little differently for each layer.
            var angle = MathF.PI * p + index * 1.1f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // The last key subtracts the explosion's own height so that pieces of every layer end
            // 0.3 above the stone's base: for the top layer 0.3 - 1.275 = -0.975, and 1.275 -
            // 0.975 = 0.3.
            clip.Position(name, (0f, Vector3.Zero), (0.2f, outward * 0.9f + new Vector3(0f, 0.8f, 0f)), (0.45f, outward * 1.5f + new Vector3(0f, 0.3f - height, 0f)));
            clip.Rotation(name, (0f, Vector3.Zero), (0.45f, new Vector3(180f, 90f * (p + 1), 45f)));
        }
        clip.Scale(string.Empty, (0f, new Vector3(0.6f, 0.6f, 0.6f)), (0.15f, Vector3.One), (0.45f, Vector3.One));
        // Fires at the clip's full length, when the last keys are reached; a new duration has to
        // be changed here, in the clip and in the curves together.
        clip.Event(0.45f, StoneResource.StoneDidExplodeEvent);
        var animation = explosion.AddComponent<PlatformAnimation>();
        animation.AddClip(clip);
        animation.PlayAutomatically = true;
        explosion.AddComponent<AnimationEventSender>().handler = stone;
        // Starts hidden, so the burst waits until the layer is hit.
        explosion.SetActive(false);
        return explosion;
    }
}
