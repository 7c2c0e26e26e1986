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

    private TimeProvider? wall;
    private long wallStart;

    /// <summary>
    /// Seconds on the wall clock since the runtime started; without a wall clock (a test stepping frames) the sum
    /// of the frame times, like <see cref="RealSeconds"/>. Running faster than real time, only this one tells.
    /// </summary>
    public double WallSeconds => wall is null ? RealSeconds : wall.GetElapsedTime(wallStart).TotalSeconds;

    /// <summary>True when <see cref="WallSeconds"/> reads a clock on the wall rather than summing frame times.</summary>
    public bool HasWallClock => wall is not null;

    internal void UseWallClock(TimeProvider clock)
    {
        wall = clock;
        wallStart = clock.GetTimestamp();
    }

    internal void Advance(float deltaTime, bool paused)
    {
        RealSeconds += deltaTime;
        FrameCount++;
        DeltaTime = paused ? 0f : deltaTime;
        seconds += DeltaTime;
    }
}
