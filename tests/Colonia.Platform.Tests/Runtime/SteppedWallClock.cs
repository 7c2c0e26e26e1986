namespace Colonia.Platform.Tests.Runtime;

/// <summary>A wall clock that moves only when the test says so.</summary>
internal sealed class SteppedWallClock : TimeProvider
{
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Advance(double seconds) => ticks += TimeSpan.FromSeconds(seconds).Ticks;
}
