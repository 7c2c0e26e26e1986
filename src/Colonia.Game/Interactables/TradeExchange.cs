namespace Colonia.Game.Interactables;

/// <summary>What the wallet gives (<see cref="sell"/>) and receives (<see cref="buy"/>) per trade unit.</summary>
[Serializable]
public struct TradeExchange
{
    public TradeExchangeItem sell;

    public TradeExchangeItem buy;

    public TradeExchange(TradeExchangeItem sell, TradeExchangeItem buy)
    {
        this.sell = sell;
        this.buy = buy;
    }
}
