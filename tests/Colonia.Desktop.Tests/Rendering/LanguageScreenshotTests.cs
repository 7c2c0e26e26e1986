using Colonia.Desktop.Tests.Support;
using Colonia.Game.Content.Ads;
using Colonia.Game.Content.Hud;
using Raylib_cs;

namespace Colonia.Desktop.Tests.Rendering;

/// <summary>
/// The first screen of a new player in each language, as the program draws it. The ad banner along the bottom
/// shows its ad mark on every such screen in the same place, so the mark's white ink tells the languages apart.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class LanguageScreenshotTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>The left and right edge of the banner caption's ink in a screenshot of the program run with <paramref name="args"/>.</summary>
    private static (int Left, int Right) BannerCaption(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var folder = new TempFolder();
        var png = folder.File("shot.png");
        var (status, _, error) = ColoniaProcess.Run(environment, [.. args, "--frames", "200", "--screenshot", png, "--width", "1280", "--height", "720", "--data-dir", folder.Path]);
        Assert.True(status == 0, $"colonia failed ({status}): {error}");

        var image = Raylib.LoadImage(png);
        try
        {
            var scale = Height / HudPrefab.ReferenceResolution.Y;
            var banner = AdCardsPrefab.BannerSize * scale;
            var (left, right) = (int.MaxValue, int.MinValue);
            var markLeft = (Width - banner.X) / 2f + AdCardsPrefab.BannerMarkInset * scale;
            for (var x = (int)markLeft + 2; x < markLeft + AdCardsPrefab.BannerMarkSize.X * scale - 2; x++)
            {
                for (var y = (int)(Height - banner.Y) + 2; y < Height - 2; y++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 230 && c.G > 230 && c.B > 230)
                    {
                        (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    }
                }
            }
            Assert.True(left <= right, "the banner shows no caption");
            return (left, right);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void Each_language_draws_its_own_caption_and_a_chinese_locale_starts_in_chinese()
    {
        var english = BannerCaption(null, "--language", "en");
        var chinese = BannerCaption(null, "--language", "zh-Hans");
        var locale = BannerCaption(new Dictionary<string, string?> { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = "zh_CN.UTF-8" });

        // Both captions stand centred on the same ad mark.
        Assert.InRange((chinese.Left + chinese.Right) / 2f, (english.Left + english.Right) / 2f - 4f, (english.Left + english.Right) / 2f + 4f);
        // "Ad" is two narrow Latin letters, "广告" two full-width characters.
        Assert.True(chinese.Right - chinese.Left > 1.4f * (english.Right - english.Left), $"English {english}, Chinese {chinese}");
        Assert.InRange(locale.Left, chinese.Left - 1, chinese.Left + 1);
        Assert.InRange(locale.Right, chinese.Right - 1, chinese.Right + 1);
    }
}
