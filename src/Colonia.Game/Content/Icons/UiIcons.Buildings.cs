/*
 * Paints the upgrade window's building pictures as plain shapes on an icon canvas. AddBuildings
 * enters a painter for each kind and picture number in the caller's table, and nothing is drawn
 * until such an entry is called with a canvas. Coordinates are fractions of the picture with y
 * growing downwards, and later shapes cover earlier ones, so the order of the calls is the depth
 * order. House, Villa and Senate stand on Lawn and share the wall, roof, window and door helpers
 * as needed, while StoneDock draws its own water and quay.
 */
using Colonia.Game.Content.Buildings;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Icons;

/// <summary>
/// The upgrade window's building pictures: one painter per kind, each level wider, taller and richer than
/// the one before, all standing on the same patch of grass.
/// </summary>
public static partial class UiIcons
{
    /// <summary>
    /// The y of the buildings' foot; heights are subtracted from it, so a wall 0.22 high has its
    /// top at 0.64.
    /// </summary>
    private const float Ground = 0.86f;
    /// <summary>
    /// Side of one stone in a stack; StoneDock also uses it to work out where the second stack
    /// begins.
    /// </summary>
    private const float StackBlock = 0.055f;

    private static readonly Color Marble = Rgb(0xF7F3EA);
    private static readonly Color MarbleShade = Rgb(0xD9CFBF);
    private static readonly Color Terracotta = Rgb(0xD0693D);
    private static readonly Color TerracottaDark = Rgb(0x9E4A2A);
    private static readonly Color Glass = Rgb(0x5E86B5);
    private static readonly Color Wood = Rgb(0xA8622A);
    private static readonly Color WoodLight = Rgb(0xC8803C);
    private static readonly Color Gilt = Rgb(0xF7C531);

    /// <summary>
    /// Walks the same kinds and numbers as PopUpSprites.Buildings, so each name there gets a
    /// painter; an entry already under that name is replaced.
    /// </summary>
    private static void AddBuildings(Dictionary<string, Action<IIconCanvas>> table)
    {
        foreach (var type in BuildingKind.Types)
        {
            // The last arm takes any kind not named above it, so a kind added to
            // BuildingKind.Types is drawn as a dock until it gets its own arm.
            Action<IIconCanvas, int> painter = type switch
            {
                StaticResourceType.House => House,
                StaticResourceType.Villa => Villa,
                StaticResourceType.Senate => Senate,
                _ => StoneDock,
            };
            for (var n = PopUpSprites.FirstBuildingPicture; n <= PopUpSprites.LastBuildingPicture; n++)
            {
                // Turns picture numbers 2 to 5 into levels 0 to 3. It must be a local of the loop
                // body: the lambda runs later, and capturing n itself would give all painters its
                // final value, 6.
                var level = n - PopUpSprites.FirstBuildingPicture;
                table[PopUpSprites.Building(type, n)] = c => painter(c, level);
            }
        }
    }

    private static void Lawn(IIconCanvas c)
    {
        // The darker ellipse is slightly larger and lower, so it shows as a rim below the lighter
        // one.
        c.Ellipse(0.5f, Ground + 0.02f, 0.46f, 0.08f, 0f, Rgb(0x5FA57B));
        c.Ellipse(0.5f, Ground, 0.45f, 0.07f, 0f, Rgb(0x7DBF97));
    }

    /// <summary>A marble block with a plinth, its left edge at x and its foot on the ground.</summary>
    private static void Walls(IIconCanvas c, float x, float width, float height)
    {
        // Rect takes the top edge, hence Ground less the height; the plinth and the shaded right
        // edge are laid over the marble afterwards.
        c.Rect(x, Ground - height, width, height, 0f, Marble);
        c.Rect(x, Ground - 0.04f, width, 0.04f, 0f, MarbleShade);
        c.Rect(x + width - 0.03f, Ground - height, 0.03f, height, 0f, MarbleShade);
    }

    /// <summary>
    /// Eaves is the y of the roof's lower edge and rise goes up from it. A level 0 house passes
    /// 0.24, 0.76, 0.65 and 0.16, which puts the peak at (0.5, 0.49).
    /// </summary>
    private static void GableRoof(IIconCanvas c, float left, float right, float eaves, float rise)
    {
        var middle = (left + right) * 0.5f;
        // Drawn first and a little larger, so that a dark edge remains around the lighter
        // triangle.
        c.Polygon([middle, eaves - rise - 0.02f, left - 0.03f, eaves + 0.03f, right + 0.03f, eaves + 0.03f], TerracottaDark);
        c.Polygon([middle, eaves - rise, left, eaves, right, eaves], Terracotta);
        // Starts halfway up the slope, at (0.37, 0.57) for a level 0 house, and runs to the middle
        // of the eaves; the next line mirrors it.
        c.Line(middle - (middle - left) * 0.5f, eaves - rise * 0.5f, middle, eaves, 0.015f, TerracottaDark);
        c.Line(middle + (right - middle) * 0.5f, eaves - rise * 0.5f, middle, eaves, 0.015f, TerracottaDark);
    }

    private static void HipRoof(IIconCanvas c, float left, float right, float eaves, float rise)
    {
        // The ridge is 0.12 shorter at each end, but at most 30% of the width, so it keeps at
        // least 40% on narrow roofs. A villa wing's roof of 0.2 gets an inset of 0.06 and a ridge
        // of 0.08.
        var inset = MathF.Min(0.12f, (right - left) * 0.3f);
        c.Polygon([left - 0.03f, eaves + 0.03f, right + 0.03f, eaves + 0.03f, right - inset, eaves - rise - 0.02f, left + inset, eaves - rise - 0.02f], TerracottaDark);
        c.Polygon([left, eaves, right, eaves, right - inset, eaves - rise, left + inset, eaves - rise], Terracotta);
        c.Rect(left + inset, eaves - rise, right - left - 2f * inset, 0.02f, 0f, TerracottaDark);
    }

    /// <summary>
    /// Here x is the window's middle but y its top edge; the frame adds 0.01 on each side.
    /// </summary>
    private static void Window(IIconCanvas c, float x, float y, float size)
    {
        c.Rect(x - size * 0.5f - 0.01f, y - 0.01f, size + 0.02f, size + 0.02f, 0.2f, MarbleShade);
        c.Rect(x - size * 0.5f, y, size, size, 0.2f, Glass);
        c.Rect(x - size * 0.5f, y, size * 0.4f, size * 0.4f, 0.2f, Rgb(0x9CC3F0));
    }

    /// <summary>
    /// Centred on x and standing on the plinth, 0.04 above the ground, with its foot sunk 0.02 into
    /// it.
    /// </summary>
    private static void Door(IIconCanvas c, float x, float width, float height)
    {
        c.Rect(x - width * 0.5f, Ground - 0.04f - height, width, height + 0.02f, 0.4f, Wood);
        c.Circle(x + width * 0.25f, Ground - 0.04f - height * 0.45f, 0.012f, Gilt);
    }

    /// <summary>
    /// The height is that of the crown alone, which starts 0.04 above the ground and covers the
    /// upper part of the trunk.
    /// </summary>
    private static void Cypress(IIconCanvas c, float x, float height)
    {
        c.Rect(x - 0.012f, Ground - 0.06f, 0.024f, 0.06f, 0f, Rgb(0x8E5526));
        c.Ellipse(x, Ground - 0.04f - height * 0.5f, 0.05f, height * 0.5f, 0f, Rgb(0x2F7A4A));
        c.Ellipse(x - 0.015f, Ground - 0.06f - height * 0.55f, 0.02f, height * 0.3f, 0f, Rgb(0x4DA56A));
    }

    /// <summary>Level 0 is a cottage; each level adds width, height and windows, then a chimney, shrubs and gilding.</summary>
    private static void House(IIconCanvas c, int level)
    {
        Lawn(c);
        // Width grows from 0.44 to 0.74 and height from 0.22 to 0.43 over the four levels; the
        // rest is derived from these, centred on 0.5.
        var width = 0.44f + 0.1f * level;
        var height = 0.22f + 0.07f * level;
        var left = 0.5f - width * 0.5f;
        var top = Ground - height;
        var rise = 0.16f + 0.03f * level;
        // The chimney comes before the roof so that the roof hides its foot.
        if (level >= 1)
        {
            c.Rect(left + width * 0.72f, top - rise * 0.8f, 0.07f, rise * 0.8f, 0f, TerracottaDark);
            c.Rect(left + width * 0.72f - 0.01f, top - rise * 0.8f - 0.03f, 0.09f, 0.04f, 0f, Rgb(0x7A3A20));
        }
        Walls(c, left, width, height);
        GableRoof(c, left - 0.04f, left + width + 0.04f, top + 0.01f, rise);
        // Integer division gives 1, 2, 2 and 3 windows on each side of the door for levels 0 to 3.
        var perSide = 1 + (level + 1) / 2;
        for (var j = 0; j < perSide; j++)
        {
            var offset = 0.13f + j * 0.1f;
            Window(c, 0.5f - offset, Ground - 0.16f, 0.07f);
            Window(c, 0.5f + offset, Ground - 0.16f, 0.07f);
            // An upper row needs the taller walls: at level 1 it would end at 0.70, where the
            // lower row begins, while at level 2 it ends at 0.63.
            if (level >= 2)
            {
                Window(c, 0.5f - offset, top + 0.06f, 0.07f);
                Window(c, 0.5f + offset, top + 0.06f, 0.07f);
            }
        }
        if (level >= 2)
        {
            Window(c, 0.5f, top + 0.06f, 0.07f);
            c.Circle(left - 0.02f, Ground - 0.04f, 0.05f, Rgb(0x4DA56A));
            c.Circle(left + width + 0.02f, Ground - 0.04f, 0.05f, Rgb(0x4DA56A));
        }
        Door(c, 0.5f, 0.1f, 0.13f);
        if (level >= 3)
        {
            c.Circle(0.5f, top - rise - 0.03f, 0.035f, Gilt);
            // At level 3 this bar lies at 0.57, between the middle upper window and the door.
            c.Rect(0.43f, top + 0.14f, 0.14f, 0.025f, 0.5f, Gilt);
        }
    }

    /// <summary>Level 0 is a long low house; then a columned porch, side wings, and at last cypresses and gilding.</summary>
    private static void Villa(IIconCanvas c, int level)
    {
        Lawn(c);
        var width = 0.5f + 0.04f * level;
        var height = 0.22f + 0.04f * level;
        var left = 0.5f - width * 0.5f;
        var top = Ground - height;
        if (level >= 2)
        {
            const float wing = 0.16f;
            var wingHeight = height * 0.62f;
            // Each wing reaches 0.02 behind the main block, which is painted later and hides the
            // seam. At level 2 the wings span 0.07 to 0.23 and 0.77 to 0.93.
            foreach (var x in (ReadOnlySpan<float>)[left - wing + 0.02f, left + width - 0.02f])
            {
                Walls(c, x, wing, wingHeight);
                HipRoof(c, x - 0.02f, x + wing + 0.02f, Ground - wingHeight + 0.01f, 0.08f);
                Window(c, x + wing * 0.5f, Ground - wingHeight + 0.06f, 0.06f);
            }
        }
        if (level >= 3)
        {
            Cypress(c, 0.07f, 0.4f);
            Cypress(c, 0.93f, 0.4f);
        }
        Walls(c, left, width, height);
        HipRoof(c, left - 0.04f, left + width + 0.04f, top + 0.01f, 0.12f + 0.02f * level);
        Window(c, left + 0.08f, top + 0.06f, 0.07f);
        Window(c, left + width - 0.08f, top + 0.06f, 0.07f);
        if (level >= 1)
        {
            // Levels 1 to 3 get 3, 4 and 5 columns, so the division for the step below has a
            // divisor of at least 2.
            var columns = 2 + level;
            var porch = 0.2f + 0.05f * level;
            var porchLeft = 0.5f - porch * 0.5f;
            // The porch is layered from back to front: shaded wall, door, columns, then the beam
            // across their tops.
            c.Rect(porchLeft, top + 0.04f, porch, height - 0.08f, 0f, MarbleShade);
            Door(c, 0.5f, 0.08f, 0.11f);
            // The outer columns are centred on the porch's edges; at level 1 a porch of 0.25 has a
            // column every 0.125.
            var step = porch / (columns - 1);
            for (var i = 0; i < columns; i++)
            {
                c.Rect(porchLeft + i * step - 0.015f, top + 0.04f, 0.03f, height - 0.08f, 0f, Marble);
            }
            c.Rect(porchLeft - 0.03f, top + 0.01f, porch + 0.06f, 0.04f, 0f, Marble);
            c.Rect(porchLeft - 0.03f, top + 0.04f, porch + 0.06f, 0.01f, 0f, MarbleShade);
        }
        else
        {
            Window(c, 0.35f, top + 0.06f, 0.07f);
            Window(c, 0.65f, top + 0.06f, 0.07f);
            Door(c, 0.5f, 0.09f, 0.12f);
        }
        if (level >= 3)
        {
            c.Rect(0.36f, Ground + 0.0f, 0.28f, 0.05f, 1f, Rgb(0x6FB7E8));
            // Follows the roof's rise, so the ball just rests on the ridge's dark edge at top -
            // 0.19.
            c.Circle(0.5f, top - 0.16f - 0.02f * level, 0.03f, Gilt);
        }
    }

    /// <summary>A temple front: more columns and a taller order each level, then a gilded crest and a dome.</summary>
    private static void Senate(IIconCanvas c, int level)
    {
        Lawn(c);
        var width = 0.52f + 0.1f * level;
        var left = 0.5f - width * 0.5f;
        var columnHeight = 0.26f + 0.04f * level;
        // Heights are stacked upwards from the ground: steps, columns, beam, gable. At level 0 the
        // steps end at 0.80, the columns at 0.54 and the beam at 0.48.
        var stepsTop = Ground - 0.06f;
        var columnTop = stepsTop - columnHeight;
        var beamTop = columnTop - 0.06f;
        var rise = 0.12f + 0.02f * level;
        if (level >= 3)
        {
            // An inner radius of 0 and the angles 180 to 360 give a filled upper half disc. It is
            // painted first so that the gable covers its flat base; the ball on top reaches y
            // 0.026, so there is hardly room to raise it.
            c.Ring(0.5f, beamTop - rise * 0.3f, 0f, 0.24f, 180f, 360f, Rgb(0xD9961C));
            c.Ring(0.5f, beamTop - rise * 0.3f, 0f, 0.21f, 180f, 360f, Gilt);
            c.Circle(0.5f, beamTop - rise * 0.3f - 0.25f, 0.03f, Gilt);
        }
        c.Rect(left - 0.04f, Ground - 0.03f, width + 0.08f, 0.04f, 0f, MarbleShade);
        c.Rect(left - 0.02f, Ground - 0.06f, width + 0.04f, 0.04f, 0f, Marble);
        c.Rect(left - 0.02f, Ground - 0.03f, width + 0.04f, 0.01f, 0f, MarbleShade);
        c.Rect(left + 0.02f, columnTop, width - 0.04f, columnHeight, 0f, MarbleShade);
        var columns = 4 + level;
        // The outer columns stand 0.04 inside the edges; level 0 has 4 columns about 0.147 apart,
        // level 3 has 7 about 0.123 apart.
        var step = (width - 0.08f) / (columns - 1);
        for (var i = 0; i < columns; i++)
        {
            var x = left + 0.04f + i * step;
            c.Rect(x - 0.022f, columnTop, 0.044f, columnHeight, 0f, Marble);
            c.Rect(x + 0.008f, columnTop, 0.012f, columnHeight, 0f, Rgb(0xE6DDCE));
            c.Rect(x - 0.032f, columnTop - 0.005f, 0.064f, 0.02f, 0f, Marble);
            c.Rect(x - 0.032f, stepsTop - 0.015f, 0.064f, 0.015f, 0f, Marble);
        }
        c.Rect(left, beamTop, width, 0.06f, 0f, Marble);
        c.Rect(left, beamTop + 0.045f, width, 0.015f, 0f, MarbleShade);
        var middle = 0.5f;
        c.Polygon([middle, beamTop - rise - 0.03f, left - 0.04f, beamTop + 0.01f, left + width + 0.04f, beamTop + 0.01f], Terracotta);
        // The smaller marble triangle leaves the terracotta visible as a border.
        c.Polygon([middle, beamTop - rise + 0.02f, left + 0.03f, beamTop - 0.01f, left + width - 0.03f, beamTop - 0.01f], Marble);
        if (level >= 2)
        {
            c.Circle(middle, beamTop - rise * 0.35f, 0.035f, Gilt);
            c.Circle(left - 0.02f, beamTop - 0.02f, 0.025f, Gilt);
            c.Circle(left + width + 0.02f, beamTop - 0.02f, 0.025f, Gilt);
        }
    }

    /// <summary>A stone quay on the water with a crane: a longer quay, more stacks and a taller crane each level, then a store, then a boat being loaded.</summary>
    private static void StoneDock(IIconCanvas c, int level)
    {
        // The quay has its own top line and does not use Ground; its wall reaches down to 0.82,
        // below the water's edge at 0.72, so it seems to stand in the water.
        const float quayTop = 0.62f;
        c.Rect(0.02f, 0.72f, 0.96f, 0.22f, 0.4f, Rgb(0x3F7FD0));
        c.Rect(0.02f, 0.72f, 0.96f, 0.06f, 0.4f, Rgb(0x6FB7E8));
        var quay = 0.56f + 0.06f * level;
        c.Rect(0.04f, quayTop, quay, 0.04f, 0f, Rgb(0xC9D1D9));
        c.Rect(0.04f, quayTop + 0.04f, quay, 0.16f, 0f, Rgb(0x8A96A3));
        // Upright joints every 0.12, stopping before the quay's end: 4 at level 0, where it ends
        // at 0.60, and 6 at level 3, where it ends at 0.78.
        for (var x = 0.04f + 0.12f; x < 0.04f + quay; x += 0.12f)
        {
            c.Line(x, quayTop + 0.04f, x, quayTop + 0.2f, 0.012f, Rgb(0x6F7B87));
        }
        c.Line(0.04f, quayTop + 0.12f, 0.04f + quay, quayTop + 0.12f, 0.012f, Rgb(0x6F7B87));
        var wave = Rgb(0x9CC3F0);
        c.Line(0.1f, 0.88f, 0.22f, 0.88f, 0.02f, wave);
        c.Line(0.46f, 0.9f, 0.58f, 0.9f, 0.02f, wave);
        var stackX = 0.08f;
        if (level >= 2)
        {
            c.Rect(0.06f, quayTop - 0.16f, 0.18f, 0.16f, 0f, Marble);
            c.Rect(0.11f, quayTop - 0.1f, 0.07f, 0.1f, 0.3f, Wood);
            HipRoof(c, 0.04f, 0.26f, quayTop - 0.15f, 0.07f);
            // Moves the stacks to the right of the store, whose walls end at 0.24.
            stackX = 0.28f;
        }
        StoneStack(c, stackX, quayTop, 3);
        if (level >= 1)
        {
            StoneStack(c, stackX + StackBlock * 3f + 0.02f, quayTop, 2);
        }
        // The crane stays 0.05 inside the quay's end and so moves right as the quay grows, from
        // 0.55 to 0.73.
        var mast = 0.04f + quay - 0.05f;
        var craneTop = quayTop - 0.3f - 0.07f * level;
        c.Line(mast - 0.07f, quayTop, mast, craneTop, 0.03f, Wood);
        c.Line(mast + 0.05f, quayTop, mast, craneTop, 0.03f, Wood);
        c.Line(mast - 0.04f, quayTop - 0.12f, mast + 0.03f, quayTop - 0.12f, 0.02f, WoodLight);
        var reach = 0.2f + 0.02f * level;
        // The limit keeps the jib inside the picture; it takes effect at level 3, where 0.73 +
        // 0.26 would reach 0.99.
        var jibEnd = MathF.Min(0.94f, mast + reach);
        c.Line(mast - 0.04f, craneTop + 0.02f, jibEnd, craneTop - 0.04f, 0.03f, WoodLight);
        c.Circle(mast, craneTop + 0.01f, 0.025f, Rgb(0x8E5526));
        var loading = level >= 3;
        if (loading)
        {
            c.Polygon([0.7f, 0.93f, 0.64f, 0.8f, 0.98f, 0.8f, 0.93f, 0.93f], Wood);
            c.Rect(0.64f, 0.8f, 0.34f, 0.025f, 0f, WoodLight);
        }
        // With the boat, the block of 0.1 hangs from 0.7 down to the boat's rim at 0.8; otherwise
        // it hangs just above the quay's height.
        var hookY = loading ? 0.7f : quayTop - 0.08f;
        c.Line(jibEnd - 0.01f, craneTop - 0.03f, jibEnd - 0.01f, hookY, 0.012f, Rgb(0x4E5863));
        // Half the block's width left of the cable, which runs at jibEnd - 0.01.
        Block(c, jibEnd - 0.06f, hookY, 0.1f);
    }

    private static void StoneStack(IIconCanvas c, float x, float foot, int rows)
    {
        const float size = StackBlock;
        for (var row = 0; row < rows; row++)
        {
            // Each row has one block fewer than the row below and is shifted by half a block, so 3
            // rows make 3 + 2 + 1 = 6 blocks.
            var count = rows - row;
            for (var i = 0; i < count; i++)
            {
                Block(c, x + (row * 0.5f + i) * size, foot - (row + 1) * size, size);
            }
        }
    }

    /// <summary>
    /// The light face is inset 0.005 at the left and top but 0.01 at the right and bottom, which
    /// leaves a thicker shadow there; size must be above 0.015.
    /// </summary>
    private static void Block(IIconCanvas c, float x, float y, float size)
    {
        c.Rect(x, y, size, size, 0.15f, Rgb(0x8A96A3));
        c.Rect(x + 0.005f, y + 0.005f, size - 0.015f, size - 0.015f, 0.15f, Rgb(0xDDE3E9));
    }
}
