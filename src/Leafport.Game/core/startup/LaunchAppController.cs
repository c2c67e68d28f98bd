namespace Leafport.Game.Core;

/// <summary>The first scene: picks the language and opens the start-up scene.</summary>
public sealed class LaunchAppController : Component
{
    private const float DelaySeconds = 0.2f;

    protected override void OnCreated() => Node.Add(new PanelLoadingScreen(progress: 0));

    protected override void OnFirstFrame() => After(DelaySeconds, Launch);

    private static void Launch()
    {
        World.Current.Terms.Language = SettingsPlayer.Current.CurrentLanguage();

        // A device that has ever saved to the backend must not send it a new game, whatever became of its own copy.
        if (StaticVariables.IsFeaturesDisabled() && InitializeGameData.IsNewGame && PlayFabController.Current.Feed.KnownDataVersion == 0)
        {
            SettingsPlayer.Current.SetDefaultSaves();
        }

        SceneController.Current.LoadScene(SceneController.StartupScene);
    }
}
