using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Bakes the dark rim of outlined text into the font atlas beside the letters: for every pixel of a glyph's
/// padded box, the coverage of eight copies of the glyph moved <see cref="Reach"/> pixels outwards in the eight
/// compass directions, as drawing those copies one over another would leave it. A label then costs two draws,
/// the rim and the letters, instead of nine, from one texture.
/// </summary>
public static class GlyphOutlines
{
    /// <summary>The rim's width in atlas pixels: the glyph padding, so that the rim stays inside each drawn box.</summary>
    public const int Reach = 4;

    // Every sample stays this far inside the bordered copy of the atlas, so the loops need no checks.
    private const int Margin = Reach + 2;

    /// <summary>
    /// Writes into <paramref name="atlas"/> the rim and letters of a font atlas in grey and alpha (two bytes a
    /// pixel, <paramref name="width"/> wide, the letters' coverage in the alpha byte), in the same form: the rim's
    /// coverage in the grey byte, inside the given glyph boxes grown by <paramref name="padding"/> and nowhere
    /// else, and the letters' coverage kept in the alpha byte.
    /// </summary>
    public static unsafe void Bake(ReadOnlySpan<byte> greyAlpha, int width, int height, ReadOnlySpan<(int X, int Y, int Width, int Height)> boxes, int padding, Span<byte> atlas)
    {
        var pixels = width * height;
        if (greyAlpha.Length < 2 * pixels || atlas.Length < 2 * pixels)
        {
            throw new ArgumentException($"A {width}x{height} atlas takes {2 * pixels} bytes in grey and alpha.");
        }
        var stride = width + 2 * Margin;
        var size = (nuint)(stride * (height + 2 * Margin));
        // Outside the managed heap, so the start-up's biggest buffer leaves nothing behind once freed.
        var bordered = (byte*)NativeMemory.AllocZeroed(size);
        try
        {
            CopyCoverage(greyAlpha, width, height, bordered, stride);
            atlas[..(2 * pixels)].Clear();
            fixed (byte* output = atlas)
            {
                var taps = Taps(Math.Min(Reach, padding), stride);
                var boxList = boxes.ToArray();
                var into = output;
                var from = bordered;
                Parallel.For(0, boxList.Length, i =>
                {
                    var box = boxList[i];
                    BakeBox(from, stride, into, width, height, taps, box.X - padding, box.Y - padding, box.X + box.Width + padding, box.Y + box.Height + padding);
                });
                CopyLetters(greyAlpha, output, pixels);
            }
        }
        finally
        {
            NativeMemory.Free(bordered);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void BakeBox(byte* bordered, int stride, byte* rim, int width, int height, Tap[] taps, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(width, x1);
        y1 = Math.Min(height, y1);
        const float scale = 1f / 255f;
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
                    var p = bordered + at + tap.Offset;
                    var top = p[0] + (p[1] - p[0]) * tap.Tx;
                    var bottom = p[stride] + (p[stride + 1] - p[stride]) * tap.Tx;
                    clear *= 1f - (top + (bottom - top) * tap.Ty) * scale;
                }
                rim[2 * (y * width + x)] = (byte)MathF.Round((1f - clear) * 255f);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void CopyCoverage(ReadOnlySpan<byte> greyAlpha, int width, int height, byte* bordered, int stride)
    {
        for (var y = 0; y < height; y++)
        {
            var row = (y + Margin) * stride + Margin;
            for (var x = 0; x < width; x++)
            {
                bordered[row + x] = greyAlpha[2 * (y * width + x) + 1];
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void CopyLetters(ReadOnlySpan<byte> greyAlpha, byte* atlas, int pixels)
    {
        for (var i = 0; i < pixels; i++)
        {
            atlas[2 * i + 1] = greyAlpha[2 * i + 1];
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
