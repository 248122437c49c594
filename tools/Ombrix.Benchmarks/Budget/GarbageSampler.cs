using System.Diagnostics.Tracing;

namespace Ombrix.Benchmarks.Budget;

/// <summary>
/// Which types the garbage is made of: the runtime reports a sample of about every 100 KB allocated, with the type that crossed the
/// mark, and the sampler counts them while it listens.
/// </summary>
sealed class GarbageSampler : EventListener
{
    const EventKeywords GarbageCollection = (EventKeywords)0x1;
    readonly Dictionary<string, int> samples = [];

    public bool IsListening { get; set; }

    /// <summary>The types with the most samples, the most first.</summary>
    public string Top(int count)
    {
        lock (samples)
            return string.Join(", ", samples.OrderByDescending(static entry => entry.Value).Take(count).Select(static entry => $"{entry.Key} ×{entry.Value}"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!IsListening || !written.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || written.PayloadNames is null)
            return;
        var index = written.PayloadNames.IndexOf("TypeName");
        if (index >= 0 && written.Payload![index] is string type)
        {
            lock (samples)
                samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
