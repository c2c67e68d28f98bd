using System.Runtime.InteropServices;

namespace Leafport.Tools;

/// <summary>
/// The main thread's processor time in the parts of a frame, over the same pans as the bench. Unlike the clock, it hardly
/// depends on what else the machine runs, so changes to the game's own work can be compared on a busy machine.
/// </summary>
internal static partial class ProcessorTimes
{
    private const int ThreadClock = 3;
    private const int Recordings = 5;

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

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
