/*
 * Tests the stores: their price signs, the pace and sums of trading, the barn's horse delivery and
 * the upgrade shop's pop-up. Start builds one store on an open tile, and the tests play the
 * visitor by sending Arrive, Stay and Leave to the store themselves, stepping a frame after each
 * Stay. Trade does this for a player standing still and notes when gold comes in. The wallet is
 * static, so each test sets the goods it needs after Start.
 */
using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Interactables;

/// <summary>
/// Wallet, powers and config are static; tests of one xUnit collection don't run at the same time,
/// so they can't change each other's amounts.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class StoreTests
{
    private const string StoreName = "Store-240310120000000-StoneStore";

    /// <summary>
    /// The kind decides which component the prefab builds, and the cast fails if T doesn't fit it.
    /// The record carries a price of 20 stone in either state, which only the tests that start
    /// locked have to pay.
    /// </summary>
    private static T Start<T>(PlayField field, StoreKindOf kind, ItemState state, params TradeExchange[] exchanges) where T : Interactable
    {
        Interactable store = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            store = StorePrefab.Build(f.Objects, StoreName, Vector3.Zero, 0f, new StoreDesign(kind, exchanges, LevelLooks.Record(state, [new(WalletItem.Stone, 20)])));
        });
        field.Host.StepFrames(1);
        return (T)store;
    }

    private static TradeExchange Exchange(WalletItem sell, int sellAmount, WalletItem buy, int buyAmount) => new(new(sell, sellAmount), new(buy, buyAmount));

    /// <summary>Stands still in the store until the trade is done; returns the game time of each unit.</summary>
    private static List<float> Trade(PlayField field, Store store, int frames)
    {
        var times = new List<float>();
        // Counting starts from the gold already held, so a second call notes only what is new.
        var gold = Gamification.GetValue(WalletItem.Gold);
        store.InteractionHandler(Interaction.Arrive, field.Player, null!);
        for (var i = 0; i < frames; i++)
        {
            // Set again before each Stay, because the store trades only with a player who stands;
            // the test with a running player shows the other side.
            field.Player.state = CharacterState.Idle;
            store.InteractionHandler(Interaction.Stay, field.Player, null!);
            field.Host.StepFrames(1);
            // Adds one entry per gold piece, not per exchange: 2 gold for one unit gives two equal
            // times, and a unit paid in flour gives none.
            for (var now = Gamification.GetValue(WalletItem.Gold); gold < now; gold++)
            {
                times.Add(Time.Seconds);
            }
        }
        // No Leave is sent, so the player still counts as standing in the store. A test that wants
        // a new visit has to send Leave itself.
        return times;
    }

    [Fact]
    public void Price_signs_show_each_exchange_with_its_goods_in_a_centred_column()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, Exchange(WalletItem.Stone, 10, WalletItem.Gold, 1), Exchange(WalletItem.Clay, 4, WalletItem.Gold, 3));
        var signs = store.labelAnchor!.Children;
        Assert.Equal(2, signs.Count);
        // The anchor's place depends on how many signs it carries, and the signs' own positions
        // are relative to it.
        Assert.Equal(new Vector3(0f, 0.75f, 0f), store.labelAnchor.LocalPosition);
        Assert.Equal(new Vector3(0f, -0.75f, 0f), signs[1].LocalPosition);
        var second = signs[1].SceneObject.GetComponent<StoreLabel>()!;
        // A sign holds icons for several goods and switches on the one it needs, so the test
        // filters for the active ones.
        Assert.Equal(["ClayIcon"], second.sellIcon.Where(i => i!.ActiveSelf).Select(i => i!.Name));
        Assert.Equal(["GoldIcon"], second.buyIcon.Where(i => i!.ActiveSelf).Select(i => i!.Name));
        Assert.Equal(("4", "3"), (second.sellTxt!.Text, second.buyTxt!.Text));
        // The first exchange is read through the store's own goods, which shows that they are tied
        // to the labels of the first sign.
        Assert.Equal(("10", "1"), (store.exchangeGoods[0].sell.label!.Text, store.exchangeGoods[0].buy.label!.Text));
    }

    [Fact]
    public void Few_units_are_spread_over_half_a_second_and_the_rest_stays_in_the_wallet()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, Exchange(WalletItem.Stone, 10, WalletItem.Gold, 1));
        // 25 stones at 10 a unit make 2 units and leave 5, too few for a third.
        Gamification.SetValue(WalletItem.Stone, 25, true);
        var times = Trade(field, store, 60);

        Assert.Equal(2, times.Count);
        // Two units over half a second come 0.25 s apart. A unit can only land on a frame, so it
        // may be up to one frame late; the small margins allow for rounding.
        Assert.InRange(times[1] - times[0], 0.25f - 0.001f, 0.25f + 1.01f / 60f);
        Assert.Equal(5, Gamification.GetValue(WalletItem.Stone));
        Assert.Equal(2, Gamification.GetValue(WalletItem.Gold));
        Assert.False(store.isTradingGoods);
        Assert.All(field.Trades, t => Assert.Equal((WalletItem.Gold, false), (t.Item, t.Selling)));
        Assert.Contains("Map-01:Trading:Stone-Gold:" + StoreName + ":0", field.EventIds);
    }

    [Fact]
    public void Many_units_go_one_a_frame()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, Exchange(WalletItem.Wheat, 1, WalletItem.Gold, 1));
        Gamification.SetValue(WalletItem.Wheat, 100, true);
        // 110 frames leave ten to spare for 100 units at one a frame.
        var times = Trade(field, store, 110);

        Assert.Equal(100, times.Count);
        // Spread over half a second, 100 units would be 0.005 s apart, less than a frame of 1/60
        // s, so the store waits no time at all between them.
        Assert.Equal(0f, store.durationPerTrade[0]);
        // Pairs each time with the next one, so a frame skipped or used twice anywhere in the run
        // would show.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(1f / 60f, pair.Second - pair.First, 3));
    }

    /// <summary>
    /// The first exchange in the list takes what it can and the next gets the remainder. With flour
    /// first, 10 wheat give 3 flour for 9 wheat, and the last one sells for 2 gold; 3 wheat give
    /// just 1 flour. 2 wheat are too few for flour and bring 4 gold. With gold first, all 10 wheat
    /// go for 20 gold.
    /// </summary>
    [Theory]
    [InlineData(10, false, 20, 0)]
    [InlineData(10, true, 2, 3)]
    [InlineData(3, true, 0, 1)]
    [InlineData(2, true, 4, 0)]
    public void Exchanges_selling_the_same_good_share_the_wallet_and_never_take_more_than_it_holds(int wheat, bool flourFirst, int gold, int flour)
    {
        using var field = new PlayField();
        TradeExchange[] exchanges = [Exchange(WalletItem.Wheat, 1, WalletItem.Gold, 2), Exchange(WalletItem.Wheat, 3, WalletItem.Flour, 1)];
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, flourFirst ? [.. exchanges.Reverse()] : exchanges);
        Gamification.SetValue(WalletItem.Wheat, wheat, true);
        Trade(field, store, 90);

        // No wheat is left in any case, since the exchange that takes a single wheat uses up
        // whatever the flour leaves.
        Assert.Equal((0, gold, flour), (Gamification.GetValue(WalletItem.Wheat), Gamification.GetValue(WalletItem.Gold), Gamification.GetValue(WalletItem.Flour)));
    }

    [Fact]
    public void Leaving_mid_trade_keeps_what_was_exchanged_and_drops_the_rest()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, Exchange(WalletItem.Wheat, 1, WalletItem.Gold, 2));
        Gamification.SetValue(WalletItem.Wheat, 100, true);
        // At one unit a frame, 30 frames break off the trade with about 70 of the 100 wheat still
        // there.
        Trade(field, store, 30);
        store.InteractionHandler(Interaction.Leave, field.Player, null!);
        field.Host.StepFrames(10);

        // Each wheat brings 2 gold, so the wheat left plus half the gold must still make 100:
        // nothing is lost or paid twice by leaving.
        Assert.Equal(100, Gamification.GetValue(WalletItem.Wheat) + Gamification.GetValue(WalletItem.Gold) / 2);
        Assert.InRange(Gamification.GetValue(WalletItem.Wheat), 60, 80);
        // The amount set aside for the trade has to return to zero, or the next visit would count
        // this wheat as already being sold.
        Assert.Equal(0, store.sellingAmounts[WalletItem.Wheat]);
        Assert.False(store.isTradingGoods);
    }

    [Fact]
    public void Walking_inside_pauses_the_trade_and_a_wallet_below_one_unit_trades_nothing()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Unlocked, Exchange(WalletItem.Stone, 10, WalletItem.Gold, 1));
        // One stone short of a unit, so the whole visit must leave the wallet as it is.
        Gamification.SetValue(WalletItem.Stone, 9, true);
        Trade(field, store, 40);
        Assert.Equal(9, Gamification.GetValue(WalletItem.Stone));
        store.InteractionHandler(Interaction.Leave, field.Player, null!);

        Gamification.SetValue(WalletItem.Stone, 0, true);
        // Forgets the events so far, so that the check below sees those of the visit with an empty
        // wallet alone.
        field.Game.Analytics.Clear();
        Trade(field, store, 5);
        Assert.DoesNotContain(field.EventIds, id => id.Contains("Trading", StringComparison.Ordinal));
        store.InteractionHandler(Interaction.Leave, field.Player, null!);

        Gamification.SetValue(WalletItem.Stone, 50, true);
        store.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // Written out because Trade would set the player to Idle. The 50 stones would make five
        // units for a standing player; a running one keeps them all.
        for (var i = 0; i < 40; i++)
        {
            field.Player.state = CharacterState.Running;
            store.InteractionHandler(Interaction.Stay, field.Player, null!);
            field.Host.StepFrames(1);
        }
        Assert.Equal(50, Gamification.GetValue(WalletItem.Stone));
    }

    [Fact]
    public void Opening_the_stone_store_with_stone_trades_after_a_second_without_leaving()
    {
        using var field = new PlayField();
        var store = Start<Store>(field, StoreKindOf.Market, ItemState.Locked, Exchange(WalletItem.Stone, 5, WalletItem.Gold, 2));
        // Paying the price of 20 leaves 25 stones, which are five units of 5 and bring 10 gold.
        Gamification.SetValue(WalletItem.Stone, 45, true);
        // 150 frames are 2.5 s, enough for the payment, the wait after the unlock and the trade,
        // all within one visit with a single Arrive.
        Trade(field, store, 150);

        Assert.Equal(ItemState.Unlocked, store.data.state);
        Assert.Equal(1, Config.introValues[1]);
        Assert.Equal(0, Gamification.GetValue(WalletItem.Stone));
        Assert.Equal(10, Gamification.GetValue(WalletItem.Gold));
        Assert.True(store.unlocked!.ActiveSelf);
    }

    [Fact]
    public void An_unlocked_barn_takes_a_brought_horse_for_its_reward_and_does_nothing_without_one()
    {
        using var field = new PlayField();
        var barn = Start<BarnStore>(field, StoreKindOf.Barn, ItemState.Unlocked, Exchange(WalletItem.Horse, 1, WalletItem.Gold, 40));
        barn.InteractionHandler(Interaction.Arrive, field.Player, null!);
        field.Host.StepFrames(2);
        // The first visit brings no horse, so neither a reward nor a delivery may be reported.
        Assert.Empty(field.AnimatedTrades);
        Assert.DoesNotContain(GameEventType.HorseDelivery, field.GameEvents);
        Assert.False(barn.submittedHorseBody!.ActiveSelf);
        barn.InteractionHandler(Interaction.Leave, field.Player, null!);

        Gamification.SetValue(WalletItem.Horse, 1, true);
        barn.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // No frame is stepped since Arrive: the delivery happens within the call itself.
        Assert.True(barn.submittedHorseBody.ActiveSelf);
        Assert.Contains(GameEventType.HorseDelivery, field.GameEvents);
        Assert.Equal((WalletItem.Gold, 40), (field.AnimatedTrades[0].Item, field.AnimatedTrades[0].Amount));
        Assert.Equal(0, Gamification.GetValue(WalletItem.Horse));
        // The reward travels in the animated trade event; at this point the wallet has lost the
        // horse but not yet gained gold.
        Assert.Equal(0, Gamification.GetValue(WalletItem.Gold));

        // The delivered horse stays visible until the barn is out of view, then it is cleared
        // away.
        field.LookAway(true);
        field.Host.StepFrames(1);
        Assert.False(barn.submittedHorseBody.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_shop_opens_its_pop_up_once_a_visit_when_the_player_stops_on_it_never_when_walking_over()
    {
        using var field = new PlayField();
        var shop = Start<CharacterUpgradeStore>(field, StoreKindOf.UpgradeShop, ItemState.Unlocked);
        int Opened() => field.GameEvents.Count(e => e == GameEventType.ShowHammerCharacterUpgradePopup);
        // Sends Arrive but no Leave, so the caller decides whether the next call is a new visit or
        // more of the same one.
        void Visit(CharacterState state, float seconds)
        {
            shop.InteractionHandler(Interaction.Arrive, field.Player, null!);
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                field.Player.state = state;
                shop.InteractionHandler(Interaction.Stay, field.Player, null!);
                field.Host.StepFrames(1);
            }
        }

        Visit(CharacterState.Running, 2f);
        shop.InteractionHandler(Interaction.Leave, field.Player, null!);
        Assert.Equal(0, Opened());

        // Stops a tenth of a second short of the time the player has to stand before the pop-up
        // opens.
        Visit(CharacterState.Idle, CharacterUpgradeStore.StopTime - 0.1f);
        Assert.Equal(0, Opened());
        // Three seconds are several times as long as needed, yet the pop-up opens once: staying on
        // doesn't repeat it.
        Visit(CharacterState.Idle, 3f);
        Assert.Equal(1, Opened());

        // Leaving is what lets the next visit open the pop-up again.
        shop.InteractionHandler(Interaction.Leave, field.Player, null!);
        Visit(CharacterState.Idle, 1f);
        Assert.Equal(2, Opened());
    }

    [Fact]
    public void The_upgrade_shop_opens_its_pop_up_after_its_unlock_unless_the_player_left()
    {
        using var field = new PlayField();
        var shop = Start<CharacterUpgradeStore>(field, StoreKindOf.UpgradeShop, ItemState.Locked);
        // Exactly the price of 20 stone that Start puts on the store.
        Gamification.SetValue(WalletItem.Stone, 20, true);
        shop.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // Stops on the frame the shop unlocks, so the player can leave before the pop-up is due;
        // 80 frames are the upper limit for paying.
        for (var i = 0; i < 80 && shop.data.state != ItemState.Unlocked; i++)
        {
            field.Player.state = CharacterState.Idle;
            shop.InteractionHandler(Interaction.Stay, field.Player, null!);
            field.Host.StepFrames(1);
        }
        shop.InteractionHandler(Interaction.Leave, field.Player, null!);
        // Three seconds are ample for a pop-up still pending from the unlock to open, so its
        // absence shows that leaving called it off.
        field.Host.StepSeconds(3f);
        Assert.DoesNotContain(GameEventType.ShowHammerCharacterUpgradePopup, field.GameEvents);
    }
}
