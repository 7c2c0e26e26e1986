/*
 * Builds a good's icon from a few primitive shapes under one parent object placed at the given
 * position. Build picks the shapes by good, and the private Part adds each one with an optional
 * roll. Sizes and offsets are multiples of the requested size, so an icon keeps its proportions at
 * any scale.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Interactables;

/// <summary>A small 3D icon for each good of the wallet, the same on signs, price tags and bonus objects.</summary>
public static class GoodIcons
{
    public static SceneObject Build(Transform parent, WalletItem item, Vector3 position, float size = 0.4f)
    {
        var icon = new SceneObject(item + "Icon", parent);
        icon.Transform.LocalPosition = position;
        var s = size;
        // There is no default case: a good not listed here yields an object with no shapes, so a
        // new good needs its own case to be seen.
        switch (item)
        {
            // Calls Looks.Part directly because the coin tilts about X, while the helper below
            // turns only about Z. At size 0.4 the coin is 0.4 across and 0.1 thick.
            case WalletItem.Gold:
                // Face on to the front of the sign it stands on.
                Looks.Part(icon.Transform, "Shape", Shape.Cylinder, new Vector3(s, s * 0.25f, s), Vector3.Zero, Palette.Gold).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                break;
            case WalletItem.Stone:
                Part(icon, Shape.Box, new Vector3(s, s * 0.8f, s * 0.9f), Vector3.Zero, Palette.StoneMid, 0f);
                break;
            case WalletItem.Wheat:
                Part(icon, Shape.Capsule, new Vector3(s * 0.45f, s, s * 0.45f), Vector3.Zero, Palette.Wheat, 0f);
                Part(icon, Shape.Cylinder, new Vector3(s * 0.5f, s * 0.12f, s * 0.5f), Vector3.Zero, Palette.Fence, 0f);
                break;
            case WalletItem.Clay:
                Part(icon, Shape.Sphere, new Vector3(s, s * 0.7f, s), Vector3.Zero, Palette.Clay, 0f);
                break;
            case WalletItem.Pottery:
                Part(icon, Shape.Sphere, new Vector3(s * 0.8f, s * 0.8f, s * 0.8f), Vector3.Zero, Palette.Pottery, 0f);
                // The neck is centred 0.45 of the size above the middle, so it pokes out of the
                // top of the round body, whose radius is 0.4 of the size.
                Part(icon, Shape.Cylinder, new Vector3(s * 0.35f, s * 0.4f, s * 0.35f), new Vector3(0f, s * 0.45f, 0f), Palette.Pottery, 0f);
                break;
            case WalletItem.Flour:
                Part(icon, Shape.Capsule, new Vector3(s * 0.8f, s, s * 0.7f), Vector3.Zero, Palette.Flour, 0f);
                break;
            case WalletItem.Bread:
                Part(icon, Shape.Capsule, new Vector3(s, s * 0.5f, s * 0.6f), Vector3.Zero, Palette.Bread, 90f);
                break;
            case WalletItem.Horse:
                Part(icon, Shape.Box, new Vector3(s, s * 0.5f, s * 0.35f), Vector3.Zero, Palette.HorseCoat, 0f);
                Part(icon, Shape.Box, new Vector3(s * 0.3f, s * 0.45f, s * 0.3f), new Vector3(s * 0.45f, s * 0.3f, 0f), Palette.HorseCoat, 0f);
                break;
        }
        return icon;
    }

    private static void Part(SceneObject icon, Shape shape, Vector3 size, Vector3 position, Color color, float roll)
    {
        var part = Looks.Part(icon.Transform, "Shape", shape, size, position, color);
        if (roll != 0f)
        {
            part.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
        }
    }
}
