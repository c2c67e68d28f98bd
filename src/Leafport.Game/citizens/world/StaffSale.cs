namespace Leafport.Game.Citizens;

/// <summary>One sale by a hired seller: the order, the stock check with its substitute, and the booking.</summary>
public sealed class StaffSale(CitizenId seller, MarketHouseController market)
{
    private static readonly Vector2 MoneyBubbleOffset = new(0, 0.8f);

    /// <summary>A strain's or a product's name; "none" before the order and after a failure.</summary>
    public string Product { get; private set; } = SaveText.None;

    public int Count { get; private set; }

    public SeedType Strain => SellsWeeds && !SaveText.IsNone(Product) ? SaveText.Enum<SeedType>(Product) : SeedType.SeedTypeNone;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private BuildingController Building => market.Building;

    private bool SellsWeeds => Building.MarketSellingProductionType == MarketSellingProductionTypes.Weeds;

    private Shelf Shelf => SellsWeeds
        ? Weeds.GetShelf(Building.BuildingId, BuildingType.Market)
        : SettingsFactories.Current.GetShelf(Building.BuildingId, BuildingType.Market);

    public void TakeOrder()
    {
        Product = Weeds.GetProductTypeToCustomerNeeds(Building.BuildingsData);
        Count = Weeds.GetProductCountToCustomerNeeds(Building.BuildingsData.CountToSale);
    }

    /// <summary>Checks the shelf; a charming seller may talk the customer into something else. False when there is no deal.</summary>
    public bool Negotiate()
    {
        var shelf = Shelf;
        if (shelf.CountOf(Product) >= Count && !SaveText.IsNone(Product))
        {
            return true;
        }

        // Each product once, in the shelf's order; a loop, as the query over these entries was compiled on the frame of the sale.
        var inStock = new List<string>();
        foreach (var entry in shelf.Entries)
        {
            if (entry.Count > 0 && !inStock.Contains(entry.Product))
            {
                inStock.Add(entry.Product);
            }
        }

        var persuasion = SettingsCitizens.Current.GetBonusValue(seller, StatsBonusesType.NegotitateDeal, StatsNames.Charm);
        if (inStock.Count == 0 || persuasion < Rng.Range(1, 101))
        {
            return Fail();
        }

        Product = Rng.Pick(inStock);
        Count = Math.Min(Count, shelf.CountOf(Product));
        return true;
    }

    /// <summary>Hands over the goods and takes the money. False when they have left the shelf since the deal was agreed.</summary>
    public bool Book(Vector2 customerPosition)
    {
        if (Shelf.CountOf(Product) < Count)
        {
            return Fail();
        }

        var price = market.BookSale(Product, Count, seller);
        if (Building.Interaction.IsZoomed)
        {
            DropViewController.instance?.CreateDropViewHud(customerPosition + MoneyBubbleOffset, [price.Total, price.Base, price.Bonus]);
        }
        else
        {
            DropViewController.instance?.ShowCurrencyDifference(price.Total, isSpend: false);
        }

        return true;
    }

    private bool Fail()
    {
        Product = SaveText.None;
        market.Stock.AnnounceServed(isSold: false);
        return false;
    }
}
