using Colonia.Game.Core;

namespace Colonia.Game.Interactables;

/// <summary>A field of plots, as far as the character works it.</summary>
public class FarmResource : Resource
{
    public CharacterState currentState;
}
