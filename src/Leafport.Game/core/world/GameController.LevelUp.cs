namespace Leafport.Game.Core;

// The level-up celebration and what follows it.
public sealed partial class GameController
{
    // The queue is saved, because each entry is a reward that has not been paid yet.
    private const string SpecialEventsToActivateSaveKey = "SpecialEventsToActivate";

    /// <summary>Raised as the level-up celebration starts.</summary>
    public event Action? LevelReached;

    /// <summary>Customers and bottom notifications hold back while this is set.</summary>
    public bool IsLevelUpPanelOnScreen { get; set; }

    /// <summary>The menu of <see cref="buildingIdShowInfo"/> is to open once the unlocks have been shown.</summary>
    public bool isShowBuildingInfoAfterLevelUp { get; set; }

    public BuildingId buildingIdShowInfo { get; set; }

    /// <summary>Queues the celebration of that level.</summary>
    public void AddSpecialEvent(SpecialEventTypes eventType, int level) =>
        SaveSpecialEvents([.. LoadSpecialEvents(), $"{eventType}:{level}"]);

    /// <summary>Starts the first queued celebration unless something is in its way.</summary>
    public void ActivateSpecialEvent()
    {
        if (LoadSpecialEvents() is not [var first, .. var rest] || Gui.PanelInPrivateView is not null
            || Gui.IsPanelOnScreen(SettingsGui.PanelShowPackReward) || Gui.IsPanelOnScreen(SettingsGui.PanelItemsStorageAllView)
            || Gui.IsPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView))
        {
            return;
        }

        SaveSpecialEvents(rest);
        if (SaveText.Enum<SpecialEventTypes>(SaveText.Field(first, ':', 0)) != SpecialEventTypes.EventTypeLevelUp
            || SaveText.Int(SaveText.Field(first, ':', 1)) is not (> 1 and var level))
        {
            return;
        }

        Gui.ClosePanel(SettingsGui.PanelObjectives);
        AudioController.Current.PlayLongSFX(AudioController.Current.LevelUpClip);
        LevelReached?.Invoke();
        Gui.CurrentLevelViewController.UpdateLevelView();
        IsLevelUpPanelOnScreen = true;
        Gui.ShowPanelInPrivate(SettingsGui.PanelLevelUp).Init(level);
    }

    /// <summary>Called when the player has taken that level's reward.</summary>
    public void CheckLevelUpUnlocks(int level)
    {
        const int StaffLevel = 3;
        var (scenarios, tutorials) = (ScenariosController.instance, SettingsTutorials.Current);
        var hasUnlocks = SettingsLevelUpNotifications.Current.IsHasUnlocksOnLevel(level) || PanelLevelUpUnlocks.BuildingsOf(level).Any();
        Gui.UpdatePortalButtonData();
        if (!hasUnlocks)
        {
            scenarios?.TryActivateScenariosWithIsScenarioComplete(isLevelReachScenario: true);
        }

        // The first levels belong to the tutorials.
        if (level < StaffLevel || (level == StaffLevel && (!tutorials.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial)
            || tutorials.IsTutorialTypeCompleted(TutorialTypes.HireAndAssign))))
        {
            return;
        }

        if (hasUnlocks)
        {
            Gui.Open(SettingsGui.PanelLevelUpUnlocksView).InitBase(level);
            return;
        }

        scenarios?.TryActivateScenariosOnLevelUp();
        scenarios?.TryActivateScenariosWithIsScenarioComplete(isLevelReachScenario: false);
        scenarios?.TryActivateScenariosAfterBuildingBuy();
    }

    public void ShowBuildingInfoAfterLevelUp() => After(0.7f, () =>
    {
        if (!Gui.IsPanelOnScreen(SettingsGui.PanelScenario))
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

        After(2, () => GoInsideOnceCelebrated(buildingId));
    }

    // The milestone of a first shop or factory is left to its own button: closing it halfway would leave only the wrapped gift.
    private void GoInsideOnceCelebrated(BuildingId buildingId)
    {
        if (Gui.IsPanelOnScreen(SettingsGui.PanelBusinessIsGrowing))
        {
            After(0.25f, () => GoInsideOnceCelebrated(buildingId));
        }
        else if (!Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel))
        {
            Gui.CloseAllOpenedPanels();
            GetBuildingOnMap(buildingId)?.Interaction.MakeTapOnNotification();
        }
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

    private static string[] LoadSpecialEvents() => SaveText.Split(SaveText.Load(SpecialEventsToActivateSaveKey));

    private static void SaveSpecialEvents(string[] events) =>
        SettingsPlayer.SaveGameKeyString(SpecialEventsToActivateSaveKey, SaveText.Join(events));
}
