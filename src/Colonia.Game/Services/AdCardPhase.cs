namespace Colonia.Game.Services;

public enum AdCardPhase
{
    /// <summary>Asked to show; displayed on the next frame of the mediation.</summary>
    Opening,

    Playing,

    /// <summary>A rewarded video that ran out: the reward is granted, the card waits to be closed.</summary>
    Rewarded,
}
