namespace Colonia.Game.Interactables;

/// <summary>A breakable stone, as far as the character hammers it.</summary>
public class StoneResource : Resource
{
    public bool isBreakable;
}
