namespace Leafport.Game.Police;

// Letting off what the police hold: a bribe or a poster frees one member of staff or one building, a shield all of them.
public sealed partial class SettingsPolice
{
    /// <summary>Takes a bribe out of the stores; false, and nothing taken, when the player holds fewer.</summary>
    public static bool TryPayBribe(string bribe, int cost)
    {
        var storage = SettingsStorageAndWarehouse.Current;
        if (storage.GetPlayerStorageItemCount(bribe) < cost)
        {
            return false;
        }

        storage.ChangePlayerStorageItemsCount(bribe, -cost);
        return true;
    }

    /// <summary>Lets a member of staff out of the jail; they walk out of the station's door.</summary>
    public void RedeemCitizen(CitizenId citizen)
    {
        // Moved while still held, so the jail lets them go at its door.
        SettingsCitizens.Current.MoveCitizenOutsideBuilding(citizen);
        RedeemArrestedCitizen(citizen);
    }

    /// <summary>
    /// Lifts a building's lock, or lowers its suspicion by a bribe's worth or, on a full redeem, by all the police added; then
    /// the station's listed buildings take their locks anew.
    /// </summary>
    /// <param name="isLocked">The building was locked when the player was offered the bribe.</param>
    /// <param name="listed">Every building the station lists, the redeemed one among them.</param>
    public void RedeemBuilding(BuildingId building, bool isLocked, bool isFullRedeem, IEnumerable<BuildingId> listed)
    {
        var (buildings, events) = (SettingsBuildings.Current, GameEventsController.Current);
        if (isLocked)
        {
            buildings.ReduceSuspition(building, SettingsBuildings.LockingSuspicion);
            (GameController.Current.GetBuyedBuilding(building)?.House as MarketHouseController)?.CreateCustomersFeed();
            events.m_RedeemArrestedBuildingEvent.Invoke(building);
        }
        else
        {
            buildings.ReduceSuspition(building, isFullRedeem ? SettingsBuildings.LockingSuspicion : BuildingReduceSuspValue);
            events.m_RedeemSuspitionEvent.Invoke(building, BuildingReduceSuspValue);
        }

        foreach (var each in listed)
        {
            GameController.Current.GetBuildingOnMap(each)?.UpdatePoliceInspectionBehavior();
        }
    }

    /// <summary>
    /// What a new shield does: the staff in the jail go free and the buildings still shown lose all the suspicion the police
    /// added, a locked one as its bribe would have freed it, in the order the station lists them. What was taken stays taken.
    /// </summary>
    /// <param name="shown">The buildings the station still shows.</param>
    /// <param name="listed">Every building the station lists.</param>
    public void DoCompleteAmnesty(IEnumerable<CitizenId> held, IEnumerable<BuildingId> shown, IReadOnlyList<BuildingId> listed)
    {
        foreach (var citizen in held)
        {
            RedeemCitizen(citizen);
        }

        foreach (var building in shown)
        {
            RedeemBuilding(building, SettingsBuildings.Current.IsHasLockedByPolice(building), isFullRedeem: true, listed);
        }
    }
}
