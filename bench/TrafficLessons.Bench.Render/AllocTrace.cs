using System.Diagnostics.Tracing;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// Prints the runtime's allocation samples (about one per 100 KB allocated, with the type that
/// crossed the mark) while <see cref="On"/> is set: what a frame that allocates is making.
/// </summary>
internal sealed class AllocTrace : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    public static bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is not "GCAllocationTick_V4" || e.Payload is not { Count: > 5 } payload) return;
        Console.WriteLine($"    allocation sample: {payload[5]}");
    }
}
