/*
 * Holds the police's tuning values and keeps their state in the save: a flag per arrested citizen,
 * one JSON record for the shield and one for confiscated goods. Nothing of that state is cached
 * here, so a query loads it and a change saves it at once. Goods enter through ArrestProduction,
 * are priced by GetArrestedProductionPrice and return through RedeemAllArrestedProduction; all
 * three read them through LoadArrestedProduction, which drops unusable records. IsShieldActive is
 * a query that may also write, since it switches off a shield that has run out.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Police;

/// <summary>The police's prices and chances, and what they hold: arrested staff, confiscated goods and the player's shield.</summary>
public sealed partial class SettingsPolice : SettingsBase
{
    /// <summary>
    /// These three keys are part of the save format: renaming one cuts existing saves off from what
    /// they hold under it.
    /// </summary>
    public const string ArrestedSaveKey = "Arrested";
    public const string PoliceShieldSaveKey = "PoliceShield";
    public const string ArrestedProductionSaveKey = "ArrestedProduction";

    public int StartPoliceWorkFromPlayerLevel { get; set; }

    public int BuildingRedeemBribeCost { get; init; }

    public int BuildingReduceSuspBribeCost { get; init; }

    /// <summary>
    /// What a bribe takes off a building that is not locked; freeing a locked one takes off
    /// LockingSuspicion instead.
    /// </summary>
    public int BuildingReduceSuspValue { get; init; }

    public int CitizenRedeemBribeCost { get; init; }

    /// <summary>This and the next divide the premium value of confiscated goods.</summary>
    public int FactoryProductionRedeemCoeficient { get; init; }

    public int GrowHouseProductionRedeemCoeficient { get; init; }

    public int ProductionRedeemLowerBoundary { get; init; }

    public int ProductionRedeemUpperBoundary { get; init; }

    /// <summary>This and the other chances are in percent.</summary>
    public int ChanceToMakeInspection { get; set; }

    public int ChanceToAddSuspition { get; set; }

    public int AddSuspitionCountOnInspectionSuccess { get; set; }

    public int ChanceToArrestCitizen { get; set; }

    public int ThreeDaysShieldPrice { get; init; }

    public int SevenDaysShieldPrice { get; init; }

    /// <summary>Shields last minutes instead of days.</summary>
    public bool IsDebug { get; init; }

    public bool IsCitizenArrested(CitizenId id) => SaveText.LoadBool(SaveKey.Of("", id, ArrestedSaveKey));

    public void ArrestCitizen(CitizenId id) => SaveText.SaveBool(SaveKey.Of("", id, ArrestedSaveKey), true);

    public void RedeemArrestedCitizen(CitizenId id) => SaveText.SaveBool(SaveKey.Of("", id, ArrestedSaveKey), false);

    /// <summary>
    /// Reaching the start level exactly is enough.
    /// </summary>
    public bool IsArrestingStarted() => SettingsPlayer.Current.GetPlayerLevel() >= StartPoliceWorkFromPlayerLevel;

    /// <summary>Nobody is arrested before the player could make the bribe that frees them.</summary>
    public bool IsBribeCanBeProduced() =>
        SaveText.TryEnum<SeedType>(ProductOf(nameof(FactoryProductionType.Production029))?.CraftingRecipe.Split(':')[0], out var strain)
        && SettingsWeedsAndSeeds.Current.IsSeedUnlocked(strain);

    /// <summary>
    /// When the load gives null, the result is a new shield: inactive, with DateTime.MinValue as
    /// its expiration.
    /// </summary>
    public PoliceShield LoadPoliceShield() => SaveText.LoadJson<PoliceShield>(PoliceShieldSaveKey) ?? new();

    /// <summary>A shield that has run out is switched off here.</summary>
    public bool IsShieldActive()
    {
        var shield = LoadPoliceShield();
        // The moment of expiration itself already counts as over.
        if (shield.IsShieldActive && SettingsTime.Current.Now >= shield.DateTimeShieldExpiration)
        {
            shield.IsShieldActive = false;
            // Saved at once, so a later load finds the shield off without comparing times again.
            SavePoliceShield(shield);
        }

        return shield.IsShieldActive;
    }

    /// <summary>
    /// Time runs from now, so a shield activated over a running one replaces what was left and does
    /// not add to it. With IsDebug the 7 or 3 days become 7 or 3 minutes.
    /// </summary>
    public void ActivateShield(bool is7DaysProtection) => SavePoliceShield(new PoliceShield
    {
        IsShieldActive = true,
        DateTimeShieldExpiration =
            SettingsTime.Current.Now + (is7DaysProtection ? 7 : 3) * (IsDebug ? TimeSpan.FromMinutes(1) : TimeSpan.FromDays(1)),
    });

    /// <summary>
    /// A record restored with no goods, or a count below one, is no record: nothing is owed and nothing is handed back. One
    /// that could never have been saved (no goods, a count below zero) is reported as unreadable.
    /// </summary>
    public ArrestedProductionCollection LoadArrestedProduction()
    {
        var held = SaveText.LoadJson<ArrestedProductionCollection>(ArrestedProductionSaveKey) ?? new();
        // A count of exactly zero is not reported here; the filter below just drops it.
        if (held.Data?.Exists(record => record is null or { production: null or "" } or { count: < 0 }) is true)
        {
            SaveText.ReportUnreadable(SaveText.Load(ArrestedProductionSaveKey));
        }

        // The loaded list may be null. From here on it is a real list whose records have a name
        // and a count above zero, which the callers rely on without checking.
        held.Data = [.. (held.Data ?? []).Where(record => record is { count: > 0, production.Length: > 0 })];
        return held;
    }

    /// <summary>Books what lies on the building's shelves as confiscated; the caller empties them.</summary>
    public void ArrestProduction(BuildingId building, BuildingType type, bool isFactoryProduction)
    {
        var shelves = SaveText.Split(isFactoryProduction
            ? SettingsFactories.Current.GetProductionOnShelfIntoBuilding(building, type)
            : SettingsWeedsAndSeeds.Current.GetWeedsOnShelfIntoBuilding(building, type));
        // With empty shelves the save is left untouched.
        if (shelves.Length == 0)
        {
            return;
        }

        var held = LoadArrestedProduction();
        // Shelf entries of both kinds are colon-separated, with the name read from field 1 and the
        // count from field 2.
        var goods = held.Data.Select(record => (Name: record.production, Count: record.count))
            .Concat(shelves.Select(entry => (Name: SaveText.Field(entry, ':', 1), Count: SaveText.Int(SaveText.Field(entry, ':', 2)))));
        // Merges by name, so there is one record per kind: 3 held and 2 more from the shelf become
        // a single record of 5. Entries without a positive count are left out.
        held.Data = [.. goods.Where(good => good.Count > 0).GroupBy(good => good.Name, good => good.Count)
            .Select(group => new ArrestedProduction { production = group.Key, count = group.Sum() })];
        SaveArrestedProduction(held);
    }

    /// <summary>The premium price of getting all the confiscated goods back.</summary>
    public int GetArrestedProductionPrice()
    {
        // A name found among the factory products uses the factory divisor; any other is looked up
        // as a weed, and adds nothing if it is not one either. For example, 10 pieces worth 30
        // with a divisor of 4 add 75. The sum is kept in float so that fractions are cut once, at
        // the end, and not per record.
        var value = LoadArrestedProduction().Data.Aggregate(0f, (sum, record) => sum + (ProductOf(record.production) is { } product
            ? (float)record.count * product.BudsCost / FactoryProductionRedeemCoeficient
            : (float)record.count * (WeedOf(record.production)?.BudsCost ?? 0) / GrowHouseProductionRedeemCoeficient));
        // The upper boundary is applied last and so wins if the two ever cross. With nothing held
        // the sum is 0, which a positive lower boundary still raises, so callers must check for
        // goods before offering the price.
        return Math.Min(Math.Max((int)value, ProductionRedeemLowerBoundary), ProductionRedeemUpperBoundary);
    }

    /// <summary>
    /// Takes no payment; the caller must have charged the price first. The goods go to the player's
    /// storage, then an empty record replaces the old one so they cannot be handed out twice.
    /// </summary>
    public void RedeemAllArrestedProduction()
    {
        LoadArrestedProduction()
            .Data.ForEach(record => SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(record.production, record.count));
        SaveArrestedProduction(new ArrestedProductionCollection());
    }

    private static void SavePoliceShield(PoliceShield shield) => SaveText.SaveJson(PoliceShieldSaveKey, shield);

    private static void SaveArrestedProduction(ArrestedProductionCollection held) => SaveText.SaveJson(ArrestedProductionSaveKey, held);

    /// <summary>
    /// Compares with the enum member's name, case included. Null means it is not a factory product,
    /// which is what sends the pricing on to WeedOf.
    /// </summary>
    private static SettingsFactories.FactoryProductionSetup? ProductOf(string name) =>
        SettingsFactories.Current.AllProductions.FirstOrDefault(product => product.ProductionType.ToString() == name);

    private static SettingsWeedsAndSeeds.WeedData? WeedOf(string name) =>
        SettingsWeedsAndSeeds.Current.GetWeedData(StaticVariables.ConvertStringToSeedType(name));

    public sealed class PoliceShield
    {
        public bool IsShieldActive;
        /// <summary>
        /// The expiration is saved as this text. The DateTime property only converts to and from
        /// it, and is kept out of the JSON so the time is not stored twice.
        /// </summary>
        public string DateTimeShieldExpirationStringValue = StaticVariables.DateTimeAsSaveValue(DateTime.MinValue);

        [JsonIgnore]
        public DateTime DateTimeShieldExpiration
        {
            get => StaticVariables.ConvertStringToDateTime(DateTimeShieldExpirationStringValue);
            set => DateTimeShieldExpirationStringValue = StaticVariables.DateTimeAsSaveValue(value);
        }
    }

    public sealed class ArrestedProduction
    {
        /// <summary>
        /// Holds a factory product's name or a weed's, so one record type serves both kinds of
        /// goods.
        /// </summary>
        public string production = "";
        public int count;
    }

    public sealed class ArrestedProductionCollection
    {
        public List<ArrestedProduction> Data = [];
    }
}
