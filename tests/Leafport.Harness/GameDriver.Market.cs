namespace Leafport.Harness;

// Setting a market up.
public sealed partial class GameDriver
{
    /// <summary>Owns a market with every place full of the strains that customers may ask for.</summary>
    public MarketHouseController OpenStockedMarket(BuildingId id = BuildingId.BuildingId004, int level = 1)
    {
        var market = (MarketHouseController)Own(id, level).House!;
        var record = market.Building.BuildingsData;
        if (record.MarketSellingProductionType != MarketSellingProductionTypes.Weeds)
        {
            // A shop of a factory's goods is stocked with what it sells, as a player could stock it: a pub of jars misleads.
            var products = market.Stock.Factory is { } kind ? SettingsFactories.Current.GetFactorySetup(kind)!.AllProductions
                : [record.MarketSellingFactoryProductionType];
            var shelf = SettingsFactories.Current.GetShelf(id, BuildingType.Market);
            for (var place = 0; place < MarketStock.PlacesCount; place++)
            {
                var goods = new Goods(products[place % products.Count].ToString());
                shelf.Add(goods.Name, goods.Capacity, place, goods.Capacity);
            }

            return market;
        }

        var strains = SettingsWeedsAndSeeds.Current;
        var wanted = strains.GetAllWeedsDemands();
        for (var place = 0; place < MarketStock.PlacesCount; place++)
        {
            strains.AddWeedCountIntoBuildingStorage(id, BuildingType.Market, wanted[place % wanted.Length].TargetSeedType.ToString(),
                10, place);
        }

        return market;
    }

    /// <summary>Owns a shop, goes in and drags goods of the warehouse onto its first shelf place by pointer.</summary>
    public MarketHouseController ShelveFromWarehouse(BuildingId shop, string goods)
    {
        var market = (MarketHouseController)Own(shop).House!;
        Enter(shop);
        Tap("BuildingIndoorPanel/Shelf");
        Wait(0.6);
        Drag($"Warehouse/{goods}", "Place0");
        Tap("PanelItemsStorage/Close");
        return market;
    }

    /// <summary>Hires a passer-by for nothing and puts them to work.</summary>
    public CitizenId PutToWork(BuildingId building, int place)
    {
        var id = AddToStaff();
        SettingsCitizens.Current.AssignCitizenToBuilding(id, building, place);
        return id;
    }

    public CitizenId AddToStaff()
    {
        var citizens = SettingsCitizens.Current;
        var id = Enum.GetValues<CitizenId>().First(each => !citizens.IsCitizenHired(each)
            && CitizensController.Current.GetCreatedCitizen(each) is
            {
                IsCustomer: false,
                CurrentCitizenType: CitizenTypes.CitizenTypeSimple
            });
        citizens.HireCitizen(id);
        return id;
    }
}
