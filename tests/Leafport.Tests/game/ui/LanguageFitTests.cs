using Leafport.Tests.Content;

namespace Leafport.Tests.Ui;

public sealed class LanguageFitTests
{
    // The screens where a long word runs out of room first: the HUD with every button, the store's tabs, the settings, the
    // recipe cards, a ribbon that holds a verb and a building's name, the staff list and the research cards. The whole
    // gallery per language is the tool's job.
    private static readonly string[] Pages =
        ["Hud-Crowded", "Hud-Settings", "Store-Store", "Factory-Production", "Factory-Upgrade", "Staff-List", "Laboratory-ResearchList"];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768)];

    // The frame drawn round a tile, inside its bounds, that a text written on it would be lost in.
    private const float TileFrame = 6;

    public static TheoryData<string> Languages => ["en", "fr", "de", "nl", "ja", "ru", "es", "pt"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheKeyScreensFitInEveryLanguageWithNoEnglishStandIn(string language)
    {
        var directory = Directory.CreateTempSubdirectory("leafport-fit-").FullName;
        try
        {
            var pages = GalleryPage.All.Where(page => Pages.Contains(page.Name)).ToList();
            Assert.Equal(Pages.Length, pages.Count);
            var shots = from page in pages from size in Sizes select (page, size);
            var faults = shots.AsParallel()
                .SelectMany(shot => shot.page.Save(Directory.CreateDirectory(Path.Combine(directory, $"{shot.size.Width}x{shot.size.Height}")).FullName,
                        shot.size.Width, shot.size.Height, language)
                    .Select(fault => $"{shot.page.Name} at {shot.size.Width}x{shot.size.Height}: {fault}"))
                .ToList();

            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("ja")]
    public void TheStoresTabsShareOneTextSizeWhereSomeMustShrink(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(8);
        SettingsInappAndPacks.Current.SetStoreLayout(StoreLayout.Tabs);
        game.Tap("Store");
        game.Wait(0.5);

        var tabs = game.Screen.Find("Cash").Parent!.Parent!.GetAllInChildren<KitButton>().ToList();
        var sizes = tabs.Select(tab => (tab.CaptionLabel.Text, Scale: MathF.Round(tab.CaptionLabel.ShownScale, 2))).ToList();
        Assert.True(sizes.Select(size => size.Scale).Distinct().Count() == 1, string.Join(", ", sizes));
        Assert.DoesNotContain(tabs, tab => tab.CaptionLabel.IsOverflowing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryResearchNameReadsAtTheTilesSizeInEveryLanguage(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(24);
        var panel = GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
        game.Wait(0.5);

        var tiles = panel.GetAllInChildren<LaboratoryResearchTypeView>().ToList();
        Assert.Equal(SettingsLaboratory.Current.AllLabResearches.Count(), tiles.Count);
        var shrunk = tiles.Select(tile => (Name: new Term($"Research/{tile.ResearchTypeId}").Text, tile))
            .Select(each => (each.Name, Label: each.tile.GetAllInChildren<Label>().Single(label => label.Text == each.Name)))
            .Where(each => each.Label.ShownScale < 1 || each.Label.IsOverflowing || each.Label.Lines.Count > 2)
            .Select(each => $"'{each.Name}' at {each.Label.ShownScale:0.##} in {each.Label.Lines.Count} lines").ToList();
        Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));
    }

    // A task line that wraps keeps its count with the word before it: never "25" alone under "BLAUER LAGUNENNEBEL VERKAUFEN:",
    // nor a line that starts with the count, in any scenario's tasks.
    [Theory]
    [MemberData(nameof(Languages))]
    public void NoTaskLineStartsWithItsCount(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(9);
        game.Resize(1024, 768);
        var stranded = new List<string>();
        foreach (var scenario in SettingsScenarios.Current.AllScenarios)
        {
            PanelScenario.Show(scenario.Scenario);
            game.Step();
            var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelScenario)!;
            foreach (var (index, task) in panel.GetAllInChildren<ScenarioTaskView>().Index())
            {
                var count = Kit.Number(SettingsScenarios.Current.GetTaskProgress(scenario, index).Required);
                var lines = task.GetAllInChildren<Label>().First(label => label.Wraps).Lines;
                stranded.AddRange(lines.Skip(1).Where(line => line.StartsWith(count, StringComparison.Ordinal))
                    .Select(line => $"{scenario.Scenario} task {index}: {string.Join(" / ", lines)}"));
            }
        }

        Assert.True(stranded.Count == 0, string.Join('\n', stranded));
    }

    // A strain's name in the planting panel takes a second line where it must ("Портовая / зелень", "フォグホーン・/ フロスト"),
    // and both lines stay inside its tile, under the packet's picture, rather than run over the picture and the tile's edge.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryStrainsNameInThePlantingPanelLiesInItsTileUnderItsPacket(string language)
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { SystemLanguage = language });
        var strains = SettingsWeedsAndSeeds.Current.AllWeeds;
        strains.ForEach(strain => SettingsPlayer.Current.ChangeCurrentSeedCount(strain.Seed, 12));
        game.Enter(BuildingId.BuildingId001);
        game.Tap("Table0/Plant");
        game.Wait(0.5);

        var tiles = strains.SelectMany(strain => game.Screen.FindAll($"SeedsOverviewAndPlant/{strain.Seed}").OfType<Widget>()
            .Select(tile => (Name: strain.LocalizedWeedName.Text, tile))).ToList();
        Assert.True(tiles.Count >= 4, $"{tiles.Count} strains in the planting panel");
        var faults = new List<string>();
        foreach (var (name, tile) in tiles)
        {
            var label = tile.GetAllInChildren<Label>().Single(label => label.Text == name);
            var text = label.LocalToScreen(label.TextBounds);
            var packet = tile.GetAllInChildren<Image>().MaxBy(image => image.ScreenBounds.Width)!.ScreenBounds;
            var (cell, lines) = (tile.ScreenBounds, string.Join(" / ", label.Lines));
            if (text.Bottom < cell.Bottom + TileFrame || text.Left < cell.Left + TileFrame || text.Right > cell.Right - TileFrame)
            {
                faults.Add($"'{lines}' {text} leaves its tile {cell}");
            }

            if (text.Top > packet.Bottom)
            {
                faults.Add($"'{lines}' {text} runs over its packet {packet}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // The tag on a new quest giver's portrait is the language's own word, and a long one shrinks to stay on the portrait rather
    // than run over the column beside it.
    [Theory]
    [InlineData("en", "NEW")]
    [InlineData("fr", "INÉDIT")]
    [InlineData("de", "NEU")]
    [InlineData("nl", "NIEUW")]
    [InlineData("ja", "新着")]
    [InlineData("ru", "НОВОЕ")]
    [InlineData("es", "NUEVO")]
    [InlineData("pt", "NOVO")]
    public void ANewQuestGiversTagIsTheLanguagesOwnWordOnThePortrait(string language, string tag)
    {
        using var game = GameDriver.InCity(level: 4, options: GameOptions.Isolated with { SystemLanguage = language });
        ScenariosController.Current.ActivateScenario(ScenarioId.Scenario004);
        game.Wait(1);

        var marker = (Widget)game.Screen.Find(nameof(ScenarioId.Scenario004));
        var label = marker.GetAllInChildren<Label>().Single(label => label.Text == tag);
        var (text, portrait) = (label.LocalToScreen(label.TextBounds), marker.ScreenBounds);
        var inset = portrait.Width * (scenarioOnMapView.MarkerWidth - HudButton.Side) / 2 / scenarioOnMapView.MarkerWidth;
        Assert.False(label.IsOverflowing);
        Assert.InRange(text.Left, portrait.Left + inset, portrait.Right - inset);
        Assert.InRange(text.Right, portrait.Left + inset, portrait.Right - inset);
    }

    // A laboratory seed in the warehouse that this shop cannot sell says so on a pill across its picture, inside its tile.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNotSoldHerePillStaysInsideItsTileInEveryLanguage(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(8);
        game.OpenStockedMarket();
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount("LabSeedType04", 8);
        game.Enter(BuildingId.BuildingId004);
        game.Tap("BuildingIndoorPanel/Shelf");
        game.Wait(0.5);
        game.Tap("TabAll");
        game.Wait(0.5);

        var tile = (Widget)game.Screen.Find("Warehouse/LabSeedType04");
        var words = tile.GetAllInChildren<Label>().Single(label => label.Text == new Term("Market/NotSoldHere").Text);
        var (pill, card) = (((Widget)words.Parent!).ScreenBounds, tile.ScreenBounds);
        Assert.True(words.IsActiveInHierarchy && !words.IsOverflowing);
        Assert.True(pill.Left >= card.Left && pill.Right <= card.Right, $"{words.Text}: {pill} in {card}");
    }

    // Where the game puts a French text together, a caption and its value, a customer's request and its question or a figure
    // and its percent sign, the marks stand apart by a no-break space as they do in the language's file.
    [Theory]
    [InlineData("Hud-Crowded")]
    [InlineData("Happiness-Happiness")]
    [InlineData("Offer-SmartOffer")]
    [InlineData("Hud-Settings")]
    [InlineData("Staff-List")]
    [InlineData("Market-Deal")]
    public void AFrenchTextPutTogetherSpacesItsMarks(string name)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = "fr" });
        GalleryPage.All.Single(page => page.Name == name).Show(game, 1280, 720);

        var faults = game.Screen.Labels.Select(label => FrenchSpacingCheck.Fault(label.Text)).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
    }

    // A contest for a whole family of strains names it in the player's words, in a sentence that reads with any target.
    [Theory]
    [InlineData("en", "Harvest more Hybrid strains than your rivals.")]
    [InlineData("ru", "Обгони соперников в сборе урожая: гибридные сорта.")]
    [InlineData("fr", "Récolte plus de variétés hybrides que tes rivaux.")]
    public void AFamilyContestNamesTheFamilyInThePlayersLanguage(string language, string sentence)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        game.EnterCity(8);
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"));
        var contest = CompetitionController.Current.Competitions.GetCompetitionProgress(CompetitionType.Gardener)!;
        (contest.CompetitionWeedType, contest.CompetitionTargetSeeds) = (CompetitionWeedType.WeedStrain, [nameof(SeedType.SeedType04)]);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelCompetition)!.UpdatePanel();

        Assert.True(game.Screen.Shows(sentence), string.Join(" | ", game.Screen.Texts));
    }
}
