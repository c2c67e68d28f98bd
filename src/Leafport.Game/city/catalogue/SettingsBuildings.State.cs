namespace Leafport.Game.City;

// Ownership, level and staff.
public sealed partial class SettingsBuildings
{
    public const string BuildingWasBuyedSaveKey = "WasBuyed";
    public const string BuildingUpgradeLevelSaveKey = "UpgradeLevel";
    public const string BuildingStaffSaveKey = "BuildingStaff";
    public const string BuildingStaffDefaultSaveKey = "CitizenIdNone/CitizenIdNone/CitizenIdNone";
    public const int StaffPlacesCount = 3;

    private const int NoBuildingLevel = 666;

    public bool IsBuildingWasBuyed(BuildingId id) => SaveText.Load(SaveKey.Of("", id, BuildingWasBuyedSaveKey)).StartsWith('1');

    /// <summary>
    /// Whether the town still has a building for sale at the player's level. Once every one is owned, a purchase can be asked
    /// for again only when a later level opens the next; the rented ones are never bought.
    /// </summary>
    public bool IsAnyBuildingLeftForSale()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return BuildingsData.Exists(building => building is { IsForRent: false, UnlockLevel: [var opensAt, ..] } && opensAt <= level
            && building.LocationType.Contains(LocationType.MainLocation) && !IsBuildingWasBuyed(building.BuildingId));
    }

    /// <summary>What the player owns in the city in view.</summary>
    public List<BuildingsDataStruct> GetOwnedBuildings() =>
        GetCurrentLocationBuildings().FindAll(building => IsBuildingWasBuyed(building.BuildingId));

    /// <summary>Changes the save only: the caller refreshes the map and announces the purchase.</summary>
    public void SetBuildingBuyed(BuildingId id)
    {
        SettingsPlayer.SaveGameKeyString(SaveKey.Of("", id, BuildingWasBuyedSaveKey), "1");
        SettingsPlayer.SaveGameKeyString(SaveKey.Of("", id, BuildingStaffSaveKey), BuildingStaffDefaultSaveKey);
        SetBuildingUpgradeLevel(id, 1);
        AnalyticsController.instance?.TrackBuyBuildings(id);
    }

    public int GetBuildingUpgradeLevel(BuildingId id) =>
        id == BuildingId.BuildingIdNone
            ? NoBuildingLevel
            : Math.Max(SaveText.LoadInt(SaveKey.Of("", id, BuildingUpgradeLevelSaveKey), 1), 1);

    public void SetBuildingUpgradeLevel(BuildingId id, int newLevel)
    {
        SaveText.SaveInt(SaveKey.Of("", id, BuildingUpgradeLevelSaveKey), newLevel);
        AnalyticsController.instance?.TrackUpgradeBuildings(id, newLevel);
    }

    public string GetBuildingStaff(BuildingId id) =>
        SettingsPlayer.LoadGameKeyString(SaveKey.Of("", id, BuildingStaffSaveKey), BuildingStaffDefaultSaveKey);

    /// <summary>Who works at place 0, 1 or 2; nobody for any other place.</summary>
    public CitizenId GetStaffAt(BuildingId id, int place) =>
        place is >= 0 and < StaffPlacesCount ? SaveText.EnumField<CitizenId>(GetBuildingStaff(id), '/', place) : default;

    public void SetBuildingStaff(BuildingId id, CitizenId employee01, CitizenId employee02, CitizenId employee03) =>
        SettingsPlayer.SaveGameKeyString(SaveKey.Of("", id, BuildingStaffSaveKey), $"{employee01}/{employee02}/{employee03}");

    public void StopAutoplanting(BuildingId id, int targetPotId)
    {
        if (GetStaffAt(id, targetPotId) is not CitizenId.CitizenIdNone and var gardener)
        {
            SettingsCitizens.Current.AssignAutoplanting(gardener, SeedType.SeedTypeNone);
        }
    }

    public int GetTotalFootFall(BuildingId id) =>
        this[id].Footfall + GetBuildingUpgradeLevel(id) - 1
        + SettingsHappiness.Current.GetCurrentHappinessData(StatsBonusesType.Footfall).BonusAmount
        + SettingsAdsCampaigns.Current.GetAdsCampaignFootfallBonus();

    /// <summary>How many citizens may be hired. Special citizens bring a place of their own.</summary>
    public int GetTotalStaffLimit(bool ignoreSpecials = false)
    {
        var player = SettingsPlayer.Current;
        var citizens = SettingsCitizens.Current;
        var housed = BuildingsData
            .Where(building => building.BuildingType == BuildingType.StaffHouse && IsBuildingWasBuyed(building.BuildingId))
            .Sum(house => GetBuildingValueTextData(house.BuildingId));
        var specials = ignoreSpecials ? 0 : Enum.GetValues<CitizenId>().Skip(1)
            .Count(id => citizens.IsCitizenHired(id) && citizens.GetCitizenData(id)?.CitizenType == CitizenTypes.CitizenTypeSpecial);
        return housed + specials + Nearest(player.StaffMaxCount, player.GetPlayerLevel());
    }
}
