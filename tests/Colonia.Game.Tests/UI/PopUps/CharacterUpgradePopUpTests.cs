/*
 * Checks the character shop's buying, choosing and video offers against the rows the HUD prefab
 * ships. Open prepares gold and ownership, raises the event that shows the shop and starts
 * recording game events; the tests then press row buttons and compare the character data, the
 * recorded events, the sent ids and the state of the buttons. Row turns a row name into the index
 * shared by the shop's button, label and cost lists. The last test covers the parsing of row names
 * on its own, without a scene.
 */
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.UI;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>The character's shop, opened as the upgrade shop opens it, with the offers the HUD ships.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CharacterUpgradePopUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so the game and the event list
    /// start fresh. Field initializers run before the constructor body, so the game exists by the
    /// time the language is selected.
    /// </summary>
    private readonly TestGame game = new();

    // These check the game's own Chinese texts; the string table tests cover both languages.
    public CharacterUpgradePopUpTests() => GameLanguage.Select(GameLanguage.Chinese);
    /// <summary>
    /// Game events raised since the shop was opened, in order. Tests compare the whole list, so an
    /// extra or repeated event fails them too.
    /// </summary>
    private readonly List<GameEventType> gameEvents = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gold and ownership are set before the event is raised because an open shop does not pick up
    /// a change of gold by itself; set afterwards, they would leave the buttons out of date.
    /// </summary>
    private (PopUpScene Scene, PopUp Shop) Open(int gold, Action<CharacterData>? owned = null)
    {
        var scene = PopUpScene.Load(game);
        Gamification.SetValue(WalletItem.Gold, gold, true);
        owned?.Invoke(Gamification.gameData.character!);
        Gamification.gameEvent.Subscribe(null, gameEvents.Add);
        Gamification.gameEvent.Raise(GameEventType.ShowHammerCharacterUpgradePopup);
        // The subscription also catches the event that opens the shop. Clearing the list here
        // leaves just what the test's own actions raise.
        gameEvents.Clear();
        scene.Wait(0.3f);
        var shop = scene.UI.characterUpgradePopup!;
        Assert.True(PopUpScene.IsOpen(shop));
        return (scene, shop);
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown name, and indexing the shop's lists with that throws, so a
    /// renamed row breaks the tests loudly instead of checking another row.
    /// </summary>
    private static int Row(string name) => Array.FindIndex(CharacterUpgradePopUpPrefab.Offers, o => o.Row == name);

    private static bool Shown(Button button) => button.SceneObject.ActiveSelf;

    [Fact]
    public void ThePrices_AreOnTheBuyButtons_AndAnOfferTooDear_IsRefreshedOnlyByReopeningOrByBuying()
    {
        var (scene, shop) = Open(90);
        var armour = Row("Armour#1");
        // Fixing the price at 100 keeps the test independent of the shipped one. Hide and Show are
        // needed because labels and enabled flags are worked out when the shop opens.
        shop.upgradeCost[armour].value = 100;
        shop.Hide();
        shop.Show();

        Assert.Equal(CharacterUpgradePopUpPrefab.Offers.Length, shop.upgradeBtn.Count);
        Assert.Equal("100", PopUpScene.TextAt(shop, "Body/Armour#1/UpgradeBtn/Label").Content);
        Assert.False(shop.upgradeBtn[armour].Interactable);

        // The gold now equals the price, yet the button must stay disabled while the shop remains
        // open. Reopening enables it, which also shows that having exactly the price is enough.
        Gamification.SetValue(WalletItem.Gold, 100, false);
        scene.Wait(0.1f);
        Assert.False(shop.upgradeBtn[armour].Interactable);

        shop.Hide();
        shop.Show();
        Assert.True(shop.upgradeBtn[armour].Interactable);
        // -1 means that no video offer has been pressed; pressing one stores its row index here.
        Assert.Equal(-1, shop.upgradeRVClickIndex);
    }

    [Fact]
    public void BuyingArmour2_Pays_WearsIt_AndTheEarlierArmourReadsWearable()
    {
        // Armour indices count from 0 while row names count from 1: Armour#1 is index 0 and
        // Armour#2 is index 1. Buying the second for 100 out of 150 leaves 50.
        var (scene, shop) = Open(150, c => { c.armours.Add(0); c.currentArmourIndex = 0; });
        shop.upgradeCost[Row("Armour#2")].value = 100;
        shop.Hide();
        shop.Show();
        var second = Row("Armour#2");
        var first = Row("Armour#1");
        Assert.Equal("装备", shop.selectBtnLabel[first].Content);

        scene.Tap(shop, "Body/Armour#2/UpgradeBtn");

        var character = Gamification.gameData.character!;
        Assert.Equal(50, scene.Gold);
        Assert.Equal([0, 1], character.armours);
        Assert.Equal(1, character.currentArmourIndex);
        Assert.Equal([GameEventType.UpdateCharacterArmour], gameEvents);
        Assert.Equal(1, scene.Sent("Map-01:Purchase:Armour:Armour#2:0"));
        // Once owned, a row swaps both of its buy buttons for the choose button. The label and
        // sprite of that button then tell the worn armour from one that is merely owned.
        Assert.False(Shown(shop.upgradeBtn[second]));
        Assert.False(Shown(shop.upgradeRVBtn[second]));
        Assert.True(Shown(shop.selectBtn[second]));
        Assert.Equal("装备", shop.selectBtnLabel[second].Content);
        Assert.Equal(PopUpSprites.SelectWorn, shop.selectBtn[second].SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("可装备", shop.selectBtnLabel[first].Content);
        Assert.Equal(PopUpSprites.SelectOwned, shop.selectBtn[first].SceneObject.GetComponent<Image>()!.Sprite);
        Assert.True(PopUpScene.IsOpen(shop));

        scene.Tap(shop, "Body/Armour#1/SelectBtn");
        Assert.Equal(0, character.currentArmourIndex);
        Assert.Equal("装备", shop.selectBtnLabel[first].Content);
        Assert.Equal("可装备", shop.selectBtnLabel[second].Content);
    }

    [Fact]
    public void BuyingWithoutEnoughGold_ChangesNothing()
    {
        var (scene, shop) = Open(10);
        // Calls the handler directly because a tap on a disabled button does nothing. This way the
        // handler's own check of the gold is what gets tested.
        shop.UpgradeHandler(shop.upgradeBtn[Row("Companion#GreatDane")], false);

        Assert.Equal(10, scene.Gold);
        Assert.Empty(Gamification.gameData.character!.companions);
        Assert.Empty(gameEvents);
        Assert.True(Shown(shop.upgradeBtn[Row("Companion#GreatDane")]));
    }

    [Fact]
    public void ChoosingAnOwnedCompanion_MakesItTheOnlyOneTakenAlong()
    {
        // With 0 gold in the wallet, the test also shows that choosing among owned companions
        // needs no gold.
        var (scene, shop) = Open(0, c =>
        {
            c.companions.AddRange([Companion.GoldenRetriever, Companion.GreatDane, Companion.WolfBlack]);
            c.companion = Companion.GoldenRetriever;
        });
        string[] rows = ["Companion#GoldenRetriever", "Companion#GreatDane", "Companion#WolfBlack"];
        Assert.Equal(["装备", "可装备", "可装备"], rows.Select(r => shop.selectBtnLabel[Row(r)].Content));

        scene.Tap(shop, "Body/Companion#WolfBlack/SelectBtn");

        Assert.Equal(Companion.WolfBlack, Gamification.gameData.character!.companion);
        Assert.Equal([GameEventType.UpdateCharacterCompanion], gameEvents);
        Assert.Equal(["可装备", "可装备", "装备"], rows.Select(r => shop.selectBtnLabel[Row(r)].Content));
    }

    [Theory]
    [InlineData(AdResponseType.Fail)]
    [InlineData(AdResponseType.Success)]
    public void ACompanionVideo_GrantsTheCompanionWhateverItsEnd_AndTheShopStaysOpen(AdResponseType outcome)
    {
        var (scene, shop) = Open(0);
        var row = Row("Companion#GreatDane");

        scene.Press(shop, "Body/Companion#GreatDane/UpgradeRewardBtn");
        Assert.Equal(row, shop.upgradeRVClickIndex);
        // The shop's body keeps its place while the video is pending, unlike the upgrade window,
        // whose body leaves the screen.
        Assert.True(PopUpScene.IsOnScreen(shop));
        // Runs with both outcomes: the grant does not depend on how the video ended.
        scene.VideoEnds(outcome);

        var character = Gamification.gameData.character!;
        Assert.Equal([Companion.GreatDane], character.companions);
        Assert.Equal(Companion.GreatDane, character.companion);
        Assert.Equal(1, scene.Sent("Map-01:Purchase:Companion:GreatDane:0"));
        Assert.Equal("装备", shop.selectBtnLabel[row].Content);
        Assert.True(PopUpScene.IsOpen(shop));
        // The pressed row stays stored after the outcome, so the second outcome raised below meets
        // the same offer again. The companion must still be listed just once.
        Assert.Equal(row, shop.upgradeRVClickIndex);

        // A second outcome of the same offer grants nothing new.
        scene.VideoEnds(AdResponseType.Success);
        Assert.Equal([Companion.GreatDane], character.companions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterBuyingTheSpeedUpgrade_ItsRowShowsAnOwnedMark_AndNoButtonToPress(bool byVideo)
    {
        // 5000 gold covers the price, so the two ways of buying differ only in the balance: by
        // gold it falls by the row's price, by video it stays at 5000.
        var (scene, shop) = Open(5000);
        var speed = Row("Speed#1");

        if (byVideo)
        {
            scene.Press(shop, "Body/Speed#1/UpgradeRewardBtn");
            scene.VideoEnds(AdResponseType.Success);
        }
        else
        {
            scene.Tap(shop, "Body/Speed#1/UpgradeBtn");
        }

        Assert.Equal(1, Gamification.gameData.character!.speedIndex);
        Assert.Equal(byVideo ? 5000 : 5000 - CharacterUpgradePopUpPrefab.Offers[speed].Price, scene.Gold);
        Assert.Equal(1, scene.Sent("Map-01:Purchase:Speed:0"));
        Assert.False(Shown(shop.upgradeBtn[speed]));
        Assert.False(Shown(shop.upgradeRVBtn[speed]));
        // The choose button doubles as the owned mark: visible, but not interactable, with a label
        // of its own. A speed upgrade has nothing to switch between.
        Assert.True(Shown(shop.selectBtn[speed]));
        Assert.False(shop.selectBtn[speed].Interactable);
        Assert.Equal("已拥有", shop.selectBtnLabel[speed].Content);
        // Speed raises no game event, whereas buying armour or choosing a companion raises one.
        Assert.Empty(gameEvents);
    }

    /// <summary>
    /// An armour number is turned into a zero-based index, so Armour#2 gives 1 and Armour#0 is
    /// refused. Speed is accepted with or without a number. The refused companion names, a number,
    /// a comma list and a leading space, are forms that Enum.TryParse would accept, so the parser
    /// has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("Armour#2", UpgradeOfferKind.Armour, 1, Companion.None)]
    [InlineData("Speed#1", UpgradeOfferKind.Speed, -1, Companion.None)]
    [InlineData("Speed", UpgradeOfferKind.Speed, -1, Companion.None)]
    [InlineData("Companion#WolfBlack", UpgradeOfferKind.Companion, -1, Companion.WolfBlack)]
    [InlineData("Companion#2", UpgradeOfferKind.None, -1, Companion.None)]
    [InlineData("Companion#GoldenRetriever,GreatDane", UpgradeOfferKind.None, -1, Companion.None)]
    [InlineData("Companion# GreatDane", UpgradeOfferKind.None, -1, Companion.None)]
    [InlineData("Armour#0", UpgradeOfferKind.None, -1, Companion.None)]
    [InlineData("Hat#1", UpgradeOfferKind.None, -1, Companion.None)]
    public void RowNames_AreReadAsKindAndArgument(string name, UpgradeOfferKind kind, int armour, Companion companion) =>
        Assert.Equal(new UpgradeOffer(kind, armour, companion), UpgradeOffer.Parse(name));
}
