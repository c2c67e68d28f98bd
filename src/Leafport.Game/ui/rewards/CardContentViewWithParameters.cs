namespace Leafport.Game.Ui;

/// <summary>The card beside a rewarded item: its rarity, its stars and what it does.</summary>
public sealed class CardContentViewWithParameters : Flow
{
    private const float CardWidth = 520;

    private static readonly StatsNames[] StatOrder =
        [StatsNames.Strength, StatsNames.Intelligence, StatsNames.Dexterity, StatsNames.Charm, StatsNames.Luck];

    public CardContentViewWithParameters(SettingsItems.ItemsData item, int starsCount) : base(Axes.Y)
    {
        var rarity = SettingsItems.Current.GetConfigurationByRarity(item.ItemRarity);
        var duration = item.GetItemDuration();
        this.AsCard().Spaced(14).Wide(CardWidth).Holding(
            Frame(rarity.accent, Text(Theme.Overlay.On(rarity.accent), rarity.LocalizedName)).Padded(24, 26).Stretched(Axes.X),
            Heading(item.ItemLocalizedName),
            SettingsItems.IsPermanent(item.ItemType) ? Stars(starsCount, rarity.generalStarsCount) : null,
            Effect(item, starsCount),
            duration > 0 ? Strong().Showing(Timer(duration)) : null);
    }

    private static Widget? Effect(SettingsItems.ItemsData item, int starsCount) => item.ItemType switch
    {
        ItemTypes.CitizenEquip or ItemTypes.CitizenWear => Row(item.GetItemStats(starsCount).Split('/').Zip(StatOrder, StatColumn)),
        ItemTypes.BuildingGrow or ItemTypes.BuildingSell or ItemTypes.BuildingFactory => Body().Showing(
            new Term("Reward/Hint").With(item.GetBonus(starsCount), StaticVariables.BuffValueLocalizationTag)
                .Replace(StaticVariables.BuffTypeLocalizationTag, new Term($"Reward/{item.ItemType}").Text, StringComparison.Ordinal)),
        ItemTypes.BuildingWarehouse => Row(Icon("icons/warehouse"), Strong().Showing($"{item.GetBonus(starsCount)}%")),
        _ => null,
    };

    private static Flow StatColumn(string value, StatsNames stat) => SaveText.Int(value) == 0
        ? Column(Icon(IconOf(stat)), Strong().Showing("-")).Spaced(2).Set(column => (column.IsGreyscale, column.Alpha) = (true, 0.45f))
        : Column(Icon(IconOf(stat)), Strong().Showing(value)).Spaced(2);
}
