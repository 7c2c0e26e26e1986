using System.Numerics;
using Colonia.Platform.Rendering;

namespace Colonia.Desktop.Rendering;

/// <summary>One warm sun plus a sky/ground ambient, evaluated once per face for the flat low-poly look.</summary>
public sealed class SceneLighting
{
    /// <summary>Points towards the sun: high and from the left, so shadows fall to the right where the eye sees them.</summary>
    public Vector3 ToLight { get; } = Vector3.Normalize(new Vector3(-0.75f, 1.1f, 0.15f));

    private Vector3 sun = new(0.62f, 0.58f, 0.5f);
    private Vector3 skyAmbient = new(0.6f, 0.64f, 0.72f);
    private Vector3 groundAmbient = new(0.5f, 0.47f, 0.44f);
    private Color shadowColor = new(0.1f, 0.14f, 0.25f, 0.38f);

    /// <summary>Grows on every change, so kept triangles know to be lit again.</summary>
    public int Version { get; private set; }

    public Vector3 Sun
    {
        get => sun;
        set => Change(ref sun, value);
    }

    public Vector3 SkyAmbient
    {
        get => skyAmbient;
        set => Change(ref skyAmbient, value);
    }

    public Vector3 GroundAmbient
    {
        get => groundAmbient;
        set => Change(ref groundAmbient, value);
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => Change(ref shadowColor, value);
    }

    /// <summary>The lit colour of a face with outward unit normal <paramref name="normal"/>, packed as RGBA bytes.</summary>
    public uint Shade(Color color, Vector3 normal)
    {
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, ToLight));
        var ambient = Vector3.Lerp(GroundAmbient, SkyAmbient, 0.5f + 0.5f * normal.Y);
        var light = ambient + Sun * diffuse;
        return Pack(color.R * light.X, color.G * light.Y, color.B * light.Z, color.A);
    }

    public static uint Pack(Color color) => Pack(color.R, color.G, color.B, color.A);

    public static uint Pack(float r, float g, float b, float a) =>
        Byte(r) | (Byte(g) << 8) | (Byte(b) << 16) | (Byte(a) << 24);

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }

    private static uint Byte(float value) => (uint)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
