namespace Leafport.Tests.Ui;

public sealed class LanguageFitTests
{
    // The screens where a long word runs out of room first: the HUD with every button, the store's tabs, the settings, the
    // recipe cards, the staff list and the research cards. The whole gallery per language is the tool's job.
    private static readonly string[] Pages =
        ["Hud-Crowded", "Hud-Settings", "Store-Store", "Factory-Production", "Staff-List", "Laboratory-ResearchList"];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768)];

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

    // At the smaller screen a strain's name on the seed stall reads near its neighbours' size, on two lines where it must, and
    // stands clear of the seed picture below it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSeedStallsNamesReadWholeAboveTheirPictures(string language)
    {
        using var game = Page("Cultivation-SeedMarket", language);
        var faults = game.Screen.Find("SeedType01").Parent!.GetAllInChildren<ButtonSeedBuy>().Select(tile =>
        {
            var name = new Term($"Strain/{tile.Name}/Name").Text;
            var label = tile.GetAllInChildren<Label>().Single(label => label.Text == name);
            var picture = tile.GetAllInChildren<Leafport.Engine.Button>().Single(button => button.Name == "Show").GetInChildren<Image>()!;
            var (text, top) = (label.LocalToScreen(label.TextBounds), picture.ScreenBounds.Top);
            return MathF.Round(label.ShownScale, 2) < 0.85f || label.IsOverflowing || text.Bottom < top + 12
                ? $"'{string.Join('/', label.Lines)}' at {label.ShownScale:0.##}, {text.Bottom - top:0} above its picture" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // The trip's two buttons side by side keep one size, and the locked loot tiles' words, on tiles drawn small, read as large
    // as the trip's log beside them.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTripsButtonsShareOneSizeAndItsLockedLootReadsAsItsLog(string language)
    {
        using (var game = Page("Goal-TripTravellers", language))
        {
            var captions = new[] { "Missions/Remove", "Missions/Explore" }
                .Select(term => game.Screen.Labels.Single(label => label.Text == new Term(term).Text)).ToList();
            var sizes = string.Join(", ", captions.Select(label => $"'{label.Text}' at {label.ShownScale:0.##}"));
            Assert.True(captions.All(label => label.ShownScale == captions[0].ShownScale && label.ShownScale >= 0.9f), sizes);
        }

        using (var game = Page("Goal-TripUnderWay", language))
        {
            var words = game.Screen.Labels.First(label => label.Text == new Term("Items/IncreaseStrength").Text);
            var log = game.Screen.Labels.Single(label => label.Lines.Count > 3);
            Assert.True(LetterSize(words) >= LetterSize(log), $"{LetterSize(words):0.#} against the log's {LetterSize(log):0.#}");
        }
    }

    // The tag on a new quest giver's portrait is the language's own word, and a long one shrinks to stay on the portrait rather
    // than run over the column beside it.
    [Theory]
    [InlineData("en", "NEW")]
    [InlineData("fr", "NOUVEAU")]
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

    private static GameDriver Page(string name, string language)
    {
        var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == name).Show(game, 1024, 768);
        return game;
    }

    // How tall the letters come to on the screen, with every scale of what holds the label.
    private static float LetterSize(Label label) => label.Style.Size * label.ShownScale * label.ScreenBounds.Height / label.Size.Y;
}
