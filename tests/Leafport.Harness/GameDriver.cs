using Leafport.Services.Backend;
using Leafport.Services.Shell;

namespace Leafport.Harness;

/// <summary>The whole game without a display, on a data folder of its own.</summary>
public sealed partial class GameDriver : WorldDriver
{
    private readonly bool _ownsDataDirectory;
    private bool _isLaunched;

    /// <summary>
    /// Installs the services and settings but opens no scene, which is all that tests of the rules need. The clock starts at
    /// <paramref name="startsAt"/> when given, as for a folder that an earlier game left.
    /// </summary>
    public GameDriver(int seed = 1, string? dataDirectory = null, GameOptions? options = null, DateTimeOffset? startsAt = null) : base(seed)
    {
        Clock.Now = startsAt ?? Clock.Now;
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("leafport-").FullName;
        Options = options ?? GameOptions.Isolated;
        Install();
    }

    /// <summary>Plays the game that a real window has launched on that folder. It cannot restart it.</summary>
    public GameDriver(World world, string dataDirectory, GameOptions options, IWindow window) : base(world, window)
    {
        (DataDirectory, Options, _isLaunched) = (dataDirectory, options, true);
    }

    public string DataDirectory { get; }

    /// <summary>A change takes effect at the next start.</summary>
    public GameOptions Options { get; set; }

    /// <summary>Makes the backend slow or failing, at once and across restarts.</summary>
    public BackendConditions Backend => Options.Backend;

    public RecordingShell Shell { get; } = new();

    /// <summary>Starts the game as the window does, without waiting for anything.</summary>
    public void Launch()
    {
        _isLaunched = true;
        GameSetup.Launch(World);
    }

    /// <summary>Closes the window, lets <paramref name="seconds"/> pass, and starts again.</summary>
    /// <param name="whileClosed">Done once the game has closed and written its save, before the time passes.</param>
    public void Restart(double seconds = 0, Action? whileClosed = null)
    {
        World.Dispose();
        Log.ThrowIfExceptionLogged();
        whileClosed?.Invoke();
        Clock.Advance(seconds);
        ReplaceWorld();
        Install();
        if (_isLaunched)
        {
            Launch();
        }
    }

    /// <summary>Drops the game with no shutdown, as a crash would. <see cref="Restart"/> starts it again.</summary>
    public void Kill() => World.Abandon();

    public string GetSave(string key) => SettingsPlayer.LoadGameKeyString(key);

    public void SetSave(string key, string value) => SettingsPlayer.SaveGameKeyString(key, value);

    public override void Dispose()
    {
        base.Dispose();
        if (_ownsDataDirectory)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    private void Install()
    {
        World.Provide<IShell>(Shell);
        World.Provide(CompetitionRivals);
        GameSetup.Install(World, DataDirectory, Options);
    }
}
