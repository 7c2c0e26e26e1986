using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// The shipped UI font, loaded with exactly the characters it covers at a large size with mipmaps, so text
/// stays crisp from small captions to big numbers. Text goes through a reused UTF-8 buffer: no per-frame garbage.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    public const string RelativePath = "assets/fonts/colonia-ui.ttf";
    public const int BaseSize = 72;

    private byte[] utf8 = new byte[256];

    private GameFont(Font font) => Font = font;

    public Font Font { get; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    public static GameFont Load(string path)
    {
        var codepoints = TrueTypeCmap.ReadCodepoints(path).ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            throw new InvalidOperationException($"The font {Path.GetFileName(path)} could not be loaded.");
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font);
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        fixed (byte* bytes = Encode(text))
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)bytes, size, Spacing(size));
        }
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* bytes = Encode(text))
        {
            Raylib.DrawTextEx(Font, (sbyte*)bytes, topLeft, size, Spacing(size), color);
        }
    }

    /// <summary>Text with a soft dark rim, readable over any background.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, Color outline)
    {
        if (outline.A > 0)
        {
            var o = MathF.Max(1f, size * 0.06f);
            fixed (byte* bytes = Encode(text))
            {
                var spacing = Spacing(size);
                for (var i = 0; i < 8; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                    Raylib.DrawTextEx(Font, (sbyte*)bytes, topLeft + new Vector2(cos * o, sin * o), size, spacing, outline);
                }
            }
        }
        Draw(text, topLeft, size, color);
    }

    public void Dispose() => Raylib.UnloadFont(Font);

    /// <summary>The gap between glyphs (and between runs) at a font size.</summary>
    public static float Spacing(float size) => size * 0.02f;

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[needed * 2];
        }
        var written = Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
        return utf8;
    }
}
