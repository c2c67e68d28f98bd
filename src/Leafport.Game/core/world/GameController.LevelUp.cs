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
        var gui = GuiController.Current;
        if (_specialEventsToActivate is not [SpecialEventTypes.EventTypeLevelUp, ..] || gui.PanelInPrivateView is not null
            || gui.IsPanelOnScreen("PanelShowPackReward") || gui.IsPanelOnScreen("PanelAllItemsStorage"))
        {
            return;
        }

        gui.ClosePanel("PanelObjectives");
        AudioController.Current.PlayLongSFX(AudioController.Current.LevelUpClip);
        LevelReached?.Invoke();
        // TODO(core): level view
        // TODO(progression): in place of this line, set IsLevelUpPanelOnScreen and open the level-up panel with ShowPanelInPrivate.
        RemoveSpecialEvent(SpecialEventTypes.EventTypeLevelUp);
    }

    /// <summary>Called when the player has taken a level's reward.</summary>
    public void CheckLevelUpUnlocks()
    {
        // TODO(progression): show this level's unlocks, or activate the scenarios that are due.
    }

    public void ShowBuildingInfoAfterLevelUp() => After(0.7f, () =>
    {
        // TODO(core): show info
    });

    public void GoIntoBuildingAfterBuy(BuildingId buildingId)
    {
        // TODO(core): go into
    }
}
