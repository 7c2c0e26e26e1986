namespace Colonia.Game.Content.Interactables;

/// <summary>How an unlocked object arrives: a building rises out of the ground, a small thing pops into place.</summary>
public enum Arrival
{
    Rise,
    Pop,
}
