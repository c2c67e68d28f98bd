namespace Leafport.Game.Events;

/// <summary>The symbol of a competition's points: a leaf rosette for growers, a crate rosette for traders.</summary>
public sealed class CompetitionCurrency : Widget
{
    public CompetitionCurrency(float size = 64)
    {
        weedCompetitionCurrencyView = Add(Icon(IconOf(CompetitionType.Gardener), size).Named("WeedPoints"));
        productionCompetitionCurrencyView = Add(Icon(IconOf(CompetitionType.SellerProduction), size).Named("ProductPoints").Hidden());
        this.Sized(size);
    }

    public Image weedCompetitionCurrencyView { get; }

    public Image productionCompetitionCurrencyView { get; }

    public static Sprite IconOf(CompetitionType type) =>
        type == CompetitionType.SellerProduction ? "icons/competition-production" : "icons/competition-weed";

    /// <summary>Any other kind leaves it as it is.</summary>
    public void Init(CompetitionType type)
    {
        if (type is CompetitionType.Gardener or CompetitionType.SellerProduction)
        {
            weedCompetitionCurrencyView.IsActive = type == CompetitionType.Gardener;
            productionCompetitionCurrencyView.IsActive = type == CompetitionType.SellerProduction;
        }
    }
}
