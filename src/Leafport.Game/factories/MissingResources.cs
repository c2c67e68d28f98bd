namespace Leafport.Game.Factories;

/// <summary>What the player lacks for one run of a product, and its price in buds.</summary>
public sealed record MissingResources(IReadOnlyList<(Goods Goods, int Count)> Ingredients, int Money)
{
    /// <summary>A gap in money up to this size costs a single bud.</summary>
    private const int SmallChange = 40;

    public int Price =>
        MoneyPrice + Ingredients.Sum(entry => entry.Count * (entry.Goods.Strain?.BudsCost ?? entry.Goods.Product?.BudsCost ?? 0));

    private static SettingsPlayer Player => SettingsPlayer.Current;

    private int MoneyPrice => Money switch
    {
        0 => 0,
        <= SmallChange => 1,
        _ => Math.Max((int)MathF.Round((float)Money / Player.GetBudConversionValue()), Player.MinimalPremiumCost),
    };

    public static MissingResources For(SettingsFactories.FactoryProductionSetup product) => new(
        [.. product.Ingredients
            .Select(entry => (new Goods(entry.Name),
                Count: entry.Count - SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(entry.Name)))
            .Where(entry => entry.Count > 0)],
        Math.Max(product.CraftCost - Player.GetCurrencyValue(CurrenciesIds.Currency02), 0));
}
