/*
 * Gives code that takes a TimeProvider a clock moved by hand: the time stays put until Advance is
 * called, and callbacks run synchronously inside that call. CreateTimer puts each timer on a
 * shared list, Advance moves the clock first and then lets the timers catch up, and disposing a
 * timer takes it off the list.
 */
namespace Colonia.Game.Tests.Services;

/// <summary>A clock that stands still until told, with timers that fire only when the test advances it.</summary>
internal sealed class ManualTimeProvider(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private readonly List<ManualTimer> timers = [];
    private DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state, now + dueTime, period);
        timers.Add(timer);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        now += by;
        // Loops over a copy, since a callback may create or dispose timers and so change the list.
        foreach (var timer in timers.ToArray())
        {
            timer.FireIfDue(now);
        }
    }

    private sealed class ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state, DateTimeOffset due, TimeSpan period) : ITimer
    {
        private DateTimeOffset due = due;

        public void FireIfDue(DateTimeOffset now)
        {
            // Fires once for each period passed: due at 10 s with a period of 10 s, a jump to 35 s
            // calls back three times and leaves 40 s as the next due time.
            while (due <= now)
            {
                callback(state);
                due += period;
            }
        }

        public bool Change(TimeSpan dueTime, TimeSpan period) => false;

        public void Dispose() => owner.timers.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
