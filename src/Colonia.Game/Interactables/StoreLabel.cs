using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The price sign of one exchange: the sold and the bought good, each with its icon and amount.</summary>
public class StoreLabel : Behaviour
{
    public TextLabel? sellTxt;

    public TextLabel? buyTxt;

    /// <summary>Indexed by the value of the good.</summary>
    public SceneObject?[] sellIcon = [];

    /// <summary>Indexed by the value of the good.</summary>
    public SceneObject?[] buyIcon = [];

    private TradeExchange exchange;

    public TradeExchange tradeExchange
    {
        get => exchange;
        set
        {
            exchange = value;
            ShowOnly(sellIcon, (int)value.sell.item);
            ShowOnly(buyIcon, (int)value.buy.item);
        }
    }

    private static void ShowOnly(SceneObject?[] icons, int index)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i == index);
        }
    }
}
