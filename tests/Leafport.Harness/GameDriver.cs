namespace Leafport.Harness;

/// <summary>The whole game without a display, on a data folder of its own.</summary>
public sealed partial class GameDriver : WorldDriver
{
    private readonly bool _ownsDataDirectory;
    private bool _isLaunched;

    /// <summary>Installs the services and settings but opens no scene, which is all that tests of the rules need.</summary>
    public GameDriver(int seed = 1, string? dataDirectory = null) : base(seed)
    {
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("leafport-").FullName;
        GameSetup.Install(World, DataDirectory, GameOptions.Isolated);
    }

    public string DataDirectory { get; }

    /// <summary>Starts the game as the window does, without waiting for anything.</summary>
    public void Launch()
    {
        _isLaunched = true;
        GameSetup.Launch(World);
    }

    /// <summary>Closes the window, lets <paramref name="seconds"/> pass, and starts again.</summary>
    public void Restart(double seconds = 0)
    {
        World.Dispose();
        Log.ThrowIfExceptionLogged();
        Clock.Advance(seconds);
        ReplaceWorld();
        GameSetup.Install(World, DataDirectory, GameOptions.Isolated);
        if (_isLaunched)
        {
            Launch();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_ownsDataDirectory)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
