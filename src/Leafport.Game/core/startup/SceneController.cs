namespace Leafport.Game.Core;

/// <summary>Every scene change goes through here. It remembers where the player came from, which tells the start-up where to go.</summary>
public sealed class SceneController : Component, ISingleton
{
    public const string LaunchScene = "Launch";
    public const string StartupScene = "InitializeGameData";
    public const string MainCityScene = "Map";

    /// <summary>True from the event banner's button on, through the start-up scene.</summary>
    public static bool IsHeadingToEventCity => SceneController.instance?.PreviousScene == MainCityScene;

    public static bool IsInEventCity => MiniLocationGameController.instance is not null;

    /// <summary>The scene of the event that is set up, if one is.</summary>
    public static string? EventCityScene =>
        SettingsEventsInGameplay.CurrentEvent is null
            ? null : SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationSceneName;

    public string PreviousScene { get; set; } = "";

    public string CurrentScene { get; private set; } = "";

    /// <summary>When the start-up scene last opened.</summary>
    public DateTime CurrentSessionStart { get; private set; }

    public bool IsMiniLocationWasLoaded { get; private set; }

    /// <param name="scene">The scene's name.</param>
    /// <param name="isReset">True for a reload, which always ends in the main city.</param>
    public SceneLoad LoadScene(string scene, bool isReset = false)
    {
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.LoadingScene, new() { ["SceneName"] = scene });
        var eventScene = EventCityScene;
        PreviousScene = isReset ? eventScene ?? "" : CurrentScene;
        var load = World.Current.Scenes.Load(scene);
        load.Completed += () =>
        {
            CurrentScene = scene;
            CurrentSessionStart = scene == StartupScene ? SettingsTime.Current.Now : CurrentSessionStart;
            IsMiniLocationWasLoaded |= scene == eventScene;
        };
        Log.Info("Scene loaded: " + scene);
        return load;
    }
}
