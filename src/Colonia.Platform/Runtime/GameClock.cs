namespace Colonia.Platform.Runtime;

/// <summary>The runtime's clocks: game time stops while the application is paused; real time does not.</summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    public float Seconds => (float)seconds;

    private double seconds;

    public float DeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public int FrameCount { get; private set; }

    public double RealSeconds { get; private set; }

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; } = 1;

    internal void Advance(float deltaTime, bool paused)
    {
        RealSeconds += deltaTime;
        FrameCount++;
        DeltaTime = paused ? 0f : deltaTime;
        seconds += DeltaTime;
    }
}
