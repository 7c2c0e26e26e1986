using System.Numerics;

namespace Colonia.Game.Core;

/// <summary>Goods were picked up in the world and fly to the display.</summary>
public sealed class PickEvent : EventChannel<Action<WalletItem, Vector3, int, float>>
{
    public void Raise(WalletItem item, Vector3 startPos, int earning, float animationDelay)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(item, startPos, earning, animationDelay);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
