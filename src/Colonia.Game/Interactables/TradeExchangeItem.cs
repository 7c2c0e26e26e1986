using Colonia.Game.Core;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Interactables;

/// <summary>One side of an exchange: a good, the units of it per trade unit, and the sign text that shows them.</summary>
[Serializable]
public struct TradeExchangeItem
{
    public WalletItem item;

    public int amount;

    public TextLabel? label;

    public bool hasTradeEvent;

    public TradeExchangeItem(WalletItem item, int amount)
    {
        this.item = item;
        this.amount = amount;
        label = null;
        hasTradeEvent = false;
    }
}
