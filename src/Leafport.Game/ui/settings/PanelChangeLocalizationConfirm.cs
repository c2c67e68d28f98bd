/*
 * Settles a language change that has already been applied: one button loads the startup scene
 * again, the other sets the earlier language and closes the panel. Init has to hand over that
 * earlier language, or a revert ends in the fallback language.
 */
namespace Leafport.Game.Ui;

/// <summary>Restarts the game in the new language, or goes back to the old one.</summary>
public sealed class PanelChangeLocalizationConfirm : Panel
{
    private string _previousLanguage = TermTable.FallbackLanguage;

    public void Init(string previousLanguage) => _previousLanguage = previousLanguage;

    /// <summary>
    /// Has no close button, so the dialog itself offers only these two ways out.
    /// </summary>
    protected override Widget Build() =>
        Dialog("Settings/Language",
            Row(Icon("icons/globe", 170), Body("Settings/ReloadQuestion").LeftAligned().AtMost(540)).Spaced(36),
            Row(Button("Settings/Revert", Accent.Gray).OnClick(Revert),
                Button("Settings/Reload").OnClick(() => SceneController.Current.LoadScene(SceneController.StartupScene, true))))
        .InAccent(Accent.Blue).WithoutClose();

    private void Revert()
    {
        SettingsPlayer.Current.SetLanguage(_previousLanguage);
        Dismiss();
    }
}
