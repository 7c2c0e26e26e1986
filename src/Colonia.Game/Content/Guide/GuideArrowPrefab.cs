using System.Numerics;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Guide;

/// <summary>
/// The arrows the guide's camera trips fly to: a big arrow hovering head down over the goal, bobbing and turning,
/// over a pulsing ring on the ground. They start hidden; the guide shows one for the length of its trip.
/// </summary>
public static class GuideArrowPrefab
{
    public const string BobClipName = "Bob";
    public const string ModelName = "Model";
    public const float DefaultHeight = 3.5f;

    private const float BobLength = 2f;
    private const float BobRise = 0.6f;

    public static readonly Color GoalColor = Color.FromHex("#FFC83D");
    public static readonly Color BridgeColor = Color.FromHex("#4CD3A5");
    private static readonly Color Rim = Color.FromHex("#E0801F");

    /// <summary>An arrow whose tip hovers <paramref name="height"/> above <paramref name="position"/> (world), under <paramref name="parent"/>.</summary>
    public static SceneObject Build(Transform parent, string name, Vector3 position, float height, Color color)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;

        var ring = Looks.Part(root.Transform, "Ring", Shape.Cylinder, new Vector3(2.8f, 0.04f, 2.8f), new Vector3(0f, 0.03f, 0f), color.WithAlpha(0.5f));
        var pulse = ring.AddComponent<Pulse>();
        pulse.amplitude = 0.12f;
        pulse.period = 1f;

        var model = new SceneObject(ModelName, root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var head = Looks.Part(model.Transform, "Head", Shape.Cone, new Vector3(1.7f, 1.4f, 1.7f), new Vector3(0f, 0.7f, 0f), color);
        head.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Looks.Part(model.Transform, "Shaft", Shape.Box, new Vector3(0.7f, 1.6f, 0.7f), new Vector3(0f, 2.2f, 0f), color);
        Looks.Part(model.Transform, "Band", Shape.Box, new Vector3(0.76f, 0.2f, 0.76f), new Vector3(0f, 1.5f, 0f), Rim);

        var animation = model.AddComponent<PlatformAnimation>();
        var bottom = model.Transform.LocalPosition;
        animation.AddClip(new AnimationClip(BobClipName, BobLength, WrapMode.Loop)
            .Position(string.Empty, (0f, bottom), (BobLength / 2f, bottom + new Vector3(0f, BobRise, 0f)), (BobLength, bottom))
            .Rotation(string.Empty, (0f, Vector3.Zero), (BobLength, new Vector3(0f, 360f, 0f))));
        animation.PlayAutomatically = true;

        root.SetActive(false);
        return root;
    }
}
