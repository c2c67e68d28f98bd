/*
 * Turns the states of a grow house's pots and its police lock into one main icon, an arrow and two
 * extra badges. UpdateNotificationIcon puts simple yes-or-no questions to the tables through the
 * small scans below it, then sets the whole bubble afresh. Nothing is remembered between calls, so
 * the bubble is only as current as the last call.
 */
namespace Leafport.Game.Cultivation;

/// <summary>Tells, over a grow house's roof, what its tables need most.</summary>
internal static class GrowHouseBubble
{
    public static void UpdateNotificationIcon(BuildingController building, ReadOnlySpan<Gardener> tables)
    {
        var (bubble, sprites, isLocked) = (building.Bubble, SettingsBuildings.Current, building.IsLockedByPolice);
        // With no tables all three are false, and the house falls through to the idle icon.
        var (isRipe, isThirsty, isEmpty) =
            (Any(tables, PotStates.NeedHarvesting), Any(tables, PotStates.NeedWatering), Any(tables, PotStates.EmptyPot));
        bubble.arrow.IsActive = SettingsPlayer.Current.GetPlayerLevel() is 2 or 3 && (isRipe || isThirsty || isEmpty)
            && TutorialController.AllowsFreePlay;
        bubble.WorkInProgress.IsActive = !isLocked && IsAnyMoving(tables);
        // The main icon has room for one need and ripe wins there, so this badge tells of the
        // thirsty table beside it.
        bubble.NotificationAnotherPotWateringAvailable.IsActive = !isLocked && isRipe && isThirsty;
        // The first match wins: with one pot ripe and another empty, the ripe icon shows.
        bubble.Show(isLocked ? sprites.LockedByPoliceNotificationSprite
            : isRipe ? sprites.CultivationHouseHasGrowedWeeds
            : IsAnyWaitingForPlayer(tables) ? sprites.CultivationHouseNeedWateringTable
            : isEmpty ? sprites.CultivationHouseHasEmptyTables
            : sprites.CultivationIdleNotificationSprite);
    }

    // Loops rather than lambdas, since every grow house asks each second.
    private static bool Any(ReadOnlySpan<Gardener> tables, PotStates state)
    {
        foreach (var gardener in tables)
        {
            if (gardener.Pot.CurrentPotStates == state)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsAnyMoving(ReadOnlySpan<Gardener> tables)
    {
        foreach (var gardener in tables)
        {
            if (gardener.IsMoving)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsAnyWaitingForPlayer(ReadOnlySpan<Gardener> tables)
    {
        foreach (var gardener in tables)
        {
            // A gardener who will water needs no help, so that dry table is passed over here,
            // though it still counts as thirsty for the arrow.
            if (gardener.Pot.CurrentPotStates == PotStates.NeedWatering && !gardener.WillWater)
            {
                return true;
            }
        }

        return false;
    }
}
