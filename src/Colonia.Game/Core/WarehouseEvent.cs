/*
 * Passes one warehouse to the handlers in index order; BeginRaise fixes how many, null slots are
 * skipped and EndRaise runs even after an exception.
 */
using Colonia.Game.Interactables;

namespace Colonia.Game.Core;

/// <summary>A warehouse asks for its pop-up; carries the warehouse.</summary>
public sealed class WarehouseEvent : EventChannel<Action<Warehouse>>
{
    public void Raise(Warehouse warehouse)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(warehouse);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
