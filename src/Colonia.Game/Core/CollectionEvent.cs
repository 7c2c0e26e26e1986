namespace Colonia.Game.Core;

/// <summary>An amount was collected at once; the display shows it above the character.</summary>
public sealed class CollectionEvent : EventChannel<Action<int>>
{
    public void Raise(int amount)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(amount);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
