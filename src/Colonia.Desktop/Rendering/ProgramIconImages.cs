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

    /// <summary>
    /// RGBA pictures of the icon, one for each of <paramref name="sizes"/> pixels square, scaled down from one
    /// drawing; unload each with <see cref="Raylib.UnloadImage"/>.
    /// </summary>
    public static Image[] Render(IReadOnlyList<int> sizes)
    {
        var largest = sizes.Max();
        var drawn = largest * Math.Clamp(LargestDrawing / largest, 1, Supersampling);
        var target = Raylib.LoadRenderTexture(drawn, drawn);
        Image drawing;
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
            drawing = Raylib.LoadImageFromTexture(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
        Raylib.ImageFlipVertical(ref drawing);
        // The largest size is already drawn several times over for each smaller one, and much cheaper to scale.
        Raylib.ImageResize(ref drawing, largest, largest);
        var images = new Image[sizes.Count];
        for (var i = 0; i < sizes.Count; i++)
        {
            images[i] = Raylib.ImageCopy(drawing);
            if (sizes[i] != largest)
            {
                Raylib.ImageResize(ref images[i], sizes[i], sizes[i]);
            }
        }
        Raylib.UnloadImage(drawing);
        return images;
    }

    /// <summary>The icon as PNG files' bytes, one for each of <paramref name="sizes"/>.</summary>
    public static byte[][] RenderPng(IReadOnlyList<int> sizes)
    {
        var images = Render(sizes);
        try
        {
            return [.. images.Select(Png)];
        }
        finally
        {
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    private static byte[] Png(Image image)
    {
        var fileSize = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &fileSize);
        }
        if (data is null || fileSize <= 0)
        {
            throw new InvalidOperationException($"The {image.Width} px icon could not be encoded as PNG.");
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

    /// <summary>
    /// Makes the icon the window's, at the sizes a task bar picks from; larger views use the installed icons,
    /// and leaving out the largest keeps the cost at start-up small.
    /// </summary>
    public static void SetWindowIcon()
    {
        var images = Render([.. ProgramIcon.Sizes.Where(s => s <= 128)]);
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
