using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The base of collectible resources: the good it yields.</summary>
public class Resource : Interactable
{
    public WalletItem type;

    public virtual bool isConsumed => false;

    public virtual void OnPieceInteraction(SceneObject piece, Interaction interaction)
    {
    }

    public virtual void EventHandler(string type)
    {
    }
}
