namespace Leafport.Game.Cultivation;

/// <summary>A strain's yield, grow time and price, side by side.</summary>
internal sealed class StrainFacts : Flow
{
    public StrainFacts() : base(Axes.X) => Gap = 6;

    public void Show(SettingsWeedsAndSeeds.WeedData strain, int growSeconds, CurrenciesIds currency)
    {
        var yields = strain.WeedGrowResult.Split('/');
        DestroyChildren();
        this.Holding(
            Fact(strain.FlaconIcon, $"{yields[0]}-{yields[^1]}"),
            Fact("icons/clock", Duration(growSeconds)),
            Fact(IconOf(currency), Number(strain.WeedSellCost)));
    }

    private static Flow Fact(Sprite icon, string value) => Column(Icon(icon, 56), Strong().Showing(value).AtMost(124)).Spaced(0).Wide(124);
}
