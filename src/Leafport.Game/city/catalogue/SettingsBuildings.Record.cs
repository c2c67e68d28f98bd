namespace Leafport.Game.City;

public sealed partial class SettingsBuildings
{
    /// <summary>One building of the catalogue. In the three step lists, entry 0 is the purchase and entry k leads from level k.</summary>
    public sealed class BuildingsDataStruct
    {
        public BuildingId BuildingId;
        public List<LocationType> LocationType = [City.LocationType.MainLocation];
        public BuildingType BuildingType;
        public MarketSellingProductionTypes MarketSellingProductionType = MarketSellingProductionTypes.Weeds;

        /// <summary>The least and the most units that a customer asks for.</summary>
        public Vector2 CountToSale;

        /// <summary>The only product of a speciality market.</summary>
        public FactoryProductionType MarketSellingFactoryProductionType;
        public StatsNames TrainingStats = StatsNames.None;
        public FactoryTypes FactoryType;
        public StatsNames BonusStat = StatsNames.None;
        public BuildingSizes BuildingSize;
        public DistrictIds BuildingDistrict;
        public int Footfall;
        public int Suspicious;
        public float GrowResultModificator = 1;

        /// <summary>Staff places or capacity by level, joined by "/".</summary>
        public string ValueText = "";
        public int TablePlantSeedCount = 1;
        public bool IsForRent;
        public List<RentSetup> RentSetup = [];

        /// <summary>The player level that each step needs.</summary>
        public List<int> UnlockLevel = [];
        public List<int> UnlockCost = [];

        /// <summary>Seconds; 0 is instant.</summary>
        public List<int> UnlockDuration = [];

        public List<BuildingSlotDataStruct> BuildingSlots =
        [
            new(BuildingItemSlotId.BuildingItemSlotId001),
            new(BuildingItemSlotId.BuildingItemSlotId002),
            new(BuildingItemSlotId.BuildingItemSlotId003),
        ];

        public List<BuildingSkin> BuildingSkins = [new() { SkinId = BuildingSkinIds.BuildingSkinId001 }];

        public int MaxLevel => UnlockLevel.Count;

        public Term BuildingMainTitle => $"Building/{BuildingId}/Title";

        public Term LocalizedSubtitle => $"Building/{BuildingId}/Trade";

        public Term LocalizedDescriptionSmall => $"BuildingType/{BuildingType}";

        public Term LocalizedDescriptionLarge => $"Building/{BuildingId}/Story";

        public Sprite HouseAvatarIcon => BuildingLooks.PictureOf(BuildingId, stage: 1).Sprite;

        public Sprite HouseInfoIcon => HouseAvatarIcon;

        public Sprite EmptyNotificationSprite => "icons/plus";

        /// <summary>A factory's bubble shows its first product.</summary>
        public Sprite IdleNotificationSprite => SettingsFactories.Current.GetFactorySetup(FactoryType) is { } factory
            ? $"products/{factory.AllProductions[0]}"
            : "icons/leaf";

        public Sprite ErrorNotificationSprite => "icons/warning";

        public Sound BuildingSfxClip => new(BuildingType switch
        {
            BuildingType.Cultivation => "effects/Watering",
            BuildingType.Market => "effects/CashRegister",
            BuildingType.Factory => "effects/BeerFactory",
            BuildingType.Missions => "effects/CarEngineStart4",
            _ => "effects/PoorHouse",
        });
    }

    /// <summary>One of a building's item slots.</summary>
    public sealed record BuildingSlotDataStruct(BuildingItemSlotId SlotId);

    /// <summary>One way to rent a premium building.</summary>
    public sealed class RentSetup
    {
        public RentType RentType;

        /// <summary>Seconds.</summary>
        public int RentDuration;
        public int RentCost;
        public CurrenciesIds RentCurrency = CurrenciesIds.Currency01;
    }
}
