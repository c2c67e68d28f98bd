using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Leafport.Desktop;

/// <summary>
/// The process's resident memory as the kernel counts it, read from <c>/proc/self/statm</c> once every two seconds through one
/// handle, without allocating. The C heap's hand-back and the files' let-go each act on the same look by their own rules.
/// </summary>
public static class ProcessMemory
{
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromSeconds(2);
    private static long _lastLook;
    private static SafeFileHandle? _statm;
    private static bool _isReadable = OperatingSystem.IsLinux();

    /// <summary>The resident pages of files and shared memory at the last reading, in bytes; 0 where they cannot be read.</summary>
    public static long Mapped { get; private set; }

    /// <summary>
    /// The resident set less <see cref="Mapped"/> at the last reading, in bytes: the process's own memory (the heaps, the
    /// stacks); 0 where it cannot be read.
    /// </summary>
    public static long Own { get; private set; }

    /// <summary>True once every <see cref="BetweenLooks"/>, having read the counts; false between.</summary>
    public static bool Look()
    {
        var now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_lastLook, now) < BetweenLooks)
        {
            return false;
        }

        _lastLook = now;
        Read();
        return true;
    }

    /// <summary>Reads the counts now, off the clock: after pages were handed back, to mark where the process stands.</summary>
    public static void Read()
    {
        if (!_isReadable)
        {
            return;
        }

        try
        {
            _statm ??= File.OpenHandle("/proc/self/statm");
            // "size resident shared text lib data dt", in pages.
            Span<byte> text = stackalloc byte[128];
            var fields = text[..RandomAccess.Read(_statm, text, 0)];
            fields = fields[(fields.IndexOf((byte)' ') + 1)..];
            var resident = Number(fields);
            var shared = Number(fields[(fields.IndexOf((byte)' ') + 1)..]);
            Mapped = shared * Environment.SystemPageSize;
            Own = (resident - shared) * Environment.SystemPageSize;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isReadable = false;
            Mapped = 0;
            Own = 0;
        }
    }

    private static long Number(ReadOnlySpan<byte> digits)
    {
        var value = 0L;
        foreach (var digit in digits)
        {
            if (digit is < (byte)'0' or > (byte)'9')
            {
                break;
            }

            value = (value * 10) + (digit - '0');
        }

        return value;
    }
}
