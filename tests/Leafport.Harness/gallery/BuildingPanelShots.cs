/*
 * Stages the building panel and related screens for the gallery, one method to a shot. Where a
 * shot needs a building in a certain state, the method sets that through the game's settings first
 * and opens the panel afterwards, so the panel opens on the finished state. Further taps then go
 * through the driver, which waits for each button to become reachable.
 */
using static Leafport.Game.City.BuildingId;

namespace Leafport.Harness;

public static class BuildingPanelShots
{
    [GalleryShot(Level = 8)]
    public static void Offer(GameDriver game) => game.OpenBuildingPanel(BuildingId002);

    [GalleryShot(Level = 8)]
    public static void BeingBuilt(GameDriver game)
    {
        SettingsBuildings.Current.BeginStep(BuildingId002);
        game.OpenBuildingPanel(BuildingId002);
    }

    [GalleryShot(Level = 4)]
    public static void Levels(GameDriver game)
    {
        game.PutToWork(BuildingId001, 0);
        // Takes whichever item of this type comes first in the settings, so the lamp shown depends
        // on their order.
        var lamp = SettingsItems.Current.AllItems.First(item => item.ItemType == ItemTypes.BuildingGrow);
        BuildingSlots.Current.SetItemToBuilding(BuildingId001, BuildingItemSlotId.BuildingItemSlotId001,
            new() { ItemId = lamp.ItemId, CountInStorage = 1 });
        game.OpenBuildingPanel(BuildingId001);
    }

    [GalleryShot(Level = 12)]
    public static void Upgrading(GameDriver game)
    {
        game.Own(BuildingId002, level: 2);
        // The building must be owned by now: on one that is not, the same call begins
        // construction, as in BeingBuilt.
        SettingsBuildings.Current.BeginStep(BuildingId002);
        game.OpenBuildingPanel(BuildingId002);
    }

    /// <summary>A level with no wait, asked about on the confirmation.</summary>
    [GalleryShot(Level = 14)]
    public static void LevelOutright(GameDriver game)
    {
        game.Own(BuildingId002, level: 2);
        // Durations count from zero, so index 2 belongs to level 3, the step up from the owned
        // level 2 and the one tapped below.
        SettingsBuildings.Current[BuildingId002].UnlockDuration[2] = 0;
        game.OpenBuildingPanel(BuildingId002);
        game.Tap("Level3/Upgrade");
    }

    [GalleryShot(Level = 4)]
    public static void Looks(GameDriver game)
    {
        game.OpenBuildingPanel(BuildingId001);
        game.Tap("Skins");
        game.Tap("BuildingSkinId004");
    }

    [GalleryShot(Level = 12)]
    public static void SeedStallUpgrade(GameDriver game) => GuiController.Current.Open(SettingsGui.BuildingInfoAndUpgrades)
        .Init(SettingsBuildings.Current.FindOfType(BuildingType.BlackMarket)!.BuildingId);

    [GalleryShot(Level = 8)]
    public static void OutrightSale(GameDriver game)
    {
        game.OpenBuildingPanel(BuildingId002);
        // The sale panel is opened without naming a building; only the panel opened and closed
        // before it mentions BuildingId002.
        GuiController.Current.ClosePanel(SettingsGui.BuildingInfoAndUpgrades);
        GuiController.Current.Open(SettingsGui.BuyBuilding);
    }

    [GalleryShot(Level = 12)]
    public static void TownMap(GameDriver game) => game.Tap("CityMap");
}
