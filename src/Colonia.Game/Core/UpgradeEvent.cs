/*
 * Hands the tapped building to each handler in turn, on the caller's stack, between BeginRaise and
 * EndRaise.
 */
using Colonia.Game.Interactables;

namespace Colonia.Game.Core;

/// <summary>An income building was tapped; carries the building.</summary>
public sealed class UpgradeEvent : EventChannel<Action<StaticResource>>
{
    public void Raise(StaticResource staticResource)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(staticResource);
            }
        }
        finally
        {
            // Runs even when a handler throws; the exception then reaches Raise's caller.
            EndRaise();
        }
    }
}
