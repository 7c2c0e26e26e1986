using Colonia.Game.Characters;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Characters;

/// <summary>The built player character and the components the scene wires to it.</summary>
public sealed record CharacterParts(
    SceneObject Root,
    Character Character,
    CharacterMovement Movement,
    CharacterMover Mover,
    Animator Animator,
    DistanceDetector Detector);
