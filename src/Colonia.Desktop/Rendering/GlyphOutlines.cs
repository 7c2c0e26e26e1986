using System.Runtime.CompilerServices;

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

    // Every sample stays this far inside the bordered copy of the atlas, so the loops need no bounds checks.
    private const int Margin = Reach + 2;

    /// <summary>
    /// The rim atlas of a font atlas in grey and alpha (two bytes a pixel, <paramref name="width"/> wide, the
    /// coverage in the alpha byte), in the same form: white, covering what the given glyph boxes grown by
    /// <paramref name="padding"/> leave of the rim.
    /// </summary>
    public static byte[] Bake(ReadOnlySpan<byte> greyAlpha, int width, int height, ReadOnlySpan<(int X, int Y, int Width, int Height)> boxes, int padding)
    {
        var stride = width + 2 * Margin;
        var bordered = new float[stride * (height + 2 * Margin)];
        CopyCoverage(greyAlpha, width, height, bordered, stride);
        var taps = Taps(Math.Min(Reach, padding), stride);
        var rim = new byte[width * height * 2];
        FillWhite(rim);
        var boxList = boxes.ToArray();
        Parallel.For(0, boxList.Length, i =>
        {
            var box = boxList[i];
            BakeBox(bordered, stride, rim, width, height, taps, box.X - padding, box.Y - padding, box.X + box.Width + padding, box.Y + box.Height + padding);
        });
        return rim;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BakeBox(float[] bordered, int stride, byte[] rim, int width, int height, Tap[] taps, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(width, x1);
        y1 = Math.Min(height, y1);
        for (var y = y0; y < y1; y++)
        {
            var row = (y + Margin) * stride + Margin;
            for (var x = x0; x < x1; x++)
            {
                var at = row + x;
                var clear = 1f;
                foreach (var tap in taps)
                {
                    // Bilinear coverage of the glyph at this pixel minus the copy's offset.
                    var p = at + tap.Offset;
                    var top = bordered[p] + (bordered[p + 1] - bordered[p]) * tap.Tx;
                    var bottom = bordered[p + stride] + (bordered[p + stride + 1] - bordered[p + stride]) * tap.Tx;
                    clear *= 1f - (top + (bottom - top) * tap.Ty);
                }
                rim[2 * (y * width + x) + 1] = (byte)MathF.Round((1f - clear) * 255f);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CopyCoverage(ReadOnlySpan<byte> greyAlpha, int width, int height, float[] bordered, int stride)
    {
        for (var y = 0; y < height; y++)
        {
            var row = (y + Margin) * stride + Margin;
            for (var x = 0; x < width; x++)
            {
                bordered[row + x] = greyAlpha[2 * (y * width + x) + 1] / 255f;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillWhite(byte[] greyAlpha)
    {
        for (var i = 0; i < greyAlpha.Length; i += 2)
        {
            greyAlpha[i] = 255;
        }
    }

    /// <summary>Where each of the eight copies reads the glyph: the top-left pixel of its bilinear sample and the fractions.</summary>
    private static Tap[] Taps(int reach, int stride)
    {
        var taps = new Tap[8];
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            // Tiny drifts of the sine and cosine must not move an axis copy by a whole pixel.
            var dx = -MathF.Round(cos * reach, 4);
            var dy = -MathF.Round(sin * reach, 4);
            var fx = MathF.Floor(dx);
            var fy = MathF.Floor(dy);
            taps[i] = new Tap((int)fy * stride + (int)fx, dx - fx, dy - fy);
        }
        return taps;
    }

    private readonly record struct Tap(int Offset, float Tx, float Ty);
}
