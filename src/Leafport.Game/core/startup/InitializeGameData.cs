using Leafport.Services.Backend;
using Leafport.Services.Shell;

namespace Leafport.Game.Core;

/// <summary>
/// The start-up scene: logs in, rebuilds the device's save from the backend's, catches up on the absence and opens a city.
/// </summary>
public sealed partial class InitializeGameData : Component, ISingleton
{
    public const string FirstLaunchGamePreparedSaveKey = "FirstLaunchGamePrepared";
    public const string PlayerFirstLaunchDateTimeSaveKey = "PlayerFirstLaunchDateTime";
    public const string SessionsCount = "SessionsCount";
    public const string AppVersionSaveKey = "AppVersion";

    /// <summary>How much of the loading bar belongs to this scene; the city's services fill the rest.</summary>
    public const float ShareOfLoading = 0.5f;

    private readonly PanelLoadingScreen _screen = new(progress: 0) { Progress = ShareOfLoading };
    private PanelNewVersion? NewVersionAvailablePanel;

    public static bool IsNewGame => SaveText.Load(FirstLaunchGamePreparedSaveKey) == SaveText.None;

    public Label ProgressText => _screen.LoadingProgressText;

    private static PlayFabController Cloud => PlayFabController.Current;

    public void ShowStatus(Term status) => ProgressText.Text = status.Text;

    public void ShowPlayerId() => _screen.ShowPlayerId();

    /// <summary>
    /// Goes on with the result of a request. A failure logs its report after the lead-in and waits for the player's retry.
    /// </summary>
    public void Await<T>(BackendRequest<T> request, string failureLeadIn, Action<T> next) =>
        StartRoutine(Awaiting(request, failureLeadIn, next));

    public void ShowNewVersionPanel(bool isLockCurrentVersion) =>
        NewVersionAvailablePanel = _screen.Add(new PanelNewVersion(isLockCurrentVersion, OpenStorePage, SkipUpdate));

    public void SkipUpdate()
    {
        NewVersionAvailablePanel?.Destroy();
        Cloud.CheckLinkedAccounts();
    }

    protected override void OnCreated()
    {
        Node.Add(_screen);
        Cloud.StopAutosave();
    }

    protected override void OnFirstFrame()
    {
        SettingsPlayer.LoadPlayerPrefsKeys();
        ProceduralSmartOffersController.Current.CleanUp();
        Cloud.LogIn();
    }

    private static void OpenStorePage()
    {
        if (SettingsRelease.Current.GetCurrentPlatformConfig() is { StorePage: { Length: > 0 } page })
        {
            World.Current.Find<IShell>()?.OpenUrl(page);
        }
        else
        {
            Log.Warning("do not setup for: " + GameOptions.Current.Platform);
        }
    }

    private IEnumerator<Wait> Awaiting<T>(BackendRequest<T> request, string failureLeadIn, Action<T> next)
    {
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is { } error)
        {
            // The card says what happened, in the player's words; the backend's report is for the log.
            Log.Error(failureLeadIn + error);
            Cloud.ShowCantConnect();
        }
        else
        {
            next(request.Value);
        }
    }

    private IEnumerator<Wait> LoadCity()
    {
        AnalyticsController.Current.ChangeFtueStep(1, false, false);

        // Before the city, so that the rotating offer's button is there from its first frame.
        SmartOffersController.Current.UpdateOnLaunch();
        var scene = (SceneController.IsHeadingToEventCity ? SceneController.EventCityScene : null) ?? SceneController.MainCityScene;
        var load = SceneController.Current.LoadScene(scene);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            ProgressText.Text = Percent(MathF.Round(load.Progress * 100));
            yield return Wait.Frame;
        }

        ProgressText.Text = Percent(100);
        load.AllowActivation = true;
    }
}
