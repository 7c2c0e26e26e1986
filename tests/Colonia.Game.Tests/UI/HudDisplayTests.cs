/*
 * Checks what the HUD displays and how its buttons behave, on a scene loaded into a test game.
 * HudScene.Load builds the scene and hud.Begin starts it, so values set between the two test the
 * first drawing and values set afterwards test the updates. Changes reach the HUD through
 * Gamification's static wallet, game and colosseum events, and the tests then read labels, bar
 * widths, colours and positions from hud.UI. Clicks go through the scene's own pointer handling,
 * by element path or by screen point.
 */
using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Input;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class HudDisplayTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WalletCounters_ShowEveryGood_AndFollowTheWallet()
    {
        var hud = HudScene.Load(game);
        // Written straight into the wallet before the HUD starts, so the label can only be right
        // if Begin reads the current values.
        Gamification.gameData.wallet[WalletItem.Gold] = 1234567;
        hud.Begin();
        Assert.Equal("1234567", hud.UI.walletLabels[(int)WalletItem.Gold].Content);
        // The labels end just before Horse: the value of Horse equals their number, so it would
        // index one past the last label.
        Assert.Equal((int)WalletItem.Horse, hud.UI.walletLabels.Length);

        Gamification.UpdateValue(WalletItem.Flour, 12, false);
        Assert.Equal("12", hud.Find<Text>("LeftSideIcons/Flour/FlourCount").Content);

        // The same call with true as its last argument does not reach the counter, which keeps
        // showing 12.
        Gamification.UpdateValue(WalletItem.Flour, 5, true);
        Assert.Equal("12", hud.UI.walletLabels[(int)WalletItem.Flour].Content);

        // Riding has no counter: its wallet changes are skipped, not an index past the labels.
        Gamification.UpdateValue(WalletItem.Horse, 1, false);
        Assert.Equal("12", hud.UI.walletLabels[(int)WalletItem.Flour].Content);
    }

    [Theory]
    [InlineData("TopBars/LevelBar")]
    [InlineData("TopBars/ColosseumBar")]
    [InlineData("LeftSideIcons/Gold")]
    [InlineData("RightSideIcons/SettingsBtn")]
    public void The_plates_of_the_bars_counters_and_buttons_hide_the_world_behind_them(string plate)
    {
        var hud = HudScene.Load(game);
        hud.Begin();

        // An alpha of 1 is fully opaque.
        Assert.Equal(1f, hud.Find<Image>(plate).Color.A);
    }

    [Fact]
    public void LevelBar_At25Of200Stones_Reads2Of20_AndFillsAnEighth()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        var full = hud.UI.levelBarFillMaxWidth;
        // With a full width of zero the comparison of widths below would pass whatever the bar
        // did.
        Assert.True(full > 0f);

        Gamification.UpdateValue(WalletItem.Stone, 25, false);

        Assert.Equal("1", hud.UI.levelTxt!.Content);
        // 25 of 200 stones on a scale of 20 is 2.5, and the text rounds down to 2. The bar does
        // not round: it fills 25 / 200 = 0.125 of its width.
        Assert.Equal("2/20", hud.UI.levelProgressTxt!.Content);
        Assert.Equal(0.125f * full, hud.UI.levelBarFill!.Width, 3);
    }

    [Fact]
    public void LevelHint_ShowsOnceTheLevelStonesReach30_AndOnlyOncePerInstallation()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        // One stone short of the limit of 30.
        Gamification.UpdateValue(WalletItem.Stone, 29, false);
        Assert.All(hud.UI.levelHowTo, o => Assert.False(o.ActiveSelf));

        Gamification.UpdateValue(WalletItem.Stone, 1, false);
        Assert.All(hud.UI.levelHowTo, o => Assert.True(o.ActiveSelf));
        // This stored flag is what keeps the hint from opening again.
        Assert.Equal(1, game.Runtime.Preferences.GetInt("DidShowLevelHTP"));

        hud.Click("LevelHowToBackground");
        Assert.All(hud.UI.levelHowTo, o => Assert.False(o.ActiveSelf));
        // The count is now 35, still past the limit, yet the hint must stay closed.
        Gamification.UpdateValue(WalletItem.Stone, 5, false);
        Assert.All(hud.UI.levelHowTo, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void SideIcons_WithoutClay_WheatTakesItsPlace_AndWithClayBothStackAgain()
    {
        var hud = HudScene.Load(game);
        var rows = hud.UI.leftSideIcons;
        // Cut down to four rows before Begin so that each row's slot is known. The rows are still
        // found through the full array saved above.
        hud.UI.leftSideIcons = [Row("Population"), Row("Gold"), Row("Clay"), Row("Wheat")];
        Gamification.gameData.wallet[WalletItem.Wheat] = 3;
        hud.Begin();
        var population = Row("Population").AnchoredPosition.Y;
        // The distance between two slots is measured from the first two rows, so the test holds
        // for any spacing. Y falls from one row to the next.
        var step = population - Row("Gold").AnchoredPosition.Y;

        Assert.False(Row("Clay").SceneObject.ActiveSelf);
        // Population and Gold fill slots 0 and 1. Clay is empty and takes no slot, so Wheat moves
        // up into slot 2.
        Assert.Equal(population - 2f * step, Row("Wheat").AnchoredPosition.Y, 3);

        // The first clay brings its row back into slot 2 and pushes Wheat down to slot 3.
        Gamification.UpdateValue(WalletItem.Clay, 1, false);
        Assert.True(Row("Clay").SceneObject.ActiveSelf);
        Assert.Equal(population - 2f * step, Row("Clay").AnchoredPosition.Y, 3);
        Assert.Equal(population - 3f * step, Row("Wheat").AnchoredPosition.Y, 3);

        RectTransform Row(string name) => Array.Find(rows, r => r.SceneObject.Name == name)!;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void WithEveryGoodShown_TheCountersKeepToTheTopLeftCorner_ClearOfTheBars_AndAPressOnThemStartsTheJoystick(int width, int height)
    {
        // The size is set before the scene loads, so the layout is worked out for it from the
        // start.
        game.Runtime.SetScreenSize(width, height);
        var hud = HudScene.Load(game);
        foreach (var item in HudSideIcons.LeftItems)
        {
            // Seven digits make each counter wide, which is the hard case for the limits below.
            Gamification.gameData.wallet[item] = 1234567;
        }
        hud.Begin();
        // A change through the event makes the HUD update once more after Begin, so the limits
        // hold for that path too.
        Gamification.UpdateValue(WalletItem.Gold, 1, false);

        var counters = hud.UI.leftSideIcons.Select(r => r.GetScreenRect()).ToList();
        Assert.Equal(8, hud.UI.leftSideIcons.Count(r => r.SceneObject.ActiveSelf));
        // On a 1280 by 720 screen the counters must stay left of 384 and above 288, with screen Y
        // growing downwards.
        Assert.True(counters.Max(r => r.Max.X) < 0.3f * width, $"the counters reach {counters.Max(r => r.Max.X)} of {width}");
        Assert.True(counters.Max(r => r.Max.Y) < 0.4f * height, $"the counters reach {counters.Max(r => r.Max.Y)} of {height}");
        var bars = hud.Find<RectTransform>("TopBars").SceneObject.GetComponentsInChildren<Image>().Select(i => i.RectTransform.GetScreenRect()).ToList();
        // Two rectangles overlap only if their ranges cross on both axes. The comparisons are
        // strict, so edges that merely touch are allowed.
        Assert.All(counters, c => Assert.DoesNotContain(bars, b => b.Min.X < c.Max.X && c.Min.X < b.Max.X && b.Min.Y < c.Max.Y && c.Min.Y < b.Max.Y));

        var gold = hud.ScreenCentreOf("LeftSideIcons/Gold");
        game.Runtime.Pointer.Update(gold, down: true);
        // The press only takes effect once a frame has read the pointer.
        game.Runtime.Step(HudScene.FrameTime);
        Assert.True(game.Runtime.Joystick.IsHeld, "a press on a counter starts the joystick");
        // Dragging 100 pixels to the right with the pointer still down must steer clearly to the
        // right.
        game.Runtime.Pointer.Update(gold + new Vector2(100f, 0f), down: true);
        game.Runtime.Step(HudScene.FrameTime);
        Assert.True(game.Runtime.Input.Horizontal > 0.5f);
        game.Runtime.Pointer.Update(gold, down: false);
    }

    [Fact]
    public void RightSideIcons_ShowTheComeOffButtonOnlyWhileRiding()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        var comeOff = hud.UI.rightSideIcons[2];
        Assert.Equal("HorseComeOff", comeOff.SceneObject.Name);
        Assert.False(comeOff.SceneObject.ActiveSelf);

        // No frame is stepped after this, so the button has to react to the assignment itself.
        Gamification.isOnHorse = true;

        Assert.True(comeOff.SceneObject.ActiveSelf);
        // The two buttons that are always shown here give the spacing, and the third must sit one
        // such step below the second.
        var step = hud.UI.rightSideIcons[0].AnchoredPosition.Y - hud.UI.rightSideIcons[1].AnchoredPosition.Y;
        Assert.Equal(hud.UI.rightSideIcons[1].AnchoredPosition.Y - step, comeOff.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void HapticButton_TogglesThePreference_AndTheIconTurnsDimOrWhite()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        // Haptics count as switched on before the player has chosen anything.
        Assert.Equal(Color.White, hud.UI.hapticIcon!.Color);

        hud.Click("RightSideIcons/SettingsBtn");
        Assert.True(hud.UI.settingsPopup!.SceneObject.ActiveSelf);
        hud.Click("SettingsPopup/Body/HapticBtn");
        // The preference stores 0 for off and 1 for on, and the icon's colour follows it.
        Assert.Equal(0, game.Runtime.Preferences.GetInt("HapticFeedback"));
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), hud.UI.hapticIcon.Color);

        hud.Click("SettingsPopup/Body/HapticBtn");
        Assert.Equal(1, game.Runtime.Preferences.GetInt("HapticFeedback"));
        Assert.Equal(Color.White, hud.UI.hapticIcon.Color);
    }

    [Fact]
    public void SettingsWindow_ClosesByItsBackground_ByEscape_AndOpensThePrivacyPageInTheBrowser()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        var window = hud.UI.settingsPopup!.SceneObject;

        hud.Click("RightSideIcons/SettingsBtn");
        hud.Click("SettingsPopup/Body/PrivacyBtn");
        Assert.Equal([PrivacyPolicy.Url], Application.OpenedUrls);
        Assert.Equal([PrivacyPolicy.Url], game.Browser.Opened);
        // Pressing and releasing at one point makes a click. This point lies beside the window's
        // body, on the background that closes it, and the window was still open after the privacy
        // button.
        hud.Touch(new Vector2(40f, 700f), new Vector2(40f, 700f));
        Assert.False(window.ActiveSelf);

        hud.Click("RightSideIcons/SettingsBtn");
        // The key is only queued here; the window closes in the frame that follows.
        game.Runtime.Input.PressKey(Key.Escape);
        game.Host.StepFrames(1);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void ColosseumBar_StaysDimUntilReachable_AndAt50Of200IsAQuarterOfTheLevelBar()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        var fill = hud.UI.colosseumFillImage!;
        // The dim alpha is read from the scene rather than written down, so the test only demands
        // that it is below 1 and stays put while the monument is out of reach.
        var dim = fill.Color.A;
        Assert.True(dim < 1f);
        Assert.True(hud.UI.colosseumLabel!.IsActiveAndEnabled, "the empty bar says what it is for");
        Assert.StartsWith("Colosseum", hud.UI.colosseumLabel.Content, StringComparison.Ordinal);

        // The first progress hides the name and shows the numbers. 50 / 200 gives a quarter of the
        // level bar's full width, which both bars use as their measure.
        Gamification.colosseumEvent.Raise(ColosseumEventType.Unlocking, 50, 200);
        Assert.False(hud.UI.colosseumLabel.IsActiveAndEnabled);
        Assert.Equal(dim, fill.Color.A);
        Assert.Equal("50", hud.UI.colosseumProgressTxt[0].Content);
        Assert.Equal("/200", hud.UI.colosseumProgressTxt[1].Content);
        Assert.Equal(hud.UI.levelBarFillMaxWidth / 4f, hud.UI.colosseumBarFill!.Width, 3);

        // Kept to show that becoming reachable raises only the alpha and leaves the hue as it was.
        var rgb = (fill.Color.R, fill.Color.G, fill.Color.B);
        Gamification.colosseumEvent.Raise(ColosseumEventType.Reachable, 50, 200);
        Assert.Equal(1f, fill.Color.A);
        Assert.Equal(rgb, (fill.Color.R, fill.Color.G, fill.Color.B));
    }

    /// <summary>
    /// The last row is the edge case: with a total of zero there is no share to divide out, and the
    /// bar must read as full.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0f)]
    [InlineData(300, 300, 1f)]
    [InlineData(0, 0, 1f)]
    public void ColosseumBar_IsTheSpentShareOfTheFullLevelBar_AndAFreeMonumentIsComplete(int spent, int total, float share)
    {
        var hud = HudScene.Load(game);
        hud.Begin();

        Gamification.colosseumEvent.Raise(ColosseumEventType.Unlocking, spent, total);

        Assert.Equal(share * hud.UI.levelBarFillMaxWidth, hud.UI.colosseumBarFill!.Width, 3);
    }

    [Fact]
    public void MiniMapMark_ForACharacterAt10AndMinus20_OnAMapOf100_DrawnOn300_LiesAt30AndMinus60()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        // A map 100 wide drawn 300 wide gives a factor of 3, so world X 10 becomes 30 and world Z
        // -20 becomes -60 on the picture's Y axis. All three inputs are set before the click that
        // opens the map.
        hud.UI.map!.LocalScale = new Vector3(100f, 1f, 100f);
        hud.UI.miniMapActual!.Size = new Vector2(300f, 300f);
        hud.Character.Transform.Position = new Vector3(10f, 0f, -20f);

        hud.Click("RightSideIcons/MiniMapBtn");

        Assert.True(hud.UI.miniMap!.ActiveSelf);
        Assert.Equal(new Vector2(30f, -60f), hud.UI.miniMapMark!.AnchoredPosition);
        hud.Click("MiniMap/Card/MiniMapCloseBtn");
        Assert.False(hud.UI.miniMap.ActiveSelf);
    }

    [Theory]
    [InlineData("MiniMap/Card/Frame/" + Colonia.Game.Content.Hud.HudMiniMapPanel.FrameName)]
    [InlineData("MiniMap/" + Colonia.Game.Content.Hud.HudMiniMapPanel.ShadeName)]
    public void AClickOnTheMapOrBesideIt_ClosesTheMap(string where)
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        hud.Click("RightSideIcons/MiniMapBtn");
        Assert.True(hud.UI.miniMap!.ActiveSelf);

        // The shade is pressed near the screen's edge because the card may cover its centre; the
        // frame can be pressed at its own centre.
        var point = where.EndsWith(Colonia.Game.Content.Hud.HudMiniMapPanel.ShadeName, StringComparison.Ordinal) ? new Vector2(20f, 700f) : hud.ScreenCentreOf(where);
        hud.Touch(point, point);

        Assert.False(hud.UI.miniMap.ActiveSelf);
    }

    [Fact]
    public void ComeOffButton_DismountsWithoutAWalletEvent_AndHidesItsHintForGood()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        Gamification.isOnHorse = true;
        Gamification.SetValue(WalletItem.Horse, 1, true);
        Config.shallShowHorseButtonWarning = true;
        // A second warning is armed as well, to show that the button switches off only its own.
        Config.shallCheckSettlementUpgradeWarning = true;
        hud.UI.horseComeOffInfo!.SetActive(true);
        var walletEvents = new List<WalletItem>();
        // Subscribed after the set-up, so the list holds only what the click causes.
        Gamification.walletEvent.Subscribe(null, walletEvents.Add);

        hud.Click("RightSideIcons/HorseComeOff");

        Assert.Equal([GameEventType.HorseComeOff], hud.Character.HorseEvents);
        Assert.False(Gamification.isOnHorse);
        Assert.Equal(0, Gamification.GetValue(WalletItem.Horse));
        // The horse value has dropped from 1 to 0, yet no wallet listener was told.
        Assert.Empty(walletEvents);
        Assert.False(hud.UI.horseComeOffInfo.ActiveSelf);
        Assert.False(Config.shallShowHorseButtonWarning);
        // The stored flag keeps the hint away in later launches, while the settlement warning
        // stays armed and nothing is stored for it.
        Assert.Equal(1, game.Runtime.Preferences.GetInt("HorseButtonWarning"));
        Assert.True(Config.shallCheckSettlementUpgradeWarning);
        Assert.False(game.Runtime.Preferences.HasKey("SettlementUpgradeWarning"));
        Assert.False(hud.UI.rightSideIcons[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void HorseHint_OpensOnTheDriversCall_AndClosesByItsBackground()
    {
        var hud = HudScene.Load(game);
        hud.Begin();

        // Raised the way the rest of the game asks for the hint; the HUD needs no direct call.
        Gamification.gameEvent.Raise(GameEventType.ShowHorseInfoPopup);
        Assert.All(hud.UI.horseHowTo, o => Assert.True(o.ActiveSelf));

        hud.Click("HorseHowToBackground");
        Assert.All(hud.UI.horseHowTo, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void PopulationLabel_FollowsThePopulation_AndTestButtonsAddAHundred()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        // The handler tells the buttons apart by the names of their scene objects, so the names
        // are the input here.
        var stone = new Colonia.Platform.Scenes.SceneObject("Stone").AddComponent<Button>();
        var population = new Colonia.Platform.Scenes.SceneObject("AddPopulation").AddComponent<Button>();

        hud.UI.EditorItemButtonHandler(stone);
        hud.UI.EditorItemButtonHandler(population);

        Assert.Equal(100, Gamification.GetValue(WalletItem.Stone));
        Assert.Equal("100", hud.UI.populationTxt!.Content);
    }

    [Fact]
    public void RewardedVideoButtons_TheFirstRegistrationDecides_UntilUnregistered()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        var button = new Colonia.Platform.Scenes.SceneObject("RewardVideoBtn").AddComponent<Button>();

        // The first registration applies autoEnable and switches the button off.
        hud.UI.RegisterButton(button, autoEnable: false);
        Assert.False(button.Interactable);
        // Switched on by hand so that a second registration, if it were applied, would show by
        // switching it off again.
        button.Interactable = true;
        hud.UI.RegisterButton(button, autoEnable: false);
        Assert.True(button.Interactable);

        // Unregistering forgets the button, so the next registration counts as the first again.
        hud.UI.UnregisterButton(button);
        hud.UI.RegisterButton(button, autoEnable: false);
        Assert.False(button.Interactable);
        // Three registrations and one removal leave a single entry, so repeats are not added.
        Assert.Single(hud.UI.registeredButtons);
    }
}
