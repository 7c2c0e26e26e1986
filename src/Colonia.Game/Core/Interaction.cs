namespace Colonia.Game.Core;

/// <summary>Phase of a trigger contact handed to an interactable.</summary>
public enum Interaction
{
    None = 0,
    Arrive = 1,
    Stay = 2,
    Leave = 3,
}
