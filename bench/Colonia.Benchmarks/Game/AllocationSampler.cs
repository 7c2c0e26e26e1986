using System.Diagnostics.Tracing;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB allocated) by type while it listens, to tell
/// which objects a steady frame still allocates.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, int> samples = [];
    private bool listening;

    public IReadOnlyDictionary<string, int> Samples => samples;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventId != AllocationTick || e.PayloadNames is null)
        {
            return;
        }
        var index = e.PayloadNames.IndexOf("TypeName");
        if (index >= 0 && e.Payload![index] is string type)
        {
            lock (samples)
            {
                samples[type] = samples.GetValueOrDefault(type) + 1;
            }
        }
    }
}
