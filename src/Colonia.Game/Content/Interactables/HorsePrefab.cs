/*
 * Builds a horse as a scene object with a trigger collider, a jointed body, an animator and a
 * point for getting off. Build fills in the Horse component, while Body makes only the model and
 * can be called without the rest. The two clips find the joints by name, so the names given in
 * Body, TrunkPath and Legs must match the paths used in StandClip and RunClip.
 */
using System.Numerics;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// A boxy horse on layer 7 with its trigger, an animator whose "Blend" 0 plays the stand clip and 1 the run
/// clip, and the come-off point beside it where it is put when the rider gets off.
/// </summary>
public static class HorsePrefab
{
    public const string StandClipName = "Stand";
    public const string RunClipName = "Run";
    public const string BodyName = "Body";

    /// <summary>The horse's body: walking into it mounts it.</summary>
    public static readonly TriggerVolume Trigger = new(new Vector3(0.9f, 1.6f, 1.9f), new Vector3(0f, 0.8f, 0f));

    public static Horse Build(Transform parent, string name, Vector3 localPosition, float yaw, float timeOut)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.Horse, Layer = Layers.Trigger };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var horse = root.AddComponent<Horse>();
        horse.type = WalletItem.Horse;
        // A horse starts out unlocked and its record is given no costs, so unlike a farm it gets
        // no level looks or price tag.
        horse.data = new SectionItemData { state = ItemState.Unlocked };
        horse.timeOutDuration = timeOut;
        horse.boxCollider = root.AddComponent<BoxCollider>();
        horse.boxCollider.IsTrigger = true;
        horse.boxCollider.Size = Trigger.Size;
        horse.boxCollider.Center = Trigger.Center;
        horse.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(1.2f, 1.8f, 2f));
        horse.body = Body(root.Transform, BodyName);
        // The animator sits on the body, not the root, so the clip paths start at the body's
        // children: "Trunk", "Trunk/Head", "LegFL".
        horse.animator = horse.body.AddComponent<Animator>();
        // The two ranges meet at 0.5 and reach past 0 and 1, so a value slightly below 0 or above
        // 1 still falls inside a range.
        horse.animator.AddBlend(-1f, 0.5f, StandClip()).AddBlend(0.5f, 2f, RunClip());
        var point = new SceneObject("ComeOffPoint", root.Transform);
        // The trigger is 0.9 wide, so its side lies at 0.45 and this point is 1.15 beyond it.
        point.Transform.LocalPosition = new Vector3(1.6f, 0f, 0f);
        horse.comeOffPoint = point.Transform;
        return horse;
    }

    /// <summary>
    /// The horse model: a trunk carrying the arched neck, the head with muzzle and ears, the mane and the tail, so
    /// they all ride its bob; four legs hung from the hips and shoulders so they swing from the top.
    /// </summary>
    public static SceneObject Body(Transform parent, string name)
    {
        var body = new SceneObject(name, parent);
        // Sized with the rider, whose figure is drawn larger than it is modelled.
        body.Transform.LocalScale = new Vector3(WorkerFigure.Scale);
        var trunk = Looks.Part(body.Transform, TrunkPath, Shape.Box, new Vector3(0.6f, 0.55f, 1.3f), TrunkRest, Palette.HorseCoat).Transform;
        Looks.Part(trunk, "Chest", Shape.Box, new Vector3(0.56f, 0.5f, 0.3f), new Vector3(0f, -0.02f, 0.7f), Palette.HorseCoat);
        Looks.Part(trunk, "Neck", Shape.Box, new Vector3(0.3f, 0.75f, 0.36f), new Vector3(0f, 0.38f, 0.72f), Palette.HorseCoat).Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        Looks.Part(trunk, "Mane", Shape.Box, new Vector3(0.12f, 0.8f, 0.14f), new Vector3(0f, 0.45f, 0.56f), Palette.HorseMane).Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        // Head and tail are empty pivots holding their shapes, so a clip turns the whole group
        // about the joint rather than about the middle of a box.
        var head = new SceneObject("Head", trunk);
        head.Transform.LocalPosition = new Vector3(0f, 0.72f, 0.92f);
        head.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        Looks.Part(head.Transform, "Skull", Shape.Box, new Vector3(0.3f, 0.3f, 0.36f), new Vector3(0f, 0f, 0.06f), Palette.HorseCoat);
        Looks.Part(head.Transform, "Muzzle", Shape.Box, new Vector3(0.24f, 0.22f, 0.3f), new Vector3(0f, -0.06f, 0.36f), Muzzle).Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        Looks.Part(head.Transform, "Blaze", Shape.Box, new Vector3(0.08f, 0.04f, 0.28f), new Vector3(0f, 0.1f, 0.26f), Palette.Marble).Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            var side = x < 0 ? "L" : "R";
            Looks.Part(head.Transform, $"Ear-{side}", Shape.Cone, new Vector3(0.08f, 0.16f, 0.08f), new Vector3(x, 0.22f, -0.04f), Palette.HorseCoat);
            // The eye's centre is at 0.1 * 1.55 = 0.155, just past the skull's half width of 0.15,
            // so it shows on the side of the head.
            Looks.Part(head.Transform, $"Eye-{side}", Shape.Box, new Vector3(0.03f, 0.06f, 0.06f), new Vector3(x * 1.55f, 0.05f, 0.1f), Palette.Text);
        }
        Looks.Part(head.Transform, "Forelock", Shape.Box, new Vector3(0.1f, 0.08f, 0.12f), new Vector3(0f, 0.17f, 0.1f), Palette.HorseMane);
        var tail = new SceneObject("Tail", trunk);
        tail.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.66f);
        Looks.Part(tail.Transform, "Hair", Shape.Box, new Vector3(0.14f, 0.6f, 0.16f), new Vector3(0f, -0.25f, -0.1f), Palette.HorseMane).Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        foreach (var (legName, x, z) in Legs)
        {
            var leg = new SceneObject(legName, body.Transform);
            // The leg's origin is the joint at the top. The hoof is centred 0.66 below it and is
            // 0.12 high, so its sole is at 0.72 - 0.66 - 0.06 = 0, on the ground. Change the joint
            // height and the leg parts together.
            leg.Transform.LocalPosition = new Vector3(x, 0.72f, z);
            Looks.Part(leg.Transform, "Shank", Shape.Box, new Vector3(0.15f, 0.62f, 0.16f), new Vector3(0f, -0.31f, 0f), Palette.HorseCoat);
            Looks.Part(leg.Transform, "Hoof", Shape.Box, new Vector3(0.17f, 0.12f, 0.19f), new Vector3(0f, -0.66f, 0.01f), Palette.HorseMane);
        }
        return body;
    }

    private const string TrunkPath = "Trunk";
    /// <summary>
    /// Shared by the model and the run clip, whose position keys build on it; a separate value in
    /// either place would make the trunk jump when running starts.
    /// </summary>
    private static readonly Vector3 TrunkRest = new(0f, 0.95f, 0f);
    private static readonly Color Muzzle = Color.FromHex("#C48A5C");

    /// <summary>
    /// The order matters as well as the names: RunClip picks the diagonal pairs by index.
    /// </summary>
    private static readonly (string Name, float X, float Z)[] Legs = [("LegFL", -0.2f, 0.5f), ("LegFR", 0.2f, 0.5f), ("LegBL", -0.2f, -0.5f), ("LegBR", 0.2f, -0.5f)];

    /// <summary>
    /// The first and last keys are equal so the loop has no visible seam, and the head starts from
    /// the 10 degree tilt that Body gives it.
    /// </summary>
    private static AnimationClip StandClip() => new AnimationClip(StandClipName, 2f, WrapMode.Loop)
        .Rotation(TrunkPath + "/Head", (0f, new Vector3(10f, 0f, 0f)), (1f, new Vector3(24f, 0f, 0f)), (2f, new Vector3(10f, 0f, 0f)))
        .Rotation(TrunkPath + "/Tail", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 15f)), (2f, Vector3.Zero));

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip(RunClipName, 0.5f, WrapMode.Loop)
            .Position(TrunkPath, (0f, TrunkRest), (0.25f, TrunkRest + new Vector3(0f, 0.1f, 0f)), (0.5f, TrunkRest))
            .Rotation(TrunkPath + "/Head", (0f, new Vector3(2f, 0f, 0f)), (0.25f, new Vector3(18f, 0f, 0f)), (0.5f, new Vector3(2f, 0f, 0f)))
            .Rotation(TrunkPath + "/Tail", (0f, new Vector3(-25f, 0f, 0f)), (0.25f, new Vector3(-35f, 0f, 0f)), (0.5f, new Vector3(-25f, 0f, 0f)));
        for (var i = 0; i < Legs.Length; i++)
        {
            // Indices 0 and 3, front left and back right, swing together while the other two swing
            // the opposite way, as in a trot. Each leg is back at its first angle at 0.5 s, where
            // the loop restarts.
            var swing = i is 0 or 3 ? 35f : -35f;
            clip.Rotation(Legs[i].Name, (0f, new Vector3(swing, 0f, 0f)), (0.25f, new Vector3(-swing, 0f, 0f)), (0.5f, new Vector3(swing, 0f, 0f)));
        }
        return clip;
    }
}
