namespace Colonia.Game.Core;

/// <summary>What a character is doing; also the work step a farm waits for. Riding and RidingIdle form the riding range.</summary>
public enum CharacterState
{
    Idle = 0,
    Hammering = 1,
    Seeding = 2,
    Watering = 3,
    Harvesting = 4,
    Digging = 5,
    Shoveling = 6,
    Riding = 7,
    RidingIdle = 8,
    Running = 9,
}
