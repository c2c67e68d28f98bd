namespace Leafport.Game.Devtools;

/// <summary>
/// The HUD's way into the cheat panel. It is there only for a player whom the backend lists for cheats; for anyone else it
/// hides at its first frame. It carries the balance workbook's reloading.
/// </summary>
public sealed class CheatsButton : HudButton
{
    public CheatsButton() : base("Cheats", "icons/cheats") => this.OnClick(() => GuiController.Current.Open(SettingsGui.PanelCheats));

    protected override void OnFirstFrame()
    {
        if (PlayFabController.instance?.IsCheatsEnabledInCloudData != true)
        {
            IsActive = false;
            return;
        }

        Log.Info("Cheats enabled");
        _ = AddComponent<CloudDatabaseController>();
    }
}
