/*
 * Holds the settings of the daily features against each other and against the buildings and player
 * levels they depend on. Run tests the wheel and the happiness tasks itself and leaves the
 * calendar and the mansion to two helpers. A broken rule is noted in the lint and the run goes on,
 * so one pass can gather many problems. Rows are handed to Require as the loaded objects
 * themselves, because their locations are looked up by reference.
 */
namespace Leafport.Tests.Content;

/// <summary>The wheel, the login calendar, happiness and the mansion.</summary>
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

        CheckCalendar(lint);

        var happiness = lint.Asset<SettingsHappiness>();
        var tasks = happiness.AllTasks;
        // Sorted and compared with the whole enumeration, so each type needs exactly one task, the
        // first member included, which RequireOneRowEach would skip.
        lint.Require(tasks, tasks.Select(task => task.ObjectiveTypes).Order().SequenceEqual(Enum.GetValues<HappinessTaskType>()));
        lint.Require(tasks, tasks.DistinctBy(task => task.TaskId).Count() == tasks.Count);
        // Enough tasks must be open by the level at which real happiness starts to fill two days
        // without a repeat.
        lint.Require(tasks,
            tasks.Count(task => task.MinPlayerLevel <= happiness.PlayerMinLevelToApplyRealHappiness) >= 2 * SettingsHappiness.TasksPerDay);
        // The comparison with 0 binds before the equality: the flag must be true exactly when the
        // reward table has prizes.
        tasks.ForEach(task => lint.Require(task, task.IsCanDropReward == WeightedPrize.ParseTable(task.RewardData).Count > 0));
        // The "or" joins patterns, not conditions, so the building must be a market for all three
        // kinds of goods. Min throws if no such market exists.
        var firstGoodsMarket = buildings.BuildingsData
            .Where(building => building.BuildingType == BuildingType.Market
                && building.MarketSellingProductionType is MarketSellingProductionTypes.BreweryFactoryProduction
                    or MarketSellingProductionTypes.HempFactoryProduction or MarketSellingProductionTypes.SpecialFactoryProduction)
            .Min(building => building.UnlockLevel[0]);
        tasks.Where(task => task.ObjectiveTypes == HappinessTaskType.ServeCustomersInProductionMarket).ToList()
            .ForEach(task => lint.Require(task, task.MinPlayerLevel >= firstGoodsMarket, $"not before a market for factory goods opens ({firstGoodsMarket})"));

        CheckMansion(lint, buildings);
    }

    /// <summary>
    /// The calendar's rows hold every level once, each with as many week sets as the others, so that the weeks keep their turn
    /// across a level change; its cash and experience grow with the level, and the top level, where experience buys nothing,
    /// is given none.
    /// </summary>
    private static void CheckCalendar(ContentLint lint)
    {
        var rows = lint.Asset<SettingsDailyReward>().DailyRewards;
        var topLevel = lint.Asset<SettingsPlayer>().TopLevel;
        // The list pattern fails on an empty list before rows[^1] is read.
        lint.Require(rows, rows is [{ MinLevel: 1 }, ..] && rows[^1].MaxLevel >= topLevel);
        // Level ranges include both ends: after a row for levels 1 to 5 the next must begin at 6,
        // which rules out gaps and overlaps.
        lint.Require(rows, rows.Zip(rows.Skip(1)).All(pair => pair.Second.MinLevel == pair.First.MaxLevel + 1), "each row to begin where the one before ends");
        foreach (var row in rows)
        {
            lint.Require(row, row.MinLevel <= row.MaxLevel && row.Rewards.Count == rows[0].Rewards.Count);
            lint.Require(row, row.Rewards.All(week => SaveText.Split(week) is { Length: SettingsDailyReward.DaysInWeek } days
                && days.All(day => SaveText.IntField(day, ':', 1) > 0)), "seven days a week, each a reward and a count");
            // A row whose range reaches the top level may hold no experience in any week, even if
            // it covers lower levels too.
            lint.Require(row, row.MaxLevel < topLevel || !row.Rewards.Any(week => week.Contains("XP:", StringComparison.Ordinal)),
                "no experience at the top level");
        }

        foreach (var (before, after) in rows.Zip(rows.Skip(1)))
        {
            foreach (var (weekBefore, weekAfter) in before.Rewards.Zip(after.Rewards))
            {
                // Days are compared by position, and only where both give the same kind,
                // experience or Currency02. XP:50 followed by XP:40 fails, while XP:50 followed by
                // another kind passes.
                var grown = SaveText.Split(weekBefore).Zip(SaveText.Split(weekAfter)).All(pair =>
                    SaveText.Field(pair.First, ':', 0) != SaveText.Field(pair.Second, ':', 0)
                    || SaveText.Field(pair.First, ':', 0) is not ("XP" or nameof(CurrenciesIds.Currency02))
                    || SaveText.IntField(pair.Second, ':', 1) >= SaveText.IntField(pair.First, ':', 1));
                lint.Require(after, grown, $"cash and experience no smaller than in levels {before.MinLevel} to {before.MaxLevel}");
            }
        }
    }

    private static void CheckMansion(ContentLint lint, SettingsBuildings buildings)
    {
        var mansion = lint.Asset<SettingsLuxury>();
        var items = mansion.CustomizationSetup.SelectMany(size => size.CustomizationItems).ToList();
        lint.RequireOneRowEach(mansion.CustomizationSetup, size => size.SizeType);
        // Across all sizes together, each item id must stand exactly once, the enumeration's first
        // member included.
        lint.Require(mansion, items.Select(item => item.Id).Order().SequenceEqual(Enum.GetValues<CustomizationItemId>()));
        lint.Require(mansion, buildings.BuildingsData.Any(building =>
            building.BuildingType == BuildingType.Seaport && building.UnlockLevel[0] == mansion.LuxuryUnlockLevel));
        foreach (var item in items)
        {
            // The best bonus of each size, summed over the sizes, counting only items with a
            // strictly lower unlock rating, so that no item helps to unlock itself or its equals.
            // With best bonuses of 3 and 2 in two sizes, an item may ask for 5 but not 6. The cast
            // to int? makes Max give null for a size with no such item, which then adds 0.
            var ratingBefore = mansion.CustomizationSetup.Sum(size => size.CustomizationItems
                .Where(other => other.UnlockRating < item.UnlockRating).Max(other => (int?)other.RatingBonus) ?? 0);
            lint.Require(item, item.IsDefaultItem == (item.Cost == 0));
            lint.Require(item, item.UnlockRating <= ratingBefore, $"a rating that earlier items reach ({ratingBefore})");
        }

        var houses = mansion.GetCustomizationData(CustomizationType.H1)!.CustomizationItems;
        // The first house must be for sale from the start and cost no more than the luxury a
        // player begins with.
        lint.Require(houses[0], houses[0] is { IsDefaultItem: false, UnlockLevel: <= 1 } first && first.Cost <= mansion.InitialLuxury);
        // The last house must have room for as many kinds of seed as the main location has
        // strains.
        lint.Require(houses[^1], houses[^1].MaxSeedTypeCountCanBreeded >= lint.Asset<SettingsWeedsAndSeeds>().MainLocationWeeds.Count());
    }
}
