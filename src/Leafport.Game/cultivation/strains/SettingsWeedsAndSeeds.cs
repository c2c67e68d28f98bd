namespace Leafport.Game.Cultivation;

/// <summary>The strains, and the rules for growing, shelving and selling them.</summary>
public sealed partial class SettingsWeedsAndSeeds : SettingsBase
{
    private const int TutorialGrowSeconds = 15;

    /// <summary>In the order in which strains are shown everywhere.</summary>
    public List<WeedData> AllWeeds = [];
    public bool IsEnableOnHarvestingSeedDrop;

    /// <summary>"seeds_percent" entries joined by "/"; the remaining percent drop nothing.</summary>
    public string OnHarvestingSeedDropChance = "";
    public int MaxWateringValue;

    /// <summary>In buds.</summary>
    public int MakeFullWateringPrice;
    public List<StrainColorSetup> AllStrainColorsArray = [];

    public Sprite SeedIcon { get; } = "icons/seeds";

    public List<WeedData> MainLocationWeeds => WeedsOf(LocationType.MainLocation);

    public List<WeedData> MiniLocationWeeds => WeedsOf(LocationType.MiniLocation);

    /// <summary>The record of a strain that is known to be in the catalogue.</summary>
    public WeedData this[SeedType seed] =>
        GetWeedData(seed) ?? throw new ArgumentOutOfRangeException(nameof(seed), seed, "Not in the catalogue.");

    /// <summary>The strains of the city in view.</summary>
    public List<SeedType> GetSeedTypesList() =>
        (SceneController.IsInEventCity ? MiniLocationWeeds : MainLocationWeeds).ConvertAll(weed => weed.Seed);

    public WeedData? GetWeedData(SeedType seed)
    {
        foreach (var weed in AllWeeds)
        {
            if (weed.Seed == seed)
            {
                return weed;
            }
        }

        return null;
    }

    public string GetWeedName(SeedType seed) => GetWeedData(seed)?.LocalizedWeedName.Text ?? "";

    public Sprite? GetSeedIcon(SeedType seed) => GetWeedData(seed)?.SeedIcon;

    public Sprite? GetFlaconIcon(SeedType seed) => GetWeedData(seed)?.FlaconIcon;

    public int GetSeedBuyCost(SeedType seed) => GetWeedData(seed)?.SeedBuyCost ?? 0;

    public int GetWeedSellCost(SeedType seed) => GetWeedData(seed)?.WeedSellCost ?? 0;

    public int GetSeedFlaconCapacity(SeedType seed) => GetWeedData(seed)?.FlaconWeedCapacity ?? 0;

    public int GetMarketLevelToUnlockWeed(SeedType seed) => GetWeedData(seed)?.WeedUnlocksOnMarketLevel ?? 0;

    public int GetSeedDefaultGrowDuration(SeedType seed) =>
        SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial)
        ? GetWeedData(seed)?.GrowDuration ?? 0
        : TutorialGrowSeconds;

    /// <summary>The units harvested after 0, 1, 2 and 3 waterings.</summary>
    public int[] GetSeedGrowResult(SeedType seed) =>
        Array.ConvertAll(SaveText.Split(GetWeedData(seed)?.WeedGrowResult), part => SaveText.Int(part));

    /// <summary>The units that the given watering, counted from 1, adds to the harvest.</summary>
    public int GetWateringBonusValue(SeedType seed, int wateringCount)
    {
        var yields = GetSeedGrowResult(seed);
        return wateringCount > 0 && wateringCount < yields.Length ? yields[wateringCount] - yields[wateringCount - 1] : 0;
    }

    /// <summary>Draws how many bonus seeds a harvest drops.</summary>
    public int CalculateOnHarvestingDropValue()
    {
        var drops = SaveText.Counts(OnHarvestingSeedDropChance, countSeparator: '_');
        drops.Insert(0, ("0", Math.Max(100 - drops.Sum(drop => drop.Count), 0)));
        return SaveText.Int(drops[StaticVariables.GetRandomValue(drops.ConvertAll(drop => drop.Count))].Name);
    }

    private List<WeedData> WeedsOf(LocationType location) => AllWeeds.FindAll(weed => weed.LocationType.Contains(location));

    /// <summary>The look of one family of strains on tiles.</summary>
    public sealed class StrainColorSetup
    {
        public WeedStrainType StrainType;
        public Color StrainPrimaryColor;

        public Sprite BigBushBgSprite => new Sprite("strains/bush-backdrop").With("main", StrainPrimaryColor);

        public Sprite HexBgSprite => new Sprite("strains/hex").With("main", StrainPrimaryColor);
    }
}
