namespace Colonia.Game.Interactables;

/// <summary>An income building, as far as the world reaches it.</summary>
public class StaticResource : Interactable
{
}
