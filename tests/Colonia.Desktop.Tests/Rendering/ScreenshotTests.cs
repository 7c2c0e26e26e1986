using System.Globalization;
using System.Numerics;
using Colonia.Desktop.Showcase;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Raylib_cs;
using Color = Colonia.Platform.Rendering.Color;

namespace Colonia.Desktop.Tests.Rendering;

[Collection(StaticStateCollection.Name)]
public class ScreenshotTests
{
    private sealed record Shot(Image Image, Camera Camera) : IDisposable
    {
        public Color At(Vector2 point)
        {
            var c = Raylib.GetImageColor(Image, (int)point.X, (int)point.Y);
            return new Color(c.R / 255f, c.G / 255f, c.B / 255f);
        }

        public void Dispose() => Raylib.UnloadImage(Image);
    }

    /// <summary>Runs the program on the showcase and returns its last frame with the scene's camera, laid out for the same size.</summary>
    private static Shot TakeShowcase(TempFolder folder, int width, int height)
    {
        var png = folder.File("shot.png");
        var (status, _, error) = ColoniaProcess.Run("--map", ShowcaseScene.Name, "--frames", "20", "--screenshot", png, "--width", Number(width), "--height", Number(height),
            "--data-dir", folder.Path);
        Assert.True(status == 0, $"colonia failed ({status}): {error}");
        Assert.True(File.Exists(png), "no screenshot was written");

        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder.Path });
        runtime.SetScreenSize(width, height);
        runtime.AddSceneCatalog(new ShowcaseScene());
        runtime.LoadScene(ShowcaseScene.Name);
        var image = Raylib.LoadImage(png);
        Assert.Equal((width, height), (image.Width, image.Height));
        return new Shot(image, runtime.MainCamera!);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_showcase_draws_the_lit_crate_where_the_camera_puts_it_over_the_sky(int width, int height)
    {
        using var folder = new TempFolder();
        using var shot = TakeShowcase(folder, width, height);

        var top = ShowcaseScene.CratePosition + new Vector3(0f, ShowcaseScene.CrateSize.Y / 2f, 0f);
        var lit = shot.At(shot.Camera.WorldToScreenPoint(top));
        var crate = ShowcaseScene.CrateColor;
        Assert.True(lit.R > 0.6f, $"crate top {lit.ToHex()} should be a bright red");
        Assert.Equal(crate.G / crate.R, lit.G / lit.R, 1);
        Assert.Equal(crate.B / crate.R, lit.B / lit.R, 1);

        var sky = shot.At(new Vector2(2f, 2f));
        Assert.Equal(shot.Camera.Background.ToHex(), sky.ToHex());

        Assert.True(File.Exists(Path.Combine(folder.Path, PreferenceStore.FileName)), "--frames ends with the quit notification, which writes the preferences");
    }
}
