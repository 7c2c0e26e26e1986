/*
 * Calls the trade handlers synchronously in index order, with the count read once before the loop.
 */
using System.Numerics;

namespace Colonia.Game.Core;

/// <summary>A unit is traded at a store or warehouse.</summary>
public sealed class TradeEvent : EventChannel<Action<WalletItem, Vector3, bool>>
{
    public void Raise(WalletItem item, Vector3 storePos, bool isSelling)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                // A null slot is skipped, and the later handlers still run.
                HandlerAt(i)?.Invoke(item, storePos, isSelling);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
