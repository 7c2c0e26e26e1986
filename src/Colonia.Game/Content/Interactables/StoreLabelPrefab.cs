using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Interactables;

/// <summary>The template of a price sign: the sold good's icon and amount, an arrow, the bought good's icon and amount.</summary>
public static class StoreLabelPrefab
{
    /// <summary>A free template, outside every scene; stores copy it once per exchange.</summary>
    public static StoreLabel Template()
    {
        var root = new SceneObject("StoreLabel");
        // Signs stack at the store's spacing; the board stays inside it so that two never overlap.
        Looks.Part(root.Transform, "Board", Shape.Box, new Vector3(2.9f, 0.68f, 0.08f), Vector3.Zero, Looks.SignBoard);
        Looks.Part(root.Transform, "Arrow", Shape.Wedge, new Vector3(0.32f, 0.28f, 0.06f), new Vector3(0f, 0f, -0.08f), Palette.Awning).Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var label = root.AddComponent<StoreLabel>();
        label.sellTxt = Looks.Label(root.Transform, "SellTxt", new Vector3(-0.62f, 0f, -0.1f), 0.58f, Looks.SignText);
        label.buyTxt = Looks.Label(root.Transform, "BuyTxt", new Vector3(1.1f, 0f, -0.1f), 0.58f, Looks.SignText);
        label.sellTxt.OutlineColor = Looks.SignTextOutline;
        label.buyTxt.OutlineColor = Looks.SignTextOutline;
        label.sellIcon = Icons(root.Transform, "SellIcons", new Vector3(-1.12f, 0f, -0.12f));
        label.buyIcon = Icons(root.Transform, "BuyIcons", new Vector3(0.52f, 0f, -0.12f));
        LevelLooks.Unshadowed(root);
        return label;
    }

    private static SceneObject?[] Icons(Transform parent, string name, Vector3 position)
    {
        var container = new SceneObject(name, parent);
        container.Transform.LocalPosition = position;
        var goods = Enum.GetValues<WalletItem>();
        var icons = new SceneObject?[goods.Length];
        foreach (var good in goods)
        {
            icons[(int)good] = LevelLooks.SignIcon(container.Transform, good + "Icon", HudSprites.ForItem(good), Vector3.Zero, 0.55f);
        }
        return icons;
    }
}
