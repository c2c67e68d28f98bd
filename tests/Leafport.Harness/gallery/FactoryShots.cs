/*
 * Stages factory interiors and the workplace panel. Six pages only name a building and leave the
 * rest to EnterBusy; BusyMill prepares its workplace first and then does the same. Production,
 * Upgrade and MissingIngredients own the factory, open the workplace and tap or drag a production
 * there. Levels and line progress are saved before the interior opens, except for the second
 * machine's line, which EnterBusy writes afterwards.
 */
using static Leafport.Game.City.BuildingId;
using static Leafport.Game.Factories.FactoryProductionType;

namespace Leafport.Harness;

public static class FactoryShots
{
    [GalleryShot(Level = 4)]
    public static void NewBakery(GameDriver game)
    {
        game.OwnFactory();
        game.Enter(BuildingId020);
    }

    [GalleryShot(Level = 30)]
    public static void Brewery(GameDriver game) => EnterBusy(game, BuildingId021);

    [GalleryShot(Level = 30)]
    public static void Bank(GameDriver game) => EnterBusy(game, BuildingId022);

    [GalleryShot(Level = 30)]
    public static void HempMill(GameDriver game) => EnterBusy(game, BuildingId023);

    [GalleryShot(Level = 30)]
    public static void FillingStation(GameDriver game) => EnterBusy(game, BuildingId024);

    [GalleryShot(Level = 30)]
    public static void CannabisWorks(GameDriver game) => EnterBusy(game, BuildingId025);

    [GalleryShot(Level = 30)]
    public static void Pharmacy(GameDriver game) => EnterBusy(game, BuildingId026);

    [GalleryShot(Level = 6)]
    public static void Production(GameDriver game)
    {
        game.OwnFactory();
        game.StockIngredients(Production012, runs: 3);
        game.OpenWorkplace();
        game.Drag("Production012", "Line0");
        game.Wait(3);
    }

    [GalleryShot(Level = 24)]
    public static void BusyMill(GameDriver game)
    {
        SettingsFactories.Current.SetFactoryWorkplaceLevel(FactoryTypes.HempFactory, 0, 2);
        var workplace = new Workplace(BuildingId023, 0);
        // One slot is opened outright and the next left unlocking, so both states appear beside an
        // upgrade in progress.
        workplace.UnlockSlot(2);
        workplace.StartSlotUnlock(3);
        workplace.StartUpgrading();
        EnterBusy(game, BuildingId023);
        game.Tap("Workplace0");
    }

    [GalleryShot(Level = 6)]
    public static void Upgrade(GameDriver game)
    {
        game.OwnFactory();
        game.OpenWorkplace();
        game.Tap("Production013/Unlock");
    }

    [GalleryShot(Level = 20)]
    public static void MissingIngredients(GameDriver game)
    {
        game.OwnFactory();
        // Unlike Production, this page stocks no ingredients before the drag.
        SettingsFactories.Current.SetFactoryProductionCompletedCount();
        SettingsFactories.Current.SetFactoryWorkplaceLevel(FactoryTypes.Bakery, 0, 3);
        game.OpenWorkplace();
        game.Drag("Production015", "Line0");
    }

    /// <summary>A run under way at the first machine, one ready at the second, and the third still locked.</summary>
    public static void EnterBusy(GameDriver game, BuildingId id)
    {
        // Needs a factory with at least two productions, as the first two are used below.
        var products = new Workplace(id, 0).Setup.AllProductions;
        // Five slots joined by underscores: the first two hold a product and a number, the rest
        // are empty.
        game.SetSave($"{id}ProductionLineProgress0", $"{products[0]}-200_{products[1]}-600_empty_empty_empty");
        game.OwnFactory(id, level: 2);
        game.PutToWork(id, 0);
        game.Enter(id);
        // Written only after entering, so the run turns ready while the interior is already open.
        game.SetSave($"{id}ProductionLineProgress1", $"empty_{products[1]}-ready_empty_empty_empty");
        // Long enough for the ready card to have slid all the way in, whenever the factory first looks.
        game.Wait(3);
    }
}
