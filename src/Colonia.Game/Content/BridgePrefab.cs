using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.UI.Texts;
using Colonia.Game.World;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds a bridge: wooden planks over the water, laid one progress piece at a time while it is paid,
/// posts and ropes while it is locked, and the requirement sign with the level ("等级") and the population.
/// When paid off, its planks rise one after another and the building clip reports "UnlockingComplete".
/// </summary>
public static class BridgePrefab
{
    public const string BuildClip = "Build";
    public const int DeckPlanks = 10;
    public const float PlankRise = 0.25f;
    public const float PlankStagger = 0.1f;
    private const float SignTextSize = 0.85f;

    public static BridgeParts Build(Transform container, MapBridge bridge, MapRequirement requirement)
    {
        var root = new SceneObject(bridge.Name, container) { Tag = Tags.Ground, Layer = Layers.Ground };
        root.Transform.LocalPosition = bridge.Cell.Center;
        // Planks lie across the span; the parts are built along x and the root turned for a span along z.
        if (!bridge.AlongX)
        {
            root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        // The finished deck belongs to the built bridge, so the body of a bridge holds nothing of its own.
        var body = new SceneObject(TilePrefab.BodyName, root.Transform);

        var locked = new SceneObject("Locked", root.Transform);
        Posts(locked.Transform);
        Looks.Part(locked.Transform, "RopeLeft", Shape.Box, new Vector3(TilePrefab.Size, 0.08f, 0.08f), new Vector3(0f, 0.9f, -2.6f), Looks.Rope);
        Looks.Part(locked.Transform, "RopeRight", Shape.Box, new Vector3(TilePrefab.Size, 0.08f, 0.08f), new Vector3(0f, 0.9f, 2.6f), Looks.Rope);

        var spending = new SceneObject("SpendingStates", root.Transform);
        var pieces = new SceneObject[bridge.Pieces];
        var width = TilePrefab.Size / bridge.Pieces;
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = Looks.Part(spending.Transform, $"Piece-{i:00}", Shape.Box, new Vector3(width * 0.9f, 0.25f, 5f),
                new Vector3(-TilePrefab.Size / 2f + width * (i + 0.5f), -0.12f, 0f), Looks.Plank);
            pieces[i].SetActive(false);
        }
        spending.SetActive(false);

        var unlocking = new SceneObject("Unlocking", root.Transform);
        Planks(unlocking.Transform, "Deck", DeckPlanks, Looks.Plank);
        unlocking.SetActive(false);

        var unlocked = new SceneObject("Unlocked", root.Transform);
        Planks(unlocked.Transform, "Deck", DeckPlanks, Looks.Plank);
        Posts(unlocked.Transform);
        Looks.Part(unlocked.Transform, "RailLeft", Shape.Box, new Vector3(TilePrefab.Size, 0.15f, 0.15f), new Vector3(0f, 0.9f, -2.6f), Looks.DarkWood);
        Looks.Part(unlocked.Transform, "RailRight", Shape.Box, new Vector3(TilePrefab.Size, 0.15f, 0.15f), new Vector3(0f, 0.9f, 2.6f), Looks.DarkWood);
        unlocked.SetActive(false);

        var (box, label) = TilePrefab.BuildUnlockBox(root.Transform, bridge.Cost.Value);
        var (sign, population, level) = Sign(root.Transform, requirement);
        var marks = new SceneObject(TilePrefab.PathMarksName, root.Transform);
        var tile = new TileParts(root, body, box, label, marks);
        var parts = new BridgeParts(tile, sign, population, level, locked, unlocking, unlocked, spending, pieces);
        Wire(root.AddComponent<Bridge>(), parts, bridge);
        return parts;
    }

    private static void Wire(Bridge component, BridgeParts parts, MapBridge bridge)
    {
        TilePrefab.Wire(component, parts.Tile, bridge);
        component.unlockCost = new UnlockCost(bridge.Cost.Currency, bridge.Cost.Value);
        component.requirements = parts.Requirements;
        component.requirementPopulationTxt = parts.RequirementPopulationTxt;
        component.requirementLevelTxt = parts.RequirementLevelTxt;
        component.locked = parts.Locked;
        component.unlocking = parts.Unlocking;
        component.unlocked = parts.Unlocked;
        component.spendingStatesContainer = parts.SpendingStatesContainer;
        component.spendingStates = parts.SpendingStates;
        var building = parts.Unlocking.AddComponent(BuildAnimation());
        building.PlayAutomatically = true;
        parts.Unlocking.AddComponent<AnimationEventSender>().handler = component;
    }

    /// <summary>The deck planks grow in one after another; the clip reports the finished bridge at its end.</summary>
    private static Animation BuildAnimation()
    {
        var length = PlankStagger * (DeckPlanks - 1) + PlankRise;
        var clip = new AnimationClip(BuildClip, length);
        for (var i = 0; i < DeckPlanks; i++)
        {
            var start = PlankStagger * i;
            var keys = new List<(float, Vector3)>();
            if (start > 0f)
            {
                keys.Add((0f, Vector3.Zero));
            }
            keys.Add((start, Vector3.Zero));
            keys.Add((start + PlankRise, Vector3.One));
            if (start + PlankRise < length)
            {
                keys.Add((length, Vector3.One));
            }
            clip.Scale($"Deck-{i:00}", [.. keys]);
        }
        clip.Event(length, Bridge.UnlockingCompleteEvent);
        var animation = new Animation();
        animation.AddClip(clip);
        return animation;
    }

    private static void Planks(Transform parent, string name, int count, Color color)
    {
        var width = TilePrefab.Size / count;
        for (var i = 0; i < count; i++)
        {
            var shade = i % 2 == 0 ? color : Color.Lerp(color, Looks.DarkWood, 0.2f);
            Looks.Part(parent, $"{name}-{i:00}", Shape.Box, new Vector3(width * 0.9f, 0.25f, 5f), new Vector3(-TilePrefab.Size / 2f + width * (i + 0.5f), -0.12f, 0f), shade);
        }
    }

    private static void Posts(Transform parent)
    {
        foreach (var (x, z) in new[] { (-2.8f, -2.6f), (-2.8f, 2.6f), (2.8f, -2.6f), (2.8f, 2.6f) })
        {
            Looks.Part(parent, "Post", Shape.Cylinder, new Vector3(0.35f, 2.4f, 0.35f), new Vector3(x, -0.2f, z), Looks.DarkWood);
        }
    }

    /// <summary>
    /// A framed board on a post in the middle of the gap, turned to the camera: the level on the top line and,
    /// beside a little figure, the population on the bottom line, far enough apart never to overlap.
    /// </summary>
    private static (SceneObject Sign, TextLabel Population, TextLabel Level) Sign(Transform parent, MapRequirement requirement)
    {
        var sign = new SceneObject("Requirements", parent);
        sign.Transform.LocalPosition = Vector3.Zero;
        sign.AddComponent<FaceCamera>();
        Looks.Part(sign.Transform, "Pole", Shape.Cylinder, new Vector3(0.26f, 2.3f, 0.26f), new Vector3(0f, 0.25f, 0.12f), Looks.DarkWood);
        Looks.Part(sign.Transform, "Frame", Shape.Box, new Vector3(3.5f, 3.3f, 0.2f), new Vector3(0f, 2.7f, 0.08f), Looks.DarkWood);
        Looks.Part(sign.Transform, "Board", Shape.Box, new Vector3(3.2f, 3f, 0.12f), new Vector3(0f, 2.7f, -0.04f), Looks.SignBoard);
        Looks.Part(sign.Transform, "Divider", Shape.Box, new Vector3(2.6f, 0.08f, 0.04f), new Vector3(0f, 2.7f, -0.12f), Looks.Plank);
        var level = Looks.Label(sign.Transform, "LevelTxt", new Vector3(0f, 3.5f, -0.2f), SignTextSize, Looks.SignText);
        LocalText.Show(level, TextKeys.BridgeLevel, requirement.Level);
        level.OutlineColor = Looks.SignTextOutline;
        PersonIcon(sign.Transform, new Vector3(-0.85f, 1.9f, -0.16f));
        var population = Looks.Label(sign.Transform, "PopulationTxt", new Vector3(0.3f, 1.9f, -0.2f), SignTextSize, Looks.SignText,
            requirement.Population.ToString(CultureInfo.InvariantCulture));
        population.OutlineColor = Looks.SignTextOutline;
        // The board stands over open water: a shadow there would float on nothing.
        foreach (var shape in sign.GetComponentsInChildren<ShapeRenderer>())
        {
            shape.CastsShadow = false;
        }
        sign.SetActive(false);
        return (sign, population, level);
    }

    /// <summary>The population mark: a head over a cloak.</summary>
    private static void PersonIcon(Transform parent, Vector3 position)
    {
        var icon = new SceneObject("PopulationIcon", parent);
        icon.Transform.LocalPosition = position;
        Looks.Part(icon.Transform, "Cloak", Shape.Cone, new Vector3(0.5f, 0.55f, 0.12f), new Vector3(0f, -0.15f, 0f), Looks.PopulationMark);
        Looks.Part(icon.Transform, "Head", Shape.Sphere, new Vector3(0.3f, 0.3f, 0.12f), new Vector3(0f, 0.28f, 0f), Looks.PopulationMark);
    }
}
