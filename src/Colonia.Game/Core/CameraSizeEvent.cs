/*
 * Sends a camera size to the registered handlers in index order, skipping empty slots and closing
 * the raise even after an exception.
 */
namespace Colonia.Game.Core;

/// <summary>A target orthographic camera size.</summary>
public sealed class CameraSizeEvent : EventChannel<Action<float>>
{
    public void Raise(float value)
    {
        var count = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerAt(i)?.Invoke(value);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
