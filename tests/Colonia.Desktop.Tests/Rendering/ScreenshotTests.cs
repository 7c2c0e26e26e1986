/*
 * Runs the real program on the showcase scene, then checks single pixels of the screenshot it
 * wrote. TakeShowcase starts the process, waits for its result and loads the same scene into a
 * runtime in the test process at the same window size. That second scene draws nothing here; its
 * camera and button layout tell each test which pixel to read from the image. The two agree only
 * while the size, scene and data folder are the same for both.
 */
using System.Globalization;
using System.Numerics;
using Colonia.Desktop.Rendering;
using Colonia.Desktop.Showcase;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Colonia.Platform.UI;
using Raylib_cs;
using Color = Colonia.Platform.Rendering.Color;
using Image = Raylib_cs.Image;

namespace Colonia.Desktop.Tests.Rendering;

[Collection(StaticStateCollection.Name)]
public class ScreenshotTests
{
    /// <summary>
    /// Pairs the picture with the runtime that explains it. Raylib holds the pixels in native
    /// memory, which the garbage collector does not free, so each Shot has to be disposed.
    /// </summary>
    private sealed record Shot(Image Image, GameRuntime Runtime) : IDisposable
    {
        public Camera Camera => Runtime.MainCamera!;

        public Color At(Vector2 point)
        {
            // The casts drop the fraction, so a point at 639.7 reads pixel 639. Bytes become
            // channels from 0 to 1, and alpha is left out.
            var c = Raylib.GetImageColor(Image, (int)point.X, (int)point.Y);
            return new Color(c.R / 255f, c.G / 255f, c.B / 255f);
        }

        public Color At(float x, float y) => At(new Vector2(x, y));

        public void Dispose() => Raylib.UnloadImage(Image);
    }

    /// <summary>Runs the program on the showcase and returns its last frame with the scene's camera, laid out for the same size.</summary>
    private static Shot TakeShowcase(TempFolder folder, int width, int height)
    {
        var png = folder.File("shot.png");
        var (status, _, error) = ColoniaProcess.Run("--map", ShowcaseScene.Name, "--frames", "20", "--screenshot", png, "--width", Number(width), "--height", Number(height),
            "--data-dir", folder.Path);
        // The exit status is checked before the file, so a crash is reported with the program's
        // own error text and not as a missing screenshot.
        Assert.True(status == 0, $"colonia failed ({status}): {error}");
        Assert.True(File.Exists(png), "no screenshot was written");

        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder.Path });
        // The size is set before the scene loads, so projection and layout match the picture's
        // pixels.
        runtime.SetScreenSize(width, height);
        runtime.AddSceneCatalog(new ShowcaseScene());
        runtime.LoadScene(ShowcaseScene.Name);
        var image = Raylib.LoadImage(png);
        Assert.Equal((width, height), (image.Width, image.Height));
        return new Shot(image, runtime);
    }

    /// <summary>
    /// Allows each channel to differ by two steps of 255, enough for rounding but not for a visibly
    /// different colour.
    /// </summary>
    private static bool IsColor(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) <= 2f / 255f && MathF.Abs(expected.G - actual.G) <= 2f / 255f && MathF.Abs(expected.B - actual.B) <= 2f / 255f;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_showcase_draws_the_lit_crate_where_the_camera_puts_it_over_the_sky(int width, int height)
    {
        using var folder = new TempFolder();
        using var shot = TakeShowcase(folder, width, height);

        // The crate's position is its centre, so half its height leads to the middle of the top
        // face, which the camera sees.
        var top = ShowcaseScene.CratePosition + new Vector3(0f, ShowcaseScene.CrateSize.Y / 2f, 0f);
        var lit = shot.At(shot.Camera.WorldToScreenPoint(top));
        var crate = ShowcaseScene.CrateColor;
        Assert.True(lit.R > 0.6f, $"crate top {lit.ToHex()} should be a bright red");
        // Light may change the brightness but not the proportions between channels, so ratios are
        // compared and not the colour itself.
        Assert.Equal(crate.G / crate.R, lit.G / lit.R, 1);
        Assert.Equal(crate.B / crate.R, lit.B / lit.R, 1);

        var sky = shot.At(new Vector2(2f, 2f));
        Assert.Equal(shot.Camera.Background.ToHex(), sky.ToHex());

        Assert.True(File.Exists(Path.Combine(folder.Path, PreferenceStore.FileName)), "--frames ends with the quit notification, which writes the preferences");
    }

    [DisplayFact]
    public void Overlapping_shadows_darken_the_ground_no_more_than_one_shadow_does()
    {
        using var folder = new TempFolder();
        using var shot = TakeShowcase(folder, 1280, 720);
        var shadow = new SceneLighting().ShadowColor;
        var table = ShowcaseScene.TablePosition;
        // The table's tile in the sun, beside it on the side nearer the camera.
        var lit = shot.At(shot.Camera.WorldToScreenPoint(table + new Vector3(0.5f, 0f, -0.85f)));
        // One blend of the shadow over sunlit grass. With lit green 0.6, shadow green 0 and alpha
        // 0.4, one layer gives 0.36, while two stacked layers would give 0.216.
        var deepest = lit.G * (1f - shadow.A) + shadow.G * shadow.A;

        // The tile around the table's leg, short of its edges and of the house on the next tile; the wood is not green.
        var darkest = 1f;
        for (var x = -0.2f; x <= 0.92f; x += 0.02f)
        {
            for (var z = -0.92f; z <= 0.92f; z += 0.02f)
            {
                var c = shot.At(shot.Camera.WorldToScreenPoint(table + new Vector3(x, 0f, z)));
                // Only clearly green pixels count as grass, which keeps the wood of the table out
                // of the minimum.
                if (c.G > c.R + 0.1f && c.G > c.B + 0.1f)
                {
                    darkest = MathF.Min(darkest, c.G);
                }
            }
        }

        // This must hold first: without a shadow in the sampled area, the limit on darkness below
        // would pass without testing anything.
        Assert.True(darkest < lit.G - 0.1f, $"no shadow under the table: darkest grass {darkest:F3}, sunlit {lit.G:F3}");
        Assert.True(darkest >= deepest - 3f / 255f, $"overlapping shadows darkened the grass to {darkest:F3}, one shadow reaches {deepest:F3}");
    }

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_showcase_draws_the_gold_button_where_its_anchors_put_it_standing_on_its_lip(int width, int height)
    {
        using var folder = new TempFolder();
        using var shot = TakeShowcase(folder, width, height);
        var button = shot.Runtime.ActiveScene.Find($"{ShowcaseHud.CanvasName}/{ShowcaseHud.GoldButtonName}")!.GetComponent<RectTransform>()!;
        var canvas = button.Canvas!;

        var rect = button.GetScreenRect();
        // Bottom centre anchor: centred across, its lower edge lifted off the window's by the anchored position.
        Assert.Equal(width / 2f, rect.Center.X, 1);
        // Screen y grows downwards, so the lifted lower edge is the window height minus the
        // offset. ScaleFactor turns canvas units into pixels at either window size.
        Assert.Equal(height - ShowcaseHud.GoldButtonPosition.Y * canvas.ScaleFactor, rect.Y + rect.Height, 1);
        Assert.Equal(ShowcaseHud.GoldButtonSize.X * canvas.ScaleFactor, rect.Width, 1);

        var face = ShowcaseHud.GoldButtonColor;
        // The sampled points keep clear of the label in the middle, whose pixels would not have
        // the face's colour. Points 3 pixels outside then show that the face ends where the layout
        // says.
        Assert.True(IsColor(face, shot.At(rect.X + 0.05f * rect.Width, rect.Center.Y)), "left end");
        Assert.True(IsColor(face, shot.At(rect.X + 0.3f * rect.Width, rect.Y + 0.15f * rect.Height)), "above the label");
        Assert.True(IsColor(face, shot.At(rect.X + rect.Width - 3f, rect.Center.Y)), "right end");
        Assert.False(IsColor(face, shot.At(rect.Center.X, rect.Y - 3f)), "above the button");
        Assert.False(IsColor(face, shot.At(rect.X - 3f, rect.Center.Y)), "left of the button");
        // The lip is drawn just below the button's rectangle, so one pixel past the lower edge
        // already falls on it.
        var lip = shot.At(rect.Center.X, rect.Y + rect.Height + 1f);
        Assert.True(lip.G < ShowcaseHud.GoldButtonColor.G * 0.8f && lip.G > lip.R, $"the lip below the button {lip.ToHex()} should be a darker green");
    }
}
