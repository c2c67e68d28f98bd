namespace Leafport.Game.Daily;

/// <summary>A bonus that happiness gives from a level on: grey below it, lit once reached, glowing when newly reached.</summary>
public sealed class BonusElement : SquashButton
{
    private readonly Widget _description;

    public BonusElement(SettingsHappiness.HappinessData row, float happiness, float lastValue) : base($"{row.BonusType}")
    {
        var look = SettingsCitizens.Current.StatsBonusIcon.Find(icon => icon.BonusType == row.BonusType);
        var isReached = happiness >= row.MinValue;
        var isNew = isReached && lastValue <= row.MinValue;
        Widget picture = Icon(look?.IconSprite, 110);
        picture.IsGreyscale = !isReached;
        this.Holding(Column(
            Stack(Rays(200).Set(rays => rays.IsActive = isNew), picture).Sized(130),
            Heading().Showing(row.BonusType == StatsBonusesType.Footfall ? $"+{Number(row.BonusAmount)}" : $"+{Percent(row.BonusAmount)}"),
            Caption($"Happiness/Bonus/{row.BonusType}").Wide(230).As(out _description),
            Caption().Showing(new Term("Happiness/From").With(Number(row.MinValue)))).Spaced(4).AsCard()
            .Set(card => card.IsGreyscale = !isReached));
        Clicked += () =>
        {
            PlayClick();
            if (look is not null)
            {
                Tell(look.LocalizedDescription.Text);
            }
        };
    }

    /// <summary>What the bonus does; the panel makes it as tall on every card.</summary>
    public Widget Description => _description;
}
