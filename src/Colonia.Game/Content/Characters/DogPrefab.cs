/*
 * Assembles a dog from primitive shapes and animates it with two looping clips generated for its
 * leg length. Build picks the breed's measurements, hangs four leg pivots and a body pivot from
 * the root, with head and tail under the body, then registers Sit and Trot on the animator. The
 * clips find the pivots by name path, such as "Body/Tail", so a pivot must be renamed or
 * reparented in both places. The root is deactivated last, and the caller has to activate it
 * before the dog shows.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// Builds a companion dog: a boxy body on four leg pivots with head and tail, its own size and coat per
/// breed, and an animator that trots at "Blend" 1 and sits at 0. Built hidden.
/// </summary>
public static class DogPrefab
{
    /// <summary>
    /// Leg is both the length of the legs and the height of the hips above the ground. Detail
    /// colours different parts by breed: snout, ears and tail on the retriever, only the snout on
    /// the Great Dane, only the eyes on the wolf.
    /// </summary>
    private sealed record Breed(Color Coat, Color Detail, float Length, float Height, float Leg, bool PointedEars, bool BushyTail);

    public static CharacterCompanion Build(Transform parent, Companion kind, Vector3 position)
    {
        // An unknown kind throws here, before any scene object exists, so a failed call leaves
        // nothing behind under the parent.
        var breed = kind switch
        {
            Companion.GoldenRetriever => new Breed(Color.FromHex("#E0A84E"), Color.FromHex("#F3CF8B"), 0.7f, 0.32f, 0.36f, PointedEars: false, BushyTail: true),
            Companion.GreatDane => new Breed(Color.FromHex("#6E7F91"), Color.FromHex("#4B5966"), 0.85f, 0.34f, 0.58f, PointedEars: true, BushyTail: false),
            Companion.WolfBlack => new Breed(Color.FromHex("#2A2A2E"), Color.FromHex("#F2C14E"), 0.78f, 0.34f, 0.44f, PointedEars: true, BushyTail: true),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only the three companion breeds have a look."),
        };
        var root = new SceneObject("Companion-" + kind, parent);
        root.Transform.Position = position;
        // The worker's scale sits on its Model child and not on the character root the dogs hang
        // from, so the dog applies it itself. The sizes below are unscaled: a Great Dane's 0.58
        // leg ends up 0.986 tall.
        root.Transform.LocalScale = new Vector3(WorkerFigure.Scale);
        var half = breed.Length / 2f;

        // Legs stand 0.1 in from each end of the trunk: the retriever's half length of 0.35 puts
        // them at z 0.25 and -0.25.
        foreach (var (name, x, z) in new[] { ("LegFL", -0.11f, half - 0.1f), ("LegFR", 0.11f, half - 0.1f), ("LegBL", -0.11f, -half + 0.1f), ("LegBR", 0.11f, -half + 0.1f) })
        {
            var leg = new SceneObject(name, root.Transform);
            leg.Transform.LocalPosition = new Vector3(x, breed.Leg, z);
            // The box hangs half its length below the pivot, so it swings from the hip and its
            // foot rests at height 0.
            Looks.Part(leg.Transform, "Leg", Shape.Box, new Vector3(0.09f, breed.Leg, 0.1f), new Vector3(0f, -breed.Leg / 2f, 0f), breed.Coat);
        }

        var body = new SceneObject("Body", root.Transform);
        // Both clips key this position as well, which is why they take the leg length: a fixed
        // height there would lift or sink the body of some breeds.
        body.Transform.LocalPosition = new Vector3(0f, breed.Leg, 0f);
        Looks.Part(body.Transform, "Trunk", Shape.Box, new Vector3(0.3f, breed.Height, breed.Length), new Vector3(0f, breed.Height / 2f, 0f), breed.Coat);
        var head = new SceneObject("Head", body.Transform);
        // Being a child of the body, the head follows its tilt and bob without keys of its own.
        head.Transform.LocalPosition = new Vector3(0f, breed.Height + 0.1f, half + 0.05f);
        Looks.Part(head.Transform, "Skull", Shape.Box, new Vector3(0.26f, 0.24f, 0.26f), Vector3.Zero, breed.Coat);
        Looks.Part(head.Transform, "Snout", Shape.Box, new Vector3(0.14f, 0.12f, 0.18f), new Vector3(0f, -0.05f, 0.2f), kind == Companion.WolfBlack ? breed.Coat : breed.Detail);
        Looks.Part(head.Transform, "Nose", Shape.Box, new Vector3(0.06f, 0.05f, 0.04f), new Vector3(0f, -0.01f, 0.3f), Color.Black);
        Looks.Part(head.Transform, "EyeL", Shape.Sphere, new Vector3(0.04f), new Vector3(-0.07f, 0.05f, 0.13f), kind == Companion.WolfBlack ? breed.Detail : Color.Black);
        Looks.Part(head.Transform, "EyeR", Shape.Sphere, new Vector3(0.04f), new Vector3(0.07f, 0.05f, 0.13f), kind == Companion.WolfBlack ? breed.Detail : Color.Black);
        foreach (var side in new[] { -1f, 1f })
        {
            // Pointed ears are cones on top of the skull; the others are flat boxes at x 0.15,
            // just outside its half width of 0.13, tilted by mirrored angles.
            var ear = breed.PointedEars
                ? Looks.Part(head.Transform, side < 0 ? "EarL" : "EarR", Shape.Cone, new Vector3(0.08f, 0.14f, 0.06f), new Vector3(0.08f * side, 0.17f, -0.02f), breed.Coat)
                : Looks.Part(head.Transform, side < 0 ? "EarL" : "EarR", Shape.Box, new Vector3(0.05f, 0.16f, 0.1f), new Vector3(0.15f * side, -0.02f, -0.02f), breed.Detail);
            ear.Transform.LocalEulerAngles = new Vector3(0f, 0f, breed.PointedEars ? 0f : -12f * side);
        }
        var tail = new SceneObject("Tail", body.Transform);
        tail.Transform.LocalPosition = new Vector3(0f, breed.Height - 0.04f, -half);
        var tailPart = Looks.Part(tail.Transform, "Brush", breed.BushyTail ? Shape.Capsule : Shape.Cylinder,
            breed.BushyTail ? new Vector3(0.1f, 0.32f, 0.1f) : new Vector3(0.04f, 0.36f, 0.04f), new Vector3(0f, 0.12f, -0.1f), kind == Companion.GoldenRetriever ? breed.Detail : breed.Coat);
        // The fixed tilt belongs to the brush, not to the Tail pivot, because the clips overwrite
        // the pivot's rotation while wagging.
        tailPart.Transform.LocalEulerAngles = new Vector3(-40f, 0f, 0f);

        var animator = root.AddComponent<Animator>();
        // The two ranges meet at 0.5, so a "Blend" of 0 selects Sit and 1 selects Trot.
        animator.AddBlend(-1f, 0.5f, Sit(breed.Leg)).AddBlend(0.5f, 2f, Trot(breed.Leg));
        var companion = root.AddComponent<CharacterCompanion>();
        companion.animator = animator;
        root.SetActive(false);
        return companion;
    }

    /// <summary>Diagonal leg pairs swing together; the tail wags.</summary>
    private static AnimationClip Trot(float leg) => new AnimationClip("Trot", 0.5f, WrapMode.Loop)
        .Rotation("LegFL", (0f, new Vector3(30f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(30f, 0f, 0f)))
        .Rotation("LegBR", (0f, new Vector3(30f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(30f, 0f, 0f)))
        .Rotation("LegFR", (0f, new Vector3(-30f, 0f, 0f)), (0.25f, new Vector3(30f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f)))
        .Rotation("LegBL", (0f, new Vector3(-30f, 0f, 0f)), (0.25f, new Vector3(30f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f)))
        .Rotation("Body", (0f, Vector3.Zero), (0.25f, new Vector3(-3f, 0f, 0f)), (0.5f, Vector3.Zero))
        .Position("Body", (0f, new Vector3(0f, leg, 0f)), (0.125f, new Vector3(0f, leg + 0.04f, 0f)), (0.25f, new Vector3(0f, leg, 0f)), (0.375f, new Vector3(0f, leg + 0.04f, 0f)), (0.5f, new Vector3(0f, leg, 0f)))
        .Rotation("Body/Tail", (0f, new Vector3(0f, -25f, 0f)), (0.25f, new Vector3(0f, 25f, 0f)), (0.5f, new Vector3(0f, -25f, 0f)));

    /// <summary>Rump down on folded hind legs, front legs straight, a slow wag.</summary>
    private static AnimationClip Sit(float leg) => new AnimationClip("Sit", 2f, WrapMode.Loop)
        .Rotation("LegFL", (0f, Vector3.Zero), (2f, Vector3.Zero))
        .Rotation("LegFR", (0f, Vector3.Zero), (2f, Vector3.Zero))
        .Rotation("LegBL", (0f, new Vector3(-75f, 0f, 0f)), (2f, new Vector3(-75f, 0f, 0f)))
        .Rotation("LegBR", (0f, new Vector3(-75f, 0f, 0f)), (2f, new Vector3(-75f, 0f, 0f)))
        .Rotation("Body", (0f, new Vector3(-28f, 0f, 0f)), (2f, new Vector3(-28f, 0f, 0f)))
        .Position("Body", (0f, new Vector3(0f, leg * 0.6f, 0f)), (2f, new Vector3(0f, leg * 0.6f, 0f)))
        .Rotation("Body/Tail", (0f, new Vector3(0f, -10f, 0f)), (1f, new Vector3(0f, 10f, 0f)), (2f, new Vector3(0f, -10f, 0f)));
}
