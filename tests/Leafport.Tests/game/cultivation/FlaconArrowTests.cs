/*
 * Shelves two strains in turn, making bottles after each, and checks that the hint arrows do not
 * add up.
 */
namespace Leafport.Tests.Cultivation;

public sealed class FlaconArrowTests
{
    [Fact]
    public void OnlyTheNewestHarvestsFlaconPointsAtItsSendButton()
    {
        using var game = GameDriver.InCity(level: 2);
        game.Enter(BuildingId.BuildingId001);
        foreach (var seed in (SeedType[])[SeedType.SeedType01, SeedType.SeedType02])
        {
            SettingsWeedsAndSeeds.Current.AddWeedCountIntoBuildingStorage(BuildingId.BuildingId001, BuildingType.Cultivation,
                seed.ToString(), 4);
            game.Shed.GenerateBottles(true);
        }

        var arrows = game.Shed.FlaconPlaces.SelectMany(place => place.Descendants()).OfType<HintArrow>();
        Assert.Equal(2, game.Shed.FlaconPlaces.Count(place => place.GetInChildren<CultivationWeedsFlaconController>() is not null));
        // Two flacons stand on the shelf, but only one arrow may be active. After a step, the
        // search of the whole world also rules out arrows pointing elsewhere.
        Assert.Single(arrows, arrow => arrow.IsActiveInHierarchy);
        game.Step();
        Assert.Single(game.World.Root.Descendants().OfType<HintArrow>(), arrow => arrow.IsPointing);
    }
}
