/*
 * Plans a trade first and then carries it out in steps. Arriving, or a delayed call after the
 * unlock, reserves whole units in sellingAmounts and buyingAmounts; while the character stays
 * idle, Update works these off against the wallet. Leaving clears the plan, whereas moving about
 * inside only pauses it. The lists durationPerTrade and lastTradeTime run parallel to
 * exchangeGoods, and the maps need an entry for each good before any trading starts.
 */
using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// A market: while the character stands still inside, the whole trade units that the wallet can pay for on
/// arrival are exchanged, spread over at least half a second and at most one unit per exchange a frame; a trade
/// never takes more than the wallet holds.
/// </summary>
public class Store : Interactable
{
    // Vertical spacing of the price signs.
    private const float SignSpacing = 0.75f;

    // Delay of the first trade calculation after the unlock.
    private const float TradeCalculationDelay = 1f;

    public TradeExchange[] exchangeGoods = [];

    public Transform? labelAnchor;

    public StoreLabel? storeLabelPrefab;

    /// <summary>
    /// Planned amounts still to be sold, keyed by good, so exchanges that sell the same good share
    /// one entry.
    /// </summary>
    public Dictionary<WalletItem, int> sellingAmounts = [];

    public Dictionary<WalletItem, int> buyingAmounts = [];

    public Dictionary<WalletItem, int> sellPerFrame = [];

    public Dictionary<WalletItem, int> buyPerFrame = [];

    /// <summary>
    /// Seconds between two units of the exchange at the same index; 0 means one unit a frame.
    /// </summary>
    public List<float> durationPerTrade = [];

    public List<float> lastTradeTime = [];

    public const float minBuyDuration = 0.5f;

    public bool isTradingGoods;

    protected override void Start()
    {
        var type = GetType();
        // An exact type test, so any other subclass has to fill the maps and the two parallel
        // lists itself before trading.
        if (type == typeof(Store) || type == typeof(BarnStore))
        {
            MakeSigns();
        }
        base.Start();
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        // A character already inside at the unlock does not arrive again, so the plan is made by
        // this call instead.
        Invoke(nameof(CalculateTradingAmounts), TradeCalculationDelay);
        if (interactableType == "StoneStore")
        {
            Config.UpdateIntroIndex(1, 1);
        }
    }

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        switch (interaction)
        {
            case Interaction.Leave:
                isTradingGoods = false;
                // Drops what is left of the plan; coming back makes a new one from the wallet as
                // it is then.
                ResetTradingAmounts();
                break;
            case Interaction.Stay:
                // Set anew on each Stay, so a character who starts moving pauses the trade and one
                // who stops resumes it with the same plan.
                isTradingGoods = data.state == ItemState.Unlocked && character.state == CharacterState.Idle;
                break;
            case Interaction.Arrive:
                if (data.state == ItemState.Unlocked)
                {
                    CalculateTradingAmounts();
                }
                break;
        }
        base.InteractionHandler(interaction, character, collider);
    }

    public override void UpdateLabels()
    {
        if (data.state is ItemState.Locked or ItemState.Unlocking)
        {
            base.UpdateLabels();
            return;
        }
        if (data.state != ItemState.Unlocked || interactableType == "WarehouseStore")
        {
            return;
        }
        foreach (var exchange in exchangeGoods)
        {
            if (exchange.sell.label is { } sell)
            {
                sell.Text = exchange.sell.amount.ToString(CultureInfo.InvariantCulture);
            }
            if (exchange.buy.label is { } buy)
            {
                buy.Text = exchange.buy.amount.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!isTradingGoods)
        {
            return;
        }
        var now = Time.Seconds;
        var anyLeft = false;
        for (var i = 0; i < exchangeGoods.Length; i++)
        {
            var exchange = exchangeGoods[i];
            // The wallet is checked again besides the plan, because its content may have changed
            // since the plan was made.
            if (sellingAmounts[exchange.sell.item] < exchange.sell.amount || Gamification.GetValue(exchange.sell.item) < exchange.sell.amount)
            {
                continue;
            }
            anyLeft = true;
            // The interval runs from lastTradeTime, which the planning sets to its own time, so
            // the first spaced unit waits one interval too.
            if (durationPerTrade[i] == 0f || now - lastTradeTime[i] >= durationPerTrade[i])
            {
                sellingAmounts[exchange.sell.item] -= exchange.sell.amount;
                Gamification.UpdateValue(exchange.sell.item, -exchange.sell.amount, false);
                buyingAmounts[exchange.buy.item] -= exchange.buy.amount;
                Gamification.UpdateValue(exchange.buy.item, exchange.buy.amount, false);
                lastTradeTime[i] = now;
            }
            Gamification.tradeEvent.Raise(exchange.buy.item, Transform.Position, false);
        }
        // Nothing more can be traded, so the work stops; a later Stay may switch it on again, and
        // the next frame ends it if the plan is still used up.
        if (!anyLeft)
        {
            isTradingGoods = false;
        }
    }

    /// <summary>Works out the whole trade units that the wallet pays for now, and how far apart they are carried out.</summary>
    public virtual void CalculateTradingAmounts()
    {
        // Must come first: the wallet share below subtracts sellingAmounts, which would otherwise
        // still hold the previous plan.
        ResetTradingAmounts();
        var now = Time.Seconds;
        for (var i = 0; i < exchangeGoods.Length; i++)
        {
            var exchange = exchangeGoods[i];
            // Exchanges that sell the same good share the wallet: what an earlier one takes is not there for the next.
            var wallet = Gamification.GetValue(exchange.sell.item) - sellingAmounts[exchange.sell.item];
            if (wallet > 0)
            {
                Config.SendDesignEvent("Trading", exchange.sell.item + "-" + exchange.buy.item, Name, 0);
            }
            var units = 0;
            // A wallet of 10 and a price of 3 give 3 units and leave 1 untouched. A price of 0 is
            // excluded because the loop would never end.
            while (exchange.sell.amount > 0 && wallet >= exchange.sell.amount)
            {
                sellingAmounts[exchange.sell.item] += exchange.sell.amount;
                buyingAmounts[exchange.buy.item] += exchange.buy.amount;
                wallet -= exchange.sell.amount;
                units++;
            }
            lastTradeTime[i] = now;
            // At 0.02 seconds a frame, 10 units would take 0.2 seconds, so they are spaced 0.05
            // apart to fill half a second; 40 units take 0.8 anyway and go one a frame. Zero units
            // give an infinite interval, not an exception. That matters when goods are shared: if
            // an earlier exchange reserved 9, a later one with a price of 4 passes the amount
            // check in Update, and only its interval holds it back.
            durationPerTrade[i] = Time.DeltaTime * units < minBuyDuration ? minBuyDuration / units : 0f;
        }
    }

    public void ResetTradingAmounts()
    {
        foreach (var exchange in exchangeGoods)
        {
            sellingAmounts[exchange.sell.item] = 0;
            buyingAmounts[exchange.buy.item] = 0;
        }
    }

    /// <summary>Makes one price sign per exchange in a column centred on the anchor, and the trading entries.</summary>
    private void MakeSigns()
    {
        for (var i = 0; i < exchangeGoods.Length; i++)
        {
            if (storeLabelPrefab is not null && labelAnchor is not null)
            {
                var sign = SceneObject.Instantiate(storeLabelPrefab.SceneObject, labelAnchor);
                sign.Transform.LocalPosition = new Vector3(0f, -SignSpacing * i, 0f);
                sign.Transform.LocalRotation = Quaternion.Identity;
                sign.Transform.LocalScale = Vector3.One;
                if (sign.GetComponent<StoreLabel>() is { } label)
                {
                    label.tradeExchange = exchangeGoods[i];
                    // Written through the array element, because UpdateLabels looks for the labels
                    // in exchangeGoods.
                    exchangeGoods[i].sell.label = label.sellTxt;
                    exchangeGoods[i].buy.label = label.buyTxt;
                }
            }
            AddEntries(exchangeGoods[i]);
            // Added even when there is no sign to make, since the trading code indexes both lists
            // by exchange.
            durationPerTrade.Add(0f);
            lastTradeTime.Add(0f);
        }
        if (labelAnchor is not null)
        {
            // With 3 exchanges the anchor rises to 1.125, which puts the signs at 1.125, 0.375 and
            // -0.375 when it is neither scaled nor turned.
            labelAnchor.LocalPosition = new Vector3(0f, SignSpacing / 2f * exchangeGoods.Length, 0f);
        }
    }

    /// <summary>Makes sure the trading maps hold an entry for both goods of <paramref name="exchange"/>.</summary>
    protected void AddEntries(TradeExchange exchange)
    {
        // TryAdd and not Add, because two exchanges may name the same good and a second Add would
        // throw.
        sellingAmounts.TryAdd(exchange.sell.item, 0);
        sellPerFrame.TryAdd(exchange.sell.item, 0);
        buyingAmounts.TryAdd(exchange.buy.item, 0);
        buyPerFrame.TryAdd(exchange.buy.item, 0);
    }
}
