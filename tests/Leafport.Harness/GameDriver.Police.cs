namespace Leafport.Harness;

// The police on the beat, and at the station.
public sealed partial class GameDriver
{
    public IReadOnlyList<PolicePatrollingCitizenBehavior> Cops
    {
        get
        {
            World.MakeCurrent();
            return PolicePatrollingController.instance?.Cops ?? [];
        }
    }

    /// <summary>Makes every patrol that passes stop, and every look find something.</summary>
    public static void MakePoliceKeen()
    {
        var police = SettingsPolice.Current;
        (police.ChanceToMakeInspection, police.ChanceToAddSuspition) = (100, 100);
    }

    /// <summary>Gives a market a seller and a full shelf, and the grow house beside it a gardener.</summary>
    public CitizenId StaffForARaid(BuildingId market)
    {
        var seller = PutToWork(market, 0);
        SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(market, BuildingType.Market, nameof(SeedType.SeedType01), 12);
        Building(market).ReInit();
        Step();
        return seller;
    }

    /// <summary>Opens the police station by tapping it in the street.</summary>
    public PoliceStationPanel OpenPoliceStation()
    {
        TapBuilding(PoliceStationKind.Station);
        WaitUntil(() => GuiController.Current.GetPanelOnScreen(PoliceStationKind.Panel) is not null, 5);
        Wait(0.6);
        return (PoliceStationPanel)GuiController.Current.GetPanelOnScreen(PoliceStationKind.Panel)!;
    }

    /// <summary>The police's part of a late game: two shops under watch, one of them a finding away from its lock, bribes to spare and goods to buy back.</summary>
    private static void DrawPoliceAttention()
    {
        var markets = Owned(BuildingType.Market).Take(2).ToList();
        foreach (var (index, market) in markets.Index())
        {
            var total = index == 0 ? SettingsBuildings.LockingSuspicion - 1 : SettingsBuildings.LockingSuspicion - 4;
            SettingsPlayer.SaveGameKeyString(SaveKey.Of("", market.BuildingId, SettingsBuildings.BuildingSuspicionSaveKey),
                $"{Math.Max(total - market.Suspicious, 1)}");
        }

        var storage = SettingsStorageAndWarehouse.Current;
        storage.ChangePlayerStorageItemsCount(nameof(FactoryProductionType.Production028), 6);
        storage.ChangePlayerStorageItemsCount(nameof(FactoryProductionType.Production029), 3);
        SettingsPlayer.SaveGameKeyString(SettingsPolice.ArrestedProductionSaveKey,
            """{"Data":[{"production":"SeedType03","count":14},{"production":"Production002","count":4}]}""");
    }
}
