/*
 * Checks the upgrade window from opening to payment: what it offers for a building, and how gold,
 * a failed video, a paid video and a video that does not start each leave it. Building makes a
 * three-level building, and raising upgradeEvent or calling Show hands it to the window, which
 * keeps it as its listener. The tests tell two states apart: a window is open while its object is
 * active, and on screen while its body is at the default position. Waiting for a video takes the
 * body away but leaves the window open.
 */
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>The upgrade window of an income building, opened by a tap as the display opens it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class UpgradePopUpTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>An unlocked building of three levels: capacities 30, 60, 90, inhabitants 4, 9, 15 unless none.</summary>
    private static StaticResource Building(PopUpScene scene, StaticResourceType type, int level, bool housesPeople)
    {
        // The object is deactivated before the component is added and stays so while the fields
        // are filled, so the building is not active in a half-prepared state.
        var obj = new SceneObject("StaticResource-1-" + type, scene.Hud.Engine.SceneObject.Scene!);
        obj.SetActive(false);
        var building = obj.AddComponent<StaticResource>();
        building.type = type;
        building.levels = [new InteractableLevel(), new InteractableLevel(), new InteractableLevel()];
        // Income, inhabitants and costs are indexed by the zero-based level, and an upgrade is
        // priced by the next entry: 100 at level 0, 250 at level 1. A level added to one list must
        // be added to the others.
        building.income = new StaticIncome
        {
            currency = WalletItem.Gold,
            duration = 60f,
            value = [30, 60, 90],
            population = housesPeople ? [4, 9, 15] : [],
        };
        building.data = new SectionItemData
        {
            state = ItemState.Unlocked,
            level = level,
            unlockCosts = [new(WalletItem.Gold, 0), new(WalletItem.Gold, 100), new(WalletItem.Gold, 250)],
        };
        return building;
    }

    /// <summary>
    /// The info text and picture describe the level on offer, not the present one. A house at level
    /// 0 shows the income of index 1, which is 60, and the second picture. Picture numbers count
    /// from 1, so they are the current level plus 2. Gold of 100 just meets its price, while 249
    /// falls one short of 250. Buildings without inhabitants have the info line at 0 instead of the
    /// indent.
    /// </summary>
    public static TheoryData<StaticResourceType, int, bool, int, string, string, string, float> Offers => new()
    {
        { StaticResourceType.House, 0, true, 100, GameLanguage.Chinese, "税收收入 : 60金币", "icon-house-2", UpgradePopUpPrefab.InfoIndent },
        { StaticResourceType.Villa, 1, true, 249, GameLanguage.Chinese, "税收收入 : 90金币", "icon-villa-3", UpgradePopUpPrefab.InfoIndent },
        { StaticResourceType.StoneDock, 0, false, 500, GameLanguage.Chinese, "容量 : 60", "icon-stonedock-2", 0f },
        { StaticResourceType.Villa, 1, true, 249, GameLanguage.English, "Tax income: 90 gold", "icon-villa-3", UpgradePopUpPrefab.InfoIndent },
        { StaticResourceType.StoneDock, 0, false, 500, GameLanguage.English, "Capacity: 60", "icon-stonedock-2", 0f },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void ATappedBuilding_OffersItsNextLevel(StaticResourceType type, int level, bool housesPeople, int gold, string language, string info, string picture, float infoX)
    {
        GameLanguage.Select(language);
        var scene = PopUpScene.Load(game);
        var building = Building(scene, type, level, housesPeople);
        Gamification.SetValue(WalletItem.Gold, gold, true);
        var window = scene.UI.upgradePopUp!;

        Gamification.upgradeEvent.Raise(building);

        Assert.True(PopUpScene.IsOpen(window));
        Assert.True(Gamification.blockRayCast);
        // The window remembers the building it was opened for; this is the one a payment will
        // upgrade.
        Assert.Same(building, window.listener);
        Assert.Equal(building.upgradeCost.value.ToString(), window.upgradeBtnLabel!.Content);
        Assert.Equal(gold >= building.upgradeCost.value, window.defaultBtn!.Interactable);
        Assert.Equal(housesPeople, window.population!.ActiveSelf);
        // Without inhabitants the list is empty and indexing it would throw, so the text is
        // compared only for houses. At level 0 it reads 4 → 9.
        if (housesPeople)
        {
            Assert.Equal($"{building.income.population[level]} → {building.income.population[level + 1]}", window.populationTxt!.Content);
        }
        Assert.Equal(info, window.infoTxt!.Content);
        Assert.Equal(infoX, window.infoTxtRt!.AnchoredPosition.X);
        Assert.Equal(picture, window.visual!.Sprite);
    }

    [Fact]
    public void TheDockAfterAHouse_PutsTheInfoLineBack_AndALevelWithoutAPictureShowsTheHighestOneBelow()
    {
        var scene = PopUpScene.Load(game);
        var window = scene.UI.upgradePopUp!;
        // Showing the dock first moves the info line to 0. The house then reuses the same window
        // and has to put the indent back, which a fresh window would not prove.
        window.Show(Building(scene, StaticResourceType.StoneDock, 0, false));
        window.Hide();
        var house = Building(scene, StaticResourceType.House, 1, true);
        // The house grows to six levels, with costs, income and inhabitants extended to match. At
        // level 4 the next level would call for picture 6; the expected name is icon-house-5, the
        // nearest one below that exists.
        house.levels = [.. house.levels, new InteractableLevel(), new InteractableLevel(), new InteractableLevel()];
        house.data.level = 4;
        house.data.unlockCosts = [.. house.data.unlockCosts, new(WalletItem.Gold, 1), new(WalletItem.Gold, 1), new(WalletItem.Gold, 1)];
        house.income.value = [1, 2, 3, 4, 5, 6];
        house.income.population = [1, 2, 3, 4, 5, 6];

        window.Show(house);

        Assert.Equal(UpgradePopUpPrefab.InfoIndent, window.infoTxtRt!.AnchoredPosition.X);
        Assert.Equal("icon-house-5", window.visual!.Sprite);
    }

    [Theory]
    [InlineData(GameLanguage.English, "Fully built", "Built up to the full.")]
    [InlineData(GameLanguage.Chinese, "已建成", "已建到最高级。")]
    public void ABuildingAtItsLastLevel_ShowsWhatItGivesWithNoOffer_AndTheNextOfferHasItsButtonsBack(string language, string title, string info)
    {
        GameLanguage.Select(language);
        var scene = PopUpScene.Load(game);
        var window = scene.UI.upgradePopUp!;

        // Level 2 is the last of three, so there is no next entry to read. The window shows the
        // present 15 inhabitants alone, without an arrow, and hides both buttons.
        Gamification.upgradeEvent.Raise(Building(scene, StaticResourceType.House, 2, true));

        Assert.True(PopUpScene.IsOpen(window));
        Assert.Equal(title, window.titleTxt!.Content);
        Assert.Equal("15", window.populationTxt!.Content);
        Assert.Equal(info, window.infoTxt!.Content);
        Assert.Equal("icon-house-3", window.visual!.Sprite);
        Assert.False(window.defaultBtn!.SceneObject.ActiveSelf);
        Assert.False(window.rewardVideoBtn!.SceneObject.ActiveSelf);
        TextLayout.AssertLaidOut("fully built", TextLayout.VisibleTexts(window.SceneObject), game.Runtime.ScreenWidth, game.Runtime.ScreenHeight);
        window.Hide();

        // The same window is opened again for a building with levels left: buttons hidden by the
        // previous visit have to return.
        Gamification.upgradeEvent.Raise(Building(scene, StaticResourceType.House, 0, true));

        Assert.NotEqual(title, window.titleTxt.Content);
        Assert.True(window.defaultBtn.SceneObject.ActiveSelf);
        Assert.True(window.rewardVideoBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABuildingStillForSale_OpensNoWindow()
    {
        var scene = PopUpScene.Load(game);
        var building = Building(scene, StaticResourceType.House, 0, true);
        // Building returns an unlocked building, so the state is turned back to locked before the
        // event. The event must then neither open the window nor block ray casts.
        building.data.state = ItemState.Locked;
        Gamification.upgradeEvent.Raise(building);
        Assert.False(PopUpScene.IsOpen(scene.UI.upgradePopUp!));
        Assert.False(Gamification.blockRayCast);
    }

    [Fact]
    public void PayingInGold_UpgradesTheBuilding_AndClosesTheWindow()
    {
        var scene = PopUpScene.Load(game);
        var building = Building(scene, StaticResourceType.House, 0, true);
        // 130 gold covers the price of 100, so the button is enabled and the tap takes effect; 30
        // remain.
        Gamification.SetValue(WalletItem.Gold, 130, true);
        var window = scene.UI.upgradePopUp!;
        Gamification.upgradeEvent.Raise(building);
        scene.Wait(0.05f);

        scene.Tap(window, "Body/UpgradeBtn");

        Assert.Equal(1, building.data.level);
        Assert.Equal(30, scene.Gold);
        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(Gamification.blockRayCast);
        // Closing must release the building, so that a later payment cannot reach it through a
        // stale listener.
        Assert.Null(window.listener);
    }

    [Fact]
    public void AVideoThatFails_BringsTheWindowBackAsItWas_AndOneThatPays_UpgradesForFree()
    {
        var scene = PopUpScene.Load(game);
        var building = Building(scene, StaticResourceType.House, 0, true);
        // 20 gold is below the price of 100, which leaves the video as the one way to upgrade and
        // keeps the gold button disabled after the failure too.
        Gamification.SetValue(WalletItem.Gold, 20, true);
        var window = scene.UI.upgradePopUp!;
        Gamification.upgradeEvent.Raise(building);
        scene.Wait(0.05f);

        scene.Press(window, "Body/UpgradeRewardBtn");
        Assert.False(PopUpScene.IsOnScreen(window));
        scene.VideoEnds(AdResponseType.Fail);

        // A failed video restores the body, the price and the ray cast block without the event
        // being raised again, so the second attempt below starts from the same open window.
        Assert.True(PopUpScene.IsOpen(window));
        Assert.True(PopUpScene.IsOnScreen(window));
        Assert.Equal(0, building.data.level);
        Assert.False(window.defaultBtn!.Interactable);
        Assert.Equal("100", window.upgradeBtnLabel!.Content);
        Assert.True(Gamification.blockRayCast);

        scene.Press(window, "Body/UpgradeRewardBtn");
        scene.VideoEnds(AdResponseType.Success);

        Assert.Equal(1, building.data.level);
        Assert.Equal(20, scene.Gold);
        Assert.False(PopUpScene.IsOpen(window));
        // Assert.Single demands one upgrade id over both attempts, so the failed one must not have
        // sent any. The id is checked by its start and end; the part between is left open.
        Assert.EndsWith("StaticResource-1-House:1", Assert.Single(scene.SentStartingWith("Map-01:Upgrade:")), StringComparison.Ordinal);
    }

    [Fact]
    public void ABodySentOffScreenForAVideoThatNeverStarts_ComesBack_ButStaysAwayWhileAVideoPlays()
    {
        var scene = PopUpScene.Load(game);
        var window = scene.UI.upgradePopUp!;
        window.Show(Building(scene, StaticResourceType.House, 0, true));
        scene.Wait(0.05f);

        scene.Press(window, "Body/UpgradeRewardBtn");
        // Stops 0.5 s short of the timeout, where the body must still be away. The next wait of 1
        // s passes the timeout by 0.5 s and must find it back.
        scene.Wait(PopUp.VideoStartTimeout - 0.5f);
        Assert.False(PopUpScene.IsOnScreen(window));
        scene.Wait(1f);
        Assert.True(PopUpScene.IsOnScreen(window));

        scene.Press(window, "Body/UpgradeRewardBtn");
        // The show event reports that the video has started, which calls off the return by
        // timeout. Even three timeouts later the body stays away, as no outcome has been raised.
        TarvoBit.adEvent.Raise(AdEventType.RewardVideoShow);
        scene.Wait(PopUp.VideoStartTimeout * 3f);
        Assert.False(PopUpScene.IsOnScreen(window));
        Assert.True(PopUpScene.IsOpen(window));
    }
}
