using Leafport.Services;
using Leafport.Services.Adverts;
using Leafport.Services.Analytics;
using Leafport.Services.Attribution;
using Leafport.Services.Backend;
using Leafport.Services.LiveOps;
using Leafport.Services.NetworkTime;
using Leafport.Services.Push;
using Leafport.Services.Saves;
using Leafport.Services.Storage;

namespace Leafport.Game.Core;

/// <summary>Puts the game into a fresh world. The window, the tests and the tools all start here.</summary>
public static class GameSetup
{
    private const string TitleDataResource = "services/title-data";
    private const string CataloguesResource = "services/catalogues";

    /// <summary>In the data folder, without its extension.</summary>
    public const string DevelopersTitleData = "title-data";

    /// <summary>Provides the services and the objects that outlive scenes: all that the rules need, and no scene.</summary>
    public static void Install(World world, string dataDirectory, GameOptions? options = null)
    {
        options = world.Provide(options ?? new GameOptions());
        var host = world.Provide<IServiceHost>(new ServiceHost(world, dataDirectory));
        world.Provide(new DataFolderLock(dataDirectory));
        var store = world.Provide(new SaveStore(host));
        world.Provide(new SaveChanges(world));
        var titleData = options.TitleData ?? LocalTitleData(world, dataDirectory);
        var backendHost = options.BackendDirectory is { } backendDirectory ? new ServiceHost(world, backendDirectory) : host;
        world.Provide<IBackend>(new LocalBackend(backendHost, titleData, options.Backend,
            world.Content.LoadShared<RivalsCatalogue>("services/rivals"),
            world.Content.LoadShared<Dictionary<string, List<CatalogueItem>>>(CataloguesResource)));
        world.Provide<IGameService>(new LocalGameService(host));
        world.Provide(new CloudSaveFeed(store));
        world.Provide(new KeyRegistry(store)).Load();
        AddLasting<SettingsAndDataController>(world);
        AddLasting<SceneController>(world);
        AddLasting<PlayFabController>(world);
        AddLasting<SocialController>(world);
        AddLasting<PlayFabLeaderBoardNotificator>(world);
        AddLasting<MiniLocationTitleData>(world);
        AddLasting<AudioController>(world);
        world.Provide<IAnalytics>(new FileAnalytics(host));
        world.Provide<IAdNetwork>(new PosterNetwork(host, new PosterScreen()));
        world.Provide<IAttribution>(new LocalAttribution());
        world.Provide<IInstallAttribution>(new LocalInstallAttribution(host));
        world.Provide<IPushService>(new LocalPushService(host));
        world.Provide<ILiveOps>(new LocalLiveOps(host, world.Content.LoadShared<LiveOpsCatalogue>("services/liveops")));
        AddLasting<AnalyticsController>(world);
        AddLasting<AdsController>(world);
        AddLasting<AppsFlyerController>(world);
        AddLasting<FriendInvitations>(world);
        AddLasting<PushNotificationsController>(world);
        AddLasting<ProceduralSmartOffersController>(world);
        AddLasting<SmartOffersController>(world);
        if (options.IsNetworkTimeEnabled)
        {
            world.Provide<INetworkTime>(new SntpClient(host, SettingsTime.Current.NtpServer));
        }

        SettingsApplication.Current.isIncludeMobileFeaturesToBuild = options.IncludesMobileFeatures
            ?? SettingsApplication.Current.isIncludeMobileFeaturesToBuild;

        // Last, so that it commits after everyone else has had their say at a pause or an exit.
        world.Provide(new SaveCommitter(world, store));
    }

    /// <summary>Registers the scenes and opens the first.</summary>
    public static void Launch(World world)
    {
        world.Scenes.Register(SceneController.LaunchScene, SceneOf<LaunchAppController>);
        world.Scenes.Register(SceneController.StartupScene, SceneOf<InitializeGameData>);
        world.Scenes.Register(SceneController.MainCityScene, CityScene.Build);
        foreach (var scene in SettingsEventsInGameplay.Current.MiniLocationEventsSetups.Select(setup => setup.MiniLocationSceneName).Distinct())
        {
            world.Scenes.Register(scene, () => MiniLocationScene.Build(scene));
        }

        world.Scenes.Load(SceneController.LaunchScene);
        PlayFabController.Current.AlertCanvas.Add(new SaveFailureNotice(world.Require<SaveCommitter>()));
        if (world.Require<SaveStore>().WasDamaged || world.Require<IBackend>() is LocalBackend { WasDamaged: true })
        {
            PlayFabController.Current.AlertCanvas.Add(new PanelSaveRecovered());
        }
    }

    /// <summary>
    /// What the local backend tells every player: the shipped entries, with those of a developer's own file in the data folder
    /// (such as the list of players with cheats) over them.
    /// </summary>
    private static Dictionary<string, string> LocalTitleData(World world, string dataDirectory)
    {
        var titleData = new Dictionary<string, string>(world.Content.LoadShared<Dictionary<string, string>>(TitleDataResource));
        var developers = new ContentLibrary(dataDirectory);
        if (!developers.Exists(DevelopersTitleData))
        {
            return titleData;
        }

        try
        {
            foreach (var (key, value) in developers.Load<Dictionary<string, string>>(DevelopersTitleData))
            {
                titleData[key] = value;
            }
        }
        catch (ContentException exception)
        {
            world.LogSink.Write(LogLevel.Warning, $"The developer's title data was left out: {exception.Message}");
        }

        return titleData;
    }

    /// <summary>Adds a component on a node of its own that no scene change removes.</summary>
    internal static T AddLasting<T>(World world) where T : Component, new()
    {
        var node = world.Root.Add(new Node(typeof(T).Name));
        node.KeepAcrossScenes();
        return node.AddComponent<T>();
    }

    private static Node SceneOf<T>() where T : Component, new() => new Node(typeof(T).Name).Carrying(new T());
}
