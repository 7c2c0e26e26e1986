namespace Colonia.Game.Interactables;

/// <summary>A breakable stone, as far as the character hammers it.</summary>
public class StoneResource : Resource
{
    public bool isBreakable;

    /// <summary>The tile the stone stands on, set when the stone registers there.</summary>
    public World.Ground? ground;
}
