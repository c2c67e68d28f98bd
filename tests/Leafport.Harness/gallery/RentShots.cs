namespace Leafport.Harness;

public static class RentShots
{
    private const BuildingId GrowHouse = BuildingId.BuildingId067;

    /// <summary>A new player's offer: the half-hour trial and three days.</summary>
    [GalleryShot(Level = 20)]
    public static void RentOffer(GameDriver game) => game.TapBuilding(GrowHouse);

    /// <summary>A market's offer once the trial is used: three days and seven days.</summary>
    [GalleryShot(Level = 20)]
    public static void RentOfferMarket(GameDriver game)
    {
        SettingsRent.Current.SaveLoadRent(new() { IsFreeTrialActivated = true });
        game.TapBuilding(BuildingId.BuildingId068);
    }

    /// <summary>Run out: prolong for seven days or buy for good, and the countdown before handing it back.</summary>
    [GalleryShot(Level = 20)]
    public static void RentExpired(GameDriver game)
    {
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.HalfHour);
        game.Clock.Advance(1801);
        game.TapBuilding(GrowHouse);
        game.Wait(1);
    }

    /// <summary>The info panel of a rented grow house, counting the rent down on its picture.</summary>
    [GalleryShot(Level = 20)]
    public static void RentedBuildingInfo(GameDriver game)
    {
        GameController.Current.CurrentOpenedBuildingId = GrowHouse;
        RentController.Instance!.StartBuildingRent(GrowHouse, RentType.ThreeDaysRent);
        game.Wait(1);
        game.TapBuilding(GrowHouse);
        game.Wait(1);
    }
}
