using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The base of every usable object on the map.</summary>
public class Interactable : Behaviour
{
}
