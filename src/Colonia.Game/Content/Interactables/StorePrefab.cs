using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// A store building with a trigger mat in front of it: a market stall, mill, pottery or bakery with a price sign per
/// exchange, the barn with the delivered horse and its hint, or the upgrade shop; while locked, a ghost of it.
/// </summary>
public static class StorePrefab
{
    public const string LabelAnchorName = "LabelAnchor";

    private static readonly Vector3 Footprint = new(3.4f, 1f, 2.4f);

    // The building stands behind the mat the character walks onto.
    private static readonly Vector3 BuildingOffset = new(0f, 0f, 1.6f);

    /// <summary>The mat in front of the building, where the character stands to trade.</summary>
    public static readonly TriggerVolume Trigger = new(new Vector3(2.6f, 2f, 2.2f), new Vector3(0f, 1f, -0.4f));

    public static Interactable Build(Transform parent, string name, Vector3 localPosition, float yaw, StoreDesign design)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.Store, Layer = Layers.Store };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Trigger.Size;
        trigger.Center = Trigger.Center;
        Interactable store = design.Kind switch
        {
            StoreKindOf.Barn => root.AddComponent<BarnStore>(),
            StoreKindOf.UpgradeShop => root.AddComponent<CharacterUpgradeStore>(),
            _ => root.AddComponent<Store>(),
        };
        store.data = design.Record;
        store.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(4f, 4f, 5f));
        store.levels = LevelLooks.Build(store, design.Record.unlockCosts.Length, (p, level) => Building(p, design, level),
            (p, _) => LevelLooks.GhostOf(p, Footprint, BuildingOffset, t => Building(t, design, 0)), Arrival.Rise);
        Looks.Part(root.Transform, "Mat", Shape.Box, new Vector3(2.4f, 0.04f, 2f), new Vector3(0f, 0.02f, -0.4f), Looks.SignBoard.WithAlpha(0.8f));
        if (design.Record.unlockCosts.Length > 0)
        {
            var cost = design.Record.unlockCosts[0];
            store.unlockCostLabel = LevelLooks.PriceTag(store.levels[0].locked.Transform, cost.currency, cost.value, new Vector3(0f, 1.6f, -0.4f), store.Name);
        }
        if (store is Store market)
        {
            market.exchangeGoods = design.Exchanges;
            market.storeLabelPrefab = StoreLabelPrefab.Template();
            var signs = new SceneObject("Signs", store.levels[0].unlocked.Transform);
            signs.Transform.LocalPosition = BuildingOffset + new Vector3(0f, 3.6f, -1.2f);
            signs.AddComponent<FaceCamera>().upright = false;
            market.labelAnchor = new SceneObject(LabelAnchorName, signs.Transform).Transform;
        }
        if (store is BarnStore barn)
        {
            barn.submittedHorseBody = HorsePrefab.Body(root.Transform, "SubmittedHorse");
            barn.submittedHorseBody.Transform.LocalPosition = new Vector3(1.2f, 0f, 0.6f);
            barn.submittedHorseBody.SetActive(false);
            barn.barnUnlockInfo = UnlockInfo(root.Transform);
        }
        return store;
    }

    private static void Building(Transform parent, StoreDesign design, int level)
    {
        var building = new SceneObject("Building", parent);
        building.Transform.LocalPosition = BuildingOffset;
        StoreLooks.Build(building.Transform, design.Kind, design.Exchanges, Footprint, level);
    }

    /// <summary>The barn's hint: a horse and a coin over the door, bobbing for a while after the unlock.</summary>
    private static SceneObject UnlockInfo(Transform root)
    {
        var info = new SceneObject("BarnUnlockInfo", root);
        info.Transform.LocalPosition = new Vector3(0f, 4.2f, 0.4f);
        Looks.Part(info.Transform, "Bubble", Shape.Box, new Vector3(1.8f, 0.8f, 0.08f), Vector3.Zero, Looks.SignBoard);
        LevelLooks.SignIcon(info.Transform, "HorseIcon", HudSprites.Horse, new Vector3(-0.45f, 0f, -0.1f), 0.6f);
        LevelLooks.SignIcon(info.Transform, "GoldIcon", HudSprites.Gold, new Vector3(0.45f, 0f, -0.1f), 0.6f);
        LevelLooks.Unshadowed(info);
        info.AddComponent<Pulse>();
        info.AddComponent<FaceCamera>().upright = false;
        info.SetActive(false);
        return info;
    }
}
