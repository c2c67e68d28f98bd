namespace Leafport.Tests.Ui;

/// <summary>Small words at 1024x768, where the screen is drawn smallest, read at the size of the words beside them.</summary>
public sealed class SmallScreenReadingTests
{
    public static TheoryData<string> Languages => LanguageFitTests.Languages;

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

    // The wheel's prize and an advert's are the card the player knows from the inventory, at its own size, not a small copy:
    // the name on its ribbon reads as large as the button under it.
    [Theory]
    [InlineData("Daily-WheelPrize")]
    [InlineData("Store-AdRewardItem")]
    public void APrizeCardReadsAsLargeAsItsCollectButton(string name)
    {
        using var game = Page(name, "en");
        var card = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelAdReward)!.GetInChildren<RichCard>()!;
        var title = card.GetAllInChildren<Label>().Where(label => label.IsActiveInHierarchy && label.Text.Length > 0)
            .MaxBy(label => label.ScreenBounds.Top)!;
        var collect = game.Screen.Labels.Single(label => label.Text == new Term("AdReward/Collect").Text);
        Assert.True(LetterSize(title) >= LetterSize(collect) * 0.9f, $"'{title.Text}' {LetterSize(title):0.#} against {LetterSize(collect):0.#}");
    }

    // Every button of the crowded HUD keeps its caption near full size, with a gap to the next one's: a language's long word
    // is a shorter one there, not one drawn smaller than its neighbours' or run into them.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryHudCaptionReadsAsItsNeighboursDo(string language)
    {
        using var game = Page("Hud-Crowded", language);
        var captions = GuiController.Current.MainGameplayGuiView.GetAllInChildren<HudButton>()
            .Select(button => button.CaptionLabel).Where(label => label.IsActiveInHierarchy && label.Text.Length > 0).ToList();
        var small = captions.Where(label => MathF.Round(label.ShownScale, 2) < 0.9f)
            .Select(label => $"'{label.Text}' at {label.ShownScale:0.##}");
        var touching = from one in captions
                       from other in captions
                       where string.CompareOrdinal(one.Text, other.Text) < 0
                             && one.LocalToScreen(one.TextBounds).Inflated(12).Overlaps(other.LocalToScreen(other.TextBounds))
                       select $"'{one.Text}' against '{other.Text}'";
        var faults = small.Concat(touching).ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // The verb and a building's name on an upgrade's ribbon read at the ribbon's own size: the ribbon takes the room the card
    // has rather than shrinking the title on its shortest length.
    [Theory]
    [MemberData(nameof(Languages))]
    public void AnUpgradesRibbonReadsAtItsOwnSize(string language)
    {
        var cards = new (string Name, Action<GameDriver> Open, Template Panel)[]
        {
            ("grow house", game => ShowUpgrade(game, BuildingId.BuildingId001), SettingsGui.BuildingInfoAndUpgrades),
            ("market", game => ShowUpgrade(game, SettingsBuildings.Current.FindOfType(BuildingType.Market)!.BuildingId),
                SettingsGui.BuildingInfoAndUpgrades),
            ("factory", game => GalleryPage.All.Single(page => page.Name == "Factory-Upgrade").Show(game, 1024, 768),
                SettingsGui.PanelBuildingProductionLevelUpgrades),
            ("seed market", game => GalleryPage.All.Single(page => page.Name == "BuildingPanel-SeedStallUpgrade").Show(game, 1024, 768),
                SettingsGui.BuildingInfoAndUpgrades),
        };
        var faults = cards.Select(card =>
        {
            using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
            card.Open(game);
            var title = GuiController.Current.GetPanelOnScreen(card.Panel)!.CardFrame!.TitleLabel;
            return MathF.Round(title.ShownScale, 2) < 0.95f || title.IsOverflowing ? $"{card.Name}: '{title.Text}' at {title.ShownScale:0.##}" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));

        static void ShowUpgrade(GameDriver game, BuildingId id)
        {
            game.Resize(1024, 768);
            game.EnterCity(12, _ => GameDriver.GainLevelProgress());
            game.Own(id);
            game.OpenBuildingPanel(id);
            game.Tap("Level2/Upgrade");
        }
    }

    // The daily gift's explanation, and what a day's card says in place of its button, read as large as the reward's name.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheDailyGiftsWordsReadAsItsRewardsNames(string language)
    {
        using var game = Page("Daily-DailyReward", language);
        var firstDay = RewardLook.Of(SettingsDailyReward.Current.GetDayReward(0).Key).Title.Text;
        var name = LetterSize(game.Screen.Labels.First(label => label.Text == firstDay));
        var small = new[] { "DailyReward/Explanation", "DailyReward/Redeemed", "DailyReward/FinalLocked" }
            .Select(term => game.Screen.Labels.First(label => label.Text == new Term(term).Text))
            .Where(label => LetterSize(label) < name * 0.9f).Select(label => $"'{label.Text}' {LetterSize(label):0.#}").ToList();
        Assert.True(small.Count == 0, $"{string.Join(", ", small)} against the name's {name:0.#}");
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
