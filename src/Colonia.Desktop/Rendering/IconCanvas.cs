/*
 * Maps shapes given in unit-square coordinates to screen pixels and draws them at once through
 * raylib. Place must come first, since it sets the origin, scale and tint that the drawing methods
 * read; until then the scale is zero and the tint fully transparent. Positions pass through At and
 * colours through Tint, while ellipses and polygons are split into triangles that go through
 * Triangle.
 */
using System.Numerics;
using Colonia.Platform.UI;
using Raylib_cs;
using GameColor = Colonia.Platform.Rendering.Color;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Draws the game's icon pictures with raylib: the unit square placed where <c>Place</c> puts it,
/// every colour multiplied by the tint. One canvas is placed again for every icon, so drawing allocates nothing.
/// </summary>
public sealed class IconCanvas : IIconCanvas
{
    private Vector2 origin;
    private Vector2 scale;
    private Color tint;
    private float size;

    /// <summary>Puts the unit square at <paramref name="at"/>, <paramref name="squareScale"/> pixels a unit on each axis.</summary>
    public IconCanvas Place(Vector2 at, Vector2 squareScale, Color squareTint)
    {
        origin = at;
        scale = squareScale;
        tint = squareTint;
        // Radii and line widths use the smaller axis, so circles stay round when the axes differ:
        // at a scale of 40 by 20, a radius of 0.5 becomes 10 pixels.
        size = MathF.Min(squareScale.X, squareScale.Y);
        return this;
    }

    public IconCanvas Place(Vector2 at, float side, Color squareTint) => Place(at, new Vector2(side), squareTint);

    public void Circle(float x, float y, float radius, GameColor color) =>
        Raylib.DrawCircleSector(At(x, y), radius * size, 0f, 360f, Segments(radius), Tint(color));

    public void Ring(float x, float y, float inner, float outer, float startDegrees, float endDegrees, GameColor color) =>
        Raylib.DrawRing(At(x, y), inner * size, outer * size, startDegrees, endDegrees, Segments(outer), Tint(color));

    public void Ellipse(float x, float y, float radiusX, float radiusY, float degrees, GameColor color)
    {
        var segments = Segments(MathF.Max(radiusX, radiusY));
        var center = At(x, y);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var tinted = Tint(color);
        // The rim is turned in pixels after sizing, so an uneven scale moves the centre but does
        // not skew the ellipse.
        var previous = center + Rotate(radiusX * size, 0f, sin, cos);
        for (var i = 1; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / segments);
            var next = center + Rotate(c * radiusX * size, s * radiusY * size, sin, cos);
            Triangle(center, previous, next, tinted);
            previous = next;
        }
    }

    public void Rect(float x, float y, float width, float height, float roundness, GameColor color)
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

    /// <summary>
    /// Thin lines are held at one pixel, so they do not vanish in small icons.
    /// </summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, GameColor color) =>
        Raylib.DrawLineEx(At(x0, y0), At(x1, y1), MathF.Max(1f, thickness * size), Tint(color));

    public void Polygon(ReadOnlySpan<float> corners, GameColor color)
    {
        var tinted = Tint(color);
        var first = At(corners[0], corners[1]);
        // A fan from the first corner, so the outline should be convex. Corners are x, y pairs:
        // eight floats give two triangles, fewer than six draw nothing, and fewer than two throw
        // above.
        for (var i = 2; i + 3 < corners.Length; i += 2)
        {
            Triangle(first, At(corners[i], corners[i + 1]), At(corners[i + 2], corners[i + 3]), tinted);
        }
    }

    private Vector2 At(float x, float y) => origin + new Vector2(x, y) * scale;

    private Color Tint(GameColor color)
    {
        var c = color.ToRaylib();
        return new Color(
            (byte)(c.R * tint.R / 255),
            (byte)(c.G * tint.G / 255),
            (byte)(c.B * tint.B / 255),
            (byte)(c.A * tint.A / 255));
    }

    /// <summary>
    /// Larger circles get more segments: radius 0.5 at size 64 gives 25, while at size 16 the 6 is
    /// raised to 12.
    /// </summary>
    private int Segments(float radius) => Math.Clamp((int)(radius * size * 0.8f), 12, 64);

    private static Vector2 Rotate(float x, float y, float sin, float cos) => new(x * cos - y * sin, x * sin + y * cos);

    /// <summary>Raylib culls triangles wound the wrong way on screen, so each is turned as needed.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y pointing down, a positive cross product means clockwise on screen; swapping two
        // corners makes it counter-clockwise, as raylib expects.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color);
    }
}
