namespace Colonia.Game.Core;

/// <summary>A timed power of the player; indexes the power-duration table.</summary>
public enum Power
{
    None = 0,
    HammerCharge = 1,
}
