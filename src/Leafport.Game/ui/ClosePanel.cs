namespace Leafport.Game.Ui;

/// <summary>Lets a panel close itself by a button.</summary>
public sealed class ClosePanel(Panel panel, Button closeButton) : Component
{
    public void Close()
    {
        PlayClick();
        panel.Dismiss();
    }

    protected override void OnCreated() => closeButton.Clicked += Close;
}
