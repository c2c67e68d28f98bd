namespace Leafport.Game.Online;

/// <summary>One part of the rating: what the player has of it, and what everything in the game would give.</summary>
public sealed class StatRow : Flow
{
    private readonly Label _rating;

    public StatRow(RatingMultiplierData row) : base(Axes.X)
    {
        this.Holding(Icon(row.Icon, 72), Strong(row.LocalizedTitle).LeftAligned().Growing(), Strong().As(out _rating))
            .Spaced(24).AsCard().Padded(new Insets(28, 8)).Wide(1200);
        Name = row.MultiplierType.ToString();
        SetStats(row.MultiplierType);
    }

    public string Value => _rating.Text;

    public void SetStats(MultiplierType kind)
    {
        var multiplier = SettingsPlayer.Current.GetRatingMultiplier(kind);
        _rating.Text = $"{Number(multiplier * RatingCounter.CountOf(kind))}/{Number(multiplier * StatsCounter.MaximumOf(kind))}";
    }
}
