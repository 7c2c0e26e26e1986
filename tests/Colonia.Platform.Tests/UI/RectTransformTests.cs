/*
 * Checks the layout arithmetic of RectTransform and Canvas: anchors, pivots, stretching,
 * reparenting and scale. Tests place boxes on a UIFixture canvas and compare three views of the
 * same rectangle. AnchoredPosition and Size are in canvas units; Transform.Position is in pixels
 * with y up from the bottom; GetScreenRect is in pixels with y down from the top. The canvas is
 * laid out for 1920 by 1080, so at that window size units and pixels agree.
 */
using System.Numerics;
using Colonia.Platform.UI;

namespace Colonia.Platform.Tests.UI;

public class RectTransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares part by part, since scaled edges such as 220 * 2/3 are not exact in floats and
    /// whole-value equality would fail.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Width, actual.Width, Tolerance);
        Assert.Equal(expected.Height, actual.Height, Tolerance);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    public void ButtonAnchoredToTheTopRightCornerIsHitThereForEachWindowSize(int width, int height)
    {
        var ui = new UIFixture(width, height);
        var (button, clicks) = UIFixture.ClickableButton("Settings", ui.Canvas.Transform, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
        var scale = ui.Canvas.ScaleFactor;

        // The box's pivot sits on its anchor corner, so the right edge is 20 units from the
        // window's edge and the left one 220. At 1280 wide, with scale 2/3, x is about 1133.3.
        AssertRect(new Rect(width - 220 * scale, 20 * scale, 200 * scale, 100 * scale), button.GetComponent<RectTransform>()!.GetScreenRect());
        ui.Host.Tap(new Vector2(width - 25 * scale, 25 * scale));
        Assert.Equal([button], clicks);
        // 240 units from the right edge is 20 units left of the button, so the count must stay at
        // one.
        ui.Host.Tap(new Vector2(width - 240 * scale, 25 * scale));
        Assert.Single(clicks);
    }

    /// <summary>
    /// Match 0 uses width / 1920 and match 1 uses height / 1080. At 0.5 the ratios 1 and 0.5 give
    /// their geometric mean, sqrt(0.5) = 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 2f / 3f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(1920, 540, 0.5f, 0.70710677f)]
    public void ScaleFactorMatchesWidthHeightOrAMix(int width, int height, float match, float expected)
    {
        var ui = new UIFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 1e-5f);
        Assert.Equal(width / expected, ui.Canvas.Size.X, 1e-2f);
        Assert.Equal(height / expected, ui.Canvas.RectTransform.Height, 1e-2f);
    }

    [Fact]
    public void ResizingTheWindowKeepsAnchoredPositionsWhileAnchorsMove()
    {
        var ui = new UIFixture(1920, 1080);
        var corner = UIFixture.Box("Corner", ui.Canvas.Transform, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 50));
        ui.Host.StepFrames(1);
        AssertRect(new Rect(1860, 1020, 50, 50), corner.GetScreenRect());

        ui.Runtime.SetScreenSize(960, 1080);
        ui.Host.StepFrames(1);

        Assert.Equal(new Vector2(-10, 10), corner.AnchoredPosition);
        // Halving the width halves the scale to 0.5, though the height is unchanged. The 10 unit
        // margin becomes 5 pixels and the 50 unit box 25, so left and top lie 30 pixels from the
        // far edges.
        AssertRect(new Rect(960 - 30, 1080 - 30, 25, 25), corner.GetScreenRect());
        Assert.Equal(new Vector3(960 - 5, 5, 0), corner.Transform.Position);
    }

    [Fact]
    public void StretchedRectanglesFollowTheirParentAndSizeSetsTheDelta()
    {
        var ui = new UIFixture(1920, 1080);
        var bar = UIFixture.Box("Bar", ui.Canvas.Transform, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(600, 40));
        var fill = RectTransform.Create("Fill", bar.Transform);
        // Both anchors have x = 0, so the width comes from SizeDelta alone; in y they span the
        // parent, so the height is the parent's plus the delta: 40 - 8 = 32.
        fill.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = new Vector2(0, -8);

        Assert.Equal(new Vector2(0, 32), fill.Size);
        fill.Size = new Vector2(150, 32);
        // Setting Size stores the difference from the anchored span: 150 - 0 and 32 - 40 = -8.
        // That is why the fill grows to 72 when the bar becomes 80 high.
        Assert.Equal(new Vector2(150, -8), fill.SizeDelta);
        // The bar spans x 660 to 1260 and y 50 to 90; the 8 missing units are split around the
        // centred pivot, so the fill starts at 54.
        AssertRect(new Rect(660, 54, 150, 32), fill.GetScreenRect());

        bar.SizeDelta = new Vector2(600, 80);
        Assert.Equal(new Vector2(150, 72), fill.Size);
        AssertRect(new Rect(660, 54, 150, 72), fill.GetScreenRect());
    }

    [Fact]
    public void ReparentingKeepingTheWorldPositionMeasuresFromTheNewParent()
    {
        var ui = new UIFixture(1280, 720);
        var header = UIFixture.Box("Header", ui.Canvas.Transform, new Vector2(0, 1), new Vector2(100, -40), new Vector2(400, 80));
        var icon = UIFixture.Box("Icon", header.Transform, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(60, 60));
        var before = icon.GetScreenRect();

        icon.Transform.SetParent(ui.Canvas.Transform, worldPositionStays: true);

        // Header's centre sits at (300, -80) from the canvas's top-left, i.e. (-660, 460) from its centre.
        Assert.Equal(-960 + 330, icon.AnchoredPosition.X, Tolerance);
        // The anchor stays at the middle of whichever parent it has, so only the offset is
        // recomputed, while the screen rectangle must not move.
        Assert.Equal(540 - 80, icon.AnchoredPosition.Y, Tolerance);
        AssertRect(before, icon.GetScreenRect());

        // Going back must restore the original offset of (30, 0), so the conversion loses nothing
        // beyond the tolerance.
        icon.Transform.SetParent(header.Transform, worldPositionStays: true);
        Assert.Equal(30, icon.AnchoredPosition.X, Tolerance);
        Assert.Equal(0, icon.AnchoredPosition.Y, Tolerance);
    }

    [Fact]
    public void MovingTheTransformReadsBackAsAnAnchoredPosition()
    {
        var ui = new UIFixture(1920, 1080);
        var icon = UIFixture.Box("Icon", ui.Canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new Vector3(960, 540, 0), icon.Transform.Position);

        icon.Transform.Position = new Vector3(100, 200, 0);

        Assert.Equal(new Vector2(100 - 960, 200 - 540), icon.AnchoredPosition);
        // The position is the box's centre, 200 up from the bottom. Its top edge is at 205, which
        // is 1080 - 205 = 875 down from the top.
        AssertRect(new Rect(95, 1080 - 205, 10, 10), icon.GetScreenRect());
    }

    [Fact]
    public void AnInstantiatedTemplateKeepsItsAnchoredLayoutUnderItsNewParent()
    {
        var ui = new UIFixture(1920, 1080);
        var template = new Colonia.Platform.Scenes.SceneObject("Template") { Layer = EventSystem.UILayer };
        var rect = template.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.One, Vector2.One);
        rect.AnchoredPosition = new Vector2(-50, -50);

        // The template has no canvas above it, so its anchored values have nothing to resolve
        // against until the copy gets a parent. The copy must keep those values, not the
        // template's world position.
        var copy = Colonia.Platform.Scenes.SceneObject.Instantiate(template, ui.Canvas.Transform).GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(-50, -50), copy.AnchoredPosition);
        Assert.Equal(new Vector3(1920 - 50, 1080 - 50, 0), copy.Transform.Position);
    }

    [Fact]
    public void TransformScaleShowsOnScreenAndInThePixelScale()
    {
        var ui = new UIFixture(1280, 720);
        var popup = UIFixture.Box("Popup", ui.Canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        var image = popup.SceneObject.AddComponent<Image>();
        image.CornerRadius = 30;

        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new Rect(640 - 100, 360 - 50, 200, 100), popup.GetScreenRect());
        // The canvas scale 2/3 times the local scale 0.5 gives 1/3, so 600 by 300 units show as
        // 200 by 100 pixels and a radius of 30 as 10.
        Assert.Equal(1f / 3f, image.PixelScale, 1e-5f);
        Assert.Equal(10f, image.CornerRadiusPixels, 1e-4f);
    }

    [Fact]
    public void ConstantPixelSizeIgnoresTheReferenceResolution()
    {
        var ui = new UIFixture(1280, 720);
        ui.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Canvas.ConstantScaleFactor = 2f;
        var box = UIFixture.Box("Box", ui.Canvas.Transform, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));

        // With a fixed factor of 2 the canvas is 1280 / 2 by 720 / 2 units. The box's 10 unit
        // margin is 20 pixels and its side 100, so its top lies 120 above the bottom.
        Assert.Equal(new Vector2(640, 360), ui.Canvas.Size);
        AssertRect(new Rect(20, 720 - 120, 100, 100), box.GetScreenRect());
    }
}
