/*
 * Passes an ad event type to the channel's handlers in index order; a throwing handler ends the
 * loop, yet EndRaise still runs.
 */
using Colonia.Game.Core;

namespace Tarvo;

/// <summary>An ad was displayed or hidden.</summary>
public sealed class AdEvent : EventChannel<Action<AdEventType>>
{
    public void Raise(AdEventType eventType)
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
