/*
 * Clamps each colour channel, then scales it to a rounded byte.
 */
namespace Colonia.Desktop.Rendering;

/// <summary>Our colours (0…1 floats) as raylib's bytes.</summary>
public static class ColorConvert
{
    /// <summary>
    /// Adding 0.5 before the truncating cast rounds: 0.5 becomes 128, 1.0 stays 255.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(this Colonia.Platform.Rendering.Color color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));
}
