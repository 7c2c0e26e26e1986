using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// The display objects of each level of an interactable: "Locked-N" (a ghost of the building on a foundation),
/// "Unlocking-N" (the building arriving, whose clip reports "UnlockingComplete" at its end) and "Unlocked-N".
/// Only level 0 starts shown; the others wait for their upgrade.
/// </summary>
public static class LevelLooks
{
    public const string UnlockingClipName = "Unlocking";

    public delegate void LookBuilder(Transform parent, int level);

    public static InteractableLevel[] Build(Interactable owner, int levelCount, LookBuilder building, LookBuilder ghost, Arrival arrival)
    {
        var root = owner.Transform;
        var levels = new InteractableLevel[Math.Max(1, levelCount)];
        for (var i = 0; i < levels.Length; i++)
        {
            var locked = new SceneObject($"Locked-{i}", root);
            ghost(locked.Transform, i);
            var unlocking = new SceneObject($"Unlocking-{i}", root);
            building(unlocking.Transform, i);
            var animation = unlocking.AddComponent<PlatformAnimation>();
            animation.AddClip(ArrivalClip(arrival));
            animation.PlayAutomatically = true;
            unlocking.AddComponent<AnimationEventSender>().handler = owner;
            unlocking.SetActive(false);
            var unlocked = new SceneObject($"Unlocked-{i}", root);
            building(unlocked.Transform, i);
            if (i > 0)
            {
                locked.SetActive(false);
                unlocked.SetActive(false);
            }
            levels[i] = new InteractableLevel { locked = locked, unlocking = unlocking, unlocked = unlocked };
        }
        return levels;
    }

    /// <summary>The clip of the arrival; its last key leaves the building at full size and then reports the end.</summary>
    public static AnimationClip ArrivalClip(Arrival arrival)
    {
        var clip = new AnimationClip(UnlockingClipName, 0.6f);
        if (arrival == Arrival.Rise)
        {
            clip.Scale(string.Empty, (0f, new Vector3(1f, 0.05f, 1f)), (0.45f, new Vector3(1f, 1.12f, 1f)), (0.6f, Vector3.One));
        }
        else
        {
            clip.Scale(string.Empty, (0f, new Vector3(0.2f, 0.2f, 0.2f)), (0.3f, new Vector3(1.15f, 1.15f, 1.15f)), (0.45f, new Vector3(0.95f, 0.95f, 0.95f)), (0.6f, Vector3.One));
        }
        return clip.Event(0.6f, Interactable.UnlockingCompleteEvent);
    }

    /// <summary>
    /// A price tag: what the price buys (its picture and name) over the currency's picture beside the
    /// remaining amount, which the interactable keeps up to date. The board is as wide as the name needs in
    /// either language; a kind without a sign name shows the price alone.
    /// </summary>
    public static TextLabel PriceTag(Transform parent, WalletItem currency, int price, Vector3 position, string ownerName)
    {
        var tag = new SceneObject("PriceTag", parent);
        tag.Transform.LocalPosition = position;
        tag.AddComponent<FaceCamera>().upright = false;
        var identity = SignIdentity.Of(ownerName);
        var titleWidth = identity is { } named ? TitleWidth(named.Title) : 0f;
        var width = MathF.Max(2.3f, titleWidth + 1.1f);
        var rows = identity is null ? 0f : 0.75f;
        Looks.Part(tag.Transform, "Frame", Shape.Box, new Vector3(width + 0.15f, 0.95f + rows, 0.08f), new Vector3(0f, rows / 2f, 0.04f), Looks.DarkWood);
        Looks.Part(tag.Transform, "Board", Shape.Box, new Vector3(width, 0.8f + rows, 0.08f), new Vector3(0f, rows / 2f, 0f), Looks.SignBoard);
        if (identity is { } shown)
        {
            var pictureX = -(titleWidth + 0.6f) / 2f + 0.25f;
            SignIcon(tag.Transform, "Picture", shown.Sprite, new Vector3(pictureX, 0.75f, -0.15f), 0.7f);
            var title = Looks.Label(tag.Transform, "Title", new Vector3(pictureX + 0.35f + titleWidth / 2f, 0.75f, -0.1f), TitleSize, Looks.SignText, shown.Title);
            title.OutlineColor = Looks.SignTextOutline;
        }
        SignIcon(tag.Transform, currency + "Icon", HudSprites.ForItem(currency), new Vector3(-0.65f, 0f, -0.15f), 0.7f);
        var label = Looks.Label(tag.Transform, "UnlockCostLabel", new Vector3(0.3f, 0f, -0.1f), 0.72f, Looks.SignText, price.ToString(CultureInfo.InvariantCulture));
        label.OutlineColor = Looks.SignTextOutline;
        Unshadowed(tag);
        return label;
    }

    private static float TitleWidth(TextKey title)
    {
        var widest = 0f;
        foreach (var code in GameLanguage.Codes)
        {
            var text = GameLanguage.Table(code).Text(title);
            var perChar = text.Any(c => c > 0x2E80) ? TitleWideCharWidth : TitleCharWidth;
            widest = MathF.Max(widest, TitleSize * perChar * text.Length);
        }
        return widest;
    }

    // A name line on a sign, and about how wide its letters run for their height (Latin, then Chinese).
    private const float TitleSize = 0.55f;
    private const float TitleCharWidth = 0.55f;
    private const float TitleWideCharWidth = 1f;

    /// <summary>A picture of the interface's icon table standing on a sign.</summary>
    public static SceneObject SignIcon(Transform parent, string name, string sprite, Vector3 position, float size)
    {
        var icon = new SceneObject(name, parent);
        icon.Transform.LocalPosition = position;
        icon.AddComponent(new IconLabel { Sprite = sprite, Size = size });
        return icon;
    }

    /// <summary>
    /// A locked object's look: its pale plot and the real building over it, faded to a see-through white so the
    /// player can tell what the price buys. Its clips stay still.
    /// </summary>
    public static void GhostOf(Transform parent, Vector3 footprint, Vector3 offset, Action<Transform> look)
    {
        Looks.Part(parent, "Foundation", Shape.Box, new Vector3(footprint.X, 0.08f, footprint.Z), offset + new Vector3(0f, 0.04f, 0f), Palette.Foundation);
        var ghost = new SceneObject("Ghost", parent);
        look(ghost.Transform);
        Fade(ghost);
    }

    /// <summary>Turns every shape under <paramref name="root"/> into its ghost colour and stops its clips.</summary>
    public static void Fade(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            var c = renderer.Color;
            renderer.Color = new Color(c.R + (1f - c.R) * 0.6f, c.G + (1f - c.G) * 0.6f, c.B + (1f - c.B) * 0.6f, Palette.Ghost.A);
            renderer.CastsShadow = false;
        }
        foreach (var animation in root.GetComponentsInChildren<PlatformAnimation>(includeInactive: true))
        {
            animation.Enabled = false;
        }
    }

    /// <summary>Signs float over the ground; a shadow under them reads as a dark hole in the grass.</summary>
    public static void Unshadowed(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            renderer.CastsShadow = false;
        }
    }

    /// <summary>The box the camera test uses: a disabled collider, so it takes part in no contact.</summary>
    public static BoxCollider VisibilityBox(Transform parent, Vector3 size)
    {
        var obj = new SceneObject("VisibilityBox", parent);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        box.IsTrigger = true;
        box.Enabled = false;
        return box;
    }

    /// <summary>The record a designer gives an object: its state and one cost per level.</summary>
    public static SectionItemData Record(ItemState state, IReadOnlyList<MapCost> costs) => new()
    {
        state = state,
        unlockCosts = [.. costs.Select(c => new UnlockCost(c.Currency, c.Value))],
    };
}
