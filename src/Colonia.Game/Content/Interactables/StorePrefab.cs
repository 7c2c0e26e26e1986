using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// A store building with a trigger mat in front of it: a market stall with a price sign per exchange, the barn
/// with the delivered horse and its hint, or the upgrade shop with its anvil. Each level stands a little taller.
/// </summary>
public static class StorePrefab
{
    public const string LabelAnchorName = "LabelAnchor";

    private static readonly Vector3 Footprint = new(3.4f, 1f, 2.4f);

    // The building stands behind the mat the character walks onto.
    private static readonly Vector3 BuildingOffset = new(0f, 0f, 1.6f);

    public static Interactable Build(Transform parent, string name, Vector3 localPosition, float yaw, StoreDesign design)
    {
        var root = new SceneObject(name, parent) { Tag = Tags.Store, Layer = Layers.Store };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.6f, 2f, 2.2f);
        trigger.Center = new Vector3(0f, 1f, -0.4f);
        Interactable store = design.Kind switch
        {
            StoreKindOf.Barn => root.AddComponent<BarnStore>(),
            StoreKindOf.UpgradeShop => root.AddComponent<CharacterUpgradeStore>(),
            _ => root.AddComponent<Store>(),
        };
        store.data = design.Record;
        store.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(4f, 4f, 5f));
        var roof = design.Kind switch
        {
            StoreKindOf.Barn => Looks.DarkWood,
            StoreKindOf.UpgradeShop => Palette.StoneDark,
            _ => design.Exchanges.Length > 0 ? RoofFor(design.Exchanges[0].sell.item) : Palette.Terracotta,
        };
        store.levels = LevelLooks.Build(store, design.Record.unlockCosts.Length, (p, level) => Building(p, design.Kind, roof, level),
            (p, _) => Ghost(p), Arrival.Rise);
        Looks.Part(root.Transform, "Mat", Shape.Box, new Vector3(2.4f, 0.04f, 2f), new Vector3(0f, 0.02f, -0.4f), Looks.SignBoard.WithAlpha(0.8f));
        if (design.Record.unlockCosts.Length > 0)
        {
            var cost = design.Record.unlockCosts[0];
            store.unlockCostLabel = LevelLooks.PriceTag(store.levels[0].locked.Transform, cost.currency, cost.value, new Vector3(0f, 1.6f, -0.4f));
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

    private static Color RoofFor(WalletItem sold) => sold switch
    {
        WalletItem.Stone => Palette.StoneMid,
        WalletItem.Wheat => Palette.Wheat,
        WalletItem.Clay => Palette.Clay,
        WalletItem.Pottery => Palette.Pottery,
        WalletItem.Flour => Palette.Flour,
        _ => Palette.Awning,
    };

    private static void Ghost(Transform parent)
    {
        var ghost = new SceneObject("Ghost", parent);
        ghost.Transform.LocalPosition = BuildingOffset;
        LevelLooks.Foundation(ghost.Transform, Footprint, 2f);
    }

    private static void Building(Transform parent, StoreKindOf kind, Color roof, int level)
    {
        var building = new SceneObject("Building", parent);
        building.Transform.LocalPosition = BuildingOffset;
        var height = 1.8f + 0.5f * level;
        Looks.Part(building.Transform, "Plinth", Shape.Box, new Vector3(Footprint.X + 0.2f, 0.2f, Footprint.Z + 0.2f), new Vector3(0f, 0.1f, 0f), Palette.Marble);
        Looks.Part(building.Transform, "Walls", Shape.Box, new Vector3(Footprint.X, height, Footprint.Z * 0.7f), new Vector3(0f, 0.2f + height / 2f, 0.3f), Palette.Marble);
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -Footprint.X / 2f + 0.2f : Footprint.X / 2f - 0.2f;
            Looks.Part(building.Transform, $"Column-{i}", Shape.Cylinder, new Vector3(0.25f, height, 0.25f), new Vector3(x, 0.2f + height / 2f, -Footprint.Z / 2f + 0.2f), Palette.Marble);
        }
        Looks.Part(building.Transform, "Roof", Shape.Wedge, new Vector3(Footprint.X + 0.4f, 0.9f, Footprint.Z + 0.3f), new Vector3(0f, 0.65f + height, 0f), kind == StoreKindOf.Market ? Palette.Terracotta : roof);
        switch (kind)
        {
            case StoreKindOf.Market:
                Looks.Part(building.Transform, "Awning", Shape.Wedge, new Vector3(Footprint.X, 0.3f, 0.8f), new Vector3(0f, 1.6f, -Footprint.Z / 2f - 0.2f), roof);
                Looks.Part(building.Transform, "Counter", Shape.Box, new Vector3(Footprint.X * 0.8f, 0.8f, 0.5f), new Vector3(0f, 0.6f, -Footprint.Z / 2f + 0.1f), Looks.Plank);
                break;
            case StoreKindOf.Barn:
                Looks.Part(building.Transform, "Door", Shape.Box, new Vector3(1.2f, 1.4f, 0.05f), new Vector3(0f, 0.9f, -Footprint.Z * 0.05f), Looks.DarkWood);
                Looks.Part(building.Transform, "Hay", Shape.Cylinder, new Vector3(0.6f, 0.5f, 0.6f), new Vector3(-1.2f, 0.45f, -Footprint.Z / 2f), Palette.Wheat);
                break;
            case StoreKindOf.UpgradeShop:
                Looks.Part(building.Transform, "Anvil", Shape.Box, new Vector3(0.7f, 0.45f, 0.35f), new Vector3(0.8f, 0.45f, -Footprint.Z / 2f), Palette.StoneDark);
                Looks.Part(building.Transform, "Hammer", Shape.Box, new Vector3(0.5f, 0.15f, 0.15f), new Vector3(0.8f, 0.75f, -Footprint.Z / 2f), Looks.DarkWood);
                Looks.Part(building.Transform, "Helmet", Shape.Sphere, new Vector3(0.45f, 0.35f, 0.45f), new Vector3(-0.8f, 0.6f, -Footprint.Z / 2f), Palette.Gold);
                break;
        }
    }

    /// <summary>The barn's hint: a horse and a coin over the door, bobbing for a while after the unlock.</summary>
    private static SceneObject UnlockInfo(Transform root)
    {
        var info = new SceneObject("BarnUnlockInfo", root);
        info.Transform.LocalPosition = new Vector3(0f, 4.2f, 0.4f);
        Looks.Part(info.Transform, "Bubble", Shape.Box, new Vector3(1.8f, 0.8f, 0.08f), Vector3.Zero, Looks.SignBoard);
        GoodIcons.Build(info.Transform, WalletItem.Horse, new Vector3(-0.45f, 0f, -0.1f), 0.5f);
        GoodIcons.Build(info.Transform, WalletItem.Gold, new Vector3(0.45f, 0f, -0.1f), 0.45f);
        info.AddComponent<Pulse>();
        info.AddComponent<FaceCamera>().upright = false;
        info.SetActive(false);
        return info;
    }
}
