using System.Diagnostics;
using Leafport.Desktop;
using SkiaSharp;

namespace Leafport.Tools;

/// <summary>The real window, stepped a frame at a time with no pacing.</summary>
internal sealed class BenchWindow : IDisposable
{
    private const float FrameSeconds = 1f / 60;

    private readonly DesktopGame _game;

    /// <param name="crowd">How many times the town's passers-by walk its streets: copies of each under ids of their own.</param>
    public BenchWindow(string dataDirectory, GameOptions options, int crowd = 1)
    {
        _game = new(dataDirectory, 1280, 720, options);
        Crowd.Multiply(crowd);
    }

    public World World => _game.World;

    public RasterCache Rasters => _game.Renderer.Rasters;

    public Renderer Renderer => _game.Renderer;

    /// <summary>The young collections the game started at calm frames.</summary>
    public CalmCollection CalmCollections => _game.CalmCollections;

    public long TextureBytes => _game.Window.TextureBytes;

    public GRContext Gpu => _game.Window.Gpu;

    public bool IsInCity => !World.Scenes.IsLoading && ServiceRunner.Instance is { IsInitialized: true };

    /// <summary>What is being done, to name where the peak of resident memory came; see <see cref="WatchPeak"/>.</summary>
    public string Doing { get; set; } = "";

    /// <summary>
    /// While watched, the frame that last raised the peak by a megabyte or more: the peak then, what was being done (with the
    /// panel rehearsed out of sight and the seconds since the launch) and where the memory lay.
    /// </summary>
    public (long Bytes, string Doing, string Memory)? Peak { get; private set; }

    /// <summary>While watched, when the files' pages were let go of: the seconds since the launch, what was being done, the megabytes.</summary>
    public List<(double Seconds, string Doing, double Megabytes)> FilesLetGo { get; } = [];

    /// <summary>While watched, each panel rehearsed out of sight, with the seconds since the launch at its first and its last frame.</summary>
    public List<(string Name, double From, double To)> Rehearsed { get; } = [];

    /// <summary>
    /// Looks at the peak after each frame from now on, until <see cref="StopWatchingPeak"/>. Reading the kernel's high water
    /// mark allocates nothing; a frame that raises it by a megabyte over the last one described is described, which does, so
    /// not while frames are timed. A peak reached while unwatched is described here, as <paramref name="since"/>.
    /// </summary>
    public void WatchPeak(string since)
    {
        _isWatchingPeak = true;
        if (Desktop.MappedFiles.LetGo is var (count, megabytes, _) && count > _filesLetGo.Count)
        {
            FilesLetGo.Add((SinceLaunch, $"{count - _filesLetGo.Count} times, {since}", megabytes - _filesLetGo.Megabytes));
            _filesLetGo = (count, megabytes);
        }

        if (MemoryReport.Peak() is var bytes && bytes > (Peak?.Bytes ?? 0))
        {
            _seenPeak = bytes;
            Peak = (bytes, since, MemoryReport.Describe(this));
        }
    }

    public void StopWatchingPeak() => _isWatchingPeak = false;

    private static readonly DateTime Launched = Process.GetCurrentProcess().StartTime;
    private const long DescribedEvery = 1 << 20;
    private bool _isWatchingPeak;
    private long _seenPeak;

    private static double SinceLaunch => (DateTime.Now - Launched).TotalSeconds;

    /// <summary>A sixtieth of a second, however long the machine takes, so that every run does the same work in a frame.</summary>
    public void Update() => _game.Update(FrameSeconds);

    public void Draw()
    {
        if (FrameParts is { } parts)
        {
            DrawInParts(parts);
        }
        else
        {
            _game.Draw();
        }

        if (_isWatchingPeak)
        {
            WatchFrame();
        }
    }

    /// <summary>After a watched frame: the peak, the files' let-go and the rehearsal, each read without allocating unless it moved.</summary>
    private void WatchFrame()
    {
        var rehearsal = RehearsalOf(GameController.instance?.Node);
        if (rehearsal is not null && rehearsal != _rehearsal)
        {
            Rehearsed.Add((rehearsal.Name, SinceLaunch, SinceLaunch));
        }
        else if (rehearsal is not null)
        {
            Rehearsed[^1] = Rehearsed[^1] with { To = SinceLaunch };
        }

        _rehearsal = rehearsal ?? _rehearsal;

        if (Desktop.MappedFiles.LetGo is var (count, megabytes, _) && count > _filesLetGo.Count)
        {
            FilesLetGo.Add((SinceLaunch, Doing, megabytes - _filesLetGo.Megabytes));
            _filesLetGo = (count, megabytes);
        }

        if (MemoryReport.Peak() is var bytes && bytes > _seenPeak)
        {
            _seenPeak = bytes;
            if (bytes >= (Peak?.Bytes ?? 0) + DescribedEvery)
            {
                var rehearsing = rehearsal is null ? "" : $" (rehearsing {rehearsal.Name})";
                Peak = (bytes, $"{Doing}{rehearsing}, {SinceLaunch:0.0} s after the launch", MemoryReport.Describe(this, isNamingLargest: false));
            }
        }
    }

    private (int Count, double Megabytes) _filesLetGo;
    private Rehearsal? _rehearsal;

    private static Rehearsal? RehearsalOf(Node? parent)
    {
        if (parent is null)
        {
            return null;
        }

        foreach (var child in parent.Children)
        {
            if (child is Rehearsal rehearsal)
            {
                return rehearsal;
            }
        }

        return null;
    }

    /// <summary>When set, each frame drawn notes the main thread's processor time and the clock in its parts.</summary>
    public OpeningFrame? FrameParts { get; set; }

    public void Play(double seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            Update();
            Draw();
        }
    }

    /// <summary>Plays on the real clock, as the game does.</summary>
    public void PlayUntil(Func<bool> condition) => PlayUntilUpdated(condition);

    /// <summary>
    /// Plays until the C heap held through the last crossing is let go of and the hand-back has had a look at it, so that the
    /// memory read after crossings is the game's at rest, not what it keeps for the new city's first frames.
    /// </summary>
    public void PlayUntilHeapSettles()
    {
        PlayUntil(() => !Desktop.CHeap.IsHeld);
        var since = Stopwatch.StartNew();
        PlayUntil(() => since.Elapsed.TotalSeconds > 2.5);
    }

    /// <summary>Plays on the real clock until an update leaves <paramref name="condition"/> true, and draws that frame.</summary>
    /// <returns>When that frame began.</returns>
    public long PlayUntilUpdated(Func<bool> condition)
    {
        var (watch, frame) = (Stopwatch.StartNew(), Stopwatch.GetTimestamp());
        while (!condition())
        {
            frame = Stopwatch.GetTimestamp();
            var seconds = watch.Elapsed.TotalSeconds;
            watch.Restart();
            FrameParts?.BeginUpdate();
            _game.Update((float)seconds);
            FrameParts?.EndUpdate();
            Draw();
        }

        return frame;
    }

    /// <summary>
    /// Milliseconds of a frame drawn as the game draws it, with the recording done before the timer starts: the frame before
    /// handed to the driver and shown, and this one replayed into the window and held, as <see cref="DesktopGame.Draw"/> does.
    /// </summary>
    public double TimeOverlappedReplay()
    {
        using var picture = Record();
        var start = Stopwatch.GetTimestamp();
        _game.Window.Submit();
        _game.Window.Show();
        _game.Replay(picture);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The present frame as a Skia picture.</summary>
    public SKPicture Record() => _game.Renderer.Record(World);

    /// <summary>Waits for the frame drawn last and shows it, which the game leaves to the start of the next.</summary>
    public void Show() => _game.Window.Show();

    /// <summary>Draws as <see cref="Draw"/> does in the city, timing its parts.</summary>
    public DrawParts DrawInParts()
    {
        var start = ProcessorTimes.Milliseconds();
        _game.Window.Submit();
        var submitted = ProcessorTimes.Milliseconds();
        using var picture = _game.Renderer.Record(World);
        var recorded = ProcessorTimes.Milliseconds();
        var waiting = Stopwatch.GetTimestamp();
        _game.Window.Show();
        var waited = Stopwatch.GetElapsedTime(waiting).TotalMilliseconds;
        var replaying = ProcessorTimes.Milliseconds();
        _game.Replay(picture);
        return new DrawParts(recorded - submitted, waited, ProcessorTimes.Milliseconds() - replaying, submitted - start);
    }

    /// <summary>Draws a recorded frame in the window.</summary>
    public void Replay(SKPicture picture)
    {
        _game.Window.BeginFrame(World.Screen.PixelSize).DrawPicture(picture);
        _game.Window.Present();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The main thread's processor time in submitting the frame before to the driver, recording this one and replaying it into the window,
    /// and the clock's in waiting for the driver to finish the frame before.
    /// </summary>
    internal readonly record struct DrawParts(double Recording, double Waiting, double Replaying, double Submitting);

    /// <summary>Draws as the game does, noting the walk (recording the frame) apart from handing frames to the driver.</summary>
    private void DrawInParts(OpeningFrame parts)
    {
        var (cpu, clock) = (ProcessorTimes.Milliseconds(), Stopwatch.GetTimestamp());
        _game.Window.Submit();
        var (submittedCpu, submitted) = (ProcessorTimes.Milliseconds(), Stopwatch.GetTimestamp());
        using var picture = _game.Renderer.Record(World);
        var (drawnCpu, drawn) = (ProcessorTimes.Milliseconds(), Stopwatch.GetTimestamp());
        _game.Replay(picture);
        var (presentedCpu, presented) = (ProcessorTimes.Milliseconds(), Stopwatch.GetTimestamp());
        parts.Walk = (drawnCpu - submittedCpu, Stopwatch.GetElapsedTime(submitted, drawn).TotalMilliseconds);
        parts.Present = (presentedCpu - drawnCpu + submittedCpu - cpu,
            Stopwatch.GetElapsedTime(drawn, presented).TotalMilliseconds + Stopwatch.GetElapsedTime(clock, submitted).TotalMilliseconds);
    }
}
