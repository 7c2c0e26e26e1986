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

    public static Horse Build(Transform parent, string name, Vector3 localPosition, float yaw, float timeOut)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.Horse, Layer = Layers.Trigger };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var horse = root.AddComponent<Horse>();
        horse.type = WalletItem.Horse;
        horse.data = new SectionItemData { state = ItemState.Unlocked };
        horse.timeOutDuration = timeOut;
        horse.boxCollider = root.AddComponent<BoxCollider>();
        horse.boxCollider.IsTrigger = true;
        horse.boxCollider.Size = new Vector3(0.9f, 1.6f, 1.9f);
        horse.boxCollider.Center = new Vector3(0f, 0.8f, 0f);
        horse.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(1.2f, 1.8f, 2f));
        horse.body = Body(root.Transform, BodyName);
        horse.animator = horse.body.AddComponent<Animator>();
        horse.animator.AddBlend(-1f, 0.5f, StandClip()).AddBlend(0.5f, 2f, RunClip());
        var point = new SceneObject("ComeOffPoint", root.Transform);
        point.Transform.LocalPosition = new Vector3(1.6f, 0f, 0f);
        horse.comeOffPoint = point.Transform;
        return horse;
    }

    /// <summary>The horse model: body, neck and head, mane, tail and four legs named for the clips.</summary>
    public static SceneObject Body(Transform parent, string name)
    {
        var body = new SceneObject(name, parent);
        // Sized with the rider, whose figure is drawn larger than it is modelled.
        body.Transform.LocalScale = new Vector3(WorkerFigure.Scale);
        Looks.Part(body.Transform, "Trunk", Shape.Box, new Vector3(0.6f, 0.55f, 1.3f), new Vector3(0f, 0.95f, 0f), Palette.HorseCoat);
        var neck = Looks.Part(body.Transform, "Neck", Shape.Box, new Vector3(0.3f, 0.7f, 0.3f), new Vector3(0f, 1.35f, 0.6f), Palette.HorseCoat);
        neck.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        Looks.Part(body.Transform, "Head", Shape.Box, new Vector3(0.3f, 0.3f, 0.55f), new Vector3(0f, 1.65f, 0.85f), Palette.HorseCoat);
        Looks.Part(body.Transform, "Mane", Shape.Box, new Vector3(0.1f, 0.6f, 0.2f), new Vector3(0f, 1.45f, 0.5f), Palette.HorseMane);
        Looks.Part(body.Transform, "Tail", Shape.Box, new Vector3(0.12f, 0.5f, 0.12f), new Vector3(0f, 0.9f, -0.7f), Palette.HorseMane);
        foreach (var (legName, x, z) in Legs)
        {
            Looks.Part(body.Transform, legName, Shape.Box, new Vector3(0.14f, 0.7f, 0.14f), new Vector3(x, 0.35f, z), Palette.HorseMane);
        }
        return body;
    }

    private static readonly (string Name, float X, float Z)[] Legs = [("LegFL", -0.2f, 0.5f), ("LegFR", 0.2f, 0.5f), ("LegBL", -0.2f, -0.5f), ("LegBR", 0.2f, -0.5f)];

    private static AnimationClip StandClip() => new AnimationClip(StandClipName, 2f, WrapMode.Loop)
        .Rotation("Head", (0f, Vector3.Zero), (1f, new Vector3(12f, 0f, 0f)), (2f, Vector3.Zero))
        .Rotation("Tail", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 15f)), (2f, Vector3.Zero));

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip(RunClipName, 0.5f, WrapMode.Loop)
            .Position("Trunk", (0f, new Vector3(0f, 0.95f, 0f)), (0.25f, new Vector3(0f, 1.05f, 0f)), (0.5f, new Vector3(0f, 0.95f, 0f)));
        for (var i = 0; i < Legs.Length; i++)
        {
            var swing = i is 0 or 3 ? 35f : -35f;
            clip.Rotation(Legs[i].Name, (0f, new Vector3(swing, 0f, 0f)), (0.25f, new Vector3(-swing, 0f, 0f)), (0.5f, new Vector3(swing, 0f, 0f)));
        }
        return clip;
    }
}
