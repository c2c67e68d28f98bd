/*
 * Shows the mansion's customization items and the mansion itself, from the bare plates to a fully
 * furnished house. Most shots go in through the Hud/Mansion button, and Dance continues from
 * Preview by buying the item selected there.
 */
namespace Leafport.Harness;

public static class MansionShots
{
    [GalleryShot(Cell = 160)]
    public static IEnumerable<Sprite> Items() =>
        SettingsLuxury.Current.CustomizationSetup.SelectMany(size => size.CustomizationItems).Select(item => item.Icon);

    [GalleryShot(Level = 9)]
    public static void Plates(GameDriver game) => game.Tap("Hud/Mansion");

    [GalleryShot(Level = 9)]
    public static void Preview(GameDriver game)
    {
        game.Tap("Hud/Mansion");
        game.Wait(1);
        game.Tap("Plate001");
        game.Tap("CustomizationItem001");
    }

    [GalleryShot(Level = 9)]
    public static void Dance(GameDriver game)
    {
        // Staff are put to work before Preview enters the mansion, so they are already there when
        // the item is bought.
        game.Own(BuildingId.BuildingId004, level: 3);
        game.PutToWork(BuildingId.BuildingId004, 0);
        game.PutToWork(BuildingId.BuildingId001, 0);
        Preview(game);
        game.Tap("ItemList/Buy");
        game.Wait(1);
    }

    [GalleryShot(Level = 9)]
    public static void FromTown(GameDriver game)
    {
        game.PanTo(LuxuryMansionController.Current);
        game.Wheel(-10);
    }

    [GalleryShot(Level = 50)]
    public static void Finished(GameDriver game)
    {
        foreach (var spot in MansionPlan.Current.Plates)
        {
            // Takes the last item listed for the plate's size, so that list must not be empty.
            var best = SettingsLuxury.Current.GetCustomizationData(spot.Size)!.CustomizationItems[^1];
            SettingsLuxury.Current.SetItemOnPlate(spot.Id, spot.Size, best.Id);
        }

        game.Tap("Hud/Mansion");
        // Hidden after the mansion is opened, so the plate markers do not cover the furnished
        // house.
        LuxuryMansionController.Current.LuxuryCustomizationPlatesHolder.IsActive = false;
    }
}
