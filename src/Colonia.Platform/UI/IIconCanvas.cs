using Colonia.Platform.Rendering;

namespace Colonia.Platform.UI;

/// <summary>
/// Where an icon's picture is drawn: in its own unit square (0…1, y down) that the host places on the screen
/// and tints, so a picture is written once as a few shapes and shows sharp at any size. A background picture
/// may stretch the square to its box; round shapes then keep the shorter side's scale.
/// </summary>
public interface IIconCanvas
{
    void Circle(float x, float y, float radius, Color color);

    /// <summary>A ring from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, clockwise on the screen from the right.</summary>
    void Ring(float x, float y, float inner, float outer, float startDegrees, float endDegrees, Color color);

    void Ellipse(float x, float y, float radiusX, float radiusY, float degrees, Color color);

    /// <summary>A rectangle; <paramref name="roundness"/> 0…1 rounds its corners up to half its shorter side.</summary>
    void Rect(float x, float y, float width, float height, float roundness, Color color);

    void Line(float x0, float y0, float x1, float y1, float thickness, Color color);

    /// <summary>A polygon given as x, y pairs, filled as a fan from its first corner (convex or star-shaped from it).</summary>
    void Polygon(ReadOnlySpan<float> corners, Color color);
}
