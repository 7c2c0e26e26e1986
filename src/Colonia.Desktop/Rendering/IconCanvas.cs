using System.Numerics;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Draws an icon in its own unit square (0…1, y down) placed on the screen, every colour multiplied by a
/// tint, so that icons are written once as a few shapes and drawn sharp at any size. A background picture
/// may stretch the square to its box; round shapes then keep the shorter side's scale.
/// </summary>
public readonly struct IconCanvas(Vector2 origin, Vector2 scale, Color tint)
{
    private readonly float size = MathF.Min(scale.X, scale.Y);

    public IconCanvas(Vector2 origin, float size, Color tint) : this(origin, new Vector2(size), tint)
    {
    }

    public void Circle(float x, float y, float radius, Color color) =>
        Raylib.DrawCircleSector(At(x, y), radius * size, 0f, 360f, Segments(radius), Tint(color));

    /// <summary>A ring from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, clockwise on the screen from the right.</summary>
    public void Ring(float x, float y, float inner, float outer, float startDegrees, float endDegrees, Color color) =>
        Raylib.DrawRing(At(x, y), inner * size, outer * size, startDegrees, endDegrees, Segments(outer), Tint(color));

    public void Ellipse(float x, float y, float radiusX, float radiusY, float degrees, Color color)
    {
        var segments = Segments(MathF.Max(radiusX, radiusY));
        var center = At(x, y);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var tinted = Tint(color);
        var previous = center + Rotate(radiusX * size, 0f, sin, cos);
        for (var i = 1; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / segments);
            var next = center + Rotate(c * radiusX * size, s * radiusY * size, sin, cos);
            Triangle(center, previous, next, tinted);
            previous = next;
        }
    }

    /// <summary>A rectangle; <paramref name="roundness"/> 0…1 rounds its corners up to half its shorter side.</summary>
    public void Rect(float x, float y, float width, float height, float roundness, Color color)
    {
        var rect = new Rectangle(origin.X + x * scale.X, origin.Y + y * scale.Y, width * scale.X, height * scale.Y);
        if (roundness <= 0f)
        {
            Raylib.DrawRectangleRec(rect, Tint(color));
        }
        else
        {
            Raylib.DrawRectangleRounded(rect, roundness, 8, Tint(color));
        }
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Raylib.DrawLineEx(At(x0, y0), At(x1, y1), MathF.Max(1f, thickness * size), Tint(color));

    /// <summary>A polygon given as x, y pairs, filled as a fan from its first corner (convex or star-shaped from it).</summary>
    public void Polygon(ReadOnlySpan<float> corners, Color color)
    {
        var tinted = Tint(color);
        var first = At(corners[0], corners[1]);
        for (var i = 2; i + 3 < corners.Length; i += 2)
        {
            Triangle(first, At(corners[i], corners[i + 1]), At(corners[i + 2], corners[i + 3]), tinted);
        }
    }

    public Vector2 At(float x, float y) => origin + new Vector2(x, y) * scale;

    private Color Tint(Color color) => new(
        (byte)(color.R * tint.R / 255),
        (byte)(color.G * tint.G / 255),
        (byte)(color.B * tint.B / 255),
        (byte)(color.A * tint.A / 255));

    private int Segments(float radius) => Math.Clamp((int)(radius * size * 0.8f), 12, 64);

    private static Vector2 Rotate(float x, float y, float sin, float cos) => new(x * cos - y * sin, x * sin + y * cos);

    /// <summary>Raylib culls triangles wound the wrong way on screen, so each is turned as needed.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color);
    }
}
