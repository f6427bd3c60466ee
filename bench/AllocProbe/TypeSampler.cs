using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Linq;

namespace Wingfire.Tools.AllocProbe;

/// <summary>
/// The runtime's allocation sampling (one GC AllocationTick event about every 100 KB, naming the type
/// that crossed the mark): over many repeats of the same work, the share of each type in its bytes.
/// </summary>
public sealed class TypeSampler : EventListener
{
    private readonly Dictionary<string, int> _counts = new();
    private int _samples;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        lock (_counts)
        {
            _counts[type] = _counts.GetValueOrDefault(type) + 1;
            _samples++;
        }
    }

    /// <summary>The types by their share of the samples, with the bytes each stands for.</summary>
    public void Print(long totalBytes, int top = 30)
    {
        lock (_counts)
        {
            Console.WriteLine($"{_samples} samples over {totalBytes} B");
            foreach (var kv in _counts.OrderByDescending(k => k.Value).Take(top))
                Console.WriteLine($"  {kv.Value * 100.0 / _samples,5:F1} %  {totalBytes * (double)kv.Value / _samples,12:F0} B  {kv.Key}");
        }
    }
}
