/*
 * Assembles a store's building from simple shapes under the transform it is given. Build picks the
 * builder: the barn and the smithy by the store's kind, the others by the good that the first
 * exchange yields, with the stall for whatever has no workshop of its own. The builders share no
 * state and return nothing; the objects they add are the whole result. Height grows steadily with
 * the level, while the number of displayed goods stops growing at level 2. Most parts are placed
 * by their middle, so a height such as 0.2 + h / 2 means standing on a plinth 0.2 thick.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// The buildings of the stores, each known by its outline: a market stall under a striped awning with its goods on
/// the counter, the mill's round tower with turning sails, the pottery's workshop with its domed kiln and pots,
/// the bakery's oven, the red wooden barn, the smithy of the upgrade shop. Each level stands a little taller.
/// Built round the middle of the store's footprint; the front faces -z.
/// </summary>
public static class StoreLooks
{
    /// <summary>
    /// Name of the pivot object that carries the mill's four arms and the animation that turns
    /// them.
    /// </summary>
    public const string SailsName = "Sails";
    public const string SailsClipName = "Turn";

    public static readonly Color Trim = Color.FromHex("#DCD3C2");
    public static readonly Color Canvas = Color.FromHex("#FFF6DC");
    public static readonly Color Brick = Color.FromHex("#B5573A");
    public static readonly Color Ember = Color.FromHex("#FF8A2A");
    public static readonly Color Soot = Color.FromHex("#3A2A22");
    public static readonly Color BarnRed = Color.FromHex("#B8483A");
    public static readonly Color FlourAwning = Color.FromHex("#5BA3D9");
    public static readonly Color StoneAwning = Color.FromHex("#3C7DD9");

    /// <summary>What a store with these exchanges is: it sells for gold, or it makes a good out of another.</summary>
    public static WalletItem Made(TradeExchange[] exchanges) => exchanges.Length > 0 ? exchanges[0].buy.item : WalletItem.Gold;

    /// <summary>
    /// Only the first exchange shapes the building; later ones have no effect here. The footprint
    /// sizes the stall, the barn and the smithy, while the mill, the pottery and the bakery have
    /// fixed dimensions and ignore it.
    /// </summary>
    public static void Build(Transform b, StoreKindOf kind, TradeExchange[] exchanges, Vector3 footprint, int level)
    {
        // Tested before the exchanges because an upgrade shop is read with an empty list, which
        // would otherwise make it a stall of gold.
        switch (kind)
        {
            case StoreKindOf.Barn:
                Barn(b, footprint, level);
                return;
            case StoreKindOf.UpgradeShop:
                Smithy(b, footprint, level);
                return;
        }
        var sold = exchanges.Length > 0 ? exchanges[0].sell.item : WalletItem.Gold;
        // A store that takes wheat and gives flour becomes a mill; one that takes wheat and gives
        // gold becomes a stall heaped with wheat. With no exchanges both goods are gold, which
        // also leads to the stall.
        switch (Made(exchanges))
        {
            case WalletItem.Flour:
                Mill(b, level);
                break;
            case WalletItem.Pottery:
                Pottery(b, level);
                break;
            case WalletItem.Bread:
                Bakery(b, level);
                break;
            default:
                Stall(b, footprint, sold, level);
                break;
        }
    }

    /// <summary>A low back wall, four posts under a striped awning, and the sold good heaped on the counter.</summary>
    private static void Stall(Transform b, Vector3 footprint, WalletItem sold, int level)
    {
        var w = footprint.X;
        // Height of the wall and posts above the plinth: 2.7 at level 2.
        var h = 2f + 0.35f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(w + 0.2f, 0.2f, footprint.Z + 0.2f), new Vector3(0f, 0.1f, 0f), Palette.Marble);
        // Set in by half its thickness, so its outer face is flush with the back edge of the
        // footprint.
        Looks.Part(b, "BackWall", Shape.Box, new Vector3(w, h, 0.4f), new Vector3(0f, 0.2f + h / 2f, footprint.Z / 2f - 0.2f), Palette.Marble);
        Looks.Part(b, "Roof", Shape.Wedge, new Vector3(w + 0.3f, 0.5f, 0.7f), new Vector3(0f, 0.45f + h, footprint.Z / 2f - 0.2f), Palette.Terracotta);
        // Posts stand at the two front corners, where z is negative; the back edge is held by the
        // wall.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f) })
        {
            Looks.Part(b, $"Post-{(x < 0 ? "L" : "R")}", Shape.Cylinder, new Vector3(0.16f, h, 0.16f), new Vector3(x * (w / 2f - 0.15f), 0.2f + h / 2f, z * (footprint.Z / 2f - 0.15f)), Looks.DarkWood);
        }
        var awning = AwningFor(sold);
        const int stripes = 5;
        // The awning is 0.3 wider than the stall and split evenly: at a width of 2.7 each stripe
        // is 0.6 and their middles run from -1.2 to 1.2. An odd count gives both outer stripes the
        // good's colour.
        var stripe = (w + 0.3f) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var part = Looks.Part(b, $"Awning-{i}", Shape.Box, new Vector3(stripe, 0.1f, footprint.Z * 0.7f), new Vector3(-(w + 0.3f) / 2f + stripe * (i + 0.5f), 0.3f + h, 0.2f), i % 2 == 0 ? awning : Canvas);
            part.Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        }
        Looks.Part(b, "Counter", Shape.Box, new Vector3(w * 0.85f, 0.8f, 0.6f), new Vector3(0f, 0.6f, -footprint.Z / 2f + 0.45f), Looks.Plank);
        Looks.Part(b, "CounterTop", Shape.Box, new Vector3(w * 0.9f, 0.08f, 0.7f), new Vector3(0f, 1.04f, -footprint.Z / 2f + 0.45f), Looks.DarkWood);
        // Three goods at level 0, four at level 1 and five from level 2 on.
        var goods = 3 + Math.Min(level, 2);
        for (var i = 0; i < goods; i++)
        {
            // Spreads the goods evenly from -0.35 to 0.35 of the width, both ends included: three
            // goods on a width of 4 stand at -1.4, 0 and 1.4. The product is already a float when
            // it is divided, so nothing is rounded.
            var x = -w * 0.35f + w * 0.7f * i / (goods - 1);
            GoodIcons.Build(b, sold, new Vector3(x, 1.3f, -footprint.Z / 2f + 0.45f), 0.5f);
        }
        // Stands on the ground beside the plinth and reaches 0.55 past the footprint's left edge.
        Looks.Part(b, "Crate", Shape.Box, new Vector3(0.7f, 0.6f, 0.7f), new Vector3(-w / 2f - 0.2f, 0.3f, -footprint.Z / 2f + 0.2f), Looks.Plank);
        GoodIcons.Build(b, sold, new Vector3(-w / 2f - 0.2f, 0.8f, -footprint.Z / 2f + 0.2f), 0.5f);
    }

    /// <summary>
    /// Colours the awning after the good handed in, not the one received; goods without an arm,
    /// such as gold, get the red default.
    /// </summary>
    private static Color AwningFor(WalletItem sold) => sold switch
    {
        WalletItem.Stone => StoneAwning,
        WalletItem.Wheat => Palette.Wheat,
        WalletItem.Clay => Palette.Clay,
        WalletItem.Pottery => Palette.Pottery,
        WalletItem.Flour => FlourAwning,
        WalletItem.Bread => Palette.Bread,
        _ => Palette.Awning,
    };

    /// <summary>A round marble tower under a cone roof, four canvas sails turning on its face, sacks of flour at its foot.</summary>
    private static void Mill(Transform b, int level)
    {
        var h = 2.8f + 0.5f * level;
        // The tower stands right of and behind the middle, which leaves the front left corner free
        // for the flour. Everything fixed to the tower is placed relative to this point.
        var tower = new Vector3(0.5f, 0f, 0.3f);
        Looks.Part(b, "Base", Shape.Cylinder, new Vector3(2.3f, 0.3f, 2.3f), tower + new Vector3(0f, 0.15f, 0f), Trim);
        Looks.Part(b, "Tower", Shape.Cylinder, new Vector3(1.9f, h, 1.9f), tower + new Vector3(0f, 0.3f + h / 2f, 0f), Palette.Marble);
        Looks.Part(b, "Cap", Shape.Cone, new Vector3(2.3f, 1.3f, 2.3f), tower + new Vector3(0f, 0.95f + h, 0f), Palette.Terracotta);
        // The tower's radius is 0.95, so at -0.93 the door's front stands just clear of the round
        // wall.
        Looks.Part(b, "Door", Shape.Box, new Vector3(0.6f, 1f, 0.1f), tower + new Vector3(0f, 0.8f, -0.93f), Looks.DarkWood);
        Looks.Part(b, "Window", Shape.Box, new Vector3(0.35f, 0.45f, 0.1f), tower + new Vector3(0f, 0.3f + h * 0.65f, -0.93f), Palette.Text);
        // Cylinders stand upright by default; the quarter turn about x points the hub out of the
        // tower's face.
        Looks.Part(b, "Hub", Shape.Cylinder, new Vector3(0.35f, 0.3f, 0.35f), tower + new Vector3(0f, 0.1f + h, -1.05f), Looks.DarkWood).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sails = new SceneObject(SailsName, b);
        // The pivot shares the hub's height, so the arms turn about the hub; move both together.
        // At level 0 it is 2.9 up, and a spar of 2.2 pointing down clears the ground by 0.7.
        sails.Transform.LocalPosition = tower + new Vector3(0f, 0.1f + h, -1.25f);
        for (var i = 0; i < 4; i++)
        {
            var arm = new SceneObject($"Arm-{i}", sails.Transform);
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f + 90f * i);
            // Placed half its length from the pivot, so its inner end lies on the axis of
            // rotation.
            Looks.Part(arm.Transform, "Spar", Shape.Box, new Vector3(0.1f, 2.2f, 0.08f), new Vector3(0f, 1.1f, 0f), Looks.DarkWood);
            Looks.Part(arm.Transform, "Sail", Shape.Box, new Vector3(0.6f, 1.7f, 0.04f), new Vector3(0.33f, 1.25f, 0.02f), Canvas);
        }
        var turn = new AnimationClip(SailsClipName, 8f, WrapMode.Loop);
        // A quarter turn every 2 seconds. The last key, 360 degrees, is the same pose as the
        // first, so the loop restarts without a jump.
        turn.Rotation(string.Empty, (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, 90f)), (4f, new Vector3(0f, 0f, 180f)), (6f, new Vector3(0f, 0f, 270f)), (8f, new Vector3(0f, 0f, 360f)));
        var animation = sails.AddComponent<PlatformAnimation>();
        animation.AddClip(turn);
        animation.PlayAutomatically = true;
        for (var i = 0; i < 2 + Math.Min(level, 2); i++)
        {
            // Piles the flour in pairs: i % 2 picks front or back, and the whole-number i / 2
            // picks the tier. The fourth, i = 3, lands at x -1.0, height 0.8 and z -0.2.
            GoodIcons.Build(b, WalletItem.Flour, new Vector3(-1.3f + 0.1f * i, 0.35f + 0.45f * (i / 2), -0.7f + 0.5f * (i % 2)), 0.6f);
        }
    }

    /// <summary>A small workshop beside a domed brick kiln glowing at its mouth, with amphorae on a shelf.</summary>
    private static void Pottery(Transform b, int level)
    {
        var h = 1.7f + 0.4f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(3.6f, 0.2f, 2.6f), new Vector3(0f, 0.1f, 0f), Trim);
        Looks.Part(b, "Workshop", Shape.Box, new Vector3(1.9f, h, 1.9f), new Vector3(0.7f, 0.2f + h / 2f, 0.25f), Palette.Marble);
        Looks.Part(b, "Roof", Shape.Wedge, new Vector3(2.2f, 0.8f, 2.2f), new Vector3(0.7f, 0.6f + h, 0.25f), Palette.Terracotta);
        Looks.Part(b, "Door", Shape.Box, new Vector3(0.6f, 1f, 0.06f), new Vector3(0.9f, 0.7f, -0.72f), Looks.DarkWood);
        var kiln = new Vector3(-1f, 0f, 0.2f);
        // The kiln widens from 1.5 to 1.7 and 1.9, then stops at level 2, although the workshop
        // goes on growing.
        var dome = 1.5f + 0.2f * Math.Min(level, 2);
        Looks.Part(b, "KilnBase", Shape.Cylinder, new Vector3(dome, 0.6f, dome), kiln + new Vector3(0f, 0.5f, 0f), Brick);
        // Centred on the top of the base at 0.8, so only its upper half shows as a dome.
        Looks.Part(b, "KilnDome", Shape.Sphere, new Vector3(dome, dome * 0.9f, dome), kiln + new Vector3(0f, 0.8f, 0f), Brick);
        // Follows the dome's size and ends 0.1 above its crown: with a dome of 1.5 the crown is at
        // 1.475 and the chimney's top at 1.575.
        Looks.Part(b, "Chimney", Shape.Cylinder, new Vector3(0.3f, 0.6f, 0.3f), kiln + new Vector3(0f, 0.6f + dome * 0.45f, 0f), Brick);
        Looks.Part(b, "Mouth", Shape.Box, new Vector3(0.5f, 0.45f, 0.1f), kiln + new Vector3(0f, 0.55f, -dome / 2f), Soot);
        // Sits 0.03 further out than the soot so that the glow is not buried in it; both move
        // forward as the dome widens.
        Looks.Part(b, "Fire", Shape.Box, new Vector3(0.3f, 0.2f, 0.1f), kiln + new Vector3(0f, 0.45f, -dome / 2f - 0.03f), Ember);
        Looks.Part(b, "Shelf", Shape.Box, new Vector3(1.8f, 0.12f, 0.5f), new Vector3(0.7f, 0.5f, -1.05f), Looks.Plank);
        var pots = 3 + Math.Min(level, 2);
        for (var i = 0; i < pots; i++)
        {
            // Spaces the pots from x 0.05 to 1.35 whatever their number, so more pots only stand
            // closer together.
            GoodIcons.Build(b, WalletItem.Pottery, new Vector3(0.05f + 1.3f * i / (pots - 1), 0.8f, -1.05f), 0.45f);
        }
    }

    /// <summary>A bakery: a marble house with a big white dome oven and its chimney, loaves on a board.</summary>
    private static void Bakery(Transform b, int level)
    {
        var h = 1.8f + 0.4f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(3.6f, 0.2f, 2.6f), new Vector3(0f, 0.1f, 0f), Trim);
        Looks.Part(b, "House", Shape.Box, new Vector3(2.2f, h, 2f), new Vector3(0.55f, 0.2f + h / 2f, 0.2f), Palette.Marble);
        Looks.Part(b, "Roof", Shape.Wedge, new Vector3(2.5f, 0.8f, 2.3f), new Vector3(0.55f, 0.6f + h, 0.2f), Palette.Terracotta);
        Looks.Part(b, "Door", Shape.Box, new Vector3(0.6f, 1f, 0.06f), new Vector3(0.55f, 0.7f, -0.82f), Looks.DarkWood);
        var oven = new Vector3(-1.1f, 0f, 0f);
        // Sunk so that the lower part of the sphere is below the ground and a dome 1.2 high
        // remains.
        Looks.Part(b, "Oven", Shape.Sphere, new Vector3(1.4f, 1.5f, 1.4f), oven + new Vector3(0f, 0.45f, 0f), Trim);
        Looks.Part(b, "OvenMouth", Shape.Box, new Vector3(0.5f, 0.4f, 0.1f), oven + new Vector3(0f, 0.5f, -0.68f), Ember);
        // Grows by 0.3 a level while its middle stays 0.8 above the walls' top. At level 0 it
        // starts exactly there; at higher levels its foot reaches down into the house, so no gap
        // opens.
        Looks.Part(b, "Chimney", Shape.Box, new Vector3(0.3f, 1.6f + 0.3f * level, 0.3f), new Vector3(1.3f, 1f + h, 0.7f), Brick);
        Looks.Part(b, "Board", Shape.Box, new Vector3(1.6f, 0.1f, 0.5f), new Vector3(0.55f, 0.8f, -1.1f), Looks.Plank);
        for (var i = 0; i < 3 + Math.Min(level, 2); i++)
        {
            // The spacing is fixed, unlike the pots': three loaves end at x 0.65 and five at 1.35,
            // the end of the board, so a sixth would lie beyond it.
            GoodIcons.Build(b, WalletItem.Bread, new Vector3(-0.05f + 0.35f * i, 0.97f, -1.1f), 0.4f);
        }
    }

    /// <summary>A red wooden barn under a dark roof with a crossed white door and a hay bale.</summary>
    private static void Barn(Transform b, Vector3 footprint, int level)
    {
        var h = 1.9f + 0.5f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(footprint.X + 0.2f, 0.2f, footprint.Z + 0.2f), new Vector3(0f, 0.1f, 0f), Palette.StoneMid);
        Looks.Part(b, "Walls", Shape.Box, new Vector3(footprint.X, h, footprint.Z), new Vector3(0f, 0.2f + h / 2f, 0f), BarnRed);
        // Width and depth are swapped because the roof is then turned a quarter about y. On a
        // footprint of 3 by 2 the size is 2.5 by 3.3, which after the turn covers 3.3 across and
        // 2.5 deep.
        var roof = Looks.Part(b, "Roof", Shape.Wedge, new Vector3(footprint.Z + 0.5f, 1.3f, footprint.X + 0.3f), new Vector3(0f, 0.85f + h, 0f), Looks.DarkWood);
        roof.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // A plane 0.03 before the front wall. The door lies on it, and the frame and braces stand
        // slightly further out, which keeps the surfaces from coinciding.
        var front = -footprint.Z / 2f - 0.03f;
        Looks.Part(b, "Door", Shape.Box, new Vector3(1.3f, 1.5f, 0.05f), new Vector3(0f, 0.95f, front), Looks.DarkWood);
        foreach (var angle in new[] { 48f, -48f })
        {
            Looks.Part(b, $"Brace-{(angle > 0 ? "L" : "R")}", Shape.Box, new Vector3(0.12f, 1.9f, 0.06f), new Vector3(0f, 0.95f, front - 0.03f), Palette.Marble)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        Looks.Part(b, "Frame", Shape.Box, new Vector3(1.5f, 0.12f, 0.07f), new Vector3(0f, 1.75f, front - 0.02f), Palette.Marble);
        Looks.Part(b, "Loft", Shape.Box, new Vector3(0.6f, 0.5f, 0.06f), new Vector3(0f, 0.2f + h + 0.1f, front), Palette.Marble);
        // The quarter turn about z lays the cylinder on its side as a bale.
        Looks.Part(b, "Hay", Shape.Cylinder, new Vector3(0.8f, 0.7f, 0.8f), new Vector3(-footprint.X / 2f - 0.1f, 0.35f, front - 0.4f), Palette.Wheat).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Looks.Part(b, "Trough", Shape.Box, new Vector3(0.9f, 0.3f, 0.4f), new Vector3(footprint.X / 2f - 0.3f, 0.15f, front - 0.5f), Looks.Plank);
    }

    /// <summary>A marble smithy with a stone roof, a forge glowing under its chimney, the anvil and a golden helmet outside.</summary>
    private static void Smithy(Transform b, Vector3 footprint, int level)
    {
        // The roof reaches over the back of the mat: the tallest helmet of a character standing there stays under it.
        var h = 3.5f + 0.3f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(footprint.X + 0.2f, 0.2f, footprint.Z + 0.2f), new Vector3(0f, 0.1f, 0f), Palette.Marble);
        // Shallower than the footprint and shifted back, so that an open porch remains between the
        // wall and the columns at the front edge.
        Looks.Part(b, "Walls", Shape.Box, new Vector3(footprint.X, h, footprint.Z * 0.7f), new Vector3(0f, 0.2f + h / 2f, 0.3f), Palette.Marble);
        foreach (var x in new[] { -footprint.X / 2f + 0.2f, footprint.X / 2f - 0.2f })
        {
            Looks.Part(b, $"Column-{(x < 0 ? "L" : "R")}", Shape.Cylinder, new Vector3(0.25f, h, 0.25f), new Vector3(x, 0.2f + h / 2f, -footprint.Z / 2f + 0.2f), Palette.Marble);
        }
        // Spans the whole footprint and a little more, so it covers the porch as well as the
        // walls.
        Looks.Part(b, "Roof", Shape.Wedge, new Vector3(footprint.X + 0.4f, 0.9f, footprint.Z + 0.3f), new Vector3(0f, 0.65f + h, 0f), Palette.StoneDark);
        // Starts inside the roof and ends 0.4 above its ridge, at 1.5 + h against 1.1 + h.
        Looks.Part(b, "Chimney", Shape.Box, new Vector3(0.45f, 1.2f, 0.45f), new Vector3(footprint.X / 2f - 0.6f, 0.9f + h, 0.6f), Brick);
        Looks.Part(b, "Forge", Shape.Box, new Vector3(0.9f, 0.7f, 0.1f), new Vector3(-0.5f, 0.6f, -footprint.Z * 0.05f), Soot);
        Looks.Part(b, "Glow", Shape.Box, new Vector3(0.6f, 0.3f, 0.1f), new Vector3(-0.5f, 0.5f, -footprint.Z * 0.05f - 0.03f), Ember);
        Looks.Part(b, "AnvilFoot", Shape.Box, new Vector3(0.35f, 0.4f, 0.3f), new Vector3(0.8f, 0.4f, -footprint.Z / 2f), Looks.DarkWood);
        // Foot, anvil and hammer are stacked by hand from the plinth's top: the foot ends at 0.6,
        // the anvil near 0.85 and the hammer at 0.96. A change to one height moves those above it.
        Looks.Part(b, "Anvil", Shape.Box, new Vector3(0.8f, 0.25f, 0.35f), new Vector3(0.8f, 0.72f, -footprint.Z / 2f), Palette.StoneDark);
        Looks.Part(b, "Hammer", Shape.Box, new Vector3(0.5f, 0.12f, 0.12f), new Vector3(0.8f, 0.9f, -footprint.Z / 2f), Looks.DarkWood);
        Looks.Part(b, "Helmet", Shape.Sphere, new Vector3(0.5f, 0.4f, 0.5f), new Vector3(-1.1f, 0.45f, -footprint.Z / 2f - 0.1f), Palette.Gold);
        // Overlaps the top of the helmet, which ends at 0.65, so the two read as one piece.
        Looks.Part(b, "Crest", Shape.Box, new Vector3(0.08f, 0.25f, 0.45f), new Vector3(-1.1f, 0.72f, -footprint.Z / 2f - 0.1f), Palette.Awning);
    }
}
