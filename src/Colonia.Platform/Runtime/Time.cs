namespace Colonia.Platform.Runtime;

/// <summary>The current runtime's clock, for code that has no scene object at hand.</summary>
public static class Time
{
    private static GameClock Clock => GameRuntime.Current?.Clock ?? Idle;

    private static readonly GameClock Idle = new();

    /// <summary>Game seconds since start; stops while paused.</summary>
    public static float Seconds => Clock.Seconds;

    public static float DeltaTime => Clock.DeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static int FrameCount => Clock.FrameCount;

    public static double RealSeconds => Clock.RealSeconds;

    public static double WallSeconds => Clock.WallSeconds;

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Clock.VSyncCount;
        set => Clock.VSyncCount = value;
    }
}
