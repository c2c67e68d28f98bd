namespace Leafport.Game.City;

/// <summary>The catalogue of buildings, and the one owner of what the player has done with each.</summary>
public sealed partial class SettingsBuildings : SettingsBase
{
    /// <summary>The player level of a building or step that is not on offer.</summary>
    public const int NeverUnlocks = 9999;

    private const int UnknownBuildingCost = 666666;

    public List<BuildingsDataStruct> BuildingsData = [];
    public List<BuyBuildingViewData> BuyBuildingViewDatas = [];
    public List<FlagsStruct> AllFlags = [];

    /// <summary>A market's feed of customers holds its total footfall times this.</summary>
    public int FootfallMarketQueueLengthMult = 1;

    /// <summary>The record of a building that is known to be in the catalogue.</summary>
    public BuildingsDataStruct this[BuildingId id] =>
        GetBuildingData(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "Not in the catalogue.");

    public BuildingsDataStruct? GetBuildingData(BuildingId id)
    {
        foreach (var building in BuildingsData)
        {
            if (building.BuildingId == id)
            {
                return building;
            }
        }

        return null;
    }

    /// <summary>The first building of a type; for the stores and the seed market, the main city's.</summary>
    public BuildingsDataStruct? FindOfType(BuildingType type) => BuildingsData.Find(building => building.BuildingType == type);

    public BuildingsDataStruct? FindFactory(FactoryTypes kind) => BuildingsData.Find(building => building.FactoryType == kind);

    public string GetBuildingTitle(BuildingId id) => GetBuildingData(id)?.BuildingMainTitle.Text ?? "";

    public BuildingType GetBuildingType(BuildingId id) => GetBuildingData(id)?.BuildingType ?? BuildingType.None;

    public int[]? GetBuildingUpgradeLevelsData(BuildingId id) => GetBuildingData(id)?.UnlockLevel.ToArray();

    public int GetBuildingUpgradeCost(BuildingId id, int upgradeId) =>
        GetBuildingData(id) is { } building ? Nearest(building.UnlockCost, upgradeId) : UnknownBuildingCost;

    public List<BuildingsDataStruct> GetCurrentLocationBuildings()
    {
        var location = SceneController.IsInEventCity ? LocationType.MiniLocation : LocationType.MainLocation;
        return BuildingsData.FindAll(building => building.LocationType.Contains(location));
    }

    public bool IsHasUnlocksOnLevel()
    {
        var level = SettingsPlayer.Current.GetPlayerLevel();
        return BuildingsData.Exists(building => building.UnlockLevel[0] == level);
    }

    /// <summary>The places of a staff house or the capacity of a store, at its current or its next level.</summary>
    public int GetBuildingValueTextData(BuildingId id, bool isNextLevel = false) =>
        SaveText.Int(Nearest(this[id].ValueText.Split('/'), GetBuildingUpgradeLevel(id) - (isNextLevel ? 0 : 1)));

    public BuyBuildingViewData GetBuyBuildingViewData(StatsNames targetStat, BuildingType targetBuildingType)
    {
        var look = targetBuildingType != BuildingType.Administrative && targetStat != StatsNames.None
            ? BuyBuildingViewDatas.Find(entry => entry.TargetStat == targetStat
                || (entry.TargetBuildingType == BuildingType.AnyBuilding && targetStat == StatsNames.Strength))
            : null;
        if (look is null && targetBuildingType != BuildingType.None)
        {
            look = BuyBuildingViewDatas.Find(entry => entry.TargetBuildingType == targetBuildingType);
        }

        if (look is null)
        {
            Log.Info("Can't find type, return default");
        }

        return look ?? BuyBuildingViewDatas[0];
    }

    private static T Nearest<T>(IReadOnlyList<T> values, int index) => values[Math.Clamp(index, 0, values.Count - 1)];

    /// <summary>How the buy panel looks for a stat or a type of building.</summary>
    public sealed class BuyBuildingViewData
    {
        public BuildingType TargetBuildingType;
        public StatsNames TargetStat = StatsNames.None;

        /// <summary>The colour behind the building's picture.</summary>
        public Color ImageBg;
    }

    /// <summary>The variants of one decorative flag.</summary>
    public sealed class FlagsStruct
    {
        public FlagsTypes FlagType;
        public List<Sprite> Flags = [];
    }
}
