using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Leafport.Tools;

/// <summary>
/// The main thread's processor time in the parts of a frame, over the same pans as the bench. Unlike the clock, it hardly
/// depends on what else the machine runs, so changes to the game's own work can be compared on a busy machine.
/// </summary>
internal static partial class ProcessorTimes
{
    private const int ThreadClock = 3;
    private const int Recordings = 5;
    private const int ThisProcess = 0;
    private const int ThisThread = 1;

    public static void Measure(BenchWindow window)
    {
        window.PlayUntil(() => window.IsInCity);
        window.Play(3);
        GuiController.Current.CloseAllOpenedPanels();
        var centre = CameraRig.Current.PanTarget.Position;
        List<double> updates = [], draws = [], walks = [], replays = [];
        var hidden = 0L;
        for (var frame = 0; frame < 3 * WindowBench.FramesPerLap; frame++)
        {
            WindowBench.PanTo(centre, frame);
            var start = Milliseconds();
            window.Update();
            var updated = Milliseconds();
            window.Draw();
            var drawn = Milliseconds();
            if (frame < WindowBench.FramesPerLap)
            {
                continue;
            }

            updates.Add(updated - start);
            draws.Add(drawn - updated);
            hidden += window.Renderer.HiddenBehind;
            if (frame % 5 == 0)
            {
                // The walk of the tree alone, recorded into a picture with the frame's caches warm: the least of a few.
                var walk = double.MaxValue;
                for (var i = 0; i < Recordings; i++)
                {
                    var began = Milliseconds();
                    window.Record().Dispose();
                    walk = Math.Min(walk, Milliseconds() - began);
                }

                using var picture = window.Record();
                window.Show();
                var replayed = Milliseconds();
                window.Replay(picture);
                replays.Add(Milliseconds() - replayed);
                walks.Add(walk);
            }
        }

        Figures.Print("update_cpu_ms", updates.Percentile(50));
        Figures.Print("draw_cpu_ms", draws.Percentile(50));
        Figures.Print("draw_cpu_p99_ms", draws.Percentile(99));
        Figures.Print("replay_cpu_ms", replays.Percentile(50));
        Figures.Print("walk_cpu_ms", walks.Percentile(50));
        Console.WriteLine($"hidden behind pictures: {(double)hidden / updates.Count:0.#} nodes a frame");
    }

    /// <summary>The calling thread's processor time.</summary>
    internal static double Milliseconds() => ClockGetTime(ThreadClock, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : throw new PlatformNotSupportedException("The thread's processor time is read on Linux only.");

    /// <summary>
    /// The page faults so far, of the calling thread and of the whole process: a minor one maps a page that is in memory but
    /// not in the process (a file's page that was let go of and is met again, or memory handed back, as the C heap's spare
    /// pages, and written again), a major one reads it from the disk. The count does not tell which.
    /// </summary>
    internal static PageFaults Faults()
    {
        GetResourceUsage(ThisThread, out var thread);
        GetResourceUsage(ThisProcess, out var process);
        return new PageFaults(thread.MinorFaults + thread.MajorFaults, process.MinorFaults + process.MajorFaults, process.MajorFaults);
    }

    /// <summary>
    /// The process's resident pages of files and shared memory, in KB, read from the kernel's count without allocating: what
    /// it gains in a frame are the files' pages its faults brought back, which tells them from memory written again.
    /// </summary>
    internal static long FilesKilobytes()
    {
        Span<byte> text = stackalloc byte[128];
        var read = text[..RandomAccess.Read(Statm.Value, text, 0)];

        // The third of the counts, in pages: the size, the resident set, then the resident pages of files and shared memory.
        for (var skipped = 0; skipped < 2; skipped++)
        {
            read = read[(read.IndexOf((byte)' ') + 1)..];
        }

        return Utf8Parser.TryParse(read, out long pages, out _) ? pages * (Environment.SystemPageSize >> 10) : 0;
    }

    private static readonly Lazy<SafeFileHandle> Statm = new(() => File.OpenHandle("/proc/self/statm"));

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    /// <param name="Main">The calling thread's, minor and major.</param>
    /// <param name="All">All threads', minor and major.</param>
    /// <param name="Major">All threads' major ones, read from the disk.</param>
    internal readonly record struct PageFaults(long Main, long All, long Major)
    {
        public static PageFaults operator -(PageFaults after, PageFaults before) =>
            new(after.Main - before.Main, after.All - before.All, after.Major - before.Major);
    }

    /// <summary>The kernel's <c>struct rusage</c> on 64-bit Linux: two times, then fourteen longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public TimeSpec User;
        public TimeSpec System;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
