using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Leafport.Tools;

/// <summary>
/// Names the methods the runtime compiles on one thread while listened to, for <c>bench --measure DIR --only TEXT</c>: the
/// count alone does not tell which code a first frame compiled.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10;
    private const int MethodLoadVerbose = 143;

    private readonly ConcurrentQueue<(ulong Thread, DateTime Time, string Name)> _compiled = new();

    /// <summary>The thread listened to, as the system numbers it.</summary>
    public ulong Thread { get; } = (ulong)CurrentThread();

    /// <summary>What was compiled on <see cref="Thread"/> from <paramref name="since"/> (and before <paramref name="until"/>), the
    /// events being delivered a little late.</summary>
    public List<string> Take(DateTime since, DateTime? until = null)
    {
        System.Threading.Thread.Sleep(50);
        List<string> names = [];
        while (_compiled.TryDequeue(out var each))
        {
            if (each.Thread == Thread && each.Time >= since && each.Time < (until ?? DateTime.MaxValue))
            {
                names.Add(each.Name);
            }
        }

        return names;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int CurrentThread();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, Jit);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId == MethodLoadVerbose && e.Payload is { } payload && e.PayloadNames is { } names)
        {
            _compiled.Enqueue(((ulong)e.OSThreadId, e.TimeStamp.ToUniversalTime(),
                $"{payload[names.IndexOf("MethodNamespace")]}.{payload[names.IndexOf("MethodName")]}"));
        }
    }
}
