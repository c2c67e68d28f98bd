/*
 * Stages staff at each stage: met in the street, hired, dressed, listed, assigned to a place and
 * collected as celebrities. Shots mostly act through taps, so each tap relies on the panel that
 * the one before it opened. Ids returned by HirePasserBy and PutToWork are built into element
 * paths to find that same person again.
 */
using static Leafport.Game.Staff.ItemIds;

namespace Leafport.Harness;

public static class StaffShots
{
    private const CitizenId Celebrity = CitizenId.CitizenId215;

    private static GuiController Gui => GuiController.Current;

    [GalleryShot(Level = 5)]
    public static void PasserBy(GameDriver game) => game.TapPasserBy();

    [GalleryShot(Level = 5)]
    public static void TryingOnAnItem(GameDriver game)
    {
        // Items must be owned before Equip opens, or there would be nothing to tap in its list.
        Array.ForEach([ItemId027, ItemId002, ItemId018, ItemId048], id => game.GiveItem(id, 1, 1));
        game.HirePasserBy();
        game.Tap("Equip");
        game.Tap("ItemId002");
        game.Tap("Apply");
        // Apply finishes with the first item, so Equip is opened again for the second, which is
        // then left on trial without Apply.
        game.Tap("Equip");
        game.Tap("ItemId018");
        game.Tap("Charm/Point9");
    }

    [GalleryShot(Level = 5)]
    public static void Indoors(GameDriver game)
    {
        var id = game.PutToWork(BuildingId.BuildingId001, 0);
        game.Enter(BuildingId.BuildingId001);
        // The path begins with the worker's id, so the tap hits this person whoever else is in the
        // room.
        game.Tap($"{id}/Body");
    }

    [GalleryShot]
    public static void EmptyList(GameDriver game) => game.Tap(Gui.staffButton);

    [GalleryShot(Level = 12)]
    public static void List(GameDriver game)
    {
        game.OpenStockedMarket();
        game.PutToWork(BuildingId.BuildingId004, 0);
        game.PutToWork(BuildingId.BuildingId001, 0);
        // Hires two ordinary citizens and the celebrity, in addition to the two put to work above,
        // so that sorting has several rows to order.
        Array.ForEach([CitizenId.CitizenId003, CitizenId.CitizenId004, Celebrity], SettingsCitizens.Current.HireCitizen);
        CitizensController.Current.CreateTargetCitizen(Celebrity);
        game.Tap(Gui.staffButton);
        game.Tap("ByStats");
        // Tapped after sorting, because the row may have moved.
        game.Tap(Celebrity.ToString());
    }

    [GalleryShot(Level = 5)]
    public static void Assigning(GameDriver game)
    {
        var id = game.HirePasserBy();
        // Hiring leaves the citizen's panel open, and it has to go before the building's panel is
        // used.
        game.Tap("CitizenViewPanel/Close");
        game.OpenBuildingPanel(BuildingId.BuildingId001);
        game.Tap("Staff0");
        game.Tap($"HiredStaffPanel/{id}");
    }

    /// <summary>From a table's staff place in the room, where no building's card says what the list is for.</summary>
    [GalleryShot(Level = 5)]
    public static void AssigningIndoors(GameDriver game)
    {
        game.HirePasserBy();
        game.Tap("CitizenViewPanel/Close");
        game.Enter(BuildingId.BuildingId001);
        game.Tap("Table0/Pots");
        game.Tap("Staff0");
    }

    [GalleryShot(Level = 12)]
    public static void AssigningLaterPlace(GameDriver game)
    {
        game.HirePasserBy();
        game.Tap("CitizenViewPanel/Close");
        // Places are numbered from 0, so Staff2 is the third; the building is raised to level 3
        // before its panel opens.
        SettingsBuildings.Current.SetBuildingUpgradeLevel(BuildingId.BuildingId001, 3);
        game.OpenBuildingPanel(BuildingId.BuildingId001);
        game.Tap("Staff2");
    }

    [GalleryShot]
    public static void Collection(GameDriver game)
    {
        // Shows four states: the first is hired, the second has as many items as its HireCost but
        // is not hired, the third is untouched, and the fourth has 3 items. The list must hold at
        // least four celebrities.
        var specials = SettingsCitizens.Current.GetSpecialCitizens();
        SettingsCitizens.Current.HireCitizen(specials[0].CitizenId);
        SettingsCitizens.Current.AddCollectionCitizenItem(specials[1].CitizenId, specials[1].HireCost);
        SettingsCitizens.Current.AddCollectionCitizenItem(specials[3].CitizenId, 3);
        Gui.Open(SettingsGui.PanelCollections);
    }
}
