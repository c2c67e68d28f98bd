using System.Reflection;
using SkiaSharp;

namespace Leafport.Harness;

/// <summary>Runs a world without a display, on a manual clock. An exception in any callback fails the caller.</summary>
public partial class WorldDriver : IDisposable
{
    public const float FrameSeconds = 1f / 20;

    private Renderer? _renderer;

    public WorldDriver(int seed = 1)
    {
        Seed = seed;
        World = new World(SharedAssets, Clock, seed, Log);
        Window = new HeadlessWindow(this);
    }

    /// <summary>Drives a world that a real window runs.</summary>
    protected WorldDriver(World world, IWindow window)
    {
        World = world;
        Window = window;
    }

    /// <summary>The repository's own content folder, so an edit shows without a build.</summary>
    public static string ContentDirectory { get; } = typeof(WorldDriver).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "ContentDirectory").Value!;

    public static Assets SharedAssets { get; } = new(ContentDirectory);

    public int Seed { get; }

    public World World { get; private set; }

    public ManualClock Clock { get; } = new();

    public RecordingLog Log { get; } = new();

    public IWindow Window { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Window.Step(FrameSeconds);
            Log.ThrowIfExceptionLogged();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 0.01));

    public void WaitUntil(Func<bool> condition, double timeoutSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var deadline = World.Time + timeoutSeconds; !condition(); Step())
        {
            if (World.Time > deadline)
            {
                throw new HarnessException($"Waited {timeoutSeconds} s in vain for: {description}");
            }
        }
    }

    public SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)World.Screen.PixelSize.X, (int)World.Screen.PixelSize.Y));
        (_renderer ??= new Renderer()).Draw(World, surface.Canvas);
        Log.ThrowIfExceptionLogged();
        return surface.Snapshot();
    }

    /// <summary>Saves the screen as a PNG, as the second frame shows it.</summary>
    /// <remarks>
    /// A picture drawn at two sizes in one frame, small on the map and large on the HUD, gets its second size for the next
    /// frame and shows stretched from the first meanwhile, as the window's first frame would; the window draws on, so the shot does.
    /// </remarks>
    public void Shot(string file)
    {
        Render().Dispose();
        using var image = Render();
        Png.Save(image, file);
    }

    public virtual void Dispose()
    {
        World.Dispose();
        _renderer?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces the world by an empty one with the same screen, as a new process would have.</summary>
    protected void ReplaceWorld()
    {
        var size = World.Screen.PixelSize;
        World = new World(SharedAssets, Clock, World.Random.Next(), Log);
        World.Screen.PixelSize = size;
    }
}
