namespace Leafport.Game.Events;

/// <summary>The event city's last start-up step: readies the reward track, which greets the player only during its discount.</summary>
public sealed class MiniLocationInitializer : Service
{
    public override void Init() => StartRoutine(Prepare());

    private IEnumerator<Wait> Prepare()
    {
        ServiceRunner.Instance?.ShowStatusText(ServiceRunner.Instance.initializingSpecialEvent.Text);
        var gui = GuiController.Current;
        gui.ShowPanel(SettingsGui.MiniLocationPanelRewards, false, true, true);
        yield return Wait.Frame;
        if (!SettingsEventsInGameplay.Current.IsBattlePassDiscountAvailable())
        {
            gui.HidePanel(SettingsGui.MiniLocationPanelRewards);
        }

        IsInitialized = true;
    }
}
