namespace Leafport.Game.Core;

/// <summary>Puts the game into a fresh world. The window, the tests and the tools all start here.</summary>
public static class GameSetup
{
    /// <summary>Provides the services and the objects that outlive scenes: all that the rules need, and no scene.</summary>
    public static void Install(World world, string dataDirectory)
    {
        // TODO(core): open the save and the local services in the data directory.
        world.Root.Add(new Node(nameof(SettingsAndDataController))).AddComponent<SettingsAndDataController>();
        world.Root.Add(new Node(nameof(AudioController))).AddComponent<AudioController>();
    }

    /// <summary>Registers the scenes and opens the first.</summary>
    public static void Launch(World world)
    {
        // TODO(core): the start-up chain.
    }
}
