/*
 * Assembles the income buildings from simple shapes, with sizes worked out from the type and the
 * level. Build picks the method for the type, and Ghost runs the same Build at level 0, so the
 * ghost follows any change to the first level. Levels count from zero here, whereas TopHeight
 * takes the number of levels and subtracts one. Footprint and TopHeight repeat measures of the
 * shapes as plain numbers, so they have to be changed along with the methods that place the parts.
 */
using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// White marble, terracotta roofs and columns, one look per kind and level: a house grows from a cottage to a
/// two-storey house with a porch; the villa gains wings round its courtyard; the senate is a temple whose
/// colonnade grows; the stone dock is a quay whose crane and stone stacks grow.
/// </summary>
public static class BuildingLooks
{
    public static readonly Color Wall = Palette.Marble;
    public static readonly Color Roof = Palette.Terracotta;
    public static readonly Color Trim = Color.FromHex("#DCD3C2");
    public static readonly Color Door = Color.FromHex("#7A4A2A");
    public static readonly Color Window = Color.FromHex("#5B87A8");
    public static readonly Color Water = Color.FromHex("#3FB6D8");
    public static readonly Color Hedge = Color.FromHex("#4F9A3A");

    /// <summary>The ground the building takes, for its foundation, trigger and camera box.</summary>
    public static Vector3 Footprint(StaticResourceType type) => type switch
    {
        StaticResourceType.Villa => new Vector3(4.4f, 1f, 3.6f),
        StaticResourceType.Senate => new Vector3(4.4f, 1f, 3.8f),
        StaticResourceType.StoneDock => new Vector3(4.6f, 1f, 3.4f),
        _ => new Vector3(3.2f, 1f, 3f),
    };

    /// <summary>The height of the highest level, where the signs go.</summary>
    public static float TopHeight(StaticResourceType type, int levelCount) => type switch
    {
        StaticResourceType.Senate => 4.2f + 0.6f * (levelCount - 1),
        StaticResourceType.StoneDock => 4.4f + 0.5f * (levelCount - 1),
        StaticResourceType.Villa => 2.8f + 0.3f * (levelCount - 1),
        _ => 2.6f + 0.9f * (levelCount - 1),
    };

    /// <summary>
    /// Everything goes under one new "Building" object, so a level's look can be handled as a
    /// single child of the parent. A type without a case gets the house, matching the default arms
    /// of Footprint and TopHeight.
    /// </summary>
    public static void Build(Transform parent, StaticResourceType type, int level)
    {
        var building = new SceneObject("Building", parent).Transform;
        switch (type)
        {
            case StaticResourceType.Villa:
                Villa(building, level);
                break;
            case StaticResourceType.Senate:
                Senate(building, level);
                break;
            case StaticResourceType.StoneDock:
                StoneDock(building, level);
                break;
            default:
                House(building, level);
                break;
        }
    }

    /// <summary>The first level as a see-through ghost on its plot.</summary>
    public static void Ghost(Transform parent, StaticResourceType type) =>
        LevelLooks.GhostOf(parent, Footprint(type), Vector3.Zero, t => Build(t, type, 0));

    /// <summary>A cottage; from level 1 a second storey; from level 2 a columned porch; further levels widen it.</summary>
    private static void House(Transform b, int level)
    {
        // The width stays at 2.2 up to level 2 and grows by 0.25 from there, so level 3 gives
        // 2.45. Roof, windows, porch and chimney are placed from it and move along.
        var width = 2.2f + 0.25f * Math.Max(0, level - 2);
        var depth = 2f;
        var storeys = level >= 1 ? 2 : 1;
        var wall = 1.25f * storeys;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(width + 0.3f, 0.15f, depth + 0.3f), new Vector3(0f, 0.075f, 0f), Trim);
        // Shapes are placed by their centre, hence half the height on top of the plinth's 0.15.
        // The roof follows the same way: 0.15 + wall + 0.4 is half its own height above the walls.
        Looks.Part(b, "Walls", Shape.Box, new Vector3(width, wall, depth), new Vector3(0f, 0.15f + wall / 2f, 0f), Wall);
        Looks.Part(b, "Roof", Shape.Wedge, new Vector3(width + 0.4f, 0.8f, depth + 0.4f), new Vector3(0f, 0.15f + wall + 0.4f, 0f), Roof);
        // The front faces negative z. The extra 0.01 sets the door off the wall's plane, so that
        // it stands out by 0.035 instead of sinking in; the windows use the same offset.
        Looks.Part(b, "Door", Shape.Box, new Vector3(0.5f, 0.8f, 0.05f), new Vector3(0f, 0.55f, -depth / 2f - 0.01f), Door);
        for (var s = 0; s < storeys; s++)
        {
            foreach (var x in new[] { -width / 3f, width / 3f })
            {
                // Each storey is 1.25 high, so the upper windows sit at 0.85 + 1.25 = 2.1, clear
                // of the porch roof at 1.45.
                Looks.Part(b, $"Window-{s}-{(x < 0 ? "L" : "R")}", Shape.Box, new Vector3(0.35f, 0.35f, 0.05f), new Vector3(x, 0.85f + 1.25f * s, -depth / 2f - 0.01f), Window);
            }
        }
        if (level >= 2)
        {
            Looks.Part(b, "PorchRoof", Shape.Box, new Vector3(width, 0.12f, 0.8f), new Vector3(0f, 1.45f, -depth / 2f - 0.4f), Roof);
            foreach (var x in new[] { -width / 2f + 0.15f, width / 2f - 0.15f })
            {
                Looks.Part(b, $"PorchColumn-{(x < 0 ? "L" : "R")}", Shape.Cylinder, new Vector3(0.18f, 1.3f, 0.18f), new Vector3(x, 0.8f, -depth / 2f - 0.7f), Wall);
            }
        }
        if (level >= 3)
        {
            // The chimney's top is 0.95 above the walls and the roof's ridge 0.8, so it shows by
            // 0.15.
            Looks.Part(b, "Chimney", Shape.Box, new Vector3(0.3f, 0.7f, 0.3f), new Vector3(width / 3f, 0.15f + wall + 0.6f, 0.3f), Trim);
        }
    }

    /// <summary>A low house round a courtyard with a pool; each level adds a wing and a taller hall.</summary>
    private static void Villa(Transform b, int level)
    {
        // The hall is the part that keeps growing: beyond level 3 nothing new is added and its
        // height alone changes, 0.3 per level.
        var hall = 1.6f + 0.3f * level;
        Looks.Part(b, "Plinth", Shape.Box, new Vector3(4.4f, 0.15f, 3.6f), new Vector3(0f, 0.075f, 0f), Trim);
        Looks.Part(b, "Hall", Shape.Box, new Vector3(4.2f, hall, 1.3f), new Vector3(0f, 0.15f + hall / 2f, 1.05f), Wall);
        Looks.Part(b, "HallRoof", Shape.Wedge, new Vector3(4.5f, 0.7f, 1.6f), new Vector3(0f, 0.5f + hall, 1.05f), Roof);
        // Plinth, courtyard and pool end at 0.15, 0.195 and 0.23. Each surface lies a little above
        // the one beneath, or it would be hidden by it.
        Looks.Part(b, "Courtyard", Shape.Box, new Vector3(2.6f, 0.05f, 2f), new Vector3(0f, 0.17f, -0.7f), Trim);
        Looks.Part(b, "Pool", Shape.Box, new Vector3(1.2f, 0.06f, 0.8f), new Vector3(0f, 0.2f, -0.7f), Water);
        for (var i = 0; i < 4; i++)
        {
            var x = -1.2f + 0.8f * i;
            // The columns stand at z 0.25, right under the front edge of the hall's roof (1.05 -
            // 0.8), and 0.15 before the hall's wall.
            Looks.Part(b, $"Column-{i}", Shape.Cylinder, new Vector3(0.2f, hall - 0.1f, 0.2f), new Vector3(x, 0.15f + (hall - 0.1f) / 2f, 0.25f), Wall);
        }
        if (level >= 1)
        {
            Looks.Part(b, "WestWing", Shape.Box, new Vector3(1f, 1.4f, 2.2f), new Vector3(-1.7f, 0.85f, -0.6f), Wall);
            Looks.Part(b, "WestRoof", Shape.Wedge, new Vector3(1.3f, 0.6f, 2.4f), new Vector3(-1.7f, 1.85f, -0.6f), Roof).Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        if (level >= 2)
        {
            Looks.Part(b, "EastWing", Shape.Box, new Vector3(1f, 1.4f, 2.2f), new Vector3(1.7f, 0.85f, -0.6f), Wall);
            Looks.Part(b, "EastRoof", Shape.Wedge, new Vector3(1.3f, 0.6f, 2.4f), new Vector3(1.7f, 1.85f, -0.6f), Roof).Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        if (level >= 3)
        {
            foreach (var x in new[] { -1.2f, 1.2f })
            {
                Looks.Part(b, $"Cypress-{(x < 0 ? "L" : "R")}", Shape.Cone, new Vector3(0.45f, 1.6f, 0.45f), new Vector3(x, 0.95f, -1.5f), Hedge);
            }
        }
    }

    /// <summary>A temple on steps: a pediment over a row of columns, more and taller columns at each level.</summary>
    private static void Senate(Transform b, int level)
    {
        var height = 2.4f + 0.6f * level;
        // Levels 0, 1 and 2 get 4, 6 and 8 columns, and later levels stay at 8 while the height
        // goes on growing.
        var count = 4 + 2 * Math.Min(level, 2);
        Looks.Part(b, "Steps", Shape.Box, new Vector3(4.4f, 0.2f, 3.8f), new Vector3(0f, 0.1f, 0f), Trim);
        Looks.Part(b, "Stylobate", Shape.Box, new Vector3(4f, 0.25f, 3.4f), new Vector3(0f, 0.325f, 0.1f), Wall);
        Looks.Part(b, "Cella", Shape.Box, new Vector3(3f, height, 2f), new Vector3(0f, 0.45f + height / 2f, 0.5f), Trim);
        for (var i = 0; i < count; i++)
        {
            // The outer columns stay at -1.7 and 1.7 and the rest share the space evenly. With 8
            // columns the step is about 0.49, which still leaves gaps between columns 0.32 thick.
            var x = -1.7f + 3.4f / (count - 1) * i;
            Looks.Part(b, $"Column-{i}", Shape.Cylinder, new Vector3(0.32f, height, 0.32f), new Vector3(x, 0.45f + height / 2f, -1.2f), Wall);
        }
        Looks.Part(b, "Architrave", Shape.Box, new Vector3(3.9f, 0.3f, 3.2f), new Vector3(0f, 0.6f + height, 0.1f), Wall);
        // The pediment's top lies at height + 1.65, which is 5.25 at level 2. TopHeight gives 5.4
        // for three levels, just above it.
        Looks.Part(b, "Pediment", Shape.Wedge, new Vector3(4f, 0.9f, 3.3f), new Vector3(0f, 1.2f + height, 0.1f), Roof);
        if (level >= 2)
        {
            Looks.Part(b, "Statue", Shape.Capsule, new Vector3(0.3f, 0.6f, 0.3f), new Vector3(0f, 1.95f + height, -1.2f), Palette.Gold);
        }
    }

    /// <summary>A wooden quay with a crane and stacks of cut stone; the crane and the stacks grow with the level.</summary>
    private static void StoneDock(Transform b, int level)
    {
        Looks.Part(b, "Water", Shape.Box, new Vector3(4.6f, 0.04f, 1.4f), new Vector3(0f, 0.02f, 1.1f), Water);
        Looks.Part(b, "Quay", Shape.Box, new Vector3(4.6f, 0.3f, 2f), new Vector3(0f, 0.15f, -0.7f), Looks.Plank);
        for (var i = 0; i < 4; i++)
        {
            Looks.Part(b, $"Pile-{i}", Shape.Cylinder, new Vector3(0.22f, 0.8f, 0.22f), new Vector3(-1.8f + 1.2f * i, 0.3f, 1.5f), Looks.DarkWood);
        }
        // Arm, rope and load are all placed from the mast's height, so the crane grows as a whole.
        // The rope keeps its length of 1.2, from the arm's underside at mast + 0.1 to the load's
        // top at mast - 1.1, and the load hangs higher at each level.
        var mast = 3.2f + 0.5f * level;
        Looks.Part(b, "CraneMast", Shape.Box, new Vector3(0.3f, mast, 0.3f), new Vector3(1.6f, 0.3f + mast / 2f, 0f), Looks.DarkWood);
        Looks.Part(b, "CraneArm", Shape.Box, new Vector3(0.2f, 0.2f, 2.4f), new Vector3(1.6f, 0.2f + mast, 0.8f), Looks.DarkWood);
        Looks.Part(b, "Rope", Shape.Box, new Vector3(0.05f, 1.2f, 0.05f), new Vector3(1.6f, mast - 0.5f, 1.8f), Looks.Rope);
        Looks.Part(b, "Load", Shape.Box, new Vector3(0.5f, 0.4f, 0.5f), new Vector3(1.6f, mast - 1.3f, 1.8f), Palette.StoneLight);
        // One stack at level 0 and one more per level, up to four from level 3 on. The fourth ends
        // at x 1.2, short of the crane's mast.
        var stacks = 1 + Math.Min(level, 3);
        for (var s = 0; s < stacks; s++)
        {
            // Odd stacks are one block taller than even ones, and the integer division adds a
            // block to each at every second level. Level 1 gives heights 1 and 2; level 3 gives 2,
            // 3, 2 and 3.
            for (var h = 0; h <= s % 2 + level / 2; h++)
            {
                Looks.Part(b, $"Block-{s}-{h}", Shape.Box, new Vector3(0.7f, 0.45f, 0.7f), new Vector3(-1.7f + 0.85f * s, 0.52f + 0.45f * h, -1f), h % 2 == 0 ? Palette.StoneMid : Palette.StoneLight);
            }
        }
        // The office floor is level with the quay's top at 0.3, and its roof rests on the walls at
        // 1.5.
        Looks.Part(b, "Office", Shape.Box, new Vector3(1.2f, 1.2f, 1f), new Vector3(-1.6f, 0.9f, 0.2f), Wall);
        Looks.Part(b, "OfficeRoof", Shape.Wedge, new Vector3(1.4f, 0.5f, 1.2f), new Vector3(-1.6f, 1.75f, 0.2f), Roof);
    }
}
