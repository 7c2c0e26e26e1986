namespace Colonia.Game.Core;

/// <summary>Payload of the colosseum channel.</summary>
public enum ColosseumEventType
{
    None = 0,
    Reachable = 1,
    Unlocking = 2,
}
