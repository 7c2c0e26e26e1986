using System.Numerics;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Renders <see cref="ProgramIcon"/> to pictures of a given size through the same drawing the game's icons use.
/// Needs an open window (its OpenGL context). Drawn larger and scaled down, so the small sizes have smooth edges.
/// </summary>
public static unsafe class ProgramIconImages
{
    private const int Supersampling = 4;
    private const int LargestDrawing = 2048;

    /// <summary>An RGBA picture of the icon, <paramref name="size"/> pixels square; unload it with <see cref="Raylib.UnloadImage"/>.</summary>
    public static Image Render(int size)
    {
        var drawn = size * Math.Clamp(LargestDrawing / size, 1, Supersampling);
        var target = Raylib.LoadRenderTexture(drawn, drawn);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            // Translucent highlights must not thin the picture's own opacity: alpha adds up instead of blending.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            ProgramIcon.Draw(Vector2.Zero, drawn);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageResize(ref image, size, size);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] RenderPng(int size)
    {
        var image = Render(size);
        try
        {
            var fileSize = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &fileSize);
            }
            if (data is null || fileSize <= 0)
            {
                throw new InvalidOperationException($"The {size} px icon could not be encoded as PNG.");
            }
            try
            {
                return new ReadOnlySpan<byte>(data, fileSize).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Makes the icon the window's, at the sizes a window manager picks from.</summary>
    public static void SetWindowIcon()
    {
        var sizes = ProgramIcon.Sizes.Where(s => s <= 256).ToArray();
        var images = new Image[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            images[i] = Render(sizes[i]);
        }
        fixed (Image* first = images)
        {
            Raylib.SetWindowIcons(first, images.Length);
        }
        foreach (var image in images)
        {
            Raylib.UnloadImage(image);
        }
    }
}
