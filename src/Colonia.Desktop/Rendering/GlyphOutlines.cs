using System.Numerics;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Bakes the dark rim of outlined text into a second atlas: for every pixel of a glyph's padded box, the
/// coverage of eight copies of the glyph moved <see cref="Reach"/> pixels outwards in the eight compass
/// directions, as drawing those copies one over another would leave it. A label then costs two draws, the rim
/// and the letters, instead of nine.
/// </summary>
public static class GlyphOutlines
{
    /// <summary>The rim's width in atlas pixels: the glyph padding, so that the rim stays inside each drawn box.</summary>
    public const int Reach = 4;

    private static readonly Vector2[] Directions = MakeDirections();

    /// <summary>
    /// The rim coverage, one byte a pixel, of an atlas whose coverage is <paramref name="alpha"/> (one byte a
    /// pixel, <paramref name="width"/> wide), inside the given glyph boxes grown by <paramref name="padding"/>.
    /// </summary>
    public static byte[] Bake(ReadOnlySpan<byte> alpha, int width, int height, ReadOnlySpan<(int X, int Y, int Width, int Height)> boxes, int padding)
    {
        var rim = new byte[width * height];
        var reach = Math.Min(Reach, padding);
        foreach (var box in boxes)
        {
            var x0 = Math.Max(0, box.X - padding);
            var y0 = Math.Max(0, box.Y - padding);
            var x1 = Math.Min(width, box.X + box.Width + padding);
            var y1 = Math.Min(height, box.Y + box.Height + padding);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var clear = 1f;
                    foreach (var direction in Directions)
                    {
                        clear *= 1f - Sample(alpha, width, height, x - direction.X * reach, y - direction.Y * reach);
                    }
                    rim[y * width + x] = (byte)MathF.Round((1f - clear) * 255f);
                }
            }
        }
        return rim;
    }

    /// <summary>Bilinear coverage at a point between pixel centres; nothing outside the atlas.</summary>
    private static float Sample(ReadOnlySpan<byte> alpha, int width, int height, float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = x - fx;
        var ty = y - fy;
        var top = Lerp(At(alpha, width, height, ix, iy), At(alpha, width, height, ix + 1, iy), tx);
        var bottom = Lerp(At(alpha, width, height, ix, iy + 1), At(alpha, width, height, ix + 1, iy + 1), tx);
        return Lerp(top, bottom, ty) / 255f;
    }

    private static float At(ReadOnlySpan<byte> alpha, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : alpha[y * width + x];

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Vector2[] MakeDirections()
    {
        var directions = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            directions[i] = new Vector2(cos, sin);
        }
        return directions;
    }
}
