/*
 * Calls the handlers counted at the start in index order, skipping empty slots, and ends the raise
 * even if one throws.
 */
namespace Colonia.Game.Core;

/// <summary>A wallet amount changed.</summary>
public sealed class WalletEvent : EventChannel<Action<WalletItem>>
{
    public void Raise(WalletItem item)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(item);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
