/*
 * Reports colosseum progress to its handlers; the count is taken once before the loop, and the
 * finally block pairs each BeginRaise with an EndRaise.
 */
namespace Colonia.Game.Core;

/// <summary>Progress of the colosseum structure.</summary>
public sealed class ColosseumEvent : EventChannel<Action<ColosseumEventType, int, int>>
{
    public void Raise(ColosseumEventType eventType, int spent, int total)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(eventType, spent, total);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
