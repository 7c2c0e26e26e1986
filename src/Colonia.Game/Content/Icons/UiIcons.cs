/*
 * Maps icon names to painter methods and draws a picture by calling the painter found under its
 * name. The table is built once by a static initializer, with AddPopUps adding the dialog
 * pictures, and Register can add or replace entries afterwards. Draw looks the name up on each
 * call and turns to the fallback when there is none. Painters work in a unit square with y growing
 * downwards and know nothing of the final size. A painter may itself call Draw for another name,
 * as ProgramPicture does, but must not lead back to its own.
 */
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Platform.Rendering;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Icons;

/// <summary>
/// The pictures an icon image can name, drawn as vector shapes in their unit square. A name that is not in
/// the table shows the fallback picture, so a missing icon is visible but harmless. Add a picture with
/// <see cref="Register"/>.
/// </summary>
public static partial class UiIcons
{
    /// <summary>
    /// Draw indexes the table with this name without checking, so an entry for it has to exist.
    /// Registering another painter under it changes what unknown names show.
    /// </summary>
    public const string Fallback = "icon-fallback";

    /// <summary>
    /// Names are compared ordinally, so case matters. The dictionary takes no lock, so registering
    /// must not overlap with lookups on other threads.
    /// </summary>
    private static readonly Dictionary<string, Action<IIconCanvas>> Painters = Table();

    /// <summary>
    /// Register does not touch this set, so a picture registered under a new name is reported as
    /// keeping its square.
    /// </summary>
    private static readonly HashSet<string> BoxFilling = new(StringComparer.Ordinal) { PopUpSprites.SelectOwned, PopUpSprites.SelectWorn };

    /// <summary>
    /// Called by the initializer of Painters, which is still null while this runs. Entries are set
    /// through the indexer, so a repeated key silently keeps the later painter.
    /// </summary>
    private static Dictionary<string, Action<IIconCanvas>> Table()
    {
        var table = new Dictionary<string, Action<IIconCanvas>>(StringComparer.Ordinal)
        {
            ["icon-gold"] = Gold,
            ["icon-stone"] = Stone,
            ["icon-wheat"] = Wheat,
            ["icon-clay"] = Clay,
            ["icon-pottery"] = Pottery,
            ["icon-flour"] = Flour,
            ["icon-bread"] = Bread,
            ["icon-population"] = Population,
            ["icon-settings"] = Settings,
            ["icon-map"] = Map,
            ["icon-minimap"] = Map,
            ["icon-horse-come-off"] = HorseComeOff,
            ["icon-privacy"] = Privacy,
            ["icon-colosseum"] = Colosseum,
            ["icon-player-mark"] = PlayerMark,
            ["icon-horse"] = Horseshoe,
            ["icon-haptic"] = Haptic,
            ["icon-sound"] = Speaker,
            ["icon-close"] = Close,
            ["icon-check"] = Check,
            ["icon-plus"] = Plus,
            ["icon-lock"] = Lock,
            ["icon-star"] = Star,
            ["icon-clock"] = Clock,
            [Program] = ProgramPicture,
            [Fallback] = Unknown,
        };
        AddPopUps(table);
        return table;
    }

    /// <summary>
    /// A live view, not a snapshot: it includes the fallback and later registrations, and
    /// registering a new name while enumerating it breaks the enumeration.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Painters.Keys;

    /// <summary>
    /// False means Draw would show the fallback. Unlike Draw and FillsBox, this throws on a null
    /// name.
    /// </summary>
    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>Background pictures (button faces) stretch over their whole box instead of keeping a square.</summary>
    public static bool FillsBox(string? name) => name is not null && BoxFilling.Contains(name);

    /// <summary>
    /// Takes effect at the next Draw, since painters are looked up per call. A null name throws
    /// here, but a null painter is stored and only fails when it is drawn.
    /// </summary>
    public static void Register(string name, Action<IIconCanvas> painter) => Painters[name] = painter;

    /// <summary>Draws the named picture into <paramref name="canvas"/>; unknown or missing names draw the fallback.</summary>
    public static void Draw(string? name, IIconCanvas canvas)
    {
        // The null test has to come first because TryGetValue throws on a null key.
        if (name is null || !Painters.TryGetValue(name, out var painter))
        {
            painter = Painters[Fallback];
        }
        painter(canvas);
    }

    /// <summary>
    /// Takes the colour as 0xRRGGBB and scales each byte to 0 to 1: 0xF7C531 gives 247, 197 and 49,
    /// about 0.97, 0.77 and 0.19. Bits above the lowest 24 are ignored; opacity comes only from
    /// alpha.
    /// </summary>
    private static Color Rgb(uint hex, byte alpha = 255) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha / 255f);

    private static void Gold(IIconCanvas c)
    {
        // The darker disc sits 0.06 lower than the bright one and shows below it as the thickness
        // of the coin.
        c.Circle(0.5f, 0.54f, 0.42f, Rgb(0xB97A12));
        c.Circle(0.5f, 0.48f, 0.42f, Rgb(0xF7C531));
        c.Ring(0.5f, 0.48f, 0.29f, 0.33f, 0f, 360f, Rgb(0xD9961C));
        c.Polygon([0.5f, 0.31f, 0.6f, 0.48f, 0.5f, 0.65f, 0.4f, 0.48f], Rgb(0xD9961C));
        c.Ellipse(0.35f, 0.3f, 0.09f, 0.045f, -40f, Rgb(0xFFFFFF, 170));
    }

    private static void Stone(IIconCanvas c)
    {
        // Starts with an inner point, then lists the outline and repeats its first corner. The
        // lighter facets reuse corners of this outline, such as 0.68, 0.24, so move them together
        // or gaps appear.
        c.Polygon([0.5f, 0.56f, 0.12f, 0.72f, 0.2f, 0.42f, 0.42f, 0.2f, 0.68f, 0.24f, 0.88f, 0.5f, 0.86f, 0.76f, 0.52f, 0.86f, 0.12f, 0.72f], Rgb(0x7F8B97));
        c.Polygon([0.42f, 0.38f, 0.2f, 0.42f, 0.42f, 0.2f, 0.68f, 0.24f, 0.62f, 0.46f, 0.34f, 0.52f, 0.2f, 0.42f], Rgb(0xB8C2CC));
        c.Polygon([0.62f, 0.46f, 0.68f, 0.24f, 0.88f, 0.5f, 0.62f, 0.46f], Rgb(0x9AA6B1));
        c.Line(0.34f, 0.52f, 0.44f, 0.7f, 0.03f, Rgb(0x66717C));
    }

    private static void Wheat(IIconCanvas c)
    {
        var grain = Rgb(0xF2C14E);
        c.Line(0.5f, 0.94f, 0.5f, 0.22f, 0.05f, Rgb(0xC8902A));
        for (var i = 0; i < 3; i++)
        {
            // Rows at y 0.36, 0.52 and 0.68, each a pair of grains with opposite tilt.
            var y = 0.36f + i * 0.16f;
            c.Ellipse(0.39f, y, 0.13f, 0.06f, 55f, grain);
            c.Ellipse(0.61f, y, 0.13f, 0.06f, -55f, grain);
        }
        c.Ellipse(0.5f, 0.18f, 0.06f, 0.13f, 0f, grain);
    }

    private static void Clay(IIconCanvas c)
    {
        c.Ellipse(0.5f, 0.64f, 0.38f, 0.24f, 0f, Rgb(0xA24D2A));
        c.Ellipse(0.5f, 0.56f, 0.36f, 0.24f, 0f, Rgb(0xC8643B));
        c.Ellipse(0.44f, 0.46f, 0.2f, 0.1f, -10f, Rgb(0xDE8559));
        c.Line(0.3f, 0.62f, 0.42f, 0.7f, 0.035f, Rgb(0x8E4124));
        c.Line(0.56f, 0.66f, 0.7f, 0.58f, 0.035f, Rgb(0x8E4124));
    }

    private static void Pottery(IIconCanvas c)
    {
        var body = Rgb(0xC8643B);
        var dark = Rgb(0x8E4124);
        // The handles come first so that the body and neck cover their inner ends.
        c.Line(0.38f, 0.26f, 0.22f, 0.44f, 0.06f, dark);
        c.Line(0.62f, 0.26f, 0.78f, 0.44f, 0.06f, dark);
        c.Ellipse(0.5f, 0.6f, 0.28f, 0.28f, 0f, body);
        c.Polygon([0.5f, 0.7f, 0.38f, 0.86f, 0.62f, 0.86f], body);
        c.Rect(0.4f, 0.18f, 0.2f, 0.2f, 0f, body);
        c.Rect(0.33f, 0.12f, 0.34f, 0.08f, 0.6f, dark);
        c.Ellipse(0.5f, 0.58f, 0.27f, 0.045f, 0f, Rgb(0x3B2A20));
        c.Ellipse(0.4f, 0.5f, 0.06f, 0.1f, 20f, Rgb(0xE38A5E));
    }

    private static void Flour(IIconCanvas c)
    {
        c.Polygon([0.5f, 0.3f, 0.32f, 0.12f, 0.68f, 0.12f], Rgb(0xE4D5B5));
        c.Rect(0.16f, 0.32f, 0.68f, 0.6f, 0.55f, Rgb(0xF3EAD6));
        c.Rect(0.16f, 0.72f, 0.68f, 0.2f, 0.8f, Rgb(0xDCCCAA));
        c.Rect(0.34f, 0.28f, 0.32f, 0.07f, 1f, Rgb(0xB08850));
        c.Ellipse(0.5f, 0.58f, 0.09f, 0.13f, 0f, Rgb(0xE1C787));
    }

    private static void Bread(IIconCanvas c)
    {
        c.Ellipse(0.5f, 0.62f, 0.42f, 0.24f, 0f, Rgb(0xA8622A));
        c.Ellipse(0.5f, 0.55f, 0.4f, 0.22f, 0f, Rgb(0xE0A052));
        var cut = Rgb(0xF6D39A);
        c.Line(0.28f, 0.6f, 0.36f, 0.44f, 0.045f, cut);
        c.Line(0.46f, 0.64f, 0.54f, 0.44f, 0.045f, cut);
        c.Line(0.64f, 0.62f, 0.72f, 0.46f, 0.045f, cut);
    }

    private static void Population(IIconCanvas c)
    {
        var back = Rgb(0x9CC3F0);
        var front = Rgb(0x4F8FE0);
        c.Circle(0.66f, 0.3f, 0.12f, back);
        c.Rect(0.46f, 0.46f, 0.4f, 0.4f, 0.7f, back);
        // White shapes 0.02 larger than the blue ones are drawn underneath, cutting a clear gap
        // between the front figure and the one behind.
        c.Circle(0.4f, 0.36f, 0.14f, Rgb(0xFFFFFF));
        c.Circle(0.4f, 0.36f, 0.12f, front);
        c.Rect(0.15f, 0.54f, 0.5f, 0.4f, 0.7f, Rgb(0xFFFFFF));
        c.Rect(0.17f, 0.56f, 0.46f, 0.38f, 0.7f, front);
    }

    private static void Settings(IIconCanvas c)
    {
        var metal = Rgb(0x8A96A3);
        // One buffer serves all eight teeth and is overwritten on each turn, so each tooth is
        // drawn before the next is computed.
        Span<float> tooth = stackalloc float[8];
        for (var k = 0; k < 8; k++)
        {
            var (s, co) = MathF.SinCos(k * MathF.PI / 4f);
            // The teeth begin at 0.26, inside the 0.32 disc drawn after them, so their roots are
            // hidden and no gap shows.
            const float inner = 0.26f, outer = 0.45f, half = 0.085f;
            // (co, s) points outwards and (-s, co) sideways. For k = 0 the corners are 0.76,
            // 0.585, then 0.95, 0.585, then 0.95, 0.415 and 0.76, 0.415.
            tooth[0] = 0.5f + co * inner - s * half;
            tooth[1] = 0.5f + s * inner + co * half;
            tooth[2] = 0.5f + co * outer - s * half;
            tooth[3] = 0.5f + s * outer + co * half;
            tooth[4] = 0.5f + co * outer + s * half;
            tooth[5] = 0.5f + s * outer - co * half;
            tooth[6] = 0.5f + co * inner + s * half;
            tooth[7] = 0.5f + s * inner - co * half;
            c.Polygon(tooth, metal);
        }
        c.Circle(0.5f, 0.5f, 0.32f, metal);
        c.Circle(0.5f, 0.5f, 0.13f, Rgb(0x4E5863));
    }

    private static void Map(IIconCanvas c)
    {
        var outer = Rgb(0x7DBF97);
        // The three panels share the edges at x 0.36 and 0.64 and slope in turn, which gives the
        // folded look; a shared corner must change in both panels.
        c.Polygon([0.08f, 0.22f, 0.36f, 0.12f, 0.36f, 0.8f, 0.08f, 0.9f], outer);
        c.Polygon([0.36f, 0.12f, 0.64f, 0.22f, 0.64f, 0.9f, 0.36f, 0.8f], Rgb(0xC3E6CD));
        c.Polygon([0.64f, 0.22f, 0.92f, 0.12f, 0.92f, 0.8f, 0.64f, 0.9f], outer);
        var path = Rgb(0xFFFFFF, 220);
        c.Line(0.18f, 0.74f, 0.3f, 0.64f, 0.035f, path);
        c.Line(0.38f, 0.6f, 0.5f, 0.58f, 0.035f, path);
        // The pin's point is at 0.66, 0.64; the disc drawn next covers the triangle's flat top.
        c.Polygon([0.66f, 0.64f, 0.56f, 0.44f, 0.76f, 0.44f], Rgb(0xD9432F));
        c.Circle(0.66f, 0.4f, 0.11f, Rgb(0xE0533D));
        c.Circle(0.66f, 0.4f, 0.045f, Rgb(0xFFFFFF));
    }

    private static void Horseshoe(IIconCanvas c)
    {
        var iron = Rgb(0x8C98A4);
        // Runs past 360 to 415 so that the arc goes over the top in one sweep, leaving a 70 degree
        // opening centred on the bottom.
        c.Ring(0.5f, 0.46f, 0.2f, 0.36f, 125f, 415f, iron);
        c.Rect(0.12f, 0.68f, 0.14f, 0.1f, 0.4f, iron);
        c.Rect(0.74f, 0.68f, 0.14f, 0.1f, 0.4f, iron);
        var nail = Rgb(0x4E5863);
        for (var k = 0; k < 6; k++)
        {
            // Three nails a side: 150, 195, 240 and 300, 345, 390 degrees, mirrored about the top
            // at 270. Their distance of 0.28 is the middle of the band from 0.2 to 0.36.
            var degrees = k < 3 ? 150f + k * 45f : 300f + (k - 3) * 45f;
            var (s, co) = MathF.SinCos(degrees * MathF.PI / 180f);
            c.Circle(0.5f + co * 0.28f, 0.46f + s * 0.28f, 0.03f, nail);
        }
    }

    private static void HorseComeOff(IIconCanvas c)
    {
        // Reuses the whole horseshoe, so a change to it alters this icon too; the arrow goes on
        // top.
        Horseshoe(c);
        var arrow = Rgb(0xF29D38);
        c.Line(0.5f, 0.22f, 0.5f, 0.62f, 0.09f, arrow);
        c.Polygon([0.5f, 0.84f, 0.32f, 0.6f, 0.68f, 0.6f], arrow);
    }

    private static void Privacy(IIconCanvas c)
    {
        c.Polygon([0.5f, 0.92f, 0.16f, 0.62f, 0.16f, 0.22f, 0.5f, 0.1f, 0.84f, 0.22f, 0.84f, 0.62f], Rgb(0x4F8FE0));
        // Only the left half of the shield, ending at x 0.5, so one side looks lit.
        c.Polygon([0.5f, 0.84f, 0.22f, 0.6f, 0.22f, 0.26f, 0.5f, 0.16f], Rgb(0x7FB0EC));
        c.Rect(0.38f, 0.46f, 0.24f, 0.2f, 0.25f, Rgb(0xFFFFFF));
        c.Ring(0.5f, 0.46f, 0.06f, 0.1f, 180f, 360f, Rgb(0xFFFFFF));
    }

    private static void Colosseum(IIconCanvas c)
    {
        var stone = Rgb(0xE9D9B8);
        var shade = Rgb(0xB89F74);
        c.Rect(0.08f, 0.3f, 0.84f, 0.56f, 0.15f, stone);
        c.Rect(0.08f, 0.78f, 0.84f, 0.08f, 0f, shade);
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < 4; k++)
            {
                // Columns at 0.2, 0.4, 0.6 and 0.8. Each arch is a 0.12 wide box with a disc of
                // the same width centred on its top edge.
                var x = 0.2f + k * 0.2f;
                var y = 0.44f + row * 0.2f;
                c.Rect(x - 0.06f, y, 0.12f, 0.12f, 0f, shade);
                c.Circle(x, y, 0.06f, shade);
            }
        }
        c.Rect(0.08f, 0.24f, 0.84f, 0.07f, 0.3f, shade);
    }

    private static void PlayerMark(IIconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.44f, Rgb(0xFFFFFF));
        c.Circle(0.5f, 0.5f, 0.34f, Rgb(0xE0533D));
        c.Circle(0.5f, 0.5f, 0.13f, Rgb(0xFFFFFF));
    }

    private static void Haptic(IIconCanvas c)
    {
        var body = Rgb(0x56687A);
        c.Rect(0.33f, 0.12f, 0.34f, 0.76f, 0.35f, body);
        c.Rect(0.37f, 0.2f, 0.26f, 0.56f, 0.15f, Rgb(0xBFE4F5));
        c.Circle(0.5f, 0.82f, 0.025f, Rgb(0xBFE4F5));
        var wave = Rgb(0xF29D38);
        for (var side = -1; side <= 1; side += 2)
        {
            // On the left x is 0.23 and the zigzag swings out to 0.17; on the right it goes from
            // 0.77 to 0.83.
            var x = 0.5f + side * 0.27f;
            var w = side * 0.06f;
            c.Line(x, 0.3f, x + w, 0.4f, 0.04f, wave);
            c.Line(x + w, 0.4f, x, 0.5f, 0.04f, wave);
            c.Line(x, 0.5f, x + w, 0.6f, 0.04f, wave);
            c.Line(x + w, 0.6f, x, 0.7f, 0.04f, wave);
        }
    }

    private static void Speaker(IIconCanvas c)
    {
        var body = Rgb(0x56687A);
        c.Rect(0.16f, 0.37f, 0.18f, 0.26f, 0.2f, body);
        c.Polygon([0.3f, 0.37f, 0.56f, 0.16f, 0.56f, 0.84f, 0.3f, 0.63f], body);
        var wave = Rgb(0xF29D38);
        // Zero degrees points right, so -50 to 50 opens away from the speaker; both waves are
        // centred on the mouth of the cone.
        c.Ring(0.56f, 0.5f, 0.14f, 0.2f, -50f, 50f, wave);
        c.Ring(0.56f, 0.5f, 0.28f, 0.34f, -50f, 50f, wave);
    }

    private static void Close(IIconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.42f, Rgb(0xE25A4A));
        c.Line(0.34f, 0.34f, 0.66f, 0.66f, 0.1f, Rgb(0xFFFFFF));
        c.Line(0.66f, 0.34f, 0.34f, 0.66f, 0.1f, Rgb(0xFFFFFF));
    }

    private static void Check(IIconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.42f, Rgb(0x4DB35E));
        c.Line(0.3f, 0.52f, 0.45f, 0.66f, 0.1f, Rgb(0xFFFFFF));
        c.Line(0.43f, 0.66f, 0.72f, 0.36f, 0.1f, Rgb(0xFFFFFF));
    }

    private static void Plus(IIconCanvas c)
    {
        c.Circle(0.5f, 0.5f, 0.42f, Rgb(0x4DB35E));
        c.Rect(0.44f, 0.26f, 0.12f, 0.48f, 0.6f, Rgb(0xFFFFFF));
        c.Rect(0.26f, 0.44f, 0.48f, 0.12f, 0.6f, Rgb(0xFFFFFF));
    }

    private static void Lock(IIconCanvas c)
    {
        c.Ring(0.5f, 0.42f, 0.14f, 0.22f, 180f, 360f, Rgb(0x8C98A4));
        // Short legs carry the half ring from its ends at y 0.42 into the body, which is drawn
        // later and hides where they stop.
        c.Rect(0.28f, 0.4f, 0.06f, 0.1f, 0f, Rgb(0x8C98A4));
        c.Rect(0.66f, 0.4f, 0.06f, 0.1f, 0f, Rgb(0x8C98A4));
        c.Rect(0.2f, 0.46f, 0.6f, 0.44f, 0.3f, Rgb(0xF2B233));
        c.Circle(0.5f, 0.64f, 0.06f, Rgb(0x7A5514));
        c.Rect(0.475f, 0.64f, 0.05f, 0.13f, 0f, Rgb(0x7A5514));
    }

    /// <summary>A round clock face with its hands at ten past ten: how long something still waits.</summary>
    private static void Clock(IIconCanvas c)
    {
        c.Circle(0.5f, 0.54f, 0.44f, Rgb(0x5A3A1E));
        c.Circle(0.5f, 0.5f, 0.44f, Rgb(0xF3E7C9));
        c.Ring(0.5f, 0.5f, 0.37f, 0.44f, 0f, 360f, Rgb(0x8A5A2B));
        for (var hour = 0; hour < 12; hour += 3)
        {
            // Sine for x and minus cosine for y make the angle run clockwise from twelve: hour 0
            // lands at 0.5, 0.21 and hour 3 at 0.79, 0.5.
            var (sin, cos) = MathF.SinCos(hour * MathF.PI / 6f);
            c.Circle(0.5f + 0.29f * sin, 0.5f - 0.29f * cos, 0.035f, Rgb(0x5A3A1E));
        }
        c.Line(0.5f, 0.5f, 0.34f, 0.38f, 0.07f, Rgb(0x3A2614));
        c.Line(0.5f, 0.5f, 0.7f, 0.34f, 0.05f, Rgb(0x3A2614));
        c.Circle(0.5f, 0.5f, 0.05f, Rgb(0xC0392B));
    }

    /// <summary>
    /// The centre is below 0.5 because the lower tips reach down only about 0.81 of the radius; the
    /// star then spans roughly y 0.10 to 0.90.
    /// </summary>
    private static void Star(IIconCanvas c) => StarAt(c, 0.5f, 0.54f, 0.44f, Rgb(0xF7C531));

    /// <summary>A five-pointed star, point up, centred on x, y.</summary>
    private static void StarAt(IIconCanvas c, float x, float y, float radius, Color color)
    {
        // Room for 12 points: the centre and 11 corners, the last repeating the first to close the
        // outline. A change to the loop's range needs a matching size.
        Span<float> corners = stackalloc float[24];
        corners[0] = x;
        corners[1] = y;
        for (var k = 0; k <= 10; k++)
        {
            // Even steps are tips and odd ones the notches between them, 36 degrees apart,
            // starting at -90 degrees, which is straight up.
            var r = k % 2 == 0 ? radius : radius * 0.43f;
            var (s, co) = MathF.SinCos(-MathF.PI / 2f + k * MathF.PI / 5f);
            corners[2 + 2 * k] = x + co * r;
            corners[3 + 2 * k] = y + s * r;
        }
        c.Polygon(corners, color);
    }

    /// <summary>
    /// Stands in for names Draw cannot find, so it uses plain canvas calls and must not look up
    /// other icons by name.
    /// </summary>
    private static void Unknown(IIconCanvas c)
    {
        c.Rect(0.12f, 0.12f, 0.76f, 0.76f, 0.35f, Rgb(0xC9D1D9));
        c.Rect(0.2f, 0.2f, 0.6f, 0.6f, 0.3f, Rgb(0xE9EDF1));
        c.Polygon([0.5f, 0.3f, 0.68f, 0.5f, 0.5f, 0.7f, 0.32f, 0.5f], Rgb(0x9AA6B1));
    }
}
