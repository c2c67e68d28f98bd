namespace Leafport.Game.Citizens;

// Finding customers for the markets.
public sealed partial class CitizensController
{
    private const int DrawsBeforeNewcomer = 20;

    private bool _isShortOfCustomers;

    /// <summary>The most customers that may be on their way to a market or queueing in it.</summary>
    public int GetMarketFeedCap(BuildingId targetBuildingId) =>
        SettingsBuildings.Current.GetTotalFootFall(targetBuildingId) * SettingsBuildings.Current.FootfallMarketQueueLengthMult;

    /// <summary>Sends somebody of the district to the market, a newcomer if need be; the none id when nobody will go.</summary>
    public CitizenId ApplyCustomer(DistrictIds targetDistrictId, BuildingId targetBuildingId, bool isFromAdsCampaign)
    {
        var citizens = FindDistrict(targetDistrictId)?.DistrictCitizensList ?? [];
        for (var pass = 0; pass < citizens.Count; pass++)
        {
            for (var draw = 0; draw <= DrawsBeforeNewcomer; draw++)
            {
                var citizen = draw < DrawsBeforeNewcomer ? Rng.Pick(citizens) : AddNewCitizen(targetDistrictId);
                if (citizen?.MakeItCustomer(targetBuildingId, isFromAdsCampaign) == true)
                {
                    _isShortOfCustomers = false;
                    return citizen.CurrentCitizenId;
                }
            }
        }

        // A busy town asks again several times a second; once is enough for the log.
        if (!_isShortOfCustomers)
        {
            Log.Warning("Can't find free citizen to make it customer");
            _isShortOfCustomers = true;
        }

        return CitizenId.CitizenIdNone;
    }

    /// <summary>Puts the first willing citizen of the first district into the market at once.</summary>
    public void SetRandomCitizenCustomerAndAddToMarketBuilding(BuildingId targetBuildingId) =>
        _allDistricts[0].DistrictCitizensList.Find(citizen => citizen.MakeItCustomer(targetBuildingId, isFromAdsCampaign: false))
            ?.MoveToEndOfPath();

    public void TeleportCitizenToTargetPlace() => GetCreatedCitizen(TutorialCitizen)?.TeleportCitizenToTargetPlace();
}
