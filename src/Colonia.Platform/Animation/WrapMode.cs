namespace Colonia.Platform.Animation;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum WrapMode
{
    /// <summary>Stops on the last pose.</summary>
    Once,

    /// <summary>Starts over from time 0.</summary>
    Loop,
}
