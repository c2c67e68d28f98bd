/*
 * Builds rows of icons with figures for items, citizen stats and seeds. Of chooses the content by
 * item type and sends wearable items through OfStats, which can also be called directly, as can
 * OfSeed; both set each value under its icon with Figure.
 */
namespace Leafport.Game.Staff;

/// <summary>The rows of figures that say what an item, a citizen or a strain is good for.</summary>
internal static class ItemProperties
{
    /// <summary>
    /// Zip pairs these with the values by position, so the order must match that of the stats
    /// string. It stops at the shorter side: three values give three figures.
    /// </summary>
    private static readonly StatsNames[] StatOrder =
        [StatsNames.Strength, StatsNames.Intelligence, StatsNames.Dexterity, StatsNames.Charm, StatsNames.Luck];

    public static Flow Of(SettingsItems.ItemsData item, int starsCount) => Column(
        item.ItemType switch
        {
            ItemTypes.CitizenEquip or ItemTypes.CitizenWear => OfStats(item.GetItemStats(starsCount)),
            ItemTypes.Junk or ItemTypes.ItemTypeNone => Body("Items/Hint/Junk"),
            _ => Body().Showing(new Term("Items/Hint").With(item.GetBonus(starsCount), StaticVariables.BuffValueLocalizationTag)
                .Replace(StaticVariables.BuffTypeLocalizationTag, new Term($"Items/Hint/{item.ItemType}").Text, StringComparison.Ordinal)),
        },
        item.GetItemDuration() is > 0 and var seconds ? Strong().Showing(Timer(seconds)) : null).Spaced(4);

    /// <summary>Five stats joined by "/"; those at zero are greyed.</summary>
    public static Flow OfStats(string stats) => Row(SettingsCitizens.ReadStats(stats).Zip(StatOrder, (value, stat) =>
        Figure(IconOf(stat), value > 0 ? Number((int)value) : "-")
            .Set(figure => (figure.IsGreyscale, figure.Alpha) = (value <= 0, value > 0 ? 1 : 0.45f))));

    public static Flow OfSeed(SeedType seed)
    {
        var strains = SettingsWeedsAndSeeds.Current;
        // The first and last entries form the range, so 2, 3, 4 reads 2-4. At least one entry is
        // needed.
        var harvest = strains.GetSeedGrowResult(seed);
        return Row(
            Figure("icons/harvest", $"{harvest[0]}-{harvest[^1]}"),
            Figure("icons/clock", Duration(strains.GetSeedDefaultGrowDuration(seed))),
            Figure(SettingsGui.MoneyIcon, Number(strains.GetWeedSellCost(seed)))).Spaced(44);
    }

    private static Flow Figure(Sprite icon, string value) => Column(Icon(icon), Strong().Showing(value)).Spaced(2);
}
