/*
 * Turns a row of level ranges and rewards into a list of LvlRelatedRewardsData entries and back.
 * Import finds the feature's settings class, splits both cells, and pairs range k with reward k in
 * a newly filled list. Export reads the bound objects rather than the YAML tree and joins their
 * values with the same separators, "/" for ranges and "]" for rewards.
 */
using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>Rewards by ranges of levels: a row rebuilds the list of the feature it names.</summary>
public sealed class LevelRewardsSheet() : SheetMap(CloudDataTableNames.LvlRelatedRewards)
{
    private const string FeatureColumn = "FEATURE";
    private const string RangesColumn = "LVL_RANGES";
    private const string RewardsColumn = "REWARDS";
    /// <summary>
    /// The name is taken from SettingsAds but used for each class in Features, so a class added
    /// there needs a list of the same name with the same entry type.
    /// </summary>
    private const string List = nameof(SettingsAds.LevelRelatedRewards);

    private static readonly (string Feature, Type Settings)[] Features =
        [("DAILY_SPINS_REWARD", typeof(SettingsDailySpins)), ("ADS_REWARD", typeof(SettingsAds))];

    public override void Import(BalanceSheet sheet, BalanceDocuments documents)
    {
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            var feature = BalanceSheet.Text(row, FeatureColumn);
            // An unknown feature gives a default tuple whose Settings is null, and the row is
            // skipped.
            if (Features.FirstOrDefault(known => feature.StartsWith(known.Feature, StringComparison.Ordinal)).Settings is not { } settings)
            {
                continue;
            }

            var cell = new BalanceCell(documents, sheet, i, RangesColumn, settings);
            var ranges = BalanceSheet.Text(row, RangesColumn).Split('/');
            var rewards = BalanceSheet.Text(row, RewardsColumn).Split(']');
            // Surplus rewards are ignored, so a closing "]" does no harm: "a]b]" splits into "a",
            // "b" and an empty third part, which suits two ranges. The check comes before the list
            // is cleared, and its fault points at the rewards column.
            if (rewards.Length < ranges.Length)
            {
                throw cell.In(RewardsColumn).Fail($"{rewards.Length} rewards for {ranges.Length} ranges of levels.");
            }

            var list = BalanceNodes.Sequence(documents.Root(settings), List);
            // The row replaces the whole list, so if two rows name the same feature, the later one
            // stands.
            list.Children.Clear();
            for (var k = 0; k < ranges.Length; k++)
            {
                // Exactly two parts are needed: "1-10" gives 1 and 10, while "5" or "1-5-9" fails.
                if (ranges[k].Split('-') is not [var min, var max])
                {
                    throw cell.Fail($"'{ranges[k]}' is no range of levels such as 1-10.");
                }

                var entry = new YamlMappingNode();
                list.Add(entry);
                new BalanceColumn(RangesColumn, nameof(LvlRelatedRewardsData.MinLevel)).Apply(cell, min, entry, typeof(LvlRelatedRewardsData));
                new BalanceColumn(RangesColumn, nameof(LvlRelatedRewardsData.MaxLevel)).Apply(cell, max, entry, typeof(LvlRelatedRewardsData));
                // The reward text goes in as it stands, without the "]" that Split removed and
                // without passing through a BalanceColumn as the levels do.
                BalanceNodes.Set(entry, nameof(LvlRelatedRewardsData.Reward), new YamlScalarNode(rewards[k]));
            }
        }
    }

    public override BalanceSheet Export(BalanceDocuments documents)
    {
        var sheet = new BalanceSheet(Name, [FeatureColumn, RangesColumn, RewardsColumn]);
        foreach (var (feature, settings) in Features)
        {
            // A missing list counts as empty, so the feature still gets its row, with empty cells
            // for ranges and rewards.
            var entries = (IEnumerable<LvlRelatedRewardsData>?)BalanceNodes.MemberValue(documents.Original(settings), List) ?? [];
            sheet.Rows.Add(new Dictionary<string, string>
            {
                [FeatureColumn] = feature,
                [RangesColumn] = string.Join('/', entries.Select(entry =>
                    $"{entry.MinLevel.ToString(CultureInfo.InvariantCulture)}-{entry.MaxLevel.ToString(CultureInfo.InvariantCulture)}")),
                [RewardsColumn] = string.Join(']', entries.Select(entry => entry.Reward)),
            });
        }

        return sheet;
    }

    public override IEnumerable<(Type Owner, string Field)> Targets() => Features.Select(feature => (feature.Settings, List));
}
