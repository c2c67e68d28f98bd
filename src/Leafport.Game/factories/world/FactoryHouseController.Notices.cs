using static Leafport.Game.Ui.BottomScreenNotificationTypes;

namespace Leafport.Game.Factories;

// The bubble over the roof and the notices at the foot of the screen.
public sealed partial class FactoryHouseController
{
    private static NotificationsBottomScreenController Notices => NotificationsBottomScreenController.Current;

    public static BottomNotificationData ReadyNotice(Workplace workplace, FactoryProductionType product) =>
        new(ProductionCompleted, buildingId: workplace.BuildingId, terminalId: workplace.Id, productionType: product);

    public static BottomNotificationData UpgradedNotice(Workplace workplace) =>
        new(TerminalUpgraded, buildingId: workplace.BuildingId, terminalId: workplace.Id);

    /// <summary>Lets whatever shows the warehouse's stock catch up with a run that has gone into it.</summary>
    internal static void AnnounceStored()
    {
        Gui.OpenGlobalStorageButtonView.UpdateView();
        Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateNpcQuestsMenuList(true);
    }

    private void UpdateUiView()
    {
        for (var i = 0; i < AllFactoryPlaces.Count; i++)
        {
            var place = AllFactoryPlaces[i];
            if (Building.Indoor.IsActive)
            {
                ShowChange(place);
            }

            // Nobody needs calling to the panel that they are looking at.
            if (PanelOf(place) is null && place.Workplace.UnlockSecondsLeft(place.Workplace.NextLockedSlot) <= 0)
            {
                Notices.ShowNotification(UpgradedNotice(place.Workplace));
            }
        }
    }

    private void UpdateNotificationIcon()
    {
        var (id, type, data, bubble) = (Building.BuildingId, Building.BuildingType, Building.BuildingsData, HouseNotificationSprite);
        var hasWeeds = !SaveText.IsNone(SettingsWeedsAndSeeds.Current.GetWeedsOnShelfIntoBuilding(id, type));
        var hasProducts = !SaveText.IsNone(SettingsFactories.Current.GetProductionOnShelfIntoBuilding(id, type));
        var isProducing = false;
        for (var i = 0; i < AllFactoryPlaces.Count && !isProducing; i++)
        {
            isProducing = AllFactoryPlaces[i].Head.IsRun;
        }

        var ready = FindReadyNotice();
        Building.NotificationUpdateProgressView();
        bubble.Show(hasWeeds != hasProducts ? data.EmptyNotificationSprite
            : hasWeeds || isProducing ? data.IdleNotificationSprite
            : data.ErrorNotificationSprite);
        (bubble.WorkInProgress.IsActive, bubble.NotificationProductionReadyView.IsActive) = (isProducing, ready is not null);
        if (ready is not null)
        {
            Notices.ShowNotification(ready);
        }
    }

    /// <summary>The first finished run whose notice the player has not sent away.</summary>
    // Indexed loops rather than a query: every factory asks each second or so, and a query allocates.
    private BottomNotificationData? FindReadyNotice()
    {
        for (var i = 0; i < AllFactoryPlaces.Count; i++)
        {
            var (place, queue) = (AllFactoryPlaces[i], AllFactoryPlaces[i].ProductionLineProgress);
            for (var j = 0; j < queue.Count; j++)
            {
                if (queue[j].IsReady && ReadyNotice(place.Workplace, queue[j].Product) is var notice && !Notices.IsNotificationHidden(notice))
                {
                    return notice;
                }
            }
        }

        return null;
    }
}
