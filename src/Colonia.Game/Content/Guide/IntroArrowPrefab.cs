using System.Numerics;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Guide;

/// <summary>
/// The intro arrow: a flat arrow lying on the ground beside the character's feet. The guide turns the whole arrow
/// towards the current intro target; the model keeps nudging outwards along that direction.
/// </summary>
public static class IntroArrowPrefab
{
    public const string Name = "IntroArrow";
    public const string NudgeClipName = "Nudge";

    private const float Lift = 0.12f;
    private const float Reach = 1.5f;
    private const float NudgeLength = 0.9f;
    private const float NudgeDistance = 0.4f;

    private static readonly Color Fill = Color.FromHex("#FFD84A");
    private static readonly Color Edge = Color.FromHex("#E0801F");

    /// <summary>The arrow as a child of <paramref name="character"/>, hidden until the guide shows it.</summary>
    public static SceneObject Build(Transform character)
    {
        var root = new SceneObject(Name, character);
        root.Transform.LocalPosition = new Vector3(0f, Lift, 0f);

        var model = new SceneObject("Model", root.Transform);
        var near = new Vector3(0f, 0f, Reach);
        model.Transform.LocalPosition = near;
        Looks.Part(model.Transform, "Shaft", Shape.Box, new Vector3(0.4f, 0.08f, 0.8f), Vector3.Zero, Fill);
        // The cone's tip is its +y; tipped forward and flattened it becomes the arrow head along +z.
        var head = Looks.Part(model.Transform, "Head", Shape.Cone, new Vector3(1.05f, 0.75f, 0.1f), new Vector3(0f, 0f, 0.75f), Fill);
        head.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Looks.Part(model.Transform, "Tail", Shape.Box, new Vector3(0.55f, 0.07f, 0.16f), new Vector3(0f, 0f, -0.4f), Edge);

        var animation = model.AddComponent<PlatformAnimation>();
        animation.AddClip(new AnimationClip(NudgeClipName, NudgeLength, WrapMode.Loop)
            .Position(string.Empty, (0f, near), (NudgeLength / 2f, near + new Vector3(0f, 0f, NudgeDistance)), (NudgeLength, near)));
        animation.PlayAutomatically = true;

        root.SetActive(false);
        return root;
    }
}
