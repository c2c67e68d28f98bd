using static Leafport.Game.Cultivation.SeedType;

namespace Leafport.Tests.Cultivation;

public sealed class CatalogueTests
{
    [Fact]
    public void A_strain_not_yet_unlocked_shows_its_own_plant_in_the_shade_with_a_lock_and_a_known_one_in_colour()
    {
        using var game = GameDriver.InCity(level: 5);
        var panel = GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog);
        var (plant, badge) = (panel.GetInChildren<WeedSkinController>()!, panel.Find("Locked")!);
        var shown = new List<Sprite?>();

        foreach (var (seed, isLocked) in new[] { (SeedType15, true), (SeedType01, false), (SeedType14, true) })
        {
            panel.SelectWeed(seed);
            var shade = isLocked ? WeedSkinController.LockedTint : Color.White;
            Assert.Equal((shade, false, isLocked), (plant.Tint, plant.IsSilhouette, badge.IsActive));
            shown.Add(plant.Sprite);
            // Its tile in the row below says the same, so that known strains stand out from the rest.
            var tile = panel.Find(seed.ToString())!;
            Assert.Equal((isLocked, !isLocked), (tile.Find("Lock") is not null, tile.Find("Flask") is not null));
            Assert.Contains(tile.GetAllInChildren<Image>(), image => image.Tint == shade && !image.IsSilhouette);
        }

        // All strains share one drawing: only their own colours tell two locked ones apart.
        Assert.Equal(3, shown.Distinct().Count());
    }

    // Neither the strain shown nor what its recipe makes (the same strain) is a tile to press; its ingredients and the others lead on.
    [Fact]
    public void Only_the_tiles_of_other_strains_can_be_pressed()
    {
        using var game = GameDriver.InCity(level: 5);
        var panel = GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog);
        var recipe = SettingsLaboratory.Current.AllLabBreedingRecips[0];
        var (shown, ingredient) = (recipe.NewWeedUnlock.ToString(), recipe.Ingredient01.ToString());
        panel.SelectWeed(recipe.NewWeedUnlock);

        List<SquashButton> Tiles(string name) => [.. panel.GetAllInChildren<SquashButton>().Where(tile => tile.Name == name)];
        Assert.Equal((2, 0), (Tiles(shown).Count, Tiles(shown).Count(tile => tile.CanPress)));
        Assert.Equal((2, 2), (Tiles(ingredient).Count, Tiles(ingredient).Count(tile => tile.CanPress)));

        // Pressing an ingredient shows it, and the strain left behind can be pressed again.
        Tiles(ingredient).First(tile => tile.Parent is not Leafport.Engine.Grid).Click();
        Assert.Equal(0, Tiles(ingredient).Count(tile => tile.Parent is Leafport.Engine.Grid && tile.CanPress));
        Assert.True(Tiles(shown).Single(tile => tile.Parent is Leafport.Engine.Grid).CanPress);
    }

    // The kind beside a strain's name is the player's word for it, as the research that favours that kind calls it.
    [Theory]
    [InlineData("en", SeedType04, "Hybrid")]
    [InlineData("ru", SeedType04, "Гибрид")]
    [InlineData("es", SeedType03, "Índica")]
    [InlineData("fr", SeedType07, "Hybride")]
    public void A_strains_kind_reads_in_the_players_language(string language, SeedType seed, string kind)
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { SystemLanguage = language });
        var panel = GuiController.Current.Open(SettingsGui.PanelWeedTypeCatalog);
        panel.SelectWeed(seed);

        Assert.Contains(panel.GetAllInChildren<Label>(), label => label.Text == kind);
    }
}
