using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// An income building: a trigger over the building and the yard in front of it, where the player collects and
/// pays; one look per level rising out of the ground when unlocked or upgraded; the price tag while locked;
/// the income board, the population badge and the coin, full and house-hint signs above the roof.
/// </summary>
public static class BuildingPrefab
{
    public const string PickPointName = "PickPoint";
    public const string PadName = "Pad";

    // The yard in front of the building, inside its trigger.
    private const float YardDepth = 1.6f;

    // The building stands behind the yard the character walks onto.
    private static readonly Vector3 BuildingOffset = new(0f, 0f, YardDepth / 2f);

    public static StaticResource Build(Transform parent, string name, Vector3 localPosition, float yaw, BuildingDesign design)
    {
        var footprint = BuildingLooks.Footprint(design.Type);
        var root = Root(parent, name, localPosition, yaw, footprint);
        var building = root.AddComponent<StaticResource>();
        Fill(building, design.Type, design.Income, design.Record);
        var top = BuildingLooks.TopHeight(design.Type, design.LevelCount);
        building.levels = LevelLooks.Build(building, design.LevelCount, (p, level) => Placed(p, t => BuildingLooks.Build(t, design.Type, level)),
            (p, _) => Placed(p, t => BuildingLooks.Ghost(t, design.Type)), Arrival.Rise);
        // The open level shows itself on the first frame; a house saved at a higher level must not show its first look too.
        building.levels[0].unlocked!.SetActive(false);
        // The pale pad shows the yard where the character stands still to pay for the building.
        Looks.Part(building.levels[0].locked!.Transform, PadName, Shape.Box, new Vector3(footprint.X, 0.05f, YardDepth), new Vector3(0f, 0.05f, -footprint.Z / 2f), Looks.UnlockBox);
        if (design.Record.unlockCosts.Length > 0)
        {
            var cost = design.Record.unlockCosts[0];
            building.unlockCostLabel = LevelLooks.PriceTag(building.levels[0].locked!.Transform, cost.currency, cost.value, new Vector3(0f, 2.4f, -0.6f), building.Name);
        }
        var signs = BuildingSigns.Holder(root.Transform, yaw);
        BuildingSigns.ProductionBoard(building, signs, new Vector3(0f, top + BoardLift, 0f));
        if (design.Income.population is { Length: > 0 })
        {
            building.populationTxt = BuildingSigns.PopulationBadge(building.productionLabel!.Transform, new Vector3(0f, 0.95f, 0f));
        }
        ReachSigns(root, top + BoardLift + 1.4f);
        building.earningWarning = BuildingSigns.EarningWarning(signs, new Vector3(-1.6f, top + 1.2f, 0f));
        building.capacityWarning = BuildingSigns.CapacityWarning(signs, new Vector3(0f, top + 2.8f, 0f));
        if (design.Type == StaticResourceType.House)
        {
            BuildingSigns.HouseHint(building, signs, new Vector3(0f, top + 3.4f, 0f));
        }
        LevelLooks.Unshadowed(signs.SceneObject);
        building.pickPoint = new SceneObject(PickPointName, root.Transform).Transform;
        building.pickPoint.LocalPosition = new Vector3(0f, top, BuildingOffset.Z);
        building.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(footprint.X, top + 1f, footprint.Z + 1.6f));
        return building;
    }

    // The income board hangs this far over the roof, low enough to stay off the neighbours' signs.
    private const float BoardLift = 0.9f;

    /// <summary>The trigger of a building of that footprint: tall enough that a tap on the roof finds it.</summary>
    public static TriggerVolume TriggerOf(Vector3 footprint) => new(new Vector3(footprint.X, 3f, footprint.Z + 1.6f), new Vector3(0f, 1.5f, 0f));

    /// <summary>Raises the trigger to <paramref name="height"/>: a tap on the signs over the roof finds the building as a tap on the roof does.</summary>
    internal static void ReachSigns(SceneObject root, float height)
    {
        var trigger = root.GetComponent<BoxCollider>()!;
        trigger.Size = trigger.Size with { Y = MathF.Max(trigger.Size.Y, height) };
        trigger.Center = trigger.Center with { Y = trigger.Size.Y / 2f };
    }

    /// <summary>The object that holds an income building or a monument: tagged, on the store layer, with its trigger.</summary>
    internal static SceneObject Root(Transform parent, string name, Vector3 localPosition, float yaw, Vector3 footprint)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.StaticResource, Layer = Layers.Store };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var volume = TriggerOf(footprint);
        trigger.Size = volume.Size;
        trigger.Center = volume.Center;
        return root;
    }

    internal static void Fill(StaticResource building, StaticResourceType type, StaticIncome income, SectionItemData record)
    {
        building.type = type;
        building.income = new StaticIncome
        {
            currency = income.currency,
            duration = income.duration,
            value = [.. income.value ?? []],
            population = [.. income.population ?? []],
        };
        // Each build gets its own record: the section keeps it and the unlock pays it down in place.
        building.data = new SectionItemData { state = record.state, level = record.level, unlockCosts = [.. record.unlockCosts] };
    }

    private static void Placed(Transform parent, Action<Transform> look)
    {
        var placed = new SceneObject("Placed", parent);
        placed.Transform.LocalPosition = BuildingOffset;
        look(placed.Transform);
    }
}
