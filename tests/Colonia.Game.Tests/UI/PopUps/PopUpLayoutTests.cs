/*
 * Opens the HUD's windows one after another with very large values and has TextLayout check their
 * visible texts, in both languages and at several screen sizes. Building and Warehouse supply the
 * objects that two of the windows need as input, parked under an inactive holder. A second test
 * repeats the check for the shop with its offers owned, where choose buttons replace the buy
 * buttons. The last test compares the sprite names used by the windows with the lists of known
 * sprites, so a misspelled icon is found without drawing anything.
 */
using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>
/// Each window, filled with the widest values it can get, as a screenshot would show it: every text inside
/// the window, wide and tall enough for what it says, readable, and clear of every other text.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PopUpLayoutTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two languages by three sizes. 1280×720 and 1920×1080 share the 16:9 shape, while 1024×768 is
    /// 4:3 and leaves less width for the same height.
    /// </summary>
    public static TheoryData<string, int, int> WindowSizes => new()
    {
        { GameLanguage.English, 1280, 720 }, { GameLanguage.English, 1920, 1080 }, { GameLanguage.English, 1024, 768 },
        { GameLanguage.Chinese, 1280, 720 }, { GameLanguage.Chinese, 1920, 1080 }, { GameLanguage.Chinese, 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryWindow_KeepsItsTextsInsideTheWindowAndApart(string language, int width, int height)
    {
        // Language and screen size are set before the scene is loaded, so the HUD is built with
        // them.
        GameLanguage.Select(language);
        game.Runtime.SetScreenSize(width, height);
        var scene = PopUpScene.Load(game);
        var ui = scene.UI;
        Gamification.gameData.population = 123456;
        Gamification.gameData.level = 99;
        Gamification.SetValue(WalletItem.Gold, 99999, true);
        // The inactive holder keeps the sample buildings out of the active scene; they serve as
        // data for the windows and are not meant to run.
        var holder = new SceneObject("Objects", scene.Hud.Engine.SceneObject.Scene!);
        holder.SetActive(false);

        // The reward window is listed twice because its two bonuses show different texts. Opening
        // is wrapped in delegates so that it happens in the loop, after the previous window has
        // been switched off. Settings is opened by activating its object.
        var opened = new List<(PopUp Window, Action Open)>
        {
            (ui.upgradePopUp!, () => ui.upgradePopUp!.Show(Building(holder))),
            (ui.rewardPopUp!, () => ui.rewardPopUp!.Show(GameEventType.ShowTreasureChestPopup)),
            (ui.rewardPopUp!, () => ui.rewardPopUp!.Show(GameEventType.ShowHammerChargePopup)),
            (ui.warehousePopup!, () => ui.warehousePopup!.Show(Warehouse(holder))),
            (ui.offlineEarningPopup!, ui.offlineEarningPopup!.Show),
            (ui.characterRankPopup!, () => ui.characterRankPopup!.Show(GameEventType.DidUpdateRank)),
            (ui.populationMilestonePopup!, ui.populationMilestonePopup!.Show),
            (ui.barnInfoPopup!, ui.barnInfoPopup!.Show),
            (ui.characterUpgradePopup!, ui.characterUpgradePopup!.Show),
            (ui.settingsPopup!, () => ui.settingsPopup!.SceneObject.SetActive(true)),
        };
        foreach (var (window, open) in opened)
        {
            open();
            // The short step lets the opened window update before its texts are measured.
            // Afterwards the object is deactivated directly, so no closing logic runs between two
            // windows.
            scene.Wait(0.05f);
            TextLayout.AssertLaidOut(window.Name, TextLayout.VisibleTexts(window.SceneObject), width, height);
            window.SceneObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Chinese)]
    public void TheCharacterShop_WithEveryOfferOwned_KeepsItsChooseButtonsApart(string language)
    {
        GameLanguage.Select(language);
        game.Runtime.SetScreenSize(1280, 720);
        var scene = PopUpScene.Load(game);
        var character = Gamification.gameData.character!;
        // Ownership is filled in before Show, since the rows are laid out from it at opening.
        // Armours 0 to 2, three companions and speed index 1 cover the three kinds of offer.
        character.armours.AddRange([0, 1, 2]);
        character.companions.AddRange([Companion.GoldenRetriever, Companion.GreatDane, Companion.WolfBlack]);
        character.speedIndex = 1;
        var shop = scene.UI.characterUpgradePopup!;

        shop.Show();

        TextLayout.AssertLaidOut(shop.Name, TextLayout.VisibleTexts(shop.SceneObject), 1280, 720);
    }

    [Fact]
    public void EveryWindowIcon_NamesASpriteTheRendererKnows()
    {
        var scene = PopUpScene.Load(game);
        // The order matters: the types of these windows are compared in sequence with the
        // PopupType values, None left out. A new type therefore needs its window added here, at
        // the matching position.
        var windows = new PopUp?[]
        {
            scene.UI.upgradePopUp, scene.UI.rewardPopUp, scene.UI.warehousePopup, scene.UI.offlineEarningPopup,
            scene.UI.characterRankPopup, scene.UI.populationMilestonePopup, scene.UI.barnInfoPopup,
            scene.UI.characterUpgradePopup, scene.UI.settingsPopup,
        };
        Assert.All(windows, w => Assert.NotNull(w));
        Assert.Equal(Enum.GetValues<PopupType>().Where(t => t != PopupType.None), windows.Select(w => w!.type));
        // The windows are closed at this point, so inactive images must be included. Sprites that
        // a window swaps in later do not sit on an image yet, which is why visualSprites and
        // upgradeSelectBtnImage are added from their lists.
        var sprites = windows.SelectMany(w => w!.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            .Where(i => i.Kind == ImageKind.Icon).Select(i => i.Sprite)
            .Concat(windows.SelectMany(w => w!.visualSprites.Concat(w.upgradeSelectBtnImage)));
        Assert.All(sprites, s => Assert.Contains(s, HudSprites.All.Concat(PopUpSprites.All)));
    }

    private static StaticResource Building(SceneObject holder)
    {
        var building = new SceneObject("StaticResource-1-Senate", holder.Transform).AddComponent<StaticResource>();
        building.type = StaticResourceType.Senate;
        // Two levels leave a next one to offer, so the window has to fit the current and the next
        // value together, such as 999 and 9999 inhabitants.
        building.levels = [new InteractableLevel(), new InteractableLevel()];
        building.income = new StaticIncome { currency = WalletItem.Gold, duration = 60f, value = [9999, 99999], population = [999, 9999] };
        building.data = new SectionItemData
        {
            state = ItemState.Unlocked,
            unlockCosts = [new(WalletItem.Gold, 0), new(WalletItem.Gold, 99999)],
        };
        return building;
    }

    private static Warehouse Warehouse(SceneObject holder)
    {
        var warehouse = new SceneObject("Store-1-Warehouse", holder.Transform).AddComponent<Warehouse>();
        warehouse.data = new SectionItemData { state = ItemState.Unlocked, workers = [] };
        (ItemState Farm, ItemState Worker, int Level)[] slots =
            [(ItemState.Locked, ItemState.Locked, 0), (ItemState.Unlocked, ItemState.Unlocked, 0), (ItemState.Unlocked, ItemState.Unlocked, 2)];
        // The three slots show a locked farm, a worker at level 0 and a worker at level 2, the
        // last index of its three costs. Each pass adds one farm and one worker, which keeps the
        // two lists equal in length and order.
        foreach (var (farmState, workerState, level) in slots)
        {
            var farm = new SceneObject("Farm", holder.Transform).AddComponent<FarmResource>();
            farm.data = new SectionItemData { state = farmState };
            warehouse.farms.Add(farm);
            warehouse.data.workers!.Add(new WorkerItemData
            {
                state = workerState,
                level = level,
                unlockCosts = [new(WalletItem.Gold, 9999), new(WalletItem.Gold, 99999), new(WalletItem.Gold, 99999)],
            });
        }
        return warehouse;
    }
}
