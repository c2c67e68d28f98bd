namespace Leafport.Game.Core;

// The level-up celebration and what follows it.
public sealed partial class GameController
{
    private readonly List<SpecialEventTypes> _specialEventsToActivate = [];

    /// <summary>Raised as the level-up celebration starts.</summary>
    public event Action? LevelReached;

    /// <summary>Customers and bottom notifications hold back while this is set.</summary>
    public bool IsLevelUpPanelOnScreen { get; set; }

    /// <summary>The menu of <see cref="buildingIdShowInfo"/> is to open once the unlocks have been shown.</summary>
    public bool isShowBuildingInfoAfterLevelUp { get; set; }

    public BuildingId buildingIdShowInfo { get; set; }

    public void AddSpecialEvent(SpecialEventTypes eventType) => _specialEventsToActivate.Add(eventType);

    public void RemoveSpecialEvent(SpecialEventTypes eventType) => _specialEventsToActivate.Remove(eventType);

    /// <summary>Starts a queued celebration unless something is in its way. The level-up panel takes it off the queue.</summary>
    public void ActivateSpecialEvent()
    {
        if (_specialEventsToActivate is not [SpecialEventTypes.EventTypeLevelUp, ..] || Gui.PanelInPrivateView is not null
            || Gui.IsPanelOnScreen("PanelShowPackReward") || Gui.IsPanelOnScreen(SettingsGui.PanelItemsStorageAllView))
        {
            return;
        }

        Gui.ClosePanel(SettingsGui.PanelObjectives);
        AudioController.Current.PlayLongSFX(AudioController.Current.LevelUpClip);
        LevelReached?.Invoke();
        Gui.CurrentLevelViewController.UpdateLevelView();
        // TODO(progression): in place of this line, set IsLevelUpPanelOnScreen and open the level-up panel with ShowPanelInPrivate.
        RemoveSpecialEvent(SpecialEventTypes.EventTypeLevelUp);
    }

    /// <summary>Called when the player has taken a level's reward.</summary>
    public void CheckLevelUpUnlocks()
    {
        Gui.UpdatePortalButtonData();
        // TODO(progression): show this level's unlocks, or activate the scenarios that are due.
    }

    public void ShowBuildingInfoAfterLevelUp() => After(0.7f, () =>
    {
        if (!Gui.IsPanelOnScreen("PanelScenario")) // TODO(progression): name the scenario panel by its template.
        {
            var building = GetBuildingOnMap(buildingIdShowInfo);
            (buildingIdShowInfo, isShowBuildingInfoAfterLevelUp) = (BuildingId.BuildingIdNone, false);
            building?.Interaction.MakeSimplieTapInteraction();
        }
    });

    public void GoIntoBuildingAfterBuy(BuildingId buildingId)
    {
        if (buildingId is BuildingId.BuildingId061 or BuildingId.BuildingId064)
        {
            return;
        }

        After(2, () =>
        {
            if (!Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel))
            {
                Gui.CloseAllOpenedPanels();
                GetBuildingOnMap(buildingId)?.Interaction.MakeTapOnNotification();
            }
        });
    }

    /// <summary>Hands over the buildings that come free with a level, also those of levels that were jumped or reached elsewhere.</summary>
    public void UnlockFreeBuildings()
    {
        var (buildings, level) = (SettingsBuildings.Current, SettingsPlayer.Current.GetPlayerLevel());
        foreach (var record in buildings.BuildingsData)
        {
            if (record is { IsForRent: false, UnlockCost: [0, ..], UnlockLevel: [> 1 and var unlockLevel, ..] } && unlockLevel <= level
                && !buildings.IsBuildingWasBuyed(record.BuildingId) && GetBuildingOnMap(record.BuildingId) is { } building)
            {
                buildings.SetBuildingBuyed(record.BuildingId);
                building.ReInit();
            }
        }
    }
}
