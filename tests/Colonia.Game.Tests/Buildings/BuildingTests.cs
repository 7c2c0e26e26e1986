/*
 * Follows a building through its life on a small play field: unlocking, filling with income,
 * collection, upgrade and restart. Start builds one from a Design, StepTo moves the clock along
 * its production, and StandStill acts as a player waiting on it; other contacts are sent straight
 * to InteractionHandler. Results are read from the building's labels, the static Gamification
 * values, the field's logs of collections, picks and events, and the save file. As that state is
 * static, the class belongs to the game state collection.
 */
using System.Numerics;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Interactables;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public sealed class BuildingTests
{
    /// <summary>
    /// Event ids and the save file's entries use this name, so a building must be rebuilt under the
    /// same name to find its saved state.
    /// </summary>
    private const string HouseName = "StaticResource-240310120000000-HouseSettlement";

    /// <summary>
    /// The first price unlocks the building and the following ones pay for upgrades: 20 to unlock,
    /// 50 to reach level 1, 90 to reach level 2.
    /// </summary>
    private static readonly UnlockCost[] Prices = [new(WalletItem.Gold, 20), new(WalletItem.Gold, 50), new(WalletItem.Gold, 90)];

    /// <summary>
    /// The length of capacities sets the number of levels, and as many prices are taken with it.
    /// There are three prices, so tests should give at most three capacities.
    /// </summary>
    internal static BuildingDesign Design(ItemState state, int[] capacities, int[] population, StaticResourceType type = StaticResourceType.House, float duration = 60f) =>
        new(type, new StaticIncome { currency = WalletItem.Gold, duration = duration, value = capacities, population = population },
            LevelLooks.Record(state, [.. Prices.Take(capacities.Length).Select(p => new Colonia.Game.Content.MapCost(p.currency, p.value))]));

    /// <summary>
    /// The building is made inside the load callback, after the tile it stands on. One frame is
    /// then stepped, so callers get a building whose labels are already set.
    /// </summary>
    private static StaticResource Start(PlayField field, BuildingDesign design, string name = HouseName, Vector3 position = default)
    {
        StaticResource building = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            building = BuildingPrefab.Build(f.Objects, name, position, 0f, design);
        });
        field.Host.StepFrames(1);
        return building;
    }

    /// <summary>
    /// Seconds count from the building's production start, not from the moment of the call. The
    /// limit of one extra second stops a clock that never gets there.
    /// </summary>
    private static void StepTo(PlayField field, StaticResource building, float seconds) =>
        field.Host.StepUntil(() => Time.Seconds >= building.productionStartTime + seconds, seconds + 1f);

    /// <summary>
    /// Sends one Arrive, then a Stay on each frame. Idle is set again before every Stay, so that
    /// each contact finds the player standing.
    /// </summary>
    private static void StandStill(PlayField field, StaticResource building, int frames)
    {
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        for (var i = 0; i < frames; i++)
        {
            field.Player.state = CharacterState.Idle;
            building.InteractionHandler(Interaction.Stay, field.Player, null!);
            field.Host.StepFrames(1);
        }
    }

    /// <summary>
    /// A capacity of 30 over 60 seconds gives one coin every 2 seconds: 5 after 10 seconds, 15
    /// after 30, and no more than 30 after 95.
    /// </summary>
    [Theory]
    [InlineData(10f, "5/30", false)]
    [InlineData(30f, "15/30", false)]
    [InlineData(60f, "30/30", true)]
    [InlineData(95f, "30/30", true)]
    public void Income_fills_linearly_and_stops_at_the_capacity_with_the_full_sign(float seconds, string shown, bool full)
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [30, 60], [2, 5]));
        Assert.True(house.productionLabel!.ActiveSelf);
        Assert.Equal("0/30", house.productionTxt!.Text);

        StepTo(field, house, seconds);

        Assert.Equal(shown, house.productionTxt.Text);
        Assert.Equal(full, house.isCapacityFull);
        Assert.Equal(full, house.capacityWarning!.ActiveSelf);
        // The two signs exclude each other: the earning sign shows while income still grows, the
        // capacity sign once it is full.
        Assert.Equal(!full, house.earningWarning!.ActiveSelf);
        Assert.True(house.productionIcons[(int)WalletItem.Gold]!.ActiveSelf);
        Assert.True(house.upgradeLabel!.ActiveSelf);
    }

    /// <summary>
    /// Capacities 5 and 4 sit on either side of the reporting limit.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void A_collection_flies_one_coin_a_frame_and_only_five_coins_or_more_are_reported(int capacity, bool reported)
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [capacity], []));
        StepTo(field, house, 60f);
        Assert.True(house.isCapacityFull);

        field.Player.state = CharacterState.Idle;
        house.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // The whole amount is collected and the label reset at once on arrival; only the coins'
        // flight is spread over the frames that follow.
        Assert.Equal([capacity], field.Collections);
        Assert.Equal("0/" + capacity, house.productionTxt!.Text);
        Assert.False(house.capacityWarning!.ActiveSelf);
        Assert.True(house.earningWarning!.ActiveSelf);

        field.Host.StepFrames(capacity - 1);
        Assert.Equal(capacity - 1, field.Picks.Count);
        // The extra frames show that the flight ends at the collected amount and no further coin
        // follows.
        field.Host.StepFrames(3);
        Assert.Equal(capacity, field.Picks.Count);
        Assert.All(field.Picks, p => Assert.Equal((WalletItem.Gold, house.pickPoint!.Position, 1, 0f), p));
        Assert.Equal(reported, field.EventIds.Contains($"Map-01:Trade:Gold:HouseSettlement:{HouseName}"));
    }

    [Fact]
    public void Only_an_allowed_character_collects_and_arriving_on_the_run_waits_for_the_next_contact()
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [10], []));
        StepTo(field, house, 60f);

        field.Player.type = CharacterType.Worker;
        field.Player.state = CharacterState.Idle;
        house.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // Neither kind of contact may collect for a worker, even though the income is full and the
        // worker stands idle.
        house.InteractionHandler(Interaction.Stay, field.Player, null!);
        Assert.Empty(field.Collections);

        field.Player.type = CharacterType.Main;
        field.Player.state = CharacterState.Running;
        house.InteractionHandler(Interaction.Arrive, field.Player, null!);
        Assert.Empty(field.Collections);
        // The player is still running here; a Stay contact collects all the same, while Arrive did
        // not.
        house.InteractionHandler(Interaction.Stay, field.Player, null!);
        Assert.Equal([10], field.Collections);
        Assert.Equal(10, house.collectedIncome);
    }

    [Fact]
    public void An_upgrade_keeps_the_income_produced_and_fills_the_new_capacity_at_its_rate()
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [30, 60], [2, 5]));
        // A house that starts out unlocked has not added its people to the total, so its 2 are
        // added by hand and the upgrade can bring the total to 5.
        Gamification.UpdatePopulation(house.population, false, true);
        Gamification.SetValue(WalletItem.Gold, 80, true);
        StepTo(field, house, 30f);
        Assert.Equal(15, house.currentIncome);
        Assert.Equal(1f, house.earningWarningAnimation!.Speed);

        house.Upgrade(false);
        var upgraded = Time.Seconds;
        // The upgrade costs 50 of the 80 gold, and the total grows by the difference between the
        // levels, 5 - 2 = 3.
        Assert.Equal((1, 30, 5), (house.data.level, Gamification.GetValue(WalletItem.Gold), Gamification.gameData.population));
        Assert.Equal(1.25f, house.earningWarningAnimation.Speed);
        Assert.True(house.earningWarningAnimation.IsPlayingClip(StaticResource.GoldAnimationState));
        Assert.Equal("5", house.populationTxt!.Text);
        field.Host.StepFrames(1);
        Assert.Equal("15/60", house.productionTxt!.Text);

        // The 15 coins are kept and the new rate is 60 coins in 60 seconds, so the missing 45 take
        // 45 seconds. Just before that the whole coins stand at 58 or 59, and 0.2 seconds later
        // the house is full.
        field.Host.StepUntil(() => Time.Seconds >= upgraded + 44.9f, 50f);
        Assert.InRange(house.currentIncome, 58, 59);
        field.Host.StepSeconds(0.2f);
        Assert.Equal(60, house.currentIncome);
        Assert.True(house.capacityWarning!.ActiveSelf);
        Assert.Contains("Map-01:Upgrade:HouseSettlement:" + HouseName + ":0", field.EventIds);

        // The file is loaded afresh to show that the upgrade was written to disk, not only kept in
        // memory.
        var saved = SaveFile.Load(Gamification.gameDataPath).Data!;
        Assert.Equal(5, saved.population);
        Assert.Equal(1, saved.sections[PlayField.SectionName].interactables[HouseName].level);
    }

    [Fact]
    public void At_the_last_level_a_tap_still_reports_the_building_but_no_upgrade_is_made_paid_or_free()
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [30, 60], [2, 5]));
        var tapped = new List<StaticResource>();
        Gamification.upgradeEvent.Subscribe(null, tapped.Add);
        Gamification.SetValue(WalletItem.Gold, 500, true);
        // The argument true makes the upgrade free: the level rises and the gold stays at 500.
        house.Upgrade(true);
        Assert.Equal(500, Gamification.GetValue(WalletItem.Gold));
        var lowered = house.capacityWarning!.Transform.LocalPosition;
        // With no upgrade label left at the last level, the capacity sign moves down by 0.8. The
        // position is compared again at the end, because a refused upgrade must not lower it a
        // second time.
        Assert.Equal(house.capacityWarningDefaultPos.Y - 0.8f, lowered.Y, 4);
        Assert.False(house.upgradeLabel!.ActiveSelf);

        house.TapHandler();
        house.Upgrade(false);
        house.Upgrade(true);

        Assert.Equal([house], tapped);
        Assert.False(house.isUpgradable);
        // The population is 3, not 5, because only the upgrade's difference was added; the 2
        // people of the first level were never counted in this test.
        Assert.Equal((1, 500, 3), (house.data.level, Gamification.GetValue(WalletItem.Gold), Gamification.gameData.population));
        Assert.Single(field.EventIds, id => id.Contains(":Upgrade:", StringComparison.Ordinal));
        Assert.Equal(lowered, house.capacityWarning.Transform.LocalPosition);
    }

    [Fact]
    public void An_upgrade_without_the_gold_does_nothing()
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Unlocked, [30, 60], [2, 5]));
        // One coin short of the 50 that the first upgrade costs.
        Gamification.SetValue(WalletItem.Gold, 49, true);
        house.Upgrade(false);
        Assert.Equal((0, 49, 0), (house.data.level, Gamification.GetValue(WalletItem.Gold), Gamification.gameData.population));
        Assert.True(house.unlocked!.ActiveSelf);
    }

    [Fact]
    public void Unlocking_adds_the_population_starts_filling_and_only_the_first_house_shows_the_hint_for_thirty_seconds()
    {
        using var field = new PlayField();
        StaticResource first = null!;
        StaticResource second = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            first = BuildingPrefab.Build(f.Objects, HouseName, Vector3.Zero, 0f, Design(ItemState.Locked, [30, 60], [2, 5]));
            // The second house needs a name of its own, since state is saved by name, and stands 2
            // units away from the first.
            second = BuildingPrefab.Build(f.Objects, HouseName + "2", new Vector3(2f, 0f, 0f), 0f, Design(ItemState.Locked, [30, 60], [2, 5]));
        });
        field.Host.StepFrames(1);
        Assert.False(first.productionLabel!.ActiveSelf);
        Assert.Equal("20", first.unlockCostLabel!.Text);
        // Enough for both houses at 20 each.
        Gamification.SetValue(WalletItem.Gold, 100, true);

        StandStill(field, first, 40);
        Assert.Equal(ItemState.Unlocked, first.data.state);
        Assert.Equal(2, Gamification.gameData.population);
        Assert.True(first.productionLabel.ActiveSelf);
        Assert.True(first.upgradeWarning!.ActiveSelf);
        Assert.True(first.houseInfoPopup!.ActiveSelf);
        // This stored preference records that the hint has been shown, and the second house below
        // shows none.
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.SettlementUpgradeWarning));
        var unlockedAt = first.productionStartTime;
        // Production starts at the unlock, which falls within the frames just stood, and not at
        // the loading of the scene.
        Assert.InRange(Time.Seconds - unlockedAt, 0f, 0.7f);
        Assert.Equal(2, SaveFile.Load(Gamification.gameDataPath).Data!.population);

        StandStill(field, second, 40);
        Assert.Equal(4, Gamification.gameData.population);
        Assert.False(second.upgradeWarning!.ActiveSelf);
        Assert.False(second.houseInfoPopup!.ActiveSelf);

        // The popup goes by itself after thirty seconds, whereas the upgrade sign stays until the
        // building is tapped.
        field.Host.StepUntil(() => Time.Seconds > unlockedAt + 30.1f, 35f);
        Assert.False(first.houseInfoPopup.ActiveSelf);
        Assert.True(first.upgradeWarning.ActiveSelf);
        first.TapHandler();
        Assert.False(first.upgradeWarning.ActiveSelf);
    }

    [Fact]
    public void After_a_restart_the_level_and_population_stay_the_income_starts_from_zero_and_the_hint_is_gone()
    {
        using var field = new PlayField();
        var house = Start(field, Design(ItemState.Locked, [30, 60], [2, 5]));
        Gamification.SetValue(WalletItem.Gold, 100, true);
        StandStill(field, house, 40);
        house.Upgrade(false);
        StepTo(field, house, 20f);
        Assert.True(house.currentIncome > 0);

        field.Game.Relaunch();
        Config.Init();
        // The design again says Locked at level 0. The saved entry under the same name must win
        // over it, giving an unlocked house at level 1.
        var again = Start(field, Design(ItemState.Locked, [30, 60], [2, 5]));

        Assert.Equal((ItemState.Unlocked, 1), (again.data.state, again.data.level));
        Assert.Equal(5, Gamification.gameData.population);
        // Collected income is not carried over: the count starts from zero, against the upgraded
        // capacity of 60.
        Assert.Equal("0/60", again.productionTxt!.Text);
        Assert.Null(again.houseInfoPopup);
        Assert.True(again.unlocked!.ActiveSelf);
        Assert.False(again.locked!.ActiveSelf);
        // The look of level 0 must be off, because the house comes back at level 1.
        Assert.False(again.levels[0].unlocked!.ActiveSelf);
    }
}
