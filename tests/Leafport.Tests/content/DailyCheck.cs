namespace Leafport.Tests.Content;

/// <summary>The wheel, happiness and the mansion.</summary>
public sealed class DailyCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var buildings = lint.Asset<SettingsBuildings>();
        var wheel = lint.Asset<SettingsDailySpins>();
        lint.Require(wheel, buildings[wheel.BuildingIdWithFeature].BuildingType == BuildingType.SpecialDailySpins);
        lint.Require(wheel, wheel.SpinsCooldownTime < SettingsDailySpins.FirstTurnHeadStart.TotalSeconds);
        wheel.LevelRelatedRewards.ForEach(row => lint.Require(row, WeightedPrize.ParseTable(row.Reward).Count == 8));
        wheel.SpinsCountRewards.ForEach(row => lint.Require(row, WeightedPrize.ParseTable(row.Reward).Count == 1));

        var happiness = lint.Asset<SettingsHappiness>();
        var tasks = happiness.AllTasks;
        lint.Require(tasks, tasks.Select(task => task.ObjectiveTypes).Order().SequenceEqual(Enum.GetValues<HappinessTaskType>()));
        lint.Require(tasks, tasks.DistinctBy(task => task.TaskId).Count() == tasks.Count);
        lint.Require(tasks,
            tasks.Count(task => task.MinPlayerLevel <= happiness.PlayerMinLevelToApplyRealHappiness) >= 2 * SettingsHappiness.TasksPerDay);
        tasks.ForEach(task => lint.Require(task, task.IsCanDropReward == WeightedPrize.ParseTable(task.RewardData).Count > 0));
        var firstGoodsMarket = buildings.BuildingsData
            .Where(building => building.BuildingType == BuildingType.Market
                && building.MarketSellingProductionType is MarketSellingProductionTypes.BreweryFactoryProduction
                    or MarketSellingProductionTypes.HempFactoryProduction or MarketSellingProductionTypes.SpecialFactoryProduction)
            .Min(building => building.UnlockLevel[0]);
        tasks.Where(task => task.ObjectiveTypes == HappinessTaskType.ServeCustomersInProductionMarket).ToList()
            .ForEach(task => lint.Require(task, task.MinPlayerLevel >= firstGoodsMarket, $"not before a market for factory goods opens ({firstGoodsMarket})"));

        CheckMansion(lint, buildings);
    }

    private static void CheckMansion(ContentLint lint, SettingsBuildings buildings)
    {
        var mansion = lint.Asset<SettingsLuxury>();
        var items = mansion.CustomizationSetup.SelectMany(size => size.CustomizationItems).ToList();
        lint.RequireOneRowEach(mansion.CustomizationSetup, size => size.SizeType);
        lint.Require(mansion, items.Select(item => item.Id).Order().SequenceEqual(Enum.GetValues<CustomizationItemId>()));
        lint.Require(mansion, buildings.BuildingsData.Any(building =>
            building.BuildingType == BuildingType.Seaport && building.UnlockLevel[0] == mansion.LuxuryUnlockLevel));
        foreach (var item in items)
        {
            var ratingBefore = mansion.CustomizationSetup.Sum(size => size.CustomizationItems
                .Where(other => other.UnlockRating < item.UnlockRating).Max(other => (int?)other.RatingBonus) ?? 0);
            lint.Require(item, item.IsDefaultItem == (item.Cost == 0));
            lint.Require(item, item.UnlockRating <= ratingBefore, $"a rating that earlier items reach ({ratingBefore})");
        }

        var houses = mansion.GetCustomizationData(CustomizationType.H1)!.CustomizationItems;
        lint.Require(houses[0], houses[0] is { IsDefaultItem: false, UnlockLevel: <= 1 } first && first.Cost <= mansion.InitialLuxury);
        lint.Require(houses[^1], houses[^1].MaxSeedTypeCountCanBreeded >= lint.Asset<SettingsWeedsAndSeeds>().MainLocationWeeds.Count());
    }
}
