using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// The signs over a building: the income board (good icon, produced/capacity, upgrade arrow), the population
/// badge, the spinning coin while income grows, the full sign, and the first house's upgrade hint.
/// </summary>
public static class BuildingSigns
{

    public static readonly Color Full = Color.FromHex("#E8483B");
    public static readonly Color Upgrade = Color.FromHex("#4CC552");
    public static readonly Color Person = Color.FromHex("#3E7CC9");

    // The camera looks along the island's diagonal; signs turn their faces to it.
    private const float CameraYaw = 45f;

    /// <summary>The holder of a building's signs, turned to face the camera whatever the building's own turn.</summary>
    public static Transform Holder(Transform root, float yaw)
    {
        var holder = new SceneObject("Signs", root);
        holder.Transform.LocalEulerAngles = new Vector3(0f, CameraYaw - yaw, 0f);
        return holder.Transform;
    }

    /// <summary>The income board: hidden until the building is open.</summary>
    public static void ProductionBoard(StaticResource building, Transform parent, Vector3 position)
    {
        var board = new SceneObject("ProductionLabel", parent);
        board.Transform.LocalPosition = position;
        // Sized to read beside the HUD: a line of about 24 pixels at 720p.
        Looks.Part(board.Transform, "Board", Shape.Box, new Vector3(2.9f, 1f, 0.08f), Vector3.Zero, Looks.SignBoard);
        var icons = new SceneObject?[Enum.GetValues<WalletItem>().Length];
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            var icon = LevelLooks.SignIcon(board.Transform, item + "Icon", HudSprites.ForItem(item), new Vector3(-1f, 0f, -0.1f), 0.7f);
            icon.SetActive(false);
            icons[(int)item] = icon;
        }
        building.productionIcons = icons;
        building.productionTxt = Looks.Label(board.Transform, "ProductionTxt", new Vector3(0.25f, 0f, -0.1f), 0.8f, Palette.Text, "0/0");
        building.productionTxt.OutlineColor = Looks.SignTextOutline;
        var arrow = new SceneObject("UpgradeLabel", board.Transform);
        arrow.Transform.LocalPosition = new Vector3(1.75f, 0f, -0.05f);
        Looks.Part(arrow.Transform, "Head", Shape.Cone, new Vector3(0.45f, 0.35f, 0.45f), new Vector3(0f, 0.12f, 0f), Upgrade);
        Looks.Part(arrow.Transform, "Shaft", Shape.Box, new Vector3(0.18f, 0.3f, 0.18f), new Vector3(0f, -0.18f, 0f), Upgrade);
        arrow.AddComponent<Pulse>().amplitude = 0.12f;
        arrow.SetActive(false);
        building.upgradeLabel = arrow;
        building.productionLabel = board;
        board.SetActive(false);
    }

    /// <summary>A figure and the number of inhabitants; <paramref name="parent"/> decides when it shows.</summary>
    public static TextLabel PopulationBadge(Transform parent, Vector3 position)
    {
        var badge = new SceneObject("Population", parent);
        badge.Transform.LocalPosition = position;
        Looks.Part(badge.Transform, "Plate", Shape.Box, new Vector3(1.8f, 0.8f, 0.08f), Vector3.Zero, Person);
        Looks.Part(badge.Transform, "Head", Shape.Sphere, new Vector3(0.26f, 0.26f, 0.26f), new Vector3(-0.55f, 0.13f, -0.08f), Color.White);
        Looks.Part(badge.Transform, "Body", Shape.Capsule, new Vector3(0.34f, 0.34f, 0.2f), new Vector3(-0.55f, -0.17f, -0.08f), Color.White);
        var label = Looks.Label(badge.Transform, "PopulationTxt", new Vector3(0.25f, 0f, -0.1f), 0.7f, Color.White, "0");
        label.OutlineColor = new Color(0.1f, 0.2f, 0.4f, 0.8f);
        return label;
    }

    /// <summary>A coin turning over the roof while income grows; its clip is sped up with the level.</summary>
    public static SceneObject EarningWarning(Transform parent, Vector3 position)
    {
        var warning = new SceneObject("EarningWarning", parent);
        warning.Transform.LocalPosition = position;
        var coin = GoodIcons.Build(warning.Transform, WalletItem.Gold, Vector3.Zero, 0.6f);
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var animation = warning.AddComponent<PlatformAnimation>();
        animation.AddClip(new AnimationClip(StaticResource.GoldAnimationState, 1.2f, WrapMode.Loop)
            .Position(string.Empty, (0f, position), (0.6f, position + new Vector3(0f, 0.25f, 0f)), (1.2f, position))
            .Rotation(string.Empty, (0f, Vector3.Zero), (1.2f, new Vector3(0f, 360f, 0f))));
        warning.SetActive(false);
        return warning;
    }

    /// <summary>A red bubble with a stack of coins and "!": the building is full and waits for the player.</summary>
    public static SceneObject CapacityWarning(Transform parent, Vector3 position)
    {
        var warning = new SceneObject("CapacityWarning", parent);
        warning.Transform.LocalPosition = position;
        Looks.Part(warning.Transform, "Bubble", Shape.Sphere, new Vector3(1.1f, 1.1f, 0.3f), Vector3.Zero, Full);
        for (var i = 0; i < 3; i++)
        {
            GoodIcons.Build(warning.Transform, WalletItem.Gold, new Vector3(-0.15f, -0.25f + 0.13f * i, -0.2f), 0.34f);
        }
        Looks.Label(warning.Transform, "Mark", new Vector3(0.25f, 0f, -0.2f), 0.6f, Color.White, "!");
        warning.AddComponent<Pulse>().amplitude = 0.1f;
        warning.SetActive(false);
        return warning;
    }

    /// <summary>The first house's hint: a bouncing arrow at the house and a bubble saying it can be upgraded.</summary>
    public static void HouseHint(StaticResource house, Transform parent, Vector3 position)
    {
        var arrow = new SceneObject("UpgradeWarning", parent);
        arrow.Transform.LocalPosition = position;
        Looks.Part(arrow.Transform, "Head", Shape.Cone, new Vector3(0.6f, 0.5f, 0.6f), Vector3.Zero, Upgrade).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Looks.Part(arrow.Transform, "Shaft", Shape.Box, new Vector3(0.22f, 0.5f, 0.22f), new Vector3(0f, 0.45f, 0f), Upgrade);
        var animation = arrow.AddComponent<PlatformAnimation>();
        animation.AddClip(new AnimationClip("Bounce", 0.8f, WrapMode.Loop)
            .Position(string.Empty, (0f, position), (0.4f, position + new Vector3(0f, 0.35f, 0f)), (0.8f, position)));
        animation.PlayAutomatically = true;
        arrow.SetActive(false);
        house.upgradeWarning = arrow;

        var popup = new SceneObject("HouseInfoPopup", parent);
        popup.Transform.LocalPosition = position + new Vector3(1.9f, 0.6f, 0f);
        Looks.Part(popup.Transform, "Bubble", Shape.Box, new Vector3(1.8f, 0.8f, 0.08f), Vector3.Zero, Looks.SignBoard);
        Looks.Part(popup.Transform, "Arrow", Shape.Cone, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(-0.55f, 0f, -0.1f), Upgrade);
        Looks.Label(popup.Transform, "InfoTxt", new Vector3(0.2f, 0f, -0.1f), 0.5f, Palette.Text, TextKeys.BuildingUpgrade);
        popup.SetActive(false);
        house.houseInfoPopup = popup;
    }
}
