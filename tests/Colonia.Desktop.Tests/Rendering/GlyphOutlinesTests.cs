using Colonia.Desktop.Rendering;

namespace Colonia.Desktop.Tests.Rendering;

public class GlyphOutlinesTests
{
    private const int Size = 24;

    /// <summary>A solid 4×4 glyph with its box at (10, 10) in an empty atlas.</summary>
    private static byte[] Bake(int padding)
    {
        var greyAlpha = new byte[Size * Size * 2];
        for (var y = 10; y < 14; y++)
        {
            for (var x = 10; x < 14; x++)
            {
                greyAlpha[2 * (y * Size + x)] = 255;
                greyAlpha[2 * (y * Size + x) + 1] = 255;
            }
        }
        var rim = new byte[Size * Size * 2];
        rim.AsSpan().Fill(77);
        GlyphOutlines.Bake(greyAlpha, Size, Size, [(10, 10, 4, 4)], padding, rim);
        // The letters stay in the alpha byte as they were; the rim goes to the grey byte.
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal(greyAlpha[2 * i + 1], rim[2 * i + 1]));
        return [.. Enumerable.Range(0, Size * Size).Select(i => rim[2 * i])];
    }

    [Theory]
    [InlineData(12, 12 - GlyphOutlines.Reach, true)]
    [InlineData(12 + GlyphOutlines.Reach, 12, true)]
    [InlineData(12, 12 + GlyphOutlines.Reach, true)]
    [InlineData(12 - GlyphOutlines.Reach, 12, true)]
    [InlineData(15, 15, true)]
    [InlineData(8, 8, true)]
    [InlineData(6, 6, false)]
    [InlineData(2, 2, false)]
    public void TheRimLiesWhereTheEightMovedCopiesOfTheGlyphFall(int x, int y, bool covered)
    {
        var rim = Bake(padding: GlyphOutlines.Reach);
        if (covered)
        {
            Assert.Equal(255, rim[y * Size + x]);
        }
        else
        {
            Assert.Equal(0, rim[y * Size + x]);
        }
    }

    [Fact]
    public void NothingIsWrittenOutsideTheGlyphsPaddedBox()
    {
        var rim = Bake(padding: 2);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var inside = x >= 8 && x < 16 && y >= 8 && y < 16;
                Assert.True(inside || rim[y * Size + x] == 0, $"rim at ({x}, {y}) outside the padded box");
            }
        }
        // A narrower padding narrows the rim with it: the copies move two pixels, not four.
        Assert.Equal(255, rim[12 * Size + 15]);
    }
}
