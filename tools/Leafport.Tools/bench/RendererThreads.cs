using System.Buffers.Text;
using Microsoft.Win32.SafeHandles;

namespace Leafport.Tools;

/// <summary>
/// The processor time that the software renderer's threads, and the process's other threads but the main one, spend, read from
/// the kernel's count for each thread in nanoseconds, with nothing allocated: what a frame's wait for the frame before is made
/// of, the renderer's own work on it or others' work on the same processors. The threads are those running when it is made.
/// </summary>
internal sealed class RendererThreads : IDisposable
{
    private readonly List<Counted> _renderer = [];
    private readonly List<Counted> _others = [];

    public RendererThreads()
    {
        // The main thread's id is the process's.
        var main = $"{Environment.ProcessId}";
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            var isRenderer = File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal);
            if (isRenderer || Path.GetFileName(task) != main)
            {
                (isRenderer ? _renderer : _others).Add(new Counted(File.OpenHandle(Path.Combine(task, "schedstat"))));
            }
        }
    }

    /// <summary>Milliseconds so far: the renderer's threads, and the others but the main thread (the pool's, the collector's, the runtime's).</summary>
    public (double Renderer, double Others) Milliseconds() => (Sum(_renderer), Sum(_others));

    public void Dispose()
    {
        foreach (var thread in _renderer.Concat(_others))
        {
            thread.Handle.Dispose();
        }
    }

    private static double Sum(List<Counted> threads)
    {
        Span<byte> text = stackalloc byte[96];
        var nanoseconds = 0L;
        foreach (var thread in threads)
        {
            try
            {
                if (Utf8Parser.TryParse(text[..RandomAccess.Read(thread.Handle, text, 0)], out long read, out _))
                {
                    thread.Last = read;
                }
            }
            catch (IOException)
            {
                // A thread that has ended since keeps what it last spent.
            }

            nanoseconds += thread.Last;
        }

        return nanoseconds / 1e6;
    }

    private sealed class Counted(SafeFileHandle handle)
    {
        public SafeFileHandle Handle { get; } = handle;

        public long Last { get; set; }
    }
}
