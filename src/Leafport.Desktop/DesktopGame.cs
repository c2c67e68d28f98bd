using System.Diagnostics;
using Leafport.Game.Core;
using Leafport.Game.Events;
using Leafport.Game.Ui;
using SkiaSharp;

namespace Leafport.Desktop;

/// <summary>The game in its window: wires world, window and log together and runs the frames.</summary>
public sealed class DesktopGame : IDisposable
{
    private const float LongestStepSeconds = 1f / 3;

    private static readonly TimeSpan CappedFrame = TimeSpan.FromSeconds(1.0 / 60);

    // The loading screen moves smoothly enough at this rate, and the frames between are the start-up's own.
    private static readonly TimeSpan LoadingScreenFrame = TimeSpan.FromSeconds(1.0 / 30);

    // The start-up's frames are held back only so far that a wait behind the loading screen does not spin.
    private static readonly TimeSpan StartUpFrame = TimeSpan.FromSeconds(1.0 / 250);

    // Some drivers grant vsync and then do not wait; no display refreshes faster than this.
    private static readonly TimeSpan ShortestVsyncFrame = TimeSpan.FromSeconds(1.0 / 250);

    // How long the C heap stays held once a city is playable: its first frames' draws settle into the heap by then.
    private static readonly TimeSpan HeldAfterLoading = TimeSpan.FromSeconds(3);

    // Three seconds at the capped rate, more than a look of the process's memory apart: a player going from panel to panel
    // opens the next within that.
    private const int FramesOpening = 180;

    // A panel's first frames wait for its pictures and tweens; its opening is over by then, as far as a press can tell.
    private const int FramesAfterOpening = 10;

    // A tap on the map waits this long for a second before it opens a menu, and a press may start a flight.
    private const double SecondsAfterPress = 0.5;

    private readonly WakefulClock _clock = new();
    private readonly FileLog _log;
    private readonly WindowEvents _events;
    private readonly SoundDevice _sound;
    private readonly QuitSignals _signals;
    private long? _previousFrame;
    private long _previousPicture;
    private long? _playableSince;
    private bool _hasBeenPlayable;
    private int _cityFramesBeforeCollecting = 2;
    private long _updateBegan;
    private TimeSpan _lastFrameWork;
    private TimeSpan _usualFrameWork;

    public DesktopGame(string dataDirectory, int width, int height, GameOptions options)
    {
        CHeap.Tune();
        var assets = new Assets(Path.Combine(AppContext.BaseDirectory, "content"));
        _ = Task.Run(assets.WarmUp);
        // The loading screens' pictures, the fair's among them, are parsed before the screen first shows and kept recorded
        // (about 0.1 MB): every crossing shows them again, and the fair's banners draw its harbour, each a parse of 4 to 6 MB.
        _ = Task.Run(() => assets.Art.Hold([.. PanelLoadingScreen.Pictures, MiniLocationLoadingScreen.MiniLocationPicture]));
        Directory.CreateDirectory(dataDirectory);
        _log = new FileLog(dataDirectory);

        // The window and its OpenGL context are made on this thread, as they must be, while another opens the save.
        var loading = Task.Factory.StartNew(() => Load(assets, dataDirectory, new Vector2(width, height), options), TaskCreationOptions.LongRunning);
        try
        {
            Window = new GameWindow(width, height);
        }
        catch
        {
            // Nothing has been played, so the save is let go of as it was found.
            ((IAsyncResult)loading).AsyncWaitHandle.WaitOne();
            if (loading.IsCompletedSuccessfully)
            {
                loading.Result.World.Abandon();
                loading.Result.Renderer.Dispose();
            }

            _log.Dispose();
            throw;
        }

        try
        {
            (World, Renderer) = loading.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            // A start that cannot open its save leaves its reason in the log, and lets go of the window before the process ends.
            _log.Write(LogLevel.Error, "The game cannot start.", exception);
            Window.Dispose();
            _log.Dispose();
            throw;
        }

        Renderer.Rasters.Gpu = Window.Gpu;
        World.MakeCurrent();
        _signals = new QuitSignals(World);
        World.Screen.PixelSize = Window.PixelSize;
        _events = new WindowEvents(Window, World);
        _sound = new SoundDevice(World.Mixer);
        World.PauseChanged += _sound.SetPaused;
        GameSetup.Launch(World);
        Window.SetIcon(assets.Art.Find("icons/leaf"));
        // What the launch ran through goes before the start-up's frames add their own, and again before the city's first.
        MappedFiles.LetGoAtOnce();
    }

    public World World { get; }

    public GameWindow Window { get; }

    public Renderer Renderer { get; }

    public void Run()
    {
        while (!World.IsQuitRequested)
        {
            RunFrame();
        }
    }

    /// <summary>One frame on the wall clock: its events, its step and its picture, paced to the display.</summary>
    public void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        if (Update((float)Stopwatch.GetElapsedTime(_previousFrame ?? start, start).TotalSeconds))
        {
            Draw();
            Pace(Stopwatch.GetElapsedTime(start));
        }

        _previousFrame = start;
    }

    /// <returns>False while the game is paused, when there is nothing to draw.</returns>
    public bool Update(float seconds)
    {
        _updateBegan = Stopwatch.GetTimestamp();
        var wakesUp = _clock.HasSlept && !World.IsPaused;
        World.SetPaused(World.IsPaused || wakesUp);
        _clock.MarkAwake();
        World.SetPaused(World.IsPaused && !wakesUp);
        _events.Pump();
        if (World.IsPaused)
        {
            Window.Show();
            return false;
        }

        World.Screen.PixelSize = Window.PixelSize;
        World.Step(Math.Min(seconds, LongestStepSeconds));
        HoldHeapWhileLoading();
        if (!IsStartingUp && !_hasBeenPlayable)
        {
            MappedFiles.LetGoAtOnce();
            _hasBeenPlayable = true;
        }

        // While the driver's threads are idle, between the frame held and the next one's recording.
        if (ProcessMemory.Look())
        {
            CHeap.GiveBackSpare(IsOpeningPanels);
            if (!IsStartingUp)
            {
                MappedFiles.LetGoOfIdlePages(GameController.instance?.HasRehearsedEveryKind == true);
            }
        }

        CollectIfCalm();
        return _log.BadContent is { } problem ? throw problem : true;
    }

    /// <summary>
    /// Holds the C heap (see <see cref="CHeap.Hold"/>) from the frame a crossing begins to load the other city until <see
    /// cref="HeldAfterLoading"/> after it is playable: what the last city's frames freed is there for the new city's first
    /// frames to write, and what those free for the next ones. Not at the launch, whose first frames have no city's before
    /// them to reuse, and whose first openings set the process's highest mark.
    /// </summary>
    private void HoldHeapWhileLoading()
    {
        if (IsStartingUp && _hasBeenPlayable)
        {
            CHeap.Hold();
            _playableSince = null;
        }
        else if (!IsStartingUp && CHeap.IsHeld)
        {
            _playableSince ??= Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(_playableSince.Value) >= HeldAfterLoading)
            {
                CHeap.LetGo();
            }
        }
    }

    /// <summary>The young collections started at calm frames (see <see cref="CalmCollection"/>).</summary>
    public CalmCollection CalmCollections { get; } = new();

    private void CollectIfCalm()
    {
        if (!CalmCollections.IsDue(GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), IsCalm))
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        CalmCollections.Collected(GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// Whether this frame may pause for a young collection: the city is up, nothing is pressed or was just now (a tap waiting
    /// for its second, a flight), no panel has opened in the last few frames, and the frame before was no heavier than the
    /// frames have lately been (not a rehearsal's, nor one that made many pictures), however loaded the machine is.
    /// A pause here may cost a frame of the town at rest, where the collection it stands for would have fallen in the frames
    /// that allocate most: an opening's, a rehearsal's.
    /// </summary>
    private bool IsCalm => !IsStartingUp && _lastFrameWork * 4 <= _usualFrameWork * 5 && !World.Input.IsPointerDown
        && World.Time - World.Input.LastPress.Time > SecondsAfterPress
        && (GuiController.instance?.LastOpenedFrame is not { } opened || World.FrameCount - opened > FramesAfterOpening);

    /// <summary>Whether a panel opened in the last <see cref="FramesOpening"/> frames, so that another may follow it.</summary>
    private bool IsOpeningPanels => GuiController.instance?.LastOpenedFrame is { } opened && World.FrameCount - opened < FramesOpening;

    /// <summary>
    /// True until a city is playable, while the start-up runs behind the loading screen. It spreads its work over frames only
    /// to keep that screen moving, so those frames are hardly paced, and shown only as often as the screen needs.
    /// </summary>
    public bool IsStartingUp => ServiceRunner.Instance is not { IsInitialized: true };

    /// <summary>
    /// Submits the frame before, records this one and replays it into the window, where it is held until the next frame's
    /// update is done (see <see cref="GameWindow.Submit"/>): the update runs while the driver's threads are idle, and the
    /// recording, the larger part of the game's work in a frame, while they render the frame before, which is shown once
    /// this one is recorded.
    /// </summary>
    public void Draw()
    {
        if (IsStartingUp && Stopwatch.GetElapsedTime(_previousPicture) < LoadingScreenFrame)
        {
            Window.Show();
            return;
        }

        _previousPicture = Stopwatch.GetTimestamp();
        Window.Submit();
        Renderer.RecordForReplay(World);
        Renderer.ReplayRecorded(BeginReplay());
        CollectStartUpGarbage();
        _lastFrameWork = Stopwatch.GetElapsedTime(_updateBegan);
        // Over about half a second of frames.
        _usualFrameWork = _usualFrameWork == default ? _lastFrameWork : _usualFrameWork + ((_lastFrameWork - _usualFrameWork) / 32);
    }

    /// <summary>Replays a recorded frame into the window, after what its recording drew for real under it (<see cref="Renderer.TakeUnder"/>).</summary>
    public void Replay(SKPicture picture) => BeginReplay().DrawPicture(picture);

    /// <summary>The window's canvas for the frame's replay, with what its recording drew for real already under it.</summary>
    private SKCanvas BeginReplay()
    {
        var canvas = Window.BeginFrame(World.Screen.PixelSize);
        if (Renderer.TakeUnder() is { } under)
        {
            canvas.DrawPicture(under);
            under.Dispose();
            Window.Gpu.Flush();
        }

        return canvas;
    }

    public void Dispose()
    {
        World.Dispose();
        _sound.Dispose();
        Renderer.Dispose();
        Window.Dispose();
        _log.Dispose();
        _signals.Dispose();
    }

    private (World World, Renderer Renderer) Load(Assets assets, string dataDirectory, Vector2 windowSize, GameOptions options)
    {
        var world = new World(assets, _clock, options.Seed ?? Random.Shared.Next(), _log);
        world.Screen.PixelSize = windowSize;
        world.Provide<Services.Shell.IShell>(new DesktopShell());
        GameSetup.Install(world, dataDirectory, options);
        return (world, new Renderer { Rasters = { RefinesInBackground = true } });
    }

    /// <summary>
    /// Once the city has been drawn, collects what the start-up left behind (the save's reading, the loading screen, the
    /// content read) and hands the collector's spare regions back, once: a pause of a few tens of milliseconds as the
    /// loading screen lifts. Left to itself, the oldest generation kept that garbage, about 10 MB, until its next collection.
    /// </summary>
    private void CollectStartUpGarbage()
    {
        if (_cityFramesBeforeCollecting > 0 && !IsStartingUp && --_cityFramesBeforeCollecting == 0)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private void Pace(TimeSpan spent)
    {
        var frame = IsStartingUp ? StartUpFrame : CappedFrame;
        if (spent < (Window.HasVsync && frame == CappedFrame ? ShortestVsyncFrame : frame))
        {
            // The held frame is rendered while the game sleeps, not while it updates the next.
            Window.Submit();
            Thread.Sleep(frame - spent);
        }
    }
}
