/*
 * Loads the HUD in English and Chinese at three window sizes and hands its visible texts to
 * TextLayout.AssertLaidOut together with the window's width and height. The tests get their scene
 * from Load, step past the start fade with Begin, switch on the parts to be measured and collect
 * the texts. A last test checks sprite names instead of rectangles. The wallet, population and
 * language are reached through static members, so the class runs in the game-state collection.
 */
using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>
/// The HUD as a screenshot would show it, checked on the screen rectangles the renderer draws into: every text
/// inside the window, wide enough for what it says, readable, and clear of every other text.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, int, int> WindowSizes => new()
    {
        { GameLanguage.English, 1280, 720 }, { GameLanguage.English, 1920, 1080 }, { GameLanguage.English, 1024, 768 },
        { GameLanguage.Chinese, 1280, 720 }, { GameLanguage.Chinese, 1920, 1080 }, { GameLanguage.Chinese, 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheMainScreen_WithEveryCounterShown_KeepsEveryTextInsideTheWindowAndApart(string language, int width, int height)
    {
        var hud = Load(language, width, height);
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            // The horse entry gets 1 and the others seven digits, which the check below expects
            // ungrouped, as "1234567".
            Gamification.gameData.wallet[item] = item == WalletItem.Horse ? 1 : 1234567;
        }
        Gamification.gameData.population = 12345;
        hud.Begin();
        // These parts are switched on after the fade, and no frame is stepped before the texts are
        // collected, so no update can hide them again.
        Gamification.isOnHorse = true;
        hud.UI.horseComeOffInfo!.SetActive(true);
        hud.UI.SceneObject.Find(HudSaveNotice.Name)!.SetActive(true);
        Gamification.colosseumEvent.Raise(ColosseumEventType.Unlocking, 1234, 3000);

        var texts = TextLayout.VisibleTexts(hud.UI.SceneObject);
        // The layout check sees only the texts it is given, so these lines first prove that the
        // counters are in the list.
        Assert.Contains(texts, t => t.Content == "1234567");
        Assert.All(hud.UI.walletLabels, label => Assert.Contains(label, texts));
        Assert.Contains(hud.UI.populationTxt!, texts);
        TextLayout.AssertLaidOut("HUD", texts, width, height);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EachWindowAndHint_KeepsItsTextsInsideTheWindowAndApart(string language, int width, int height)
    {
        var hud = Load(language, width, height);
        hud.Begin();
        var ui = hud.UI;
        var windows = new[] { ui.settingsPopup!.SceneObject, ui.miniMap! };
        foreach (var window in windows)
        {
            // One window is open at a time, and it is closed again before the next is measured.
            window.SetActive(true);
            TextLayout.AssertLaidOut(window.Name, TextLayout.VisibleTexts(window), width, height);
            window.SetActive(false);
        }
        foreach (var hint in new[] { ui.levelHowTo, ui.horseHowTo })
        {
            foreach (var part in hint)
            {
                part.SetActive(true);
            }
            // A hint consists of several parts, so their texts are joined into one list and
            // checked against each other too.
            TextLayout.AssertLaidOut("hint", hint.SelectMany(TextLayout.VisibleTexts).ToList(), width, height);
        }
    }

    [Fact]
    public void EveryIcon_NamesASpriteTheRendererKnows_AndEachGoodHasItsOwn()
    {
        var hud = Load(GameLanguage.English, 1280, 720);
        hud.Begin();
        // Inactive objects are included, so icons in closed windows count as well. The prefabs for
        // picked items are searched separately and added.
        var icons = hud.UI.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Concat(hud.UI.pickItemPrefabs.SelectMany(g => g.GetComponentsInChildren<Image>(includeInactive: true)))
            .Where(i => i.Kind == ImageKind.Icon);

        Assert.All(icons, i => Assert.Contains(i.Sprite, HudSprites.All.Concat(PopUpSprites.All)));
        // Equal counts before and after Distinct mean that no two goods share a sprite; the array
        // is indexed by WalletItem.
        Assert.Equal(hud.UI.walletIconSprites.Length, hud.UI.walletIconSprites.Distinct().Count());
        Assert.Equal(HudSprites.Gold, hud.UI.walletIconSprites[(int)WalletItem.Gold]);
    }

    private HudScene Load(string language, int width, int height)
    {
        // Language and screen size are set before the scene loads, because the HUD is built during
        // the load.
        GameLanguage.Select(language);
        game.Runtime.SetScreenSize(width, height);
        return HudScene.Load(game);
    }
}
