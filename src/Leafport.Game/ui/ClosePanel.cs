namespace Leafport.Game.Ui;

/// <summary>Lets a panel close itself by a button, and says what follows.</summary>
public sealed class ClosePanel(Panel panel, Button closeButton) : Component
{
    public Template? panelToOpenAfterClose { get; set; }

    public bool isReturnToLevelUpUnlocks { get; set; }

    public void Close()
    {
        PlayClick();
        panel.Dismiss();
        if (panelToOpenAfterClose is { } next)
        {
            GuiController.Current.ShowPanel(next);
        }

        if (isReturnToLevelUpUnlocks)
        {
            GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
        }
    }

    protected override void OnCreated() => closeButton.Clicked += Close;
}
