/*
 * Checks that strains are worth growing, fit the shelves and can be obtained, and that demand
 * presets add up. Run works out shared limits from the buildings first, then tests each strain
 * against them, then compares strains with one another. RequireEveryStrainToBeGivenOut follows
 * scenarios and breeding recipes to find strains that no route leads to. Several rules lean on the
 * yields being in rising order, with the first the poorest harvest and the last the best.
 */
using static Leafport.Game.Cultivation.SettingsWeedsAndSeeds;

namespace Leafport.Tests.Content;

/// <summary>The strains and the demand presets.</summary>
public sealed class StrainsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var weeds = lint.Asset<SettingsWeedsAndSeeds>();
        var buildings = lint.Asset<SettingsBuildings>();
        var seedMarket = buildings[BuildingId.BuildingId060];
        var bestHouse = buildings.BuildingsData.Max(building => building.GrowResultModificator);
        // Room on the first cultivation building's shelves, in units of goods: places times what
        // one container holds.
        var shelfRoom = weeds.GetBuildingShelfPlacesCount(BuildingId.BuildingId001, BuildingType.Cultivation) * StandardContainerCapacity;
        lint.RequireOneRowEach(weeds.AllWeeds, weed => weed.Seed);
        lint.Require(weeds, weeds.AllWeeds[0] is { Seed: SeedType.SeedType01, WeedUnlocksOnMarketLevel: 1 });
        lint.Require(weeds, weeds is { MaxWateringValue: 3, AllStrainColorsArray.Count: 3 });
        lint.Require(weeds, weeds is { DemandRenewCost.Length: > 0, DemandDuration: > 0 });
        foreach (var weed in weeds.AllWeeds)
        {
            var yields = weeds.GetSeedGrowResult(weed.Seed);
            // One yield for each number of waterings from 0 to 3, hence four, and as many lab drop
            // chances.
            lint.Require(weed, yields.Length == 4 && SaveText.Split(weed.SeedLabDropChance).Length == 4);
            // Only the outer points are bounded here; the rising order required below keeps the
            // middle one between them.
            lint.Require(weed, weed is { WateringPoints: [> 0, _, < 100], FlaconWeedCapacity: StandardContainerCapacity });
            // A shelf shows the short name over the full one of the same goods in the grid below.
            lint.Require(weed, weed.LocalizedWeedName.Text.StartsWith(weed.LocalizedWeedShortName.Text + " ", StringComparison.Ordinal),
                "a short name that begins the full one");
            lint.RequireRising(weed, yields);
            lint.RequireRising(weed, weed.WateringPoints);
            lint.Require(weed, yields[^1] * bestHouse <= shelfRoom, "the largest harvest to fit an empty shelf");
            lint.Require(weed, yields[0] * weed.WeedSellCost > weed.SeedBuyCost, "even an unwatered plant to pay for its seed");
            lint.Require(weed, weed.WeedUnlocksOnMarketLevel is QuestOnlyMarketLevel or LabOnlyMarketLevel
                || weed.WeedUnlocksOnMarketLevel <= seedMarket.MaxLevel, "a level that the seed market reaches");
        }

        // Profit of a fully watered harvest, scaled to an hour: 10 units sold at 5, less a seed of
        // 20, leave 30, and over 1800 seconds that makes 60. Strains unlocked later must earn
        // strictly more.
        var profitPerHour = weeds.AllWeeds.Where(weed => weed.WeedUnlocksOnMarketLevel <= seedMarket.MaxLevel)
            .OrderBy(weed => weed.WeedUnlocksOnMarketLevel)
            .Select(weed => (weeds.GetSeedGrowResult(weed.Seed)[^1] * weed.WeedSellCost - weed.SeedBuyCost) * 3600 / weed.GrowDuration);
        lint.RequireRising(weeds.AllWeeds, profitPerHour);
        RequireEveryStrainToBeGivenOut(lint, weeds);
        lint.Require(weeds, weeds.AllDemands.Count > weeds.AllWeeds.Count);
        // A preset's index is the number of strains it shares demand among, so preset 3 needs rows
        // of three shares such as 50, 30, 20. Indexes 0 and 1 have nothing to divide.
        foreach (var (strains, preset) in weeds.AllDemands.Index().Skip(2))
        {
            lint.Require(preset, preset.DemandVariants.Count > 0);
            preset.DemandVariants.ForEach(row => lint.Require(row, row.Variants.Length == strains && row.Variants.Sum() == 100));
        }
    }

    private static void RequireEveryStrainToBeGivenOut(ContentLint lint, SettingsWeedsAndSeeds weeds)
    {
        var mainStrains = weeds.MainLocationWeeds.ToList();
        var scenarios = lint.Asset<SettingsScenarios>().AllScenarios;
        var recipes = lint.Asset<SettingsLaboratory>().AllLabBreedingRecips;
        // Starting set before breeding: market strains count at once, quest strains only if a
        // playable scenario's reward begins with them, lab strains not yet. The colon keeps one
        // seed's name from matching a longer one.
        var inReach = mainStrains.Where(weed => weed.WeedUnlocksOnMarketLevel switch
        {
            QuestOnlyMarketLevel => scenarios.Exists(each => each.IsPlayable && each.Reward.StartsWith($"{weed.Seed}:")),
            LabOnlyMarketLevel => false,
            _ => true,
        }).Select(weed => weed.Seed).ToHashSet();

        // A bred strain can be the parent of the next.
        while (recipes.Find(recipe => recipe.UnlockNewWeedChance > 0 && !inReach.Contains(recipe.NewWeedUnlock)
            && inReach.IsSupersetOf([recipe.Ingredient01, recipe.Ingredient02])) is { } next)
        {
            // Each pass adds a strain that the set lacked, so the loop ends, and searching afresh
            // makes the recipes' order irrelevant: A and B give C, then A and C can give D.
            inReach.Add(next.NewWeedUnlock);
        }

        mainStrains.ForEach(weed => lint.Require(weed, inReach.Contains(weed.Seed), $"a scenario or a recipe that gives {weed.Seed}"));
    }
}
