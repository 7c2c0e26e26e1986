using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// The shipped UI font, loaded with exactly the characters it covers at a large size with mipmaps, so text
/// stays crisp from small captions to big numbers. Its atlas holds each glyph's coverage in alpha and its baked
/// dark rim in grey, so text is drawn through a shader that reads one or the other; shapes drawn while that
/// shader is on look as with raylib's own. Text goes through a reused UTF-8 buffer: no per-frame garbage.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    public const string RelativePath = "assets/fonts/colonia-ui.ttf";
    public const int BaseSize = 72;

    // Raylib's default fragment shader, with the alpha taken from one channel of the atlas only.
    private const string ChannelShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(fragColor.rgb * colDiffuse.rgb, fragColor.a * colDiffuse.a * texel.CHANNEL);
        }
        """;

    private readonly Shader letters;
    private readonly Shader rim;
    private byte[] utf8 = new byte[256];

    private GameFont(Font font, Shader letters, Shader rim)
    {
        Font = font;
        this.letters = letters;
        this.rim = rim;
    }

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
        var texture = BakeRims(font);
        Raylib.UnloadTexture(font.Texture);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        var letters = Raylib.LoadShaderFromMemory(null, ChannelShader.Replace("CHANNEL", "a", StringComparison.Ordinal));
        var rim = Raylib.LoadShaderFromMemory(null, ChannelShader.Replace("CHANNEL", "r", StringComparison.Ordinal));
        return new GameFont(font, letters, rim);
    }

    /// <summary>The atlas again, with the glyphs' rims in its grey channel.</summary>
    private static Texture2D BakeRims(Font font)
    {
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        }
        var width = atlas.Width;
        var height = atlas.Height;
        var boxes = new (int, int, int, int)[font.GlyphCount];
        for (var i = 0; i < boxes.Length; i++)
        {
            var r = font.Recs[i];
            boxes[i] = ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
        var length = width * height * 2;
        var data = Raylib.MemAlloc((uint)length);
        GlyphOutlines.Bake(new ReadOnlySpan<byte>(atlas.Data, length), width, height, boxes, font.GlyphPadding, new Span<byte>(data, length));
        Raylib.UnloadImage(atlas);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        fixed (byte* bytes = Encode(text))
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)bytes, size, Spacing(size));
        }
    }

    /// <summary>Text in <paramref name="color"/>; the letters' shader stays on afterwards, for the next text.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
        // Switching to the shader that is already on costs nothing; another one ends the batch.
        Raylib.BeginShaderMode(letters);
        fixed (byte* bytes = Encode(text))
        {
            Raylib.DrawTextEx(Font, (sbyte*)bytes, topLeft, size, Spacing(size), color);
        }
    }

    /// <summary>Text with a soft dark rim, readable over any background: the baked rim, then the letters.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, Color outline)
    {
        if (outline.A > 0)
        {
            Raylib.BeginShaderMode(rim);
            fixed (byte* bytes = Encode(text))
            {
                Raylib.DrawTextEx(Font, (sbyte*)bytes, topLeft, size, Spacing(size), outline);
            }
        }
        Draw(text, topLeft, size, color);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(rim);
        Raylib.UnloadShader(letters);
        Raylib.UnloadFont(Font);
    }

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
