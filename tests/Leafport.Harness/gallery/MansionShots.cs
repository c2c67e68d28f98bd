namespace Leafport.Harness;

public static class MansionShots
{
    [GalleryShot(Cell = 160)]
    public static IEnumerable<Sprite> Items() => ContactSheet.SpritesUnder("mansion/Custom");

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

    [GalleryShot(Level = 50)]
    public static void Finished(GameDriver game)
    {
        foreach (var spot in MansionPlan.Current.Plates)
        {
            SettingsLuxury.Current.SetItemOnPlate(spot.Id, spot.Size, SettingsLuxury.Current.GetCustomizationData(spot.Size)!.CustomizationItems[^1].Id);
        }

        game.Tap("Hud/Mansion");
        LuxuryMansionController.Current.LuxuryCustomizationPlatesHolder.IsActive = false;
    }
}
