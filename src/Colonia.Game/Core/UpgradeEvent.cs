using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>An income building was tapped; carries the building's component.</summary>
public sealed class UpgradeEvent : EventChannel<Action<Component>>
{
    public void Raise(Component staticResource)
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
            EndRaise();
        }
    }
}
