namespace Leafport.Harness;

// The heaviest save that a player can reach.
public sealed partial class GameDriver
{
    private const int LateLevel = 45;
    private const int LateFortune = 5_000_000;
    private const int LateStock = 500;
    private const int LateGoods = 15;
    private const int LateRuns = 3;

    /// <summary>
    /// Starts as a rich player who owns every building, most of them fully upgraded. Staff work wherever the town can spare
    /// them, the factories have runs under way and waiting, and every market's shelves are full of what it sells.
    /// </summary>
    public void EnterLateCity()
    {
        EnterCity(LateLevel, _ => PrepareLateSave());
        TakeTheFirstStepOfAChain();
    }

    private void PrepareLateSave()
    {
        var player = SettingsPlayer.Current;
        GainLevelProgress();
        SettingsWeedsAndSeeds.Current.AllWeeds.ForEach(strain => player.ChangeCurrentSeedCount(strain.Seed, LateStock));
        OwnTheTown();
        UseTheLaboratory();
        foreach (var item in Enum.GetValues<ItemIds>().Skip(1).Chunk(9).Select(items => items[0]))
        {
            GiveItem(item, count: 3);
        }

        var warehouse = SettingsStorageAndWarehouse.Current;
        foreach (var goods in Enum.GetNames<SeedType>()[1..6].Concat(Enum.GetNames<FactoryProductionType>()[1..9]))
        {
            warehouse.ChangePlayerStorageItemsCount(goods, LateGoods);
        }

        foreach (var factory in Owned(BuildingType.Factory))
        {
            RunFactory(factory);
        }

        foreach (var market in Owned(BuildingType.Market))
        {
            StockMarket(market);
        }

        SetGoalsUnderWay();
        DrawPoliceAttention();
        UseTheStore();
        RentAndWatch();
        FurnishHalfTheMansion();
        RunCompetitions();
        PutACelebrityOnOffer();
        MidWayThroughTheDay();

        // Last, since hiring is paid for.
        foreach (var currency in Enum.GetValues<CurrenciesIds>().Skip(1))
        {
            player.SetCurrencyValue(currency, currency == CurrenciesIds.Currency02 ? LateFortune : LateFortune / 100);
        }
    }

    /// <summary>The celebrity promotion half-way through its offer.</summary>
    private static void PutACelebrityOnOffer()
    {
        var now = SettingsTime.Current.Now;
        CachedPrefs.Instance.SaveSpecialPromotionEventData(new SettingsCitizens.SpecialPromotionEventData
        {
            currentSpecialId = nameof(CitizenId.CitizenId223),
            previousSpecialId = nameof(CitizenId.CitizenId221),
            currentPromotionState = nameof(SpecialPromotionState.OfferInProgress),
            firstOfferDelayDate = StaticVariables.DateTimeAsSaveValue(DateTime.MinValue),
            offerStartDate = StaticVariables.DateTimeAsSaveValue(now.AddSeconds(-SettingsCitizens.Current.CelebrityOfferDuration / 2)),
            offerCooldownDate = StaticVariables.DateTimeAsSaveValue(DateTime.MinValue),
        });
    }

    /// <summary>The live-ops offers running, and the first step of the chain deal taken.</summary>
    private void TakeTheFirstStepOfAChain()
    {
        ProceduralSmartOffersController.Current.SetProfileLevel(LateLevel);
        Wait(2);
        var service = World.Require<Leafport.Services.LiveOps.ILiveOps>();
        if (service.ActiveOfferGroups.FirstOrDefault(group => group.Group.IsChainDeal) is { } chain)
        {
            service.RecordPurchase(chain, chain.Group.StoreItems[0]);
        }
    }

    /// <summary>The day's deals drawn and one bought, the free cash and pack taken, a first-buy bonus spent.</summary>
    private static void UseTheStore()
    {
        const string DealsKey = "DailyDealsAndFreePacks";
        var packs = SettingsInappAndPacks.Current;
        packs.CheckNewDailyItems();
        if (SaveText.LoadJson<DailyItemDealsData>(DealsKey) is { items: [var first, ..] } deals)
        {
            first.bought = 1;
            SaveText.SaveJson(DealsKey, deals);
        }

        packs.ReceiveFreeDailyCurrency(0, CurrenciesIds.Currency02, IapPackIds.IapPackIdNone);
        packs.ReceiveFreeDailyCurrency(0, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03);
        packs.SetFirstBuyTabDisabled(InAppStoreTab.PremiumPacks, InAppStoreOptionId.Option001);
    }

    /// <summary>
    /// The premium buildings on rent, one of them for good, the trial used; three trailers watched at the cinema, which rests.
    /// </summary>
    private static void RentAndWatch()
    {
        var rent = SettingsRent.Current;
        foreach (var (building, index) in SettingsBuildings.Current.BuildingsData.Where(building => building.IsForRent).Select((each, index) => (each, index)))
        {
            var type = index == 0 ? RentType.HalfHour : RentType.SevenDaysRent;
            rent.RentNewBuilding(building.BuildingId, RentController.SetupOf(building, type)!.RentDuration, type);
        }

        var list = rent.LoadRentBuildings();
        list.Data[0].Duration = 259_200;
        list.Data[^1].IsForeverBought = true;
        rent.SaveLoadRent(list);
        var ads = SettingsAds.Current;
        for (var watched = 0; watched < 3; watched++)
        {
            ads.RiseAdsCounter();
            ads.TryToUnlockAdDailyReward();
        }
    }

    /// <summary>
    /// Every other plate of the grounds holds the cheapest piece of its size that the level allows, bought in the order of the
    /// plan, so that the rating stands part of the way up and pieces are still for sale; the house keeps its first look.
    /// </summary>
    private static void FurnishHalfTheMansion()
    {
        var luxury = SettingsLuxury.Current;
        foreach (var spot in MansionPlan.Current.Plates.Where((_, index) => index % 2 == 0))
        {
            if (spot.Size != CustomizationType.H1 && luxury.IsAnyBoughtRequireItem(spot.Size)
                && luxury.GetCustomizationData(spot.Size)?.CustomizationItems
                    .Where(item => !item.IsDefaultItem && item.UnlockLevel <= LateLevel).MinBy(item => item.Cost) is { } piece)
            {
                luxury.SaveBoughtMansionItem(spot.Size, piece.Id);
                luxury.SetItemOnPlate(spot.Id, spot.Size, piece.Id);
            }
        }
    }

    /// <summary>Four days into the calendar with one missed, two of the day's good deeds done, and the wheel cooling down.</summary>
    private static void MidWayThroughTheDay()
    {
        SettingsPlayer.SaveGameKeyString(SettingsDailyReward.DailyRewardSaveKey, "ID:1/collected/failed/collected/collected/available/available/available");
        SettingsPlayer.SaveGameKeyString(SettingsDailyReward.DailyRewardLaunchDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-3.5)));
        var happiness = SettingsHappiness.Current;
        happiness.CheckNewDay();
        var tasks = happiness.GetCurrentTasks();
        Array.ForEach(tasks[..2], task => task.CurrentActionsAmount = task.ActionAmount);
        happiness.SaveTaskProgress(SettingsTime.Current.Now, tasks);
        SettingsDailySpins.Current.ResetTimer();
        SettingsDailySpins.Current.UpdateSpinCost();
    }

    private static IEnumerable<SettingsBuildings.BuildingsDataStruct> Owned(BuildingType type) =>
        SettingsBuildings.Current.GetOwnedBuildings().Where(building => building.BuildingType == type);

    /// <summary>Every workplace has a run under way and one waiting, the first a finished one too, and enough for more.</summary>
    private static void RunFactory(SettingsBuildings.BuildingsDataStruct factory)
    {
        var factories = SettingsFactories.Current;
        var kind = factory.FactoryType;
        for (var id = 0; id < SettingsBuildings.Current.GetBuildingUpgradeLevel(factory.BuildingId); id++)
        {
            factories.SetFactoryWorkplaceLevel(kind, id, 1);
            var workplace = new Workplace(factory.BuildingId, id);
            var products = workplace.Products.Where(workplace.CanMake).ToList();
            for (var slot = 1; slot < LateRuns; slot++)
            {
                factories.SetFactoryProductionLineSlotsSetup(factory.BuildingId, kind, slot, id);
            }

            var (first, second) = (products[id % products.Count], products[(id + 1) % products.Count]);
            if (id == 0)
            {
                // A finished run waits at the far end of the queue to be collected.
                factories.SaveProductionProgressInSlot(factory.BuildingId, id, 0, second.ProductionType, 0);
                factories.SetLineProductionSlotAsReady(factory.BuildingId, id);
            }

            factories.SaveProductionProgressInSlot(factory.BuildingId, id, 0, first.ProductionType, first.BaseCraftDuration / 2);
            factories.SaveProductionProgressInSlot(factory.BuildingId, id, 1, second.ProductionType, second.BaseCraftDuration);
            products.ForEach(product => product.Ingredients.ForEach(entry =>
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(entry.Name, entry.Count * LateRuns)));
        }
    }

    /// <summary>Fills every place: a weed market with the strains in demand, the others with the products they sell.</summary>
    private static void StockMarket(SettingsBuildings.BuildingsDataStruct market)
    {
        var (strains, factories) = (SettingsWeedsAndSeeds.Current, SettingsFactories.Current);
        var id = market.BuildingId;
        if (market.MarketSellingProductionType == MarketSellingProductionTypes.Weeds)
        {
            var wanted = strains.GetAllWeedsDemands();
            for (var place = 0; place < MarketStock.PlacesCount; place++)
            {
                var strain = strains.GetWeedData(wanted[place % wanted.Length].TargetSeedType) ?? strains.AllWeeds[0];
                strains.AddWeedCountIntoBuildingStorage(id, BuildingType.Market, strain.Seed.ToString(), strain.FlaconWeedCapacity, place);
            }

            return;
        }

        var stock = new MarketStock(market);
        var sold = Enum.GetValues<FactoryProductionType>().Select(factories.GetProductionSetup).OfType<SettingsFactories.FactoryProductionSetup>()
            .Where(product => stock.Sells(new Goods(product.ProductionType.ToString()))).ToList();
        for (var place = 0; place < MarketStock.PlacesCount && sold.Count > 0; place++)
        {
            var product = sold[place % sold.Count];
            factories.AddProductionToBuildingStorage(id, BuildingType.Market, product.ProductionType.ToString(), product.CaseCapacity, place);
        }
    }
}
