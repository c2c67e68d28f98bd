using System.Collections.Concurrent;

namespace Leafport.Engine;

/// <summary>One running game: its scene tree, time, randomness, content and services. Nothing lives outside it.</summary>
public sealed class World : IDisposable
{
    public const float FixedStepSeconds = 0.02f;

    [ThreadStatic]
    private static World? _current;

    private readonly Dictionary<Type, object> _registry = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private double _fixedStepDebt;
    private volatile bool _isQuitRequested;

    public World(Assets assets, TimeProvider clock, int seed, ILogSink log)
    {
        MakeCurrent();
        Assets = assets;
        Clock = clock;
        Random = new Random(seed);
        Chance = new Draws(Random);
        LooksChance = new Draws(new Random(LooksSeed(seed)));
        LogSink = log;
        Terms = new TermTable(assets.Content);
        Camera = new Camera(Screen);
        Input = new Input(this);
        Mixer = new Mixer(assets.Sounds);
        Scenes = new SceneManager(this);
        Root = new Node("Root") { Layer = 0 };
        Root.EnterScene();
    }

    /// <summary>Raised after everything else in a frame, when the game's state is consistent.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised after the scene objects have heard of a pause (true) or a resume (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once as the world shuts down, while every scene object is still alive.</summary>
    public event Action? Quitting;

    // The throw apart, so that every caller reads the field in place.
    public static World Current => _current ?? NoWorld();

    public Assets Assets { get; }

    public ContentLibrary Content => Assets.Content;

    /// <summary>The device's wall clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The game's chance: whatever it decides may reach the save.</summary>
    public Random Random { get; }

    public Draws Chance { get; }

    /// <summary>Chance for looks only, apart from the game's, so that what is drawn for show never moves a game's roll.</summary>
    public Draws LooksChance { get; }

    public ILogSink LogSink { get; }

    public TermTable Terms { get; }

    public SceneManager Scenes { get; }

    public Screen Screen { get; } = new();

    public Camera Camera { get; }

    public Input Input { get; }

    public Mixer Mixer { get; }

    public Node Root { get; }

    /// <summary>Seconds of play since the world began; it stands still while paused.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested => _isQuitRequested;

    public bool IsDisposed { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal TimerQueue Timers { get; } = new();

    internal JobList<Routine> Routines { get; } = new();

    internal JobList<Tween> Tweens { get; } = new();

    internal DrawOrder DrawOrder { get; } = new();

    internal RoutineNames RoutineNames { get; } = new();

    public void MakeCurrent() => _current = this;

    private static World NoWorld() => throw new InvalidOperationException("No world runs on this thread.");

    /// <summary>Makes a service or any other per-game object findable under <typeparamref name="T"/>.</summary>
    public T Provide<T>(T value) where T : class
    {
        _registry[typeof(T)] = value;
        return value;
    }

    /// <summary>The provided object or live <see cref="ISingleton"/> of that type, if there is one.</summary>
    public T? Find<T>() where T : class => _registry.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public T Require<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>State that would otherwise be a static field: created on first use, one per world.</summary>
    public T State<T>() where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Asks whoever runs the frames to stop and shut the world down. Safe to call from any thread.</summary>
    public void RequestQuit() => _isQuitRequested = true;

    public void Step(float deltaTime)
    {
        MakeCurrent();
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;

        RunPosted();
        Input.Deliver();
        Lifecycle.RunFirstFrames();
        for (_fixedStepDebt += deltaTime; _fixedStepDebt >= FixedStepSeconds; _fixedStepDebt -= FixedStepSeconds)
        {
            Lifecycle.RunFixedStep();
        }

        Timers.Run(this);
        Lifecycle.RunFrame();
        Routines.Run(this);
        Tweens.Run(this);
        Lifecycle.RunFirstFrames();
        Lifecycle.RunLateFrame();
        Lifecycle.RunDestructions();
        Scenes.Step();
        Guard.Run(FrameEnded);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
        {
            return;
        }

        MakeCurrent();
        IsPaused = isPaused;
        Lifecycle.RunPause(isPaused);
        AnnouncePause(isPaused);
    }

    /// <summary>Shuts down in order: <see cref="Quitting"/>, then the provided services. Scene objects get no callbacks.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        MakeCurrent();
        Guard.Run(Quitting);
        Abandon();
    }

    /// <summary>Ends as a killed process does: files are let go of, but nobody hears <see cref="Quitting"/>.</summary>
    public void Abandon()
    {
        IsDisposed = true;
        foreach (var service in _registry.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
        {
            Guard.Run(service.Dispose);
        }
    }

    internal void Register(ISingleton singleton) => _registry[singleton.GetType()] = singleton;

    internal void Unregister(ISingleton singleton)
    {
        if (_registry.GetValueOrDefault(singleton.GetType()) == singleton)
        {
            _registry.Remove(singleton.GetType());
        }
    }

    // Apart from SetPaused, which is called twice a frame and would otherwise pay for this closure each time.
    // A fixed odd multiplier spreads neighbouring seeds apart, so the two sources never walk in step.
    private static int LooksSeed(int seed) => unchecked((seed * -1640531535) ^ 0x2C1B3C6D);

    private void AnnouncePause(bool isPaused) => Guard.Run(() => PauseChanged?.Invoke(isPaused));

    /// <summary>
    /// Runs what has been posted so far, as the start of a frame does. For replies awaited while the world shuts down, when no
    /// frame follows.
    /// </summary>
    public void RunPosted()
    {
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
        {
            Guard.Run(action);
        }
    }
}
