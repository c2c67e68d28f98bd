namespace Leafport.Game.Events;

/// <summary>
/// The event city's own controller: exists exactly while its scene is loaded, which is how the rest of the game knows that the
/// player is there. It puts up the event's HUD, and turns the progress total into ready rewards.
/// </summary>
public sealed class MiniLocationGameController : Component, ISingleton
{
    public int CurrentCurrencyTotalValue { get; private set; }

    /// <summary>The visitors and their ships; they report here on their first frame.</summary>
    public NpcCitizensLogistics? NpcCitizensLogistics { get; set; }

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    private static GuiController Gui => GuiController.Current;

    /// <summary>Reads the total again and marks every row it has reached as ready, on both tracks.</summary>
    public void UpdateCurrentCurrencyTotalValue()
    {
        CurrentCurrencyTotalValue = LoadTotal();
        Gui.EventRewardBar.UpdateProgressBar(CurrentCurrencyTotalValue);
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        if (Events.LoadCollectedRewardStatus() is { } status)
        {
            foreach (var (index, row) in rows.Index())
            {
                var isPremiumLeft = status.IsPremiumActive && !status.Taken(isPremium: true).ElementAtOrDefault(index);
                if (CurrentCurrencyTotalValue >= row.ValueToReward && (!status.Taken(isPremium: false).ElementAtOrDefault(index) || isPremiumLeft))
                {
                    Events.SetReadyToCollectReward(index);
                }
            }
        }

        UpdateMiniProgressBar();
    }

    public void UpdateMiniProgressBar() => Gui.EventRewardBar.MiniProgressBar.UpdateProgressBar(CurrentCurrencyTotalValue);

    /// <summary>A visitor whose quest was just collected sails home after its third.</summary>
    public void TryToDepartNpc(NpcIdTypes npcId) => NpcCitizensLogistics?.TryToDepartCitizen(npcId);

    /// <summary>"none" counts as nothing yet.</summary>
    public static int LoadTotal() => SaveText.LoadCount(SettingsPlayer.MiniLocationCurrencyTotalValueSaveKey);

    protected override void OnFirstFrame()
    {
        Gui.EventRewardBar.IsActive = Gui.EventExitButton.IsActive = true;
        UpdateCurrentCurrencyTotalValue();
        PanelOfflineActivity.TryShow();
        if (Events.GetCurrentEventSetup() is { } setup && !SettingsBuildings.Current.IsBuildingWasBuyed(setup.WarehouseId))
        {
            SettingsBuildings.Current.SetBuildingBuyed(setup.WarehouseId);
        }

        Gui.MiddleLeftButtonsHolder.IsActive = true;
        AnalyticsController.Current.EnterMiniLocation();
    }
}
