namespace Colonia.Game.Core;

/// <summary>What a warehouse worker is doing.</summary>
public enum WorkerAction
{
    None = 0,
    Delivering = 1,
    Returning = 2,
    WaitingForCapacity = 3,
    WaitingForTimeout = 4,
    Farming = 5,
}
