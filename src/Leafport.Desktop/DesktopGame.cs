using System.Diagnostics;
using Leafport.Game.Core;

namespace Leafport.Desktop;

/// <summary>The game in its window: wires world, window and log together and runs the frames.</summary>
public sealed class DesktopGame : IDisposable
{
    private const float LongestStepSeconds = 1f / 3;

    private static readonly TimeSpan CappedFrame = TimeSpan.FromSeconds(1.0 / 60);

    // Some drivers grant vsync and then do not wait; no display refreshes faster than this.
    private static readonly TimeSpan ShortestVsyncFrame = TimeSpan.FromSeconds(1.0 / 250);

    private readonly WakefulClock _clock = new();
    private readonly FileLog _log;
    private readonly WindowEvents _events;
    private readonly SoundDevice _sound;
    private readonly QuitSignals _signals;
    private long? _previousFrame;

    public DesktopGame(string dataDirectory, int width, int height, GameOptions options)
    {
        CHeap.Tune();
        var assets = new Assets(Path.Combine(AppContext.BaseDirectory, "content"));
        _ = Task.Run(assets.WarmUp);
        Directory.CreateDirectory(dataDirectory);
        _log = new FileLog(dataDirectory);
        World = new World(assets, _clock, Random.Shared.Next(), _log);
        _signals = new QuitSignals(World);
        Window = new GameWindow(width, height);
        World.Screen.PixelSize = Window.PixelSize;
        _events = new WindowEvents(Window, World);
        _sound = new SoundDevice(World.Mixer);
        World.PauseChanged += _sound.SetPaused;
        World.Provide<Services.Shell.IShell>(new DesktopShell());
        GameSetup.Install(World, dataDirectory, options);
        GameSetup.Launch(World);
        Window.SetIcon(assets.Art.Find("icons/leaf"));
    }

    public World World { get; }

    public GameWindow Window { get; }

    public Renderer Renderer { get; } = new() { Rasters = { RefinesInBackground = true } };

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
        var wakesUp = _clock.HasSlept && !World.IsPaused;
        World.SetPaused(World.IsPaused || wakesUp);
        _clock.MarkAwake();
        World.SetPaused(World.IsPaused && !wakesUp);
        _events.Pump();
        if (World.IsPaused)
        {
            return false;
        }

        World.Screen.PixelSize = Window.PixelSize;
        World.Step(Math.Min(seconds, LongestStepSeconds));
        return _log.BadContent is { } problem ? throw problem : true;
    }

    public void Draw()
    {
        Renderer.Draw(World, Window.BeginFrame(World.Screen.PixelSize));
        Window.Present();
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

    private void Pace(TimeSpan spent)
    {
        if (spent < (Window.HasVsync ? ShortestVsyncFrame : CappedFrame))
        {
            Thread.Sleep(CappedFrame - spent);
        }
    }
}
