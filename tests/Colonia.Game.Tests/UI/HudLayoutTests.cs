using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>
/// The HUD as a screenshot would show it, checked on the screen rectangles the renderer draws into: every text
/// inside the window, wide enough for what it says, readable, and clear of every other text.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests : IDisposable
{
    // Digits and latin letters of the shipped font are at most this wide, in font sizes.
    private const float GlyphWidth = 0.6f;
    private const float SmallestReadablePixels = 16f;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int> WindowSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheMainScreen_WithEveryCounterShown_KeepsEveryTextInsideTheWindowAndApart(int width, int height)
    {
        var hud = Load(width, height);
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            Gamification.gameData.wallet[item] = item == WalletItem.Horse ? 1 : 1234567;
        }
        Gamification.gameData.population = 12345;
        hud.Begin();
        Gamification.isOnHorse = true;
        hud.UI.horseComeOffInfo!.SetActive(true);
        Gamification.colosseumEvent.Raise(ColosseumEventType.Unlocking, 1234, 3000);

        var texts = VisibleTexts(hud.UI.SceneObject);
        Assert.Contains(texts, t => t.Content == "1234567");
        Assert.All(hud.UI.walletLabels, label => Assert.Contains(label, texts));
        Assert.Contains(hud.UI.populationTxt!, texts);
        AssertLaidOut(texts, width, height);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EachWindowAndHint_KeepsItsTextsInsideTheWindowAndApart(int width, int height)
    {
        var hud = Load(width, height);
        hud.Begin();
        var ui = hud.UI;
        var windows = new[] { ui.settingsPopup!.SceneObject, ui.miniMap! };
        foreach (var window in windows)
        {
            window.SetActive(true);
            AssertLaidOut(VisibleTexts(window), width, height);
            window.SetActive(false);
        }
        foreach (var hint in new[] { ui.levelHowTo, ui.horseHowTo })
        {
            foreach (var part in hint)
            {
                part.SetActive(true);
            }
            AssertLaidOut(hint.SelectMany(VisibleTexts).ToList(), width, height);
        }
    }

    [Fact]
    public void EveryIcon_NamesASpriteTheRendererKnows_AndEachGoodHasItsOwn()
    {
        var hud = Load(1280, 720);
        hud.Begin();
        var icons = hud.UI.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Concat(hud.UI.pickItemPrefabs.SelectMany(g => g.GetComponentsInChildren<Image>(includeInactive: true)))
            .Where(i => i.Kind == ImageKind.Icon);

        Assert.All(icons, i => Assert.Contains(i.Sprite, HudSprites.All.Concat(PopUpSprites.All)));
        Assert.Equal(hud.UI.walletIconSprites.Length, hud.UI.walletIconSprites.Distinct().Count());
        Assert.Equal(HudSprites.Gold, hud.UI.walletIconSprites[(int)WalletItem.Gold]);
    }

    private HudScene Load(int width, int height)
    {
        game.Runtime.SetScreenSize(width, height);
        return HudScene.Load(game);
    }

    private static List<Text> VisibleTexts(SceneObject root) =>
        root.GetComponentsInChildren<Text>().FindAll(t => t.IsActiveAndEnabled && t.Content.Length > 0);

    private static void AssertLaidOut(List<Text> texts, int width, int height)
    {
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var rect = text.RectTransform.GetScreenRect();
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"'{text.Content}' at {rect} leaves the {width} × {height} window.");
            Assert.True(text.FontSizePixels * text.LineCount <= rect.Height + 0.5f, $"'{text.Content}' is taller than its {rect}.");
            var widest = text.Content.Split('\n').Max(line => line.Length);
            Assert.True(widest * GlyphWidth * text.FontSizePixels <= rect.Width, $"'{text.Content}' is wider than its {rect}.");
            Assert.True(text.FontSizePixels >= SmallestReadablePixels * MathF.Min(1f, height / 720f), $"'{text.Content}' is too small to read.");
        }
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var a = texts[i].RectTransform.GetScreenRect();
                var b = texts[j].RectTransform.GetScreenRect();
                var overlapX = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                var overlapY = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                Assert.False(overlapX > 0.01f && overlapY > 0.01f, $"'{texts[i].Content}' {a} overlaps '{texts[j].Content}' {b}.");
            }
        }
    }
}
