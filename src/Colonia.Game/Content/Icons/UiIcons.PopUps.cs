/*
 * Paints the dialog pictures and enters them in the icon table that Draw looks names up in.
 * AddPopUps only stores painters while that table is being built; the shapes are drawn later, when
 * Draw invokes a painter. Coordinates run from 0 to 1 with y growing downwards, and later shapes
 * cover earlier ones, so the order of calls inside a painter is its depth order. Laurel, Sparkle
 * and StarAt are shared helpers that the painters place by centre and radius.
 */
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Platform.Rendering;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Icons;

/// <summary>The pictures of the dialog windows: rewards, the character shop's goods and buttons, rank badges.</summary>
public static partial class UiIcons
{
    /// <summary>
    /// Laurel reads these two while drawing. The order of static initializers across the
    /// declarations of a partial class is not defined, so code that runs while the table is built
    /// must not rely on them.
    /// </summary>
    private static readonly Color Leaf = Rgb(0x4DB35E);
    private static readonly Color LeafDark = Rgb(0x3A8F4A);

    /// <summary>
    /// Runs before Painters has been assigned, so it has to write to the table it is given and
    /// cannot go through Register. The indexer replaces an entry of the same name instead of
    /// throwing.
    /// </summary>
    private static void AddPopUps(Dictionary<string, Action<IIconCanvas>> table)
    {
        table[PopUpSprites.Video] = Video;
        table[PopUpSprites.TreasureChest] = TreasureChest;
        table[PopUpSprites.HammerCharge] = HammerCharge;
        table[PopUpSprites.Helmet] = Helmet;
        table[PopUpSprites.Speed] = Speed;
        table[PopUpSprites.Dog] = Dog;
        table[PopUpSprites.Armour] = Armour;
        // Both select names are also listed in BoxFilling. Another button face needs an entry
        // there too, or FillsBox answers false for it.
        table[PopUpSprites.SelectOwned] = c => Pill(c, Rgb(0x2E8B45), Rgb(0x4DB35E), Rgb(0x8ED89A));
        table[PopUpSprites.SelectWorn] = c => Pill(c, Rgb(0xB97A12), Rgb(0xF2B233), Rgb(0xFFE08A));
        for (var rank = 1; rank <= PopUpSprites.Ranks.Length; rank++)
        {
            // A for loop has one variable that all its lambdas would share. Without this copy each
            // badge would be drawn with the value left after the loop, one past the last rank.
            var number = rank;
            table[PopUpSprites.Ranks[rank - 1]] = c => Rank(c, number);
        }
        AddBuildings(table);
    }

    private static void Video(IIconCanvas c)
    {
        // The same box is drawn twice, the white one 0.06 higher, so a grey strip from y 0.78 to
        // 0.84 stays visible as the lower edge.
        c.Rect(0.08f, 0.24f, 0.84f, 0.6f, 0.3f, Rgb(0xC9D1D9));
        c.Rect(0.08f, 0.18f, 0.84f, 0.6f, 0.3f, Rgb(0xFFFFFF));
        c.Polygon([0.4f, 0.31f, 0.68f, 0.48f, 0.4f, 0.65f], Rgb(0xE25A4A));
    }

    private static void TreasureChest(IIconCanvas c)
    {
        var wood = Rgb(0xC8803C);
        var woodDark = Rgb(0x8E5526);
        var gold = Rgb(0xF7C531);
        var goldDark = Rgb(0xB97A12);
        c.Ellipse(0.5f, 0.88f, 0.4f, 0.05f, 0f, Rgb(0x000000, 50));
        // The coins come before the chest so that the lid, starting at y 0.42, hides their lower
        // parts. Each dark disc sits 0.03 below its gold one and shows as a rim.
        c.Circle(0.36f, 0.4f, 0.1f, goldDark);
        c.Circle(0.62f, 0.38f, 0.11f, goldDark);
        c.Circle(0.36f, 0.37f, 0.1f, gold);
        c.Circle(0.62f, 0.35f, 0.11f, gold);
        c.Circle(0.49f, 0.33f, 0.1f, Rgb(0xFFD95A));
        c.Rect(0.12f, 0.46f, 0.76f, 0.4f, 0.12f, woodDark);
        c.Rect(0.14f, 0.48f, 0.72f, 0.36f, 0.1f, wood);
        c.Rect(0.12f, 0.42f, 0.76f, 0.12f, 0.3f, Rgb(0xA8622A));
        c.Rect(0.12f, 0.42f, 0.76f, 0.05f, 0.6f, Rgb(0xD9955A));
        // The bands cover x 0.22 to 0.28 and 0.72 to 0.78, mirrored about 0.5. The lighter strip
        // starts 0.01 in and is 0.03 wide, leaving 0.02 of dark edge on the right.
        foreach (var x in (ReadOnlySpan<float>)[0.22f, 0.72f])
        {
            c.Rect(x, 0.42f, 0.06f, 0.44f, 0f, goldDark);
            c.Rect(x + 0.01f, 0.42f, 0.03f, 0.44f, 0f, gold);
        }
        c.Rect(0.41f, 0.5f, 0.18f, 0.18f, 0.3f, goldDark);
        c.Rect(0.42f, 0.5f, 0.16f, 0.16f, 0.3f, gold);
        c.Circle(0.5f, 0.56f, 0.025f, Rgb(0x5A3A1A));
        c.Rect(0.49f, 0.56f, 0.02f, 0.06f, 0f, Rgb(0x5A3A1A));
        Sparkle(c, 0.24f, 0.22f, 0.07f);
        Sparkle(c, 0.8f, 0.2f, 0.05f);
    }

    private static void HammerCharge(IIconCanvas c)
    {
        c.Line(0.2f, 0.88f, 0.56f, 0.38f, 0.1f, Rgb(0x8E5526));
        c.Line(0.22f, 0.86f, 0.56f, 0.38f, 0.06f, Rgb(0xC8902A));
        // The head runs along (0.38, 0.27) and the handle along (0.36, -0.5), which is almost a
        // right angle; move the ends of both together to keep it.
        c.Line(0.4f, 0.2f, 0.78f, 0.47f, 0.2f, Rgb(0x66717C));
        c.Line(0.41f, 0.18f, 0.78f, 0.44f, 0.14f, Rgb(0x8C98A4));
        c.Line(0.44f, 0.15f, 0.79f, 0.4f, 0.04f, Rgb(0xC9D1D9));
        // The first point lies inside the bolt, and the outline then starts and ends at 0.8, 0.42.
        // The second, paler bolt is drawn slightly smaller, so this one remains as its border.
        c.Polygon([0.8f, 0.64f, 0.8f, 0.42f, 0.94f, 0.42f, 0.86f, 0.59f, 0.94f, 0.59f, 0.7f, 0.95f, 0.77f, 0.7f, 0.68f, 0.7f, 0.8f, 0.42f], Rgb(0xD9961C));
        c.Polygon([0.8f, 0.63f, 0.81f, 0.45f, 0.9f, 0.45f, 0.83f, 0.61f, 0.89f, 0.61f, 0.73f, 0.87f, 0.74f, 0.67f, 0.72f, 0.67f, 0.81f, 0.45f], Rgb(0xFFE04A));
    }

    private static void Helmet(IIconCanvas c)
    {
        var bronze = Rgb(0xF2B233);
        var bronzeDark = Rgb(0xC4861E);
        var crest = Rgb(0xE25A4A);
        c.Ellipse(0.5f, 0.22f, 0.3f, 0.12f, 0f, Rgb(0xB43C30));
        c.Ellipse(0.5f, 0.2f, 0.28f, 0.1f, 0f, crest);
        for (var k = -2; k <= 2; k++)
        {
            c.Line(0.5f + k * 0.1f, 0.14f, 0.5f + k * 0.1f, 0.27f, 0.025f, Rgb(0xB43C30));
        }
        c.Rect(0.44f, 0.26f, 0.12f, 0.08f, 0f, bronzeDark);
        c.Rect(0.12f, 0.56f, 0.76f, 0.14f, 0.6f, bronzeDark);
        // An inner radius of 0 makes the ring a filled half disc. With y downwards, 180 to 360
        // degrees is the upper half, and the bar drawn next covers its flat edge at y 0.6.
        c.Ring(0.5f, 0.6f, 0f, 0.32f, 180f, 360f, bronze);
        c.Ellipse(0.38f, 0.44f, 0.06f, 0.1f, 30f, Rgb(0xFFE08A));
        c.Rect(0.16f, 0.55f, 0.68f, 0.07f, 0.8f, bronzeDark);
        c.Rect(0.2f, 0.58f, 0.16f, 0.3f, 0.6f, bronzeDark);
        c.Rect(0.64f, 0.58f, 0.16f, 0.3f, 0.6f, bronzeDark);
        c.Rect(0.22f, 0.6f, 0.12f, 0.26f, 0.6f, bronze);
        c.Rect(0.66f, 0.6f, 0.12f, 0.26f, 0.6f, bronze);
        c.Circle(0.28f, 0.7f, 0.025f, bronzeDark);
        c.Circle(0.72f, 0.7f, 0.025f, bronzeDark);
    }

    private static void Speed(IIconCanvas c)
    {
        var leather = Rgb(0xC8803C);
        var strap = Rgb(0x8E5526);
        var streak = Rgb(0x9CC3F0);
        c.Line(0.04f, 0.6f, 0.24f, 0.6f, 0.04f, streak);
        c.Line(0.1f, 0.7f, 0.3f, 0.7f, 0.04f, streak);
        c.Line(0.04f, 0.8f, 0.26f, 0.8f, 0.04f, streak);
        c.Rect(0.38f, 0.26f, 0.22f, 0.46f, 0.3f, leather);
        c.Rect(0.38f, 0.56f, 0.5f, 0.2f, 0.9f, leather);
        c.Rect(0.34f, 0.74f, 0.58f, 0.08f, 1f, strap);
        for (var k = 0; k < 4; k++)
        {
            var y = 0.32f + k * 0.1f;
            c.Line(0.38f, y, 0.6f, y + 0.05f, 0.03f, strap);
        }
        c.Line(0.62f, 0.58f, 0.7f, 0.74f, 0.03f, strap);
        c.Line(0.74f, 0.6f, 0.8f, 0.74f, 0.03f, strap);
        var feather = Rgb(0xFFFFFF);
        var shade = Rgb(0xC9D1D9);
        // Three shaded feathers first, then the same three in white, each a little smaller and
        // moved 0.01 right and 0.01 up, so the shade shows at the lower left.
        c.Ellipse(0.26f, 0.3f, 0.16f, 0.05f, -25f, shade);
        c.Ellipse(0.25f, 0.38f, 0.15f, 0.05f, -12f, shade);
        c.Ellipse(0.27f, 0.46f, 0.12f, 0.045f, 0f, shade);
        c.Ellipse(0.27f, 0.29f, 0.15f, 0.04f, -25f, feather);
        c.Ellipse(0.26f, 0.37f, 0.14f, 0.04f, -12f, feather);
        c.Ellipse(0.28f, 0.45f, 0.11f, 0.035f, 0f, feather);
    }

    private static void Dog(IIconCanvas c)
    {
        var fur = Rgb(0xE0A052);
        var ear = Rgb(0xA8622A);
        // The ears are drawn before the head so that its disc hides their inner sides; opposite
        // tilts make them mirror images.
        c.Ellipse(0.2f, 0.46f, 0.12f, 0.24f, 15f, ear);
        c.Ellipse(0.8f, 0.46f, 0.12f, 0.24f, -15f, ear);
        c.Circle(0.5f, 0.46f, 0.32f, fur);
        c.Ellipse(0.5f, 0.3f, 0.14f, 0.08f, 0f, Rgb(0xEDB86C));
        c.Ellipse(0.5f, 0.66f, 0.2f, 0.15f, 0f, Rgb(0xF6D39A));
        c.Circle(0.37f, 0.44f, 0.05f, Rgb(0x3B2A20));
        c.Circle(0.63f, 0.44f, 0.05f, Rgb(0x3B2A20));
        c.Circle(0.385f, 0.425f, 0.018f, Rgb(0xFFFFFF));
        c.Circle(0.645f, 0.425f, 0.018f, Rgb(0xFFFFFF));
        c.Ellipse(0.5f, 0.74f, 0.05f, 0.07f, 0f, Rgb(0xF08A8A));
        c.Ellipse(0.5f, 0.57f, 0.08f, 0.055f, 0f, Rgb(0x3B2A20));
        c.Line(0.5f, 0.6f, 0.5f, 0.67f, 0.02f, Rgb(0x3B2A20));
        c.Line(0.42f, 0.68f, 0.5f, 0.67f, 0.02f, Rgb(0x3B2A20));
        c.Line(0.5f, 0.67f, 0.58f, 0.68f, 0.02f, Rgb(0x3B2A20));
        c.Ellipse(0.44f, 0.55f, 0.025f, 0.015f, 0f, Rgb(0xFFFFFF, 160));
    }

    private static void Armour(IIconCanvas c)
    {
        var bronze = Rgb(0xF2B233);
        var bronzeDark = Rgb(0xC4861E);
        // Strips start at x 0.27, 0.365, 0.46, 0.555 and 0.65, and the last ends at 0.73, so the
        // row is centred on 0.5. The shell drawn afterwards covers their tops.
        for (var k = 0; k < 5; k++)
        {
            var x = 0.27f + k * 0.095f;
            c.Rect(x, 0.68f, 0.08f, 0.24f, 0.4f, k % 2 == 0 ? Rgb(0xC8643B) : Rgb(0x8E4124));
        }
        // The first pair is the middle of the shell; the corners follow in order and the first
        // one, 0.16, 0.22, is repeated to close the outline. Triangles fanned out from the middle
        // then cover the hollow neckline correctly.
        ReadOnlySpan<float> shell = [0.5f, 0.5f, 0.16f, 0.22f, 0.34f, 0.14f, 0.5f, 0.24f, 0.66f, 0.14f, 0.84f, 0.22f, 0.8f, 0.48f, 0.74f, 0.76f, 0.5f, 0.82f, 0.26f, 0.76f, 0.2f, 0.48f, 0.16f, 0.22f];
        c.Polygon(shell, bronzeDark);
        c.Polygon([0.5f, 0.5f, 0.2f, 0.24f, 0.35f, 0.18f, 0.5f, 0.28f, 0.65f, 0.18f, 0.8f, 0.24f, 0.76f, 0.48f, 0.71f, 0.73f, 0.5f, 0.78f, 0.29f, 0.73f, 0.24f, 0.48f, 0.2f, 0.24f], bronze);
        c.Ring(0.38f, 0.36f, 0.1f, 0.125f, 20f, 160f, bronzeDark);
        c.Ring(0.62f, 0.36f, 0.1f, 0.125f, 20f, 160f, bronzeDark);
        c.Line(0.5f, 0.34f, 0.5f, 0.72f, 0.025f, bronzeDark);
        c.Line(0.38f, 0.58f, 0.62f, 0.58f, 0.02f, bronzeDark);
        c.Line(0.4f, 0.66f, 0.6f, 0.66f, 0.02f, bronzeDark);
        c.Ellipse(0.33f, 0.3f, 0.05f, 0.08f, 30f, Rgb(0xFFE08A));
    }

    /// <summary>
    /// The shop's choose button is three times as wide as tall and icons fill a centred square, so its
    /// background reaches past the square on both sides.
    /// </summary>
    /// <summary>A button face that stretches over its whole box (see <see cref="FillsBox"/>).</summary>
    private static void Pill(IIconCanvas c, Color lip, Color face, Color shine)
    {
        // The lip reaches down to y 0.94 and the face only to 0.84, so the face must come second
        // to leave 0.1 of lip below it.
        c.Rect(0f, 0.1f, 1f, 0.84f, 1f, lip);
        c.Rect(0f, 0.04f, 1f, 0.8f, 1f, face);
        c.Rect(0.04f, 0.1f, 0.92f, 0.16f, 1f, shine);
    }

    private static void Rank(IIconCanvas c, int rank)
    {
        // Rank 4 and anything outside 1 to 3 take the last arm, both here and in the star layout
        // below, so colours and number of stars agree.
        var (rim, face, shine) = rank switch
        {
            1 => (Rgb(0x8E5526), Rgb(0xCD8A4B), Rgb(0xE8B27E)),
            2 => (Rgb(0x6F7B87), Rgb(0xC9D1D9), Rgb(0xF1F4F7)),
            3 => (Rgb(0xB97A12), Rgb(0xF7C531), Rgb(0xFFE58A)),
            _ => (Rgb(0x5E2E9E), Rgb(0x9B5DE5), Rgb(0xC9A3F2)),
        };
        // The ribbons start at y 0.6, above the medal's lower edge at 0.74, so the medal drawn
        // over them hides where they begin.
        c.Polygon([0.36f, 0.6f, 0.46f, 0.64f, 0.38f, 0.96f, 0.33f, 0.88f, 0.26f, 0.92f], Rgb(0xB43C30));
        c.Polygon([0.64f, 0.6f, 0.54f, 0.64f, 0.62f, 0.96f, 0.67f, 0.88f, 0.74f, 0.92f], Rgb(0xE25A4A));
        Laurel(c, 0.5f, 0.44f, 0.37f);
        c.Circle(0.5f, 0.44f, 0.3f, rim);
        c.Circle(0.5f, 0.44f, 0.25f, face);
        c.Ring(0.5f, 0.44f, 0.2f, 0.23f, 200f, 260f, shine);
        // Flat triples of x, y and radius, which the loop reads three at a time; the length must
        // stay a multiple of three.
        ReadOnlySpan<float> stars = rank switch
        {
            1 => [0.5f, 0.45f, 0.15f],
            2 => [0.4f, 0.45f, 0.1f, 0.6f, 0.45f, 0.1f],
            3 => [0.5f, 0.36f, 0.09f, 0.38f, 0.5f, 0.09f, 0.62f, 0.5f, 0.09f],
            _ => [0.41f, 0.36f, 0.085f, 0.59f, 0.36f, 0.085f, 0.41f, 0.53f, 0.085f, 0.59f, 0.53f, 0.085f],
        };
        for (var i = 0; i < stars.Length; i += 3)
        {
            // The rim-coloured copy lies 0.015 lower and has to be drawn first to show as a shadow
            // under the white star.
            StarAt(c, stars[i], stars[i + 1] + 0.015f, stars[i + 2], rim);
            StarAt(c, stars[i], stars[i + 1], stars[i + 2], Rgb(0xFFFFFF));
        }
    }

    /// <summary>Two laurel branches rising round a circle from its bottom.</summary>
    private static void Laurel(IIconCanvas c, float x, float y, float radius)
    {
        for (var k = 0; k < 6; k++)
        {
            // With y downwards 90 degrees is the bottom, so the left branch climbs from 105 to 225
            // degrees. The right one uses 180 minus that, from 75 to -45.
            var degrees = 105f + k * 24f;
            for (var side = -1; side <= 1; side += 2)
            {
                var angle = side < 0 ? degrees : 180f - degrees;
                var (s, co) = MathF.SinCos(angle * MathF.PI / 180f);
                // Adding 90 lays the leaf along the circle, and 25 more or less tips it to mirror
                // the other side: the lowest pair gets 170 and 190 degrees. Only positions scale
                // with the radius; the leaf size is fixed.
                c.Ellipse(x + co * radius, y + s * radius, 0.075f, 0.035f, angle + 90f + side * 25f, k % 2 == 0 ? Leaf : LeafDark);
            }
        }
    }

    private static void Sparkle(IIconCanvas c, float x, float y, float radius)
    {
        // Half the width of a spike at the centre. The two four-cornered spikes, upright and
        // level, overlap there to form the cross.
        var thin = radius * 0.25f;
        c.Polygon([x, y, x, y - radius, x + thin, y, x, y + radius, x - thin, y, x, y - radius], Rgb(0xFFFFFF));
        c.Polygon([x, y, x - radius, y, x, y + thin, x + radius, y, x, y - thin, x - radius, y], Rgb(0xFFFFFF));
    }
}
