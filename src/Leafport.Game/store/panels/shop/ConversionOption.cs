namespace Leafport.Game.Store;

/// <summary>One heap of a conversion tab: its picture, the amount it brings and its price in buds.</summary>
public sealed class ConversionOption : Flow
{
    public ConversionOption(int index, Sprite picture) : base(Axes.Y)
    {
        Name = $"Convert{index}";
        this.AsCard().Spaced(10).Holding(
            Stack(Rays(300), Icon(picture, 200)).Sized(OriginalPackOption.CardWidth - 40, 230),
            Heading().As(out var count),
            Button("Store/Buy", Accent.Green).As(out var buy).Stretched(Axes.X));
        (CountText, BuyButton) = (count, buy);
    }

    public Label CountText { get; }

    public KitButton BuyButton { get; }
}
