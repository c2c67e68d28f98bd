using System.Runtime.InteropServices;

namespace Leafport.Desktop;

/// <summary>
/// Tunes the C library's allocator, which Skia and the OpenGL driver allocate from. By default glibc gives each thread that
/// allocates an arena of its own and keeps what is freed in them for reuse, so the rasters made on many threads and freed
/// again stayed resident: the bench's peak is about 65 MB lower with this.
/// The limit of arenas binds only threads that allocate for the first time after it is set, and the runtime's own threads
/// have each made an arena before the game's first line runs (six besides the first in the bench), which the rasterising
/// threads then share in turn. So the launch settings also give it to the C library from the start (MALLOC_ARENA_MAX, read
/// as the process starts, like the collector's nursery); this call holds it for a launch without them.
/// </summary>
internal static partial class CHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks this large and larger are mapped on their own and go back to the system as soon as they are freed.</summary>
    private const int MappedBytes = 128 << 10;
    private const int Arenas = 2;

    /// <summary>Does nothing but on Linux with glibc; call it before the window and the threads are made.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, MappedBytes);
            _ = MallOpt(ArenaMax, Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
