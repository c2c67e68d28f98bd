/*
 * Checks the tables that pace a player's progress, from experience and rewards by level to staff
 * limits and the price of skipped time. Run fetches the settings through the lint and passes it
 * each rule with the row or table to blame. The level table is indexed by level, so row 0 is no
 * level and the row order carries meaning.
 */
using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>The level table, its rewards and the price tables.</summary>
public sealed partial class PlayerCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var player = lint.Asset<SettingsPlayer>();
        var levels = player.PlayerLevelExpAndRewardTable;
        lint.Require(levels, levels is [{ Exp: 0 }, { Exp: 0 }, ..]);
        // Rows 0 and 1 both hold zero, and a repeat would fail here, so the rise is checked from
        // row 1.
        lint.RequireRising(levels, levels.Skip(1).Select(row => row.Exp));

        // From level 5 every level asks for more than the one before, so that each takes a little longer.
        var steps = Enumerable.Range(5, player.TopLevel - 4).Select(level => levels[level].Exp - levels[level - 1].Exp);
        lint.RequireRising(levels, steps);
        foreach (var row in levels)
        {
            // A lone "0" means no reward. "Currency01:50,ItemId02:1-3" passes, while a count of 0
            // or a fourth entry fails.
            lint.Require(row,
                row.RewardList == "0" || row.RewardList.Split(',') is { Length: <= 3 } entries && entries.All(LevelReward().IsMatch),
                "up to three rewards, each a currency, pack, item or citizen with its count");
        }

        lint.Require(player, player.StaffMaxCount.Count >= levels.Count - 1);
        lint.RequireRising(player.StaffMaxCount, player.StaffMaxCount, allowRepeats: true);
        lint.RequireRising(player.BudsConversionDataTable, player.BudsConversionDataTable.Select(row => row.PlayerLevel));
        // Sorting makes the row order irrelevant, but a missing or doubled type still fails.
        lint.Require(player,
            player.RatingMultiplierDataTable.Select(row => row.MultiplierType).Order().SequenceEqual(Enum.GetValues<MultiplierType>()));
        foreach (var table in new[]
            { player.SkipTimeCost_Default, player.SkipTimeCost_BuildingUpgrade, player.SkipTimeCost_CitizenUpgrade,
                player.SkipTimeCost_NpcQuest })
        {
            lint.Require(player, table.Count > 0);
            lint.RequireRising(table, table.Select(row => row.Seconds));
            lint.RequireRising(table, table.Select(row => row.BudCount), allowRepeats: true);
        }

        var opening = lint.Asset<SettingsBuildings>().BuildingsData.SelectMany(building => building.UnlockLevel);
        // Levels left after taking away the buildings' unlock levels open nothing, so each is
        // reported outright.
        foreach (var level in Enumerable.Range(1, 30).Except(opening))
        {
            lint.Require(levels[level], false, $"something new at level {level}");
        }
    }

    [GeneratedRegex(@"^(Currency|IapPackId|ItemId|CitizenId)\d+:[1-9]\d*(-\d+)?$")]
    private static partial Regex LevelReward();
}
