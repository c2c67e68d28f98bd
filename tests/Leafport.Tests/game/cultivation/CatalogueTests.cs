using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Tests.Cultivation;

public sealed class CatalogueTests
{
    [Fact]
    public void A_strain_not_yet_unlocked_shows_as_a_locked_silhouette_and_a_known_one_in_colour()
    {
        using var game = GameDriver.InCity(level: 5);
        var panel = GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog);
        var (plant, badge) = (panel.GetInChildren<WeedSkinController>()!, panel.Find("Locked")!);

        foreach (var (seed, isLocked) in new[] { (SeedType15, true), (SeedType01, false), (SeedType14, true) })
        {
            panel.SelectWeed(seed);
            Assert.Equal((isLocked, isLocked), (plant.IsSilhouette, badge.IsActive));
            // Its tile in the row below says the same, so that known strains stand out from the rest.
            var tile = panel.Find(seed.ToString())!;
            Assert.Equal((isLocked, !isLocked), (tile.Find("QuestionMark") is not null, tile.Find("Flask") is not null));
            Assert.Equal(isLocked, tile.GetAllInChildren<Image>().Any(image => image.IsSilhouette));
        }
    }
}
