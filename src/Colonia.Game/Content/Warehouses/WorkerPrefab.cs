/*
 * Builds a warehouse worker as a scene object. Build makes the root, puts the figure under it,
 * then adds the Worker component and fills in its tools, body, trigger capsule, animator and
 * backpack loads. The figure has to come first, because the backpack that holds the loads is
 * looked up by path below the root. LoadGoods and the array from Loads run in parallel, so an
 * index into one names the matching entry of the other.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Characters;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Warehouses;

/// <summary>
/// A warehouse worker: the player's figure in a blue tunic with a leather cap, a kinematic body whose trigger
/// capsule touches farms and plots, the loads its backpack carries home, and the clips picked by its "Blend".
/// </summary>
public static class WorkerPrefab
{
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    public static readonly Color Tunic = Color.FromHex("#2F6DB5");

    /// <summary>
    /// The order has to match the array that Loads returns: 0 wheat, 1 clay, 2 stone. A new good
    /// needs an entry in both.
    /// </summary>
    public static readonly WalletItem[] LoadGoods = [WalletItem.Wheat, WalletItem.Clay, WalletItem.Stone];

    public static Worker Build(Transform parent, string name, Vector3 localPosition, float yaw, WorkerItemData record)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var figure = WorkerFigure.Build(root.Transform, Tunic);
        // The figure must offer at least one helmet entry, though that entry may be null.
        figure.Helmets[0]?.SetActive(true);
        var worker = root.AddComponent<Worker>();
        worker.type = CharacterType.Worker;
        worker.data = record;
        // Three empty slots follow the figure's tools, so the array is three longer than
        // figure.Tools.
        worker.handTools = [.. figure.Tools, null, null, null];
        worker.hammers = figure.Hammers;
        worker.rigidBody = root.AddComponent<RigidBody>();
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        // Half the height, 0.9, lifts the centre so that an upright capsule spans 0 to 1.8 above
        // the root's origin instead of lying half below it.
        capsule.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        worker.capsuleCollider = capsule;
        worker.animator = root.AddComponent<Animator>();
        AddBlendTable(worker.animator);
        worker.backPackTypes = LoadGoods;
        // Without a backpack at this path the loads hang from the root, so the worker still gets
        // all three.
        worker.backPackLoads = Loads(root.Transform.Find(WorkerPaths.Torso + "/BackPack") ?? root.Transform);
        return worker;
    }

    /// <summary>The worker's own table: each range holds the value <see cref="Worker.BlendOf"/> gives a state.</summary>
    public static void AddBlendTable(Animator animator)
    {
        // The ranges join without gaps from -1 to 2, with idle at both ends: 0.05 picks the run
        // clip and 0.5 the shovel. A changed value in BlendOf needs its range moved here as well.
        animator.AddBlend(-1f, 0.025f, WorkerClips.Idle())
            .AddBlend(0.025f, 0.075f, WorkerClips.Run())
            .AddBlend(0.075f, 0.15f, WorkerClips.HammerOverhead())
            .AddBlend(0.15f, 0.23f, WorkerClips.Sow(walking: true))
            .AddBlend(0.23f, 0.33f, WorkerClips.Harvest(walking: true))
            .AddBlend(0.33f, 0.44f, WorkerClips.Dig(walking: true))
            .AddBlend(0.44f, 0.575f, WorkerClips.Shovel())
            .AddBlend(0.575f, 2f, WorkerClips.Idle());
    }

    /// <summary>One load per good of <see cref="LoadGoods"/>, hidden until a harvest is carried.</summary>
    private static SceneObject?[] Loads(Transform pack)
    {
        var wheat = new SceneObject("Load-Wheat", pack);
        for (var i = 0; i < 3; i++)
        {
            var stalk = Looks.Part(wheat.Transform, $"Sheaf-{i}", Shape.Capsule, new Vector3(0.14f, 0.7f, 0.14f), new Vector3(-0.12f + 0.12f * i, 0.45f, -0.05f), Palette.Wheat);
            // The tilt follows the offset: sheaf 0 sits at x -0.12 with -12, sheaf 1 at 0 with 0,
            // sheaf 2 at 0.12 with 12.
            stalk.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f + 12f * i);
        }
        Looks.Part(wheat.Transform, "Band", Shape.Cylinder, new Vector3(0.4f, 0.06f, 0.2f), new Vector3(0f, 0.35f, -0.05f), Palette.Fence);
        var clay = new SceneObject("Load-Clay", pack);
        Looks.Part(clay.Transform, "Lump", Shape.Sphere, new Vector3(0.42f, 0.34f, 0.32f), new Vector3(0f, 0.38f, -0.02f), Palette.Clay);
        Looks.Part(clay.Transform, "Top", Shape.Sphere, new Vector3(0.26f, 0.2f, 0.22f), new Vector3(0.05f, 0.58f, -0.02f), Palette.ClayEarth);
        var stone = new SceneObject("Load-Stone", pack);
        Looks.Part(stone.Transform, "Block", Shape.Box, new Vector3(0.36f, 0.3f, 0.26f), new Vector3(0f, 0.4f, -0.02f), Palette.StoneMid);
        SceneObject?[] loads = [wheat, clay, stone];
        foreach (var load in loads)
        {
            load!.SetActive(false);
        }
        return loads;
    }
}
