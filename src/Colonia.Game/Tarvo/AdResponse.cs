/*
 * Hands a rewarded video's outcome to the handlers counted by BeginRaise, skipping empty slots;
 * the finally block keeps EndRaise paired with it on an exception.
 */
using Colonia.Game.Core;

namespace Tarvo;

/// <summary>Whether a rewarded video granted its reward.</summary>
public sealed class AdResponse : EventChannel<Action<AdResponseType>>
{
    public void Raise(AdResponseType adResponseType)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(adResponseType);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
