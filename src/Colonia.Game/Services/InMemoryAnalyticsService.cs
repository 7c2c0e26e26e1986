/*
 * Adds each design event to one list, with a null value when the caller gave none, and counts
 * flushes without writing anything out.
 */
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>Keeps every event in memory, in the order sent.</summary>
public sealed class InMemoryAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsRecord> events = [];

    public IReadOnlyList<AnalyticsRecord> Events => events;

    public int FlushCount { get; private set; }

    public void SendDesignEvent(string eventId) => events.Add(new AnalyticsRecord(eventId, null));

    public void SendDesignEvent(string eventId, float value) => events.Add(new AnalyticsRecord(eventId, value));

    public void Flush() => FlushCount++;

    /// <summary>
    /// Empties the event list only; FlushCount keeps its value.
    /// </summary>
    public void Clear() => events.Clear();
}
