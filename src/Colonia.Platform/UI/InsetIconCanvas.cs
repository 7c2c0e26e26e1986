using Colonia.Platform.Rendering;

namespace Colonia.Platform.UI;

/// <summary>
/// A canvas whose unit square is a smaller square inside another canvas's, so that a picture can be drawn
/// within a picture: the square's corner at (<paramref name="x"/>, <paramref name="y"/>) and its side
/// <paramref name="side"/>, all in the outer square's units.
/// </summary>
public sealed class InsetIconCanvas(IIconCanvas outer, float x, float y, float side) : IIconCanvas
{
    private const int LargestPolygonOnStack = 64;

    public void Circle(float cx, float cy, float radius, Color color) => outer.Circle(X(cx), Y(cy), radius * side, color);

    public void Ring(float cx, float cy, float inner, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        outer.Ring(X(cx), Y(cy), inner * side, outerRadius * side, startDegrees, endDegrees, color);

    public void Ellipse(float cx, float cy, float radiusX, float radiusY, float degrees, Color color) =>
        outer.Ellipse(X(cx), Y(cy), radiusX * side, radiusY * side, degrees, color);

    public void Rect(float left, float top, float width, float height, float roundness, Color color) =>
        outer.Rect(X(left), Y(top), width * side, height * side, roundness, color);

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        outer.Line(X(x0), Y(y0), X(x1), Y(y1), thickness * side, color);

    public void Polygon(ReadOnlySpan<float> corners, Color color)
    {
        var moved = corners.Length <= LargestPolygonOnStack ? stackalloc float[corners.Length] : new float[corners.Length];
        for (var i = 0; i + 1 < corners.Length; i += 2)
        {
            moved[i] = X(corners[i]);
            moved[i + 1] = Y(corners[i + 1]);
        }
        outer.Polygon(moved, color);
    }

    private float X(float inner) => x + inner * side;

    private float Y(float inner) => y + inner * side;
}
