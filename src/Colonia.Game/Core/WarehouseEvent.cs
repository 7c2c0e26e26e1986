using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>A warehouse asks for its pop-up; carries the warehouse's component.</summary>
public sealed class WarehouseEvent : EventChannel<Action<Component>>
{
    public void Raise(Component warehouse)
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
