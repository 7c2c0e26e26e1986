using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Scenes;

namespace Colonia.Game.UI;

/// <summary>A dialog window, as far as the scene driver and the display open it.</summary>
public class PopUp : Behaviour
{
    public PopupType type;

    public virtual void Show()
    {
    }

    public virtual void Show(GameEventType eventType)
    {
    }

    public virtual void Show(Interactable listener)
    {
    }

    public virtual void Show(Component warehouse)
    {
    }

    public virtual void CollectTreasure()
    {
    }

    public virtual void CollectHammer()
    {
    }
}
