/*
 * Checks that InsetIconCanvas maps drawing calls into a smaller square of another canvas. The test
 * draws one of each shape into the inset, which forwards to a Recorder, and compares the recorded
 * text lines in call order. Places become offset + scale * place, while lengths are only scaled.
 */
using System.Globalization;
using Colonia.Platform.Rendering;
using Colonia.Platform.UI;

namespace Colonia.Platform.Tests.UI;

public class InsetIconCanvasTests
{
    private sealed class Recorder : IIconCanvas
    {
        public List<string> Calls { get; } = [];

        public void Circle(float x, float y, float radius, Color color) => Add("circle", x, y, radius);

        public void Ring(float x, float y, float inner, float outer, float startDegrees, float endDegrees, Color color) =>
            Add("ring", x, y, inner, outer, startDegrees, endDegrees);

        public void Ellipse(float x, float y, float radiusX, float radiusY, float degrees, Color color) => Add("ellipse", x, y, radiusX, radiusY, degrees);

        public void Rect(float x, float y, float width, float height, float roundness, Color color) => Add("rect", x, y, width, height, roundness);

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) => Add("line", x0, y0, x1, y1, thickness);

        /// <summary>
        /// The span is copied to an array because a span cannot be passed on as the params array.
        /// </summary>
        public void Polygon(ReadOnlySpan<float> corners, Color color) => Add("polygon", corners.ToArray());

        /// <summary>
        /// Rounding to 4 digits hides float noise from the scaling, and the invariant culture keeps
        /// a decimal point on any machine, so lines compare as plain strings. Colours are not part
        /// of the line.
        /// </summary>
        private void Add(string shape, params float[] values) =>
            Calls.Add(shape + " " + string.Join(" ", values.Select(v => MathF.Round(v, 4).ToString(CultureInfo.InvariantCulture))));
    }

    // Places and lengths move into the inner square; angles, roundness and colours stay as drawn.
    [Fact]
    public void A_picture_drawn_into_an_inset_lands_in_that_square_of_the_outer_canvas()
    {
        var outer = new Recorder();
        // Offset (0.25, 0.5) and scale 0.5: the circle at (0.5, 0.5) with radius 0.2 lands at 0.25
        // + 0.25 = 0.5 and 0.5 + 0.25 = 0.75 with radius 0.1.
        var inset = new InsetIconCanvas(outer, 0.25f, 0.5f, 0.5f);

        inset.Circle(0.5f, 0.5f, 0.2f, Color.White);
        inset.Ring(0f, 1f, 0.1f, 0.2f, 90f, 180f, Color.White);
        inset.Ellipse(1f, 0f, 0.4f, 0.2f, 30f, Color.White);
        inset.Rect(0.1f, 0.2f, 0.6f, 0.4f, 0.5f, Color.White);
        inset.Line(0f, 0f, 1f, 1f, 0.1f, Color.White);
        inset.Polygon([0f, 0f, 1f, 0f, 0.5f, 1f], Color.White);

        Assert.Equal(
        [
            "circle 0.5 0.75 0.1",
            "ring 0.25 1 0.05 0.1 90 180",
            "ellipse 0.75 0.5 0.2 0.1 30",
            "rect 0.3 0.6 0.3 0.2 0.5",
            "line 0.25 0.5 0.75 1 0.05",
            "polygon 0.25 0.5 0.75 0.5 0.5 1",
        ], outer.Calls);
    }
}
