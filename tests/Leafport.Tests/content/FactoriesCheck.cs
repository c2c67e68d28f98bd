/*
 * Checks that factories, workplaces and products agree with one another, with the buildings and
 * with the player's levels. Run tests the lists as a whole, then CheckFactory takes each factory
 * with its workplaces and products. LevelOf turns a product or strain name into the player level
 * that opens it, so that ingredients and shops can be compared with products on one scale.
 */
using static Leafport.Game.Factories.SettingsFactories;

namespace Leafport.Tests.Content;

/// <summary>Every product can be made, pays, and is where the code looks for it.</summary>
public sealed class FactoriesCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var factories = lint.Asset<SettingsFactories>();
        lint.RequireOneRowEach(factories.AllFactories, factory => factory.FactoryType);
        lint.RequireOneRowEach(factories.AllProductions, product => product.ProductionType);
        // Flattened over the factories, so a product listed by two of them fails as much as one
        // listed by none.
        lint.RequireOneRowEach(factories.AllFactories.SelectMany(factory => factory.AllProductions), product => product);
        factories.AllFactories.ForEach(factory => CheckFactory(lint, factories, factory));

        // Each kind must list consecutive product numbers in order: first 8 and count 4 means 8,
        // 9, 10, 11. A missing factory counts as an empty list and fails.
        foreach (var (kind, first, count) in new[]
            { (FactoryTypes.HempFactory, 1, 7), (FactoryTypes.Brewery, 8, 4), (FactoryTypes.Bakery, 12, 4), (FactoryTypes.Bank, 28, 2) })
        {
            var products = factories.GetFactorySetup(kind)?.AllProductions ?? [];
            lint.Require(products, products.Select(product => (int)product).SequenceEqual(Enumerable.Range(first, count)));
        }

        var bribe = factories[FactoryProductionType.Production029];
        lint.Require(bribe, bribe.CraftingRecipe.StartsWith(nameof(SeedType), StringComparison.Ordinal));
        foreach (var shop in lint.Asset<SettingsBuildings>().BuildingsData
            .Where(building => building.MarketSellingProductionType == MarketSellingProductionTypes.SpecialFactoryProduction))
        {
            // The shop's product must be obtainable by the time the shop itself first opens.
            lint.Require(shop, LevelOf(lint, shop.MarketSellingFactoryProductionType.ToString()) <= shop.UnlockLevel[0]);
        }
    }

    private static void CheckFactory(ContentLint lint, SettingsFactories factories, FactorySetup factory)
    {
        // A workplace has one level for each product of its factory, so the arrays below need this
        // length; LevelOf indexes UnlockLevel by a product's workplace level.
        var levels = factory.AllProductions.Count;
        var topLevel = lint.Asset<SettingsPlayer>().PlayerLevelExpAndRewardTable.Count - 2;
        lint.Require(factory,
            lint.Asset<SettingsBuildings>().BuildingsData.Count(building => building.FactoryType == factory.FactoryType) == 1);
        lint.Require(factory, factory.FactoryTerminals.Count == SettingsBuildings.StaffPlacesCount);
        foreach (var workplace in factory.FactoryTerminals)
        {
            lint.Require(workplace, workplace.UnlockLevel.Length == levels && workplace.UnlockLevel[^1] <= topLevel);
            lint.Require(workplace, workplace.UpgradeCost.Length == levels && workplace.UpgradeDuration.Length == levels);
            lint.Require(workplace, workplace.SlotUnlockDurations.Length == QueueLength);
            // Exactly five parts, the first open from the start; each is either the open mark or a
            // kind and one value, such as Level_10.
            lint.Require(workplace, workplace.ProductionLineSlotsUnlocksSetup.Split('/') is [UnlockedSlot, _, _, _, _] slots
                && slots.All(slot => slot.Split('_') is [UnlockedSlot] or ["Level" or "Currency01" or "Currency02", _]),
                    "five queue slots");
        }

        foreach (var (index, id) in factory.AllProductions.Index())
        {
            var product = factories[id];
            // Ingredients are counted at what they would sell for, so crafting has to beat selling
            // them as they are.
            var cost = product.CraftCost + product.Ingredients.Sum(part =>
                SettingsWeedsAndSeeds.Current.GetTotalWeedSellValue(part.Name, part.Count));
            // Workplace levels count from 1 in list order: the third product unlocks on level 3.
            lint.Require(product, product.UnlockOnWorkplaceLevel == index + 1);
            // Each part of the recipe between slashes must have become an ingredient.
            lint.Require(product, product.Ingredients.Count == product.CraftingRecipe.Split('/').Length);
            lint.Require(product, product.Ingredients.All(part => LevelOf(lint, part.Name) <= LevelOf(lint, id.ToString())),
                "ingredients that unlock no later than the product");
            // Strictly more: a run that costs 100 and yields 4 at 25 each fails.
            lint.Require(product, product.BaseSellPrice * product.ProductionAmount > cost, "a run to be worth more than goes into it");
        }
    }

    /// <summary>The player level from which a strain can be bought or a product made; never, for anything else.</summary>
    private static int LevelOf(ContentLint lint, string goods)
    {
        var factories = lint.Asset<SettingsFactories>();
        if (factories.GetProductionSetup(goods) is { } product)
        {
            // The earliest workplace decides. A product of workplace level 3 reads index 2 of each
            // workplace's unlock levels.
            return factories.AllFactories.First(factory => factory.AllProductions.Contains(product.ProductionType))
                .FactoryTerminals.Min(workplace => workplace.UnlockLevel[product.UnlockOnWorkplaceLevel - 1]);
        }

        // Goods that are no product are read as a strain, whose market level is then turned into
        // the player level at which BuildingId060 reaches it.
        var marketLevel = lint.Asset<SettingsWeedsAndSeeds>().GetMarketLevelToUnlockWeed(SaveText.Enum<SeedType>(goods));
        var levels = lint.Asset<SettingsBuildings>()[BuildingId.BuildingId060].UnlockLevel;
        // Market levels count from 1. With unlock levels 1, 4 and 9, market level 2 gives 4, while
        // 0 or 4 gives int.MaxValue, later than any real level.
        return marketLevel >= 1 && marketLevel <= levels.Count ? levels[marketLevel - 1] : int.MaxValue;
    }
}
