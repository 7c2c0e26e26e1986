/*
 * Passes a delivery's item, position and amount to the handlers counted when the raise begins;
 * EndRaise runs even if one throws, which also stops the remaining handlers.
 */
using System.Numerics;

namespace Colonia.Game.Core;

/// <summary>Goods delivered in one go, flown to the display.</summary>
public sealed class AnimatedTradeEvent : EventChannel<Action<WalletItem, Vector3, int>>
{
    public void Raise(WalletItem item, Vector3 pos, int amount)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(item, pos, amount);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
