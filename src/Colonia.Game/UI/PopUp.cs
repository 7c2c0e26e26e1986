using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.UI;

/// <summary>A dialog window, as far as the scene driver opens it.</summary>
public class PopUp : Behaviour
{
    public PopupType type;

    public virtual void Show()
    {
    }

    public virtual void Show(GameEventType eventType)
    {
    }
}
