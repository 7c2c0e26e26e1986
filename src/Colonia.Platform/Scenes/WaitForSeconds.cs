namespace Colonia.Platform.Scenes;

/// <summary>Yielded by a routine to resume after that many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
