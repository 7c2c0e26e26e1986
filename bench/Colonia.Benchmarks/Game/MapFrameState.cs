namespace Colonia.Benchmarks.Game;

/// <summary>What the player is doing during the measured frames of the shipped map.</summary>
public enum MapFrameState
{
    Idle,
    Walking,
    Paying,
}
