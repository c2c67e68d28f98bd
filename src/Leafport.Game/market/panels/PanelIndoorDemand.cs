namespace Leafport.Game.Market;

/// <summary>Inside a market, three of the things that its customers ask for. A tap opens the whole demand.</summary>
public sealed class PanelIndoorDemand : SquashButton
{
    private const int SlotsCount = 3;
    private const int Percent = 100;

    private readonly Flow _slots;

    public PanelIndoorDemand() : base("Demand")
    {
        this.Holding(Card(Text(Theme.Caption, "Demand/Title"), Column().Spaced(4).As(out _slots)).Spaced(4)
            .Padded(new Insets(16, 12, 16, 22)))
            .OnAllowedClick(() => GuiController.Current.Open(SettingsGui.PanelDemand));
    }

    public void UpdateView()
    {
        var market = SceneController.IsInEventCity ? null : MarketHouseController.Opened;
        IsActive = market is not null;
        var wanted = market is null ? [] : Wanted(market);
        _slots.DestroyChildren();
        _slots.Holding(Enumerable.Range(0, SlotsCount).Select(index => Slot(wanted.ElementAtOrDefault(index))));
    }

    private static List<(Goods Goods, int Share)> Wanted(MarketHouseController market)
    {
        var record = market.Building.BuildingsData;
        if (record.MarketSellingProductionType == MarketSellingProductionTypes.Weeds)
        {
            return MostWantedFirst(SettingsWeedsAndSeeds.Current.GetAllWeedsDemands());
        }

        var products = market.Stock.Factory is { } kind ? SettingsFactories.Current.GetUnlockedProductions(kind)
            : [record.MarketSellingFactoryProductionType];
        Rng.Shuffle(products);
        return products.ConvertAll(product => (new Goods(product.ToString()), Percent / products.Count));
    }

    /// <summary>
    /// The strains by their share, the equal in their order. Sorted by hand: a query or a sort over the demands' structs is
    /// compiled on its first use, which was in the flight into the market.
    /// </summary>
    private static List<(Goods Goods, int Share)> MostWantedFirst(SettingsWeedsAndSeeds.DemandData[] demands)
    {
        var wanted = new List<(Goods Goods, int Share)>(demands.Length);
        foreach (var demand in demands)
        {
            wanted.Add((new Goods(demand.TargetSeedType.ToString()), demand.DemandValue));
            for (var at = wanted.Count - 1; at > 0 && wanted[at - 1].Share < wanted[at].Share; at--)
            {
                (wanted[at - 1], wanted[at]) = (wanted[at], wanted[at - 1]);
            }
        }

        return wanted;
    }

    private static Flow Slot((Goods? Goods, int Share) wanted) => Row(
        Icon(wanted.Goods?.ContainerIcon ?? "icons/lock", 52).Set(icon => icon.IsGreyscale = wanted.Goods is null)
            .Holding(wanted.Goods?.IsCompetitionTarget == true
                ? Icon(CompetitionCurrency.IconOf(CompetitionType.SellerProduction), 32).Straddling(Anchors.TopLeft)
                : null),
        // Room for a whole market's share, "100 %" where the language spaces its percent sign.
        Strong().Showing(wanted.Goods is null ? "--" : Percent(wanted.Share)).Wide(96)).Spaced(4);
}
