/*
 * Checks how the warehouse window draws its worker slots and what its buttons do to the warehouse
 * behind it. Each test loads a scene with the popup, builds a warehouse through the Warehouse
 * helper, opens the window by raising warehouseEvent or calling Show, then reads the window's
 * per-slot lists, where index i belongs to slot i. The gold and the raycast block live in the
 * static Gamification, so the class joins the game state collection and its tests don't run beside
 * others in it. Gold must be set before the window opens, because the tests read the buttons'
 * state straight afterwards.
 */
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>The worker slots of the warehouse window, opened by the warehouse's request as the display opens it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WarehousePopUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with its own game. Field
    /// initializers run before the constructor body, so the game already exists when the language
    /// is selected.
    /// </summary>
    private readonly TestGame game = new();

    // These check the game's own Chinese texts; the string table tests cover both languages.
    public WarehousePopUpTests() => GameLanguage.Select(GameLanguage.Chinese);

    public void Dispose() => game.Dispose();

    /// <summary>A warehouse of three slots whose farms and workers are in the given states; workers cost 50, 80, 120.</summary>
    private static Warehouse Warehouse(PopUpScene scene, params (ItemState Farm, ItemState Worker, int Level)[] slots)
    {
        // The holder is switched off before anything is added under it, so the warehouse, its
        // farms and its workers are all built below an inactive parent and stay out of the visible
        // scene.
        var holder = new SceneObject("Objects", scene.Hud.Engine.SceneObject.Scene!);
        holder.SetActive(false);
        var warehouse = new SceneObject("Store-1-Warehouse", holder.Transform).AddComponent<Warehouse>();
        warehouse.data = new SectionItemData { state = ItemState.Unlocked, workers = [] };
        // Farms, workers and worker data are filled in the same pass, which keeps the three lists
        // equally long and slot i at index i in each.
        for (var i = 0; i < slots.Length; i++)
        {
            var farm = new SceneObject($"Farm-{i}", holder.Transform).AddComponent<FarmResource>();
            farm.data = new SectionItemData { state = slots[i].Farm };
            warehouse.farms.Add(farm);
            warehouse.workers.Add(new SceneObject($"Worker-{i}", holder.Transform).AddComponent<Worker>());
            // Levels count from 0, and the price list is read one step ahead of them: the hire
            // takes entry 0 (50), the step from level 0 takes entry 1 (80), the step from level 1
            // takes entry 2 (120). Level 2 has no entry left, which makes it the last level.
            warehouse.data.workers!.Add(new WorkerItemData
            {
                state = slots[i].Worker,
                level = slots[i].Level,
                unlockCosts = [new(WalletItem.Gold, 50), new(WalletItem.Gold, 80), new(WalletItem.Gold, 120)],
            });
        }
        return warehouse;
    }

    /// <summary>
    /// The three slots cover three different looks in one window: farm locked, worker at the last
    /// level, and farm open with nobody hired.
    /// </summary>
    [Fact]
    public void ASlotWithALockedFarm_ShowsTheHireButtonDisabled_AndAHiredWorkerAtItsLastLevel_ShowsThePanel()
    {
        var scene = PopUpScene.Load(game);
        // 1000 gold covers any price in the list, so a disabled button in slot 0 can only come
        // from its locked farm and not from a lack of money.
        Gamification.SetValue(WalletItem.Gold, 1000, true);
        var warehouse = Warehouse(scene,
            (ItemState.Locked, ItemState.Locked, 0),
            (ItemState.Unlocked, ItemState.Unlocked, 2),
            (ItemState.Unlocked, ItemState.Locked, 0));
        var window = scene.UI.warehousePopup!;

        Gamification.warehouseEvent.Raise(warehouse);

        Assert.True(PopUpScene.IsOpen(window));
        Assert.True(warehouse.isPopUpOpen);
        Assert.True(Gamification.blockRayCast);

        Assert.True(window.warehouseButtons[0].SceneObject.ActiveSelf);
        Assert.False(window.warehouseButtons[0].Interactable);
        Assert.Equal("雇佣", window.warehouseLabelTxt[0].Content);
        Assert.True(window.warehouseRVButtons[0].SceneObject.ActiveSelf);
        Assert.False(window.warehouseRVButtons[0].Interactable);
        Assert.False(window.warehouseSpecs[0].ActiveSelf);

        // Level 2 has no next price, so both the gold button and the video button go away, and the
        // panel stands without a label or a gain.
        Assert.False(window.warehouseButtons[1].SceneObject.ActiveSelf);
        Assert.False(window.warehouseRVButtons[1].SceneObject.ActiveSelf);
        Assert.True(window.warehouseSpecs[1].ActiveSelf);
        Assert.Equal(string.Empty, window.warehouseLabelTxt[1].Content);
        Assert.False(window.warehouseUpgradeValueTxt[1].SceneObject.ActiveSelf);
        // The helmet's tint tells hired from not hired: plain white here, some other colour in
        // slot 2.
        Assert.Equal(Color.White, window.warehouseHelmet[1].Color);
        Assert.StartsWith("容量 : ", window.warehouseFieldTxt[1].Content, StringComparison.Ordinal);

        // An open farm without a worker sells the hire at the first price.
        Assert.True(window.warehouseButtons[2].Interactable);
        Assert.Equal("雇佣", window.warehouseLabelTxt[2].Content);
        Assert.Equal("50", window.warehouseAmountTxt[2].Content);
        Assert.NotEqual(Color.White, window.warehouseHelmet[2].Color);
    }

    [Fact]
    public void AWarehouseOfTwoFarms_LeavesTheThirdCardOut_AndAWarehouseOfThreeShowsItAgain()
    {
        var scene = PopUpScene.Load(game);
        var window = scene.UI.warehousePopup!;
        // The card is the parent object of the hire button. Reading the parent tells a card left
        // out altogether from a card whose button alone is hidden.
        bool CardShown(int i) => window.warehouseButtons[i].Transform.Parent!.SceneObject.ActiveSelf;

        Gamification.warehouseEvent.Raise(Warehouse(scene, (ItemState.Unlocked, ItemState.Locked, 0), (ItemState.Unlocked, ItemState.Locked, 0)));
        Assert.Equal([true, true, false], [CardShown(0), CardShown(1), CardShown(2)]);
        // The window is closed before the second warehouse asks for it, so the third card has to
        // come back on a fresh opening of the same window object.
        window.SceneObject.SetActive(false);

        // The third farm is locked here and its card must still show: the number of slots decides
        // about the card, not the state of the farm.
        Gamification.warehouseEvent.Raise(Warehouse(scene, (ItemState.Unlocked, ItemState.Locked, 0), (ItemState.Unlocked, ItemState.Locked, 0), (ItemState.Locked, ItemState.Locked, 0)));
        Assert.Equal([true, true, true], [CardShown(0), CardShown(1), CardShown(2)]);
    }

    /// <summary>
    /// The first two rows sit on either side of the price: 79 gold is one short of 80 and disables
    /// the button, exactly 80 is enough. The third row starts from level 1 and so moves on to the
    /// price of 120.
    /// </summary>
    [Theory]
    [InlineData(0, 79, "80", false)]
    [InlineData(0, 80, "80", true)]
    [InlineData(1, 500, "120", true)]
    public void AHiredWorker_OffersItsNextLevel_AtThatLevelsPrice_WithItsGain(int level, int gold, string price, bool affordable)
    {
        var scene = PopUpScene.Load(game);
        Gamification.SetValue(WalletItem.Gold, gold, true);
        var warehouse = Warehouse(scene, (ItemState.Unlocked, ItemState.Unlocked, level));
        var window = scene.UI.warehousePopup!;

        window.Show(warehouse);

        Assert.True(window.warehouseButtons[0].SceneObject.ActiveSelf);
        Assert.Equal(affordable, window.warehouseButtons[0].Interactable);
        Assert.Equal("升级", window.warehouseLabelTxt[0].Content);
        Assert.Equal(price, window.warehouseAmountTxt[0].Content);
        var gain = window.warehouseUpgradeValueTxt[0];
        Assert.True(gain.SceneObject.ActiveSelf);
        // The expected gain is worked out from the warehouse's own capacity at both levels, so
        // changing the capacity formula doesn't break this test. The speed part of the text is the
        // same for both levels tried.
        var more = warehouse.CapacityForFarmResource(warehouse.farms[0], level + 1) - warehouse.CapacityForFarmResource(warehouse.farms[0], level);
        Assert.Equal($"+{more}容量 <color=#03E6FA>+%5 速度</color>", gain.Content);
        // A warehouse with fewer slots than the window leaves the rest empty.
        Assert.False(window.warehouseButtons[1].SceneObject.ActiveSelf);
        Assert.False(window.warehouseSpecs[1].ActiveSelf);
    }

    /// <summary>
    /// Dismissing leaves the worker locked and the 1000 gold whole; the worker button takes the
    /// hire price, 1000 - 50 = 950, and closes the window as well.
    /// </summary>
    [Theory]
    [InlineData("DismissBtn", ItemState.Locked, 1000)]
    [InlineData("WorkerBtn", ItemState.Unlocked, 950)]
    public void ClosingTheWindow_TellsTheWarehouse_AndFreesTheTaps_AndTheWorkerButtonHiresFirst(string button, ItemState worker, int gold)
    {
        var scene = PopUpScene.Load(game);
        Gamification.SetValue(WalletItem.Gold, 1000, true);
        var warehouse = Warehouse(scene, (ItemState.Unlocked, ItemState.Locked, 0));
        var window = scene.UI.warehousePopup!;
        window.Show(warehouse);
        scene.Wait(0.05f);

        // Only the exact name WorkerBtn leads to the slot's button; any other value in the test
        // data would tap the dismiss button.
        scene.Tap(window, button == "WorkerBtn" ? "Body/Slot-0/WorkerBtn" : "Body/DismissBtn");

        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(warehouse.isPopUpOpen);
        Assert.False(Gamification.blockRayCast);
        Assert.Equal(worker, warehouse.data.workers![0].state);
        Assert.Equal(gold, scene.Gold);
    }

    /// <summary>
    /// No gold is set in this test and it must still be 0 at the end, though the step from level 1
    /// has a price of 120: the video pays for it. Only a watched video raises the level, while both
    /// outcomes close the window.
    /// </summary>
    [Theory]
    [InlineData(AdResponseType.Success)]
    [InlineData(AdResponseType.Fail)]
    public void AWorkerVideo_RemembersItsSlot_UpgradesItForFreeWhenWatched_AndItsEndClosesTheWindow(AdResponseType outcome)
    {
        var scene = PopUpScene.Load(game);
        var warehouse = Warehouse(scene,
            (ItemState.Unlocked, ItemState.Unlocked, 0),
            (ItemState.Unlocked, ItemState.Unlocked, 0),
            (ItemState.Unlocked, ItemState.Unlocked, 1));
        var window = scene.UI.warehousePopup!;
        window.Show(warehouse);

        // The last slot is pressed because its index, 2, can't be mistaken for an index left at 0.
        // The window has to stay open until the video ends, as it holds the slot to upgrade.
        scene.Press(window, "Body/Slot-2/WorkerRVBtn");
        Assert.Equal(2, window.workerIndex);
        Assert.True(PopUpScene.IsOpen(window));
        scene.VideoEnds(outcome);

        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(warehouse.isPopUpOpen);
        // Slots 0 and 1 are compared too, so an upgrade that lands on the wrong worker fails here.
        // Slot 2 goes from 1 to 2 on success and stays at 1 otherwise.
        Assert.Equal([0, 0, outcome == AdResponseType.Success ? 2 : 1], warehouse.data.workers!.Select(w => w.level));
        Assert.Equal(0, scene.Gold);
        Assert.DoesNotContain(window.warehouseRVButtons[2], scene.UI.registeredButtons);
    }
}
