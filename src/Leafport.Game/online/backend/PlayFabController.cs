using Leafport.Services.Backend;

namespace Leafport.Game.Online;

/// <summary>The game's client of the backend, which outlives scenes. This half logs in and hands over to the start-up.</summary>
public sealed partial class PlayFabController : Component, ISingleton
{
    private const int IdDigitsInDefaultName = 5;

    private PanelCantConnect? _panelCantConnect;

    public static IBackend Backend => World.Current.Require<IBackend>();

    public string TitleId => SettingsRelease.Current.TitleId;

    /// <summary>The backend's player id; empty before the first login.</summary>
    public string PlayFabId { get; private set; } = "";

    /// <summary>What a player is called before choosing a name.</summary>
    public string DefaultPlayerName => "User_" + PlayFabId[..Math.Min(PlayFabId.Length, IdDigitsInDefaultName)];

    public bool IsLoginSuccess { get; private set; }

    /// <summary>Read at start-up on phones only; elsewhere when the settings ask for it.</summary>
    public AccountInfo? PlayFabAccountInfo { get; private set; }

    public bool IsCheatsEnabledInCloudData { get; private set; }

    /// <summary>Above everything else and kept across scenes, for news about the save.</summary>
    public ScreenCanvas AlertCanvas { get; } = new(nameof(AlertCanvas), order: 200);

    private bool IsCantConnectShown => _panelCantConnect is { IsDoomed: false };

    /// <summary>Reads a dotted version, or a plain number n as 1.0.n; null when it is neither.</summary>
    public static Version? CreateVersion(string? versionString) =>
        int.TryParse(versionString, NumberStyles.None, CultureInfo.InvariantCulture, out var build) ? new Version(1, 0, build)
        : Version.TryParse(versionString, out var version) ? version
        : null;

    /// <summary>Negative, zero or positive as the first is older, equal or newer. An unreadable version is the oldest of all.</summary>
    public static int CompareVersions(string? version1, string? version2) =>
        Comparer<Version>.Default.Compare(CreateVersion(version1), CreateVersion(version2));

    /// <summary>Starts the start-up scene's chain from its beginning.</summary>
    public void LogIn()
    {
        HideCantConnect();
        if (InitializeGameData.instance is not { } startup)
        {
            SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
            return;
        }

        startup.StopAllRoutines();
        startup.ShowStatus(StartupTexts.ServerAuthentication);
        var login = Backend.LogIn(TitleId, GameOptions.Current.DeviceId).Then(result =>
        {
            (PlayFabId, IsLoginSuccess) = (result.PlayerId, true);
            Feed.Reconcile(result.DataVersion);
        });
        startup.Await(login, StartupTexts.ServerAuthenticationFailed.Text, _ =>
        {
            startup.ShowStatus(StartupTexts.ServerAuthenticationSuccessful);
            startup.ShowPlayerId();
            CheckCloudPreferences();
        });
    }

    public void CheckCloudPreferences()
    {
        var startup = InitializeGameData.Current;
        startup.ShowStatus(StartupTexts.CheckUpdates);
        startup.Await(Backend.GetTitleData(), StartupTexts.ServerAuthenticationFailed.Text, titleData =>
        {
            ReadCheatList(titleData);
            PassVersionGate(titleData);
            ProceduralSmartOffersController.Current.Initialize();
        });
    }

    public void CheckLinkedAccounts()
    {
        var startup = InitializeGameData.Current;
        startup.ShowStatus(StartupTexts.CheckSocialId);
        SocialController.Current.Init();
        startup.ShowStatus(StartupTexts.CheckAccountInfo);
        if (GameOptions.Current.Platform == RuntimePlatform.Desktop)
        {
            startup.GetUserUpdateData();
            return;
        }

        startup.Await(Backend.GetAccountInfo(), StartupTexts.ServerAuthenticationFailed.Text, account =>
        {
            PlayFabAccountInfo = account;
            startup.GetUserUpdateData();
        });
    }

    /// <summary>
    /// Takes over the name of whoever is signed in to the platform's game service, if anyone is, while the player has not
    /// chosen one of their own.
    /// </summary>
    public void UpdatePlayerName()
    {
        if (SocialController.Current.GameServiceUserName is { Length: > 0 } name)
        {
            Backend.GetPlayerProfile(PlayFabId).Then(profile =>
            {
                if (profile.DisplayName.Length == 0 || PlayerNameRules.IsFree(profile.DisplayName))
                {
                    Backend.UpdateDisplayName(name);
                }
            }, Log.Warning);
        }
    }

    public void ShowCantConnect()
    {
        if (!IsCantConnectShown)
        {
            _panelCantConnect = AlertCanvas.Add(new PanelCantConnect());
        }
    }

    public void HideCantConnect() => _panelCantConnect?.Destroy();

    /// <summary>The panel that holds the start-up until the player tries again; null while it is not up.</summary>
    public PanelCantConnect? CantConnectPanel => IsCantConnectShown && _panelCantConnect!.IsActiveInHierarchy ? _panelCantConnect : null;

    protected override void OnCreated()
    {
        Node.Add(AlertCanvas);
        World.Current.Quitting += DrainAtQuit;
    }

    private void ReadCheatList(IReadOnlyDictionary<string, string> titleData)
    {
        var list = titleData.FirstOrDefault(
            entry => entry.Key.StartsWith(SettingsRelease.UsersWithCheatsCloudKey, StringComparison.Ordinal));
        if (SaveText.Split(list.Value).Contains(PlayFabId))
        {
            IsCheatsEnabledInCloudData = true;
            Log.Info("Cheats enabled for user");
        }
    }

    private void PassVersionGate(IReadOnlyDictionary<string, string> titleData)
    {
        var (latest, required) = GameOptions.Current.Platform == RuntimePlatform.Android
            ? (SettingsRelease.GameVersionGooglePlayLatestCloudKey, SettingsRelease.GameVersionGooglePlayRequiredCloudKey)
            : (SettingsRelease.GameVersionIosLatestCloudKey, SettingsRelease.GameVersionIosRequiredCloudKey);
        if (IsNewer(latest))
        {
            InitializeGameData.Current.ShowNewVersionPanel(IsNewer(required));
        }
        else
        {
            CheckLinkedAccounts();
        }

        bool IsNewer(string key) => CompareVersions(titleData.GetValueOrDefault(key), SettingsApplication.AppVersion) > 0;
    }
}
