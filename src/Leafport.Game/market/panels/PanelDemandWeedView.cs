namespace Leafport.Game.Market;

/// <summary>One strain's bar: its share of the demand against the top strain's. It is drawn when it first comes into sight.</summary>
public sealed class PanelDemandWeedView : Widget
{
    private const float ColumnWidth = 146;

    // Room for a name of three short words, one a line, so that the pictures above the names stand in one row.
    private const float NameHeight = 100;
    private const float LowestBar = 44;
    private const float HighestBar = 240;

    public PanelDemandWeedView(SeedType seed, int max) : base(seed.ToString())
    {
        var strains = SettingsWeedsAndSeeds.Current;
        IsAvailable = strains.IsSeedAwailableToUnlock(seed) || strains.IsSeedUnlocked(seed);
        this.Sized(ColumnWidth, 516).Add(new Deferred(() => Bar(seed, max)));
    }

    public bool IsAvailable { get; }

    private Flow Bar(SeedType seed, int max)
    {
        var strains = SettingsWeedsAndSeeds.Current;
        var percent = strains.GetNowWeedDemand(seed);
        var isTop = percent == max;
        return Column(
            IsAvailable ? Heading().Showing(Percent(percent)) : Icon("icons/lock", 56),
            // A strain nobody asks for keeps the stub of a bar, grey, so the columns still stand on one line.
            Stack().On(new Sprite("kit/button").In(!IsAvailable || percent == 0 ? Accent.Gray : isTop ? Accent.Yellow : Accent.Green))
                .Sized(96, float.Lerp(LowestBar, HighestBar, max > 0 ? (float)percent / max : 0)),
            Icon(strains[seed].SeedIcon, 116).Set(icon => (icon.IsGreyscale, icon.Alpha) = (!IsAvailable, IsAvailable ? 1 : 0.4f)),
            Text(isTop ? Theme.Caption with { Color = Theme.Hue("gold-line") } : Theme.Caption,
                IsAvailable ? strains[seed].LocalizedWeedName : "Demand/Locked")
                .Wrapping().Sized(ColumnWidth, NameHeight)).Spaced(4).Justified(1).Stretched();
    }
}
