namespace Leafport.Game.Store;

/// <summary>What the player lacks for a purchase right now, and the price of making it up.</summary>
/// <param name="Currency">The currency that is short.</param>
/// <param name="Cost">The whole cost of the purchase.</param>
/// <param name="Missing">The amount to make up.</param>
/// <param name="Price">Its price in <see cref="PayingCurrency"/>.</param>
public sealed record Shortfall(CurrenciesIds Currency, int Cost, int Missing, int Price)
{
    // A building that is short by no more than this is made up for a single bud.
    private const int TrifleAmount = 50;

    public CurrenciesIds PayingCurrency => Currency == CurrenciesIds.Currency05 ? Currency : CurrenciesIds.Currency01;

    /// <summary>The player can pay the cost unaided by now.</summary>
    public bool IsCovered => Player.GetCurrencyValue(Currency) >= Cost;

    public bool IsAffordable => Player.GetCurrencyValue(PayingCurrency) >= Price;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    public static Shortfall Of(CurrenciesIds currency, int cost)
    {
        var missing = cost - Player.GetCurrencyValue(currency);
        return currency switch
        {
            CurrenciesIds.Currency05 => new(currency, cost, cost, cost),
            CurrenciesIds.Currency01 => new(currency, cost, cost, Math.Max(cost, Player.MinimalPremiumCost)),
            _ => new(currency, cost, missing, PriceOf(missing, Player.GetBudConversionValue())),
        };
    }

    /// <summary>For the building's purchase, or its next level once it is bought.</summary>
    public static Shortfall Of(SettingsBuildings.BuildingsDataStruct building)
    {
        var isMainCity = building.LocationType.Contains(LocationType.MainLocation);
        var currency = isMainCity ? CurrenciesIds.Currency02 : CurrenciesIds.Currency08;
        var cost = building.UnlockCost[SettingsBuildings.Current.GetStepIndex(building.BuildingId)];
        var missing = cost - Player.GetCurrencyValue(currency);
        var rate = isMainCity ? Player.GetBudConversionValue() : SettingsEventsInGameplay.Current.MiniLocationCurrencyConversionValue;
        return new(currency, cost, missing, missing <= TrifleAmount ? 1 : PriceOf(missing, rate));
    }

    private static int PriceOf(int missing, float rate) => Math.Max((int)MathF.Ceiling(missing / rate), Player.MinimalPremiumCost);
}
