namespace Leafport.Game.Events;

/// <summary>The symbol of a competition's points: a leaf rosette for growers, a crate rosette for traders.</summary>
public sealed class CompetitionCurrency : Widget
{
    private readonly Image _weedPoints;
    private readonly Image _productPoints;

    public CompetitionCurrency(float size = 64)
    {
        _weedPoints = Add(Icon(IconOf(CompetitionType.Gardener), size).Named("WeedPoints"));
        _productPoints = Add(Icon(IconOf(CompetitionType.SellerProduction), size).Named("ProductPoints").Hidden());
        this.Sized(size);
    }

    public static Sprite IconOf(CompetitionType type) =>
        type == CompetitionType.SellerProduction ? "icons/competition-production" : "icons/competition-weed";

    /// <summary>Any other kind leaves it as it is.</summary>
    public void Init(CompetitionType type)
    {
        if (type is CompetitionType.Gardener or CompetitionType.SellerProduction)
        {
            _weedPoints.IsActive = type == CompetitionType.Gardener;
            _productPoints.IsActive = type == CompetitionType.SellerProduction;
        }
    }
}
