using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// Builds the player character: a small Roman worker in a red tunic with one tool per work state, the two
/// hammers, helmets by rank, armours, a backpack of stones, the three companion dogs, the bounds checker
/// ahead of the feet, the distance detector and the capsule mover.
/// </summary>
public static class CharacterPrefab
{
    public const string Name = "Character";
    public const float MoverRadius = 0.4f;
    public const float MoverHeight = 1.8f;
    public const float Velocity = 5f;

    /// <summary>Reaches the centre row of the four neighbouring tiles from anywhere near the tile's middle.</summary>
    public const float DetectorRadius = 4.5f;

    public static readonly Vector3 BoundsCheckerOffset = new(0f, 0f, 0.8f);
    public static readonly Vector3 CompanionLegendOffset = new(-1.1f, 0f, -0.9f);

    public static CharacterParts Build(Scene scene, Vector3 position) => Build(new SceneObject(Name, scene), position);

    public static CharacterParts Build(Transform parent, Vector3 position) => Build(new SceneObject(Name, parent), position);

    private static CharacterParts Build(SceneObject root, Vector3 position)
    {
        root.Transform.Position = position;
        // Never lost behind a building: what hides the character from the camera is drawn faded.
        root.AddComponent(new KeepInSight { Height = MoverHeight * 0.5f, Radius = 0.7f });
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = MoverRadius;
        mover.Height = MoverHeight;
        mover.Center = new Vector3(0f, MoverHeight / 2f, 0f);

        var figure = WorkerFigure.Build(root.Transform, WorkerLooks.Tunic);
        var character = root.AddComponent<Character>();
        character.type = CharacterType.Main;
        // Entry = state − 1: the riding states show nothing, and a run carries the hammer again.
        character.handTools = [.. figure.Tools, null, null, figure.Tools[0]];
        character.hammers = figure.Hammers;
        character.helmets = figure.Helmets;
        character.armours = figure.Armours;
        character.backPackStones = figure.BackPackStones;

        var boundsChecker = new SceneObject("BoundsChecker", root.Transform);
        boundsChecker.Transform.LocalPosition = BoundsCheckerOffset;
        character.boundsChecker = boundsChecker.Transform;
        var legend = new SceneObject("CompanionLegend", root.Transform);
        legend.Transform.LocalPosition = CompanionLegendOffset;
        character.companionLegend = legend.Transform;
        character.companions =
        [
            DogPrefab.Build(root.Transform, Companion.GoldenRetriever, position + CompanionLegendOffset),
            DogPrefab.Build(root.Transform, Companion.GreatDane, position + CompanionLegendOffset),
            DogPrefab.Build(root.Transform, Companion.WolfBlack, position + CompanionLegendOffset),
        ];

        var detector = BuildDetector(root.Transform, character);
        character.distanceDetector = detector;

        var animator = root.AddComponent<Animator>();
        WorkerClips.AddBlendTable(animator);
        root.AddComponent<AnimationEventSender>().handler = character;

        var movement = root.AddComponent<CharacterMovement>();
        movement.velocity = Velocity;
        movement.character = character;
        movement.anim = animator;
        return new CharacterParts(root, character, movement, mover, animator, detector);
    }

    private static DistanceDetector BuildDetector(Transform parent, Character character)
    {
        var obj = new SceneObject("DistanceDetector", parent);
        var body = obj.AddComponent<RigidBody>();
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = DetectorRadius;
        sphere.IsTrigger = true;
        var detector = obj.AddComponent<DistanceDetector>();
        detector.character = character;
        detector.rigidBody = body;
        detector.sphereCollider = sphere;
        return detector;
    }
}
