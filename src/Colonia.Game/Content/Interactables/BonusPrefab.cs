/*
 * Builds the two bonus objects as small scene trees. Each builder calls Root for the tagged
 * trigger object, Model for an animated child, adds the visible parts to that child, and ends with
 * Finish, which attaches the countdown display and hides everything. The trigger and the countdown
 * sit on the root while the parts sit on the model, so the bobbing moves only the looks. BonusKind
 * places the returned object and hands it to the Engine still inactive.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// The bonus objects a used-up stone may leave behind: the treasure chest and the hammer charge. Both are
/// triggers on layer 7 that the character touches; they start hidden and bob gently while shown.
/// </summary>
public static class BonusPrefab
{
    public const string BobClipName = "Bob";

    public static SceneObject TreasureChest(Transform parent, string name)
    {
        var root = Root(parent, name, Tags.TreasureChest);
        var model = Model(root);
        Looks.Part(model, "Chest", Shape.Box, new Vector3(0.9f, 0.55f, 0.6f), new Vector3(0f, 0.3f, 0f), Palette.Chest);
        // The quarter turn about z brings the cylinder's y axis onto x, so the lid lies along the
        // width of the chest.
        Looks.Part(model, "Lid", Shape.Cylinder, new Vector3(0.9f, 0.6f, 0.3f), new Vector3(0f, 0.6f, 0f), Palette.Chest).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Looks.Part(model, "Band", Shape.Box, new Vector3(0.14f, 0.9f, 0.64f), new Vector3(0f, 0.45f, 0f), Palette.ChestBand);
        // Built under the model, so the gold sign bobs and turns with the chest, unlike the clock
        // and label on the root.
        GoodIcons.Build(model, WalletItem.Gold, new Vector3(0f, 1.2f, 0f), 0.45f);
        return Finish(root);
    }

    public static SceneObject HammerCharge(Transform parent, string name)
    {
        var root = Root(parent, name, Tags.HammerCharge);
        var model = Model(root);
        // Partly transparent, since it encloses the hammer's head, which has to show through.
        Looks.Part(model, "Glow", Shape.Sphere, new Vector3(1.1f, 1.1f, 1.1f), new Vector3(0f, 0.7f, 0f), Palette.Charge.WithAlpha(0.45f));
        Looks.Part(model, "Handle", Shape.Cylinder, new Vector3(0.12f, 0.8f, 0.12f), new Vector3(0f, 0.6f, 0f), Palette.Fence);
        Looks.Part(model, "Head", Shape.Box, new Vector3(0.55f, 0.28f, 0.28f), new Vector3(0f, 1.0f, 0f), Palette.StoneDark);
        return Finish(root);
    }

    private static SceneObject Root(Transform parent, string name, string tag)
    {
        var root = new SceneObject(name, parent) { Tag = tag, Layer = Layers.Trigger };
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // With its centre at half its height, the box reaches from the ground at 0 up to 1.5.
        box.Size = new Vector3(1.2f, 1.5f, 1.2f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        return root;
    }

    private static Transform Model(SceneObject root)
    {
        var model = new SceneObject("Model", root.Transform);
        var animation = model.AddComponent<PlatformAnimation>();
        // Position and rotation end in the pose they start from, 360 degrees being a full turn, so
        // the loop repeats without a jump. The highest point, 0.25, comes at 0.8 of 1.6 seconds.
        animation.AddClip(new AnimationClip(BobClipName, 1.6f, WrapMode.Loop)
            .Position(string.Empty, (0f, Vector3.Zero), (0.8f, new Vector3(0f, 0.25f, 0f)), (1.6f, Vector3.Zero))
            .Rotation(string.Empty, (0f, Vector3.Zero), (1.6f, new Vector3(0f, 360f, 0f))));
        animation.PlayAutomatically = true;
        return model.Transform;
    }

    /// <summary>Hidden; over it a clock and the seconds left to take it, as a resting farm shows its rest.</summary>
    private static SceneObject Finish(SceneObject root)
    {
        var clock = LevelLooks.SignIcon(root.Transform, "Clock", FarmPrefab.RestClock, new Vector3(-0.45f, 2.1f, 0f), 0.6f);
        // Hidden separately from the root, so activating the root alone does not bring up the
        // clock.
        clock.SetActive(false);
        var label = Looks.Label(root.Transform, "CountdownTxt", new Vector3(0.3f, 2.1f, 0f), 0.7f, Palette.Text, string.Empty);
        label.OutlineColor = Looks.SignTextOutline;
        var countdown = root.AddComponent<BonusCountdown>();
        countdown.label = label;
        countdown.clock = clock;
        // Done last, once the countdown has its label and clock; the object stays hidden until
        // something activates the root.
        root.SetActive(false);
        return root;
    }
}
