namespace Leafport.Game.Events;

/// <summary>The event city's way home. Once the event is over it takes the player home by itself, once.</summary>
public sealed class MiniLocationExitButton : HudButton
{
    private bool _isLeaving;

    public MiniLocationExitButton() : base("EventExit", "icons/ferry") => this.OnAllowedClick(Leave);

    private static GuiController Gui => GuiController.Current;

    public void EnableButton() => IsActive = SceneController.IsInEventCity && !MiniLocationEnterButton.IsIndoorViewOnScreen;

    public void DisableButton() => IsActive = false;

    /// <summary>Back to the town through the start-up scene; a second press while the first load runs does nothing.</summary>
    public void Leave()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        var audio = AudioController.Current;
        audio.PlayMusic(audio.CityAudioSource, audio.InsideCity);
        SceneController.Current.LoadScene(SceneController.StartupScene);
    }

    public void UpdateButton()
    {
        if (SettingsEventsInGameplay.CurrentEvent is { } current && SettingsTime.Current.Now > current.StopEventDate)
        {
            Leave();
        }
    }

    protected override void OnFirstFrame()
    {
        Gui.PanelIndoorBuildingOpened += DisableButton;
        Gui.PanelIndoorBuildingClosed += EnableButton;
        Every(0, 1, UpdateButton);
    }

    protected override void OnDestroyed()
    {
        if (GuiController.instance is { } gui)
        {
            gui.PanelIndoorBuildingOpened -= DisableButton;
            gui.PanelIndoorBuildingClosed -= EnableButton;
        }
    }
}
