using Colonia.Game.Core;

namespace Colonia.Game.Interactables;

/// <summary>The base of collectible resources: the good it yields.</summary>
public class Resource : Interactable
{
    public WalletItem type;
}
