using Leafport.Services;
using Leafport.Services.Analytics;
using Leafport.Services.NetworkTime;
using Leafport.Services.Saves;

namespace Leafport.Game.Core;

/// <summary>Puts the game into a fresh world. The window, the tests and the tools all start here.</summary>
public static class GameSetup
{
    /// <summary>Provides the services and the objects that outlive scenes: all that the rules need, and no scene.</summary>
    public static void Install(World world, string dataDirectory, GameOptions? options = null)
    {
        options = world.Provide(options ?? new GameOptions());
        var host = world.Provide<IServiceHost>(new ServiceHost(world, dataDirectory));
        var store = world.Provide(new SaveStore(host));
        world.Provide(new KeyRegistry(store)).Load();
        world.Provide(new SaveCommitter(world, store));
        AddLasting<SettingsAndDataController>(world);
        AddLasting<SceneController>(world);
        AddLasting<AudioController>(world);
        world.Provide<IAnalytics>(new FileAnalytics(host));
        AddLasting<AnalyticsController>(world);
        if (options.IsNetworkTimeEnabled)
        {
            world.Provide<INetworkTime>(new SntpClient(host, SettingsTime.Current.NtpServer));
        }
    }

    /// <summary>Registers the scenes and opens the first.</summary>
    public static void Launch(World world)
    {
        // TODO(core): the start-up chain.
    }

    private static void AddLasting<T>(World world) where T : Component, new()
    {
        var node = world.Root.Add(new Node(typeof(T).Name));
        node.KeepAcrossScenes();
        node.AddComponent<T>();
    }
}
