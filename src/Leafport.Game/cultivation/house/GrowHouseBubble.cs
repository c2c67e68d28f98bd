namespace Leafport.Game.Cultivation;

/// <summary>Tells, over a grow house's roof, what its tables need most.</summary>
internal static class GrowHouseBubble
{
    public static void UpdateNotificationIcon(BuildingController building, Gardener[] tables)
    {
        var (bubble, sprites, isLocked) = (building.Bubble, SettingsBuildings.Current, building.IsLockedByPolice);
        var (isRipe, isThirsty, isEmpty) = (Any(PotStates.NeedHarvesting), Any(PotStates.NeedWatering), Any(PotStates.EmptyPot));
        bubble.arrow.IsActive = SettingsPlayer.Current.GetPlayerLevel() is 2 or 3 && (isRipe || isThirsty || isEmpty)
            && TutorialController.AllowsFreePlay;
        bubble.WorkInProgress.IsActive = !isLocked && tables.Any(gardener => gardener.IsMoving);
        bubble.NotificationAnotherPotWateringAvailable.IsActive = !isLocked && isRipe && isThirsty;
        bubble.Show(isLocked ? sprites.LockedByPoliceNotificationSprite
            : isRipe ? sprites.CultivationHouseHasGrowedWeeds
            : tables.Any(NeedsPlayerToWater) ? sprites.CultivationHouseNeedWateringTable
            : isEmpty ? sprites.CultivationHouseHasEmptyTables
            : sprites.CultivationIdleNotificationSprite);

        bool Any(PotStates state) => tables.Any(gardener => gardener.Pot.CurrentPotStates == state);
    }

    private static bool NeedsPlayerToWater(Gardener gardener) =>
        gardener.Pot.CurrentPotStates == PotStates.NeedWatering && !gardener.WillWater;
}
