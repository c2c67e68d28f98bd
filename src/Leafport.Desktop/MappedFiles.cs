using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Leafport.Desktop;

/// <summary>
/// Lets go of the pages of the files the process maps (the libraries' and the assemblies' code, the software GL's shader
/// compiler) once more of them lie resident than the game goes on using. The launch runs
/// code all through them, and the kernel maps a file's pages in runs round each page touched, so about 150 MB of files were
/// resident at the peak, much of it code run once: the launch's loading, the rehearsals' shader compiles. A page let go of
/// stays in the system's cache of the file, and one used again comes back at a fault that reads nothing from the disk.
/// Only pages that hold nothing of the process's own are let go of: those of a shared mapping, whose writes are the file's,
/// and those of a private mapping that cannot be written and has none copied on a write (a library's data once relocated).
/// Shared memory (the runtime's code mapped twice among it) is kept: its pages are in memory whether mapped or not.
/// Only libraries and assemblies are let go of, which stay mapped while the process runs: the mappings are read first and
/// let go of after, and a data file's view (a font's, a database's) may be closed in between and the process's own memory
/// mapped at its address, which letting go of would clear.
/// </summary>
public static partial class MappedFiles
{
    private const int DontNeed = 4;

    private static Rule _rule;
    private static long _lastLetGo;
    private static int _isLettingGo;
    private static bool _isAvailable = OperatingSystem.IsLinux();

    /// <summary>How often the pages have been let go of, the megabytes they held, and the milliseconds it took off the frames' threads.</summary>
    public static (int Count, double Megabytes, double Milliseconds) LetGo { get; private set; }

    /// <summary>
    /// Once the files' resident pages (<see cref="ProcessMemory.Mapped"/>) have grown by <see cref="Rule.GrownBytes"/> since they
    /// last settled, or by <see cref="Rule.SettledBytes"/> with <see cref="Rule.AgainAfter"/> gone since the last let-go, or the
    /// launch's rehearsals have just run the last kind of panel, lets go of them on a worker, away from the frame. Called at
    /// each of <see cref="ProcessMemory"/>'s looks; allocates nothing in the frame.
    /// </summary>
    /// <param name="hasRehearsed">Whether every kind of panel rehearsed after the launch has been.</param>
    public static void LetGoOfIdlePages(bool hasRehearsed)
    {
        if (!_isAvailable || Volatile.Read(ref _isLettingGo) != 0)
        {
            return;
        }

        if (_rule.IsDue(ProcessMemory.Mapped, Stopwatch.GetElapsedTime(_lastLetGo), hasRehearsed))
        {
            Volatile.Write(ref _isLettingGo, 1);
            ThreadPool.UnsafeQueueUserWorkItem(Worker.Instance, preferLocal: false);
        }
    }

    /// <summary>
    /// Lets go of the files' pages now, on the calling thread, and has the looks that follow wait for those in use to come
    /// back, as after any let-go: at the launch, once the window is made and the save opened, and again in the frame the city
    /// becomes playable, before its first picture. The launch runs through every library and assembly, and the kernel maps
    /// in 140 MB or more of their pages, as many as its cache holds round each page touched (so more after runs that warmed
    /// it); the start-up behind the loading screen and the city's first frames then add a hundred megabytes of their own (the
    /// town, its rasters, the driver's data for their draws), and with the launch's pages still there they set the process's
    /// highest mark. Each let-go takes a few tens of milliseconds; the looks come only once the city is playable, on a worker.
    /// </summary>
    public static void LetGoAtOnce()
    {
        if (_isAvailable && Interlocked.CompareExchange(ref _isLettingGo, 1, 0) == 0)
        {
            Worker.Instance.Execute();
        }
    }

    /// <summary>
    /// Lets go of the resident pages of every mapping of a file that holds nothing of the process's own, now; returns the bytes
    /// they held. It reads every mapping of the process, a few milliseconds.
    /// </summary>
    public static long LetGoNow()
    {
        if (!_isAvailable)
        {
            return 0;
        }

        var started = Stopwatch.GetTimestamp();
        var released = 0L;
        try
        {
            using var smaps = File.OpenHandle("/proc/self/smaps");
            var reader = new MappingReader();
            Span<byte> buffer = stackalloc byte[16 << 10];
            var held = 0;
            var offset = 0L;
            while (true)
            {
                var read = RandomAccess.Read(smaps, buffer[held..], offset);
                offset += read;
                var filled = held + read;
                var start = 0;
                while (buffer[start..filled].IndexOf((byte)'\n') is var end and >= 0)
                {
                    released += reader.Read(buffer.Slice(start, end));
                    start += end + 1;
                }

                if (read == 0)
                {
                    break;
                }

                // A line longer than the buffer is none that is read here (a header's path is far shorter).
                held = start == 0 && filled == buffer.Length ? 0 : filled - start;
                buffer[start..filled][..held].CopyTo(buffer);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException
            or DllNotFoundException or EntryPointNotFoundException)
        {
            _isAvailable = false;
        }

        var (count, megabytes, milliseconds) = LetGo;
        LetGo = (count + 1, megabytes + (released / (double)(1 << 20)), milliseconds + Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return released;
    }

    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);

    /// <summary>
    /// Reads <c>/proc/self/smaps</c> a line at a time: a mapping's header ("start-end perms offset dev inode path"), then its
    /// counts, the last its flags, where the mapping is let go of if it may be.
    /// </summary>
    private struct MappingReader
    {
        private nint _start;
        private nint _end;
        private bool _mayLetGo;
        private bool _isPrivate;
        private long _resident;
        private long _own;

        public long Read(ReadOnlySpan<byte> line)
        {
            if (line.StartsWith("Rss:"u8))
            {
                _resident = Kilobytes(line) << 10;
            }
            else if (line.StartsWith("Anonymous:"u8))
            {
                _own = Kilobytes(line) << 10;
            }
            else if (line.StartsWith("VmFlags:"u8))
            {
                // Locked pages, and a device's memory or pages held for input and output, are none to let go of.
                var mayLetGo = _mayLetGo && _resident > 0 && (!_isPrivate || _own == 0)
                    && line.IndexOf(" lo"u8) < 0 && line.IndexOf(" io"u8) < 0 && line.IndexOf(" pf"u8) < 0;
                _mayLetGo = false;
                return mayLetGo && MAdvise(_start, (nuint)(_end - _start), DontNeed) == 0 ? _resident : 0;
            }
            else if (line.Length > 0 && line.IndexOf((byte)' ') is var range and > 0 && line[..range].IndexOf((byte)'-') is var dash and > 0
                && IsHex(line[..dash]))
            {
                Header(line, range, dash);
            }

            return 0;
        }

        private void Header(ReadOnlySpan<byte> line, int range, int dash)
        {
            _start = (nint)Hex(line[..dash]);
            _end = (nint)Hex(line[(dash + 1)..range]);
            var rest = line[(range + 1)..];
            var permissions = rest.Length >= 4 ? rest[..4] : default;
            _isPrivate = permissions.Length == 4 && permissions[3] == (byte)'p';
            // offset, device and inode, then the path, if any.
            for (var field = 0; field < 4 && rest.IndexOf((byte)' ') is var space and >= 0; field++)
            {
                rest = rest[(space + 1)..];
            }

            var path = rest.TrimStart((byte)' ');
            _mayLetGo = permissions.Length == 4 && permissions[0] == (byte)'r' && (!_isPrivate || permissions[1] != (byte)'w')
                && path.Length > 0 && path[0] == (byte)'/' && !IsSharedMemory(path) && IsLoadedCode(path);
            _resident = 0;
            _own = 0;
        }

        /// <summary>
        /// Whether a mapping's path names a device or shared memory (the runtime's code mapped twice, the X server's image of the
        /// window, a file of a memory file system), rather than a file on a disk. Shared memory's pages stay in memory whether the
        /// process maps them or not, so letting go of them would take them off the resident set and give the system nothing.
        /// </summary>
        private static bool IsSharedMemory(ReadOnlySpan<byte> path) =>
            path.StartsWith("/dev/"u8) || path.StartsWith("/memfd:"u8) || path.StartsWith("/SYSV"u8) || path.EndsWith(" (deleted)"u8);

        /// <summary>
        /// Whether a mapping's path names a library ("libc.so.6", "libLLVM-15.so.1") or an assembly ("Leafport.Game.dll"),
        /// which the runtime and the C library map once and keep mapped until the process ends.
        /// </summary>
        private static bool IsLoadedCode(ReadOnlySpan<byte> path)
        {
            var name = path[(path.LastIndexOf((byte)'/') + 1)..];
            if (name.EndsWith(".dll"u8) || name.EndsWith(".so"u8))
            {
                return true;
            }

            // A library's version follows its ".so": digits and dots to the end.
            var so = name.IndexOf(".so."u8);
            if (so < 0 || so + 4 == name.Length)
            {
                return false;
            }

            foreach (var each in name[(so + 4)..])
            {
                if (each is not ((>= (byte)'0' and <= (byte)'9') or (byte)'.'))
                {
                    return false;
                }
            }

            return true;
        }

        private static bool IsHex(ReadOnlySpan<byte> text)
        {
            foreach (var each in text)
            {
                if (!char.IsAsciiHexDigit((char)each))
                {
                    return false;
                }
            }

            return text.Length > 0;
        }

        private static ulong Hex(ReadOnlySpan<byte> text)
        {
            var value = 0UL;
            foreach (var each in text)
            {
                value = (value << 4) | (uint)(each <= '9' ? each - '0' : (each | 0x20) - 'a' + 10);
            }

            return value;
        }

        /// <summary>"Rss:                 148 kB".</summary>
        private static long Kilobytes(ReadOnlySpan<byte> line)
        {
            var value = 0L;
            foreach (var each in line[(line.IndexOf((byte)':') + 1)..])
            {
                if (each is >= (byte)'0' and <= (byte)'9')
                {
                    value = (value * 10) + (each - '0');
                }
                else if (each != (byte)' ')
                {
                    break;
                }
            }

            return value;
        }
    }

    /// <summary>When the files' pages are due to be let go of: where they settled after the last let-go, and how long ago it was.</summary>
    internal struct Rule
    {
        /// <summary>
        /// How much the files' resident pages must have grown by since they settled after being let go of, before they are
        /// again. Every let-go brings back, over the next seconds, the pages the frames use (about 70 MB of the 150 in the
        /// late town, the runtime's code mapped twice among them), so the mark is where they settle.
        /// </summary>
        internal const long GrownBytes = 8L << 20;

        /// <summary>Resident pages that grew by less than this between two looks have settled.</summary>
        internal const long SettledBytes = 1L << 20;

        /// <summary>The looks after a let-go that wait for the pages to settle, at most; the mark is the last of them.</summary>
        internal const int SettlingLooks = 5;

        /// <summary>
        /// How long after a let-go the pages are let go of again once they have grown at all (by <see cref="SettledBytes"/>) since
        /// they settled. The first let-go comes as the start-up ends, while the launch's rehearsals and the first openings still
        /// run code all through the files: the pages may settle where those leave them (96 MB of files in the crowded town,
        /// against 38 to 56 where they settle after a let-go once those are done), and the frames that follow grow them by a few
        /// megabytes in minutes, short of <see cref="GrownBytes"/>. A town at rest grows them by less, and is left as it is.
        /// </summary>
        internal static readonly TimeSpan AgainAfter = TimeSpan.FromMinutes(1);

        private long _settled;
        private int _settlingLooks;
        private bool _hadRehearsed;

        /// <summary>
        /// At a look, with the files' resident bytes, the time since the last let-go and whether every kind of panel rehearsed
        /// after the launch has been: whether to let go of them now. Those rehearsals build each panel and compile its shaders,
        /// running code all through the files (the crowded town's files grew from 78 MB to 98 over them, where they settle at 45
        /// to 60 with the openings once they are done), and the looks that wait for the pages to settle after the start-up's
        /// let-go run out while they still grow: so the first look after them lets go, whatever the pages did.
        /// </summary>
        public bool IsDue(long resident, TimeSpan sinceLetGo, bool hasRehearsed)
        {
            var hasJustRehearsed = hasRehearsed && !_hadRehearsed;
            _hadRehearsed = hasRehearsed;
            if (hasJustRehearsed)
            {
                return true;
            }

            if (_settlingLooks > 0)
            {
                _settlingLooks = resident - _settled < SettledBytes ? 0 : _settlingLooks - 1;
                _settled = resident;
                return false;
            }

            return resident - _settled > GrownBytes || (resident - _settled > SettledBytes && sinceLetGo >= AgainAfter);
        }

        /// <summary>The pages have been let go of: the looks that follow wait for those the frames use to come back.</summary>
        public void LetGoDone()
        {
            _settled = 0;
            _settlingLooks = SettlingLooks;
        }
    }

    private sealed class Worker : IThreadPoolWorkItem
    {
        public static readonly Worker Instance = new();

        public void Execute()
        {
            try
            {
                _ = LetGoNow();
            }
            finally
            {
                _rule.LetGoDone();
                _lastLetGo = Stopwatch.GetTimestamp();
                Volatile.Write(ref _isLettingGo, 0);
            }
        }
    }
}
