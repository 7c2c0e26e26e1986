namespace Colonia.Game.Core;

/// <summary>Something happened that the scene driver turns into a call on the right component.</summary>
public sealed class GameEvent : EventChannel<Action<GameEventType>>
{
    public void Raise(GameEventType eventType)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(eventType);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
