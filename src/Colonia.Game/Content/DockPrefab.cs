/*
 * Assembles the dock from a map's dock entry, placing a root at the centre of its cell and hanging
 * the pier, trigger, locked outline, unlock box and path marks below it. The objects are gathered
 * in a TileParts, which TilePrefab.Wire connects to the Dock component last, since it needs them
 * to exist. The caller gets the same parts back.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>Builds the dock: a tile whose body is a wooden pier, with the trigger that starts the trip to the next map.</summary>
public static class DockPrefab
{
    public const string TriggerName = "DockTrigger";

    public static TileParts Build(Transform container, MapDock dock)
    {
        var root = new SceneObject(dock.Name, container) { Tag = Tags.Ground, Layer = Layers.Ground };
        root.Transform.LocalPosition = dock.Cell.Center;
        var body = new SceneObject(TilePrefab.BodyName, root.Transform);
        // Centred 0.2 down and 0.4 thick, so the deck's top lies level with the root.
        Looks.Part(body.Transform, "Pier", Shape.Box, new Vector3(TilePrefab.Size, 0.4f, 4.5f), new Vector3(0f, -0.2f, 0f), Looks.Plank);
        foreach (var x in new[] { -2.6f, 0f, 2.6f })
        {
            Looks.Part(body.Transform, "Post", Shape.Cylinder, new Vector3(0.4f, 2f, 0.4f), new Vector3(x, -0.6f, -2.2f), Looks.DarkWood);
            Looks.Part(body.Transform, "Post", Shape.Cylinder, new Vector3(0.4f, 2f, 0.4f), new Vector3(x, -0.6f, 2.2f), Looks.DarkWood);
        }
        var trigger = new SceneObject(TriggerName, body.Transform) { Tag = Tags.Dock };
        // Half a unit in from the −x edge: the 1.5 wide volume therefore runs from 0.25 outside
        // the tile to 1.25 inside it.
        trigger.Transform.LocalPosition = new Vector3(-TilePrefab.Size / 2f + 0.5f, 0.5f, 0f);
        // Part of the body, so the trip starts only once the dock is open.
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.5f, 2f, 4f);
        TilePrefab.LockedOutline(root.Transform, new Vector2(TilePrefab.Size, 4.7f));
        // Level indexes the cost list. Once it reaches the count there is no further price, so 0
        // is passed rather than reading past the end.
        var (box, label) = TilePrefab.BuildUnlockBox(root.Transform, dock.Level < dock.Costs.Count ? dock.Costs[dock.Level].Value : 0);
        var marks = new SceneObject(TilePrefab.PathMarksName, root.Transform);
        var parts = new TileParts(root, body, box, label, marks);
        TilePrefab.Wire(root.AddComponent<Dock>(), parts, dock);
        return parts;
    }
}
