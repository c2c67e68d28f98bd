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
            return IsShrunk(label) || text.Bottom < top + 12
                ? $"'{string.Join('/', label.Lines)}' at {label.ShownScale:0.##}, {text.Bottom - top:0} above its picture" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // On the planting panel every strain's name reads at its neighbours' size, on two lines or broken at its hyphen where it
    // must, rather than shrunk to fit a single long word.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryNameOnThePlantingTilesReadsAtItsNeighboursSize(string language)
    {
        using var game = Page("Cultivation-SeedChoice", language);
        var seeds = SettingsWeedsAndSeeds.Current.GetSeedTypesList();
        seeds.ForEach(seed => SettingsPlayer.Current.ChangeCurrentSeedCount(seed, 1));
        game.Tap("SeedsOverviewAndPlant/Close");
        game.Wait(0.5);
        game.Tap("Table0/Plant");
        game.Wait(0.5);

        var faults = seeds.Select(seed =>
        {
            var name = new Term($"Strain/{seed}/Name").Text;
            var label = ((Widget)game.Screen.Find($"SeedsOverviewAndPlant/{seed}")).GetAllInChildren<Label>().Single(label => label.Text == name);
            return IsShrunk(label) ? $"'{string.Join('/', label.Lines)}' at {label.ShownScale:0.##}" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // The line under a quest's skip button, a price or the words that it is free, reads at the size the button gives it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void AQuestsSkipSaysItsPriceAtTheButtonsSize(string language)
    {
        using var game = Page("Quest-UnderWay", language);
        var skip = ((Widget)game.Screen.Find("Quest1")).GetAllInChildren<KitButton>().Single(button => button.CaptionLabel.Text == new Term("Quests/Skip").Text);
        Assert.True(MathF.Round(skip.DetailLabel.ShownScale, 2) >= 0.9f, $"'{skip.DetailLabel.Text}' at {skip.DetailLabel.ShownScale:0.##}");
    }

    // At 1280x720, the flattest screen, a tall dialog is drawn smaller rather than run its ribbon off the screen's top edge.
    [Theory]
    [MemberData(nameof(Languages))]
    public void ATallDialogsRibbonStaysOnTheFlatScreen(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Daily-DailyReward").Show(game, 1280, 720);
        var ribbon = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelDailyReward)!.GetInChildren<DialogFrame>()!.Ribbon.ScreenBounds;
        Assert.True(ribbon.Top <= (World.Current.Screen.Size.Y / 2) - 8, $"{ribbon} on a screen {World.Current.Screen.Size.Y} high");
    }

    // A building's label on the map that the camera puts beside the level bar comes down clear of it or gives way, rather than
    // read as a word of the bar's, as the beach's next-level lock did.
    [Theory]
    [MemberData(nameof(Languages))]
    public void AMapLabelBesideTheHudStandsClearOfIt(string language)
    {
        using var game = Page("Town-Beach", language);
        var groups = GuiController.Current.MainGameplayGuiView.Children.OfType<Widget>().Where(group => group.IsActiveInHierarchy)
            .Select(group => group.ScreenBounds).ToList();
        game.Wait(1);
        var labels = World.Current.Root.GetAllInChildren<BuildingNotificationSpriteController>()
            .Where(bubble => bubble.PrepareToBuy.IsActiveInHierarchy).ToList();
        Assert.NotEmpty(labels);
        var close = labels.Where(bubble => bubble.Alpha > 0).Select(bubble => bubble.PrepareToBuy.ScreenBounds)
            .Where(label => groups.Any(group => group.Inflated(16).Overlaps(label))).ToList();
        Assert.True(close.Count == 0, string.Join(", ", close));
    }

    // The trip's two buttons side by side keep one size, a traveller at work names the workplace, however long its sign, whole
    // on the row, and the locked loot tiles' words, on tiles drawn small, read as large as the trip's log beside them.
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

            var row = (Widget)game.Screen.Find("InHouse").Parent!.Parent!;
            var place = row.GetAllInChildren<Label>().Single(label => label.IsActiveInHierarchy
                && label.Text == SettingsBuildings.Current.GetBuildingTitle(SettingsCitizens.Current.GetCitizenWorkBuildingId(Enum.Parse<CitizenId>(row.Name))));
            var faults = SettingsBuildings.Current.BuildingsData.Where(building => building.BuildingType is BuildingType.Cultivation
                    or BuildingType.Market or BuildingType.Factory).Select(building =>
                {
                    place.Text = building.BuildingMainTitle.Text;
                    game.Step();
                    var (text, card) = (place.LocalToScreen(place.TextBounds), row.ScreenBounds);
                    return IsShrunk(place) || text.Bottom < card.Bottom || text.Right > card.Right ? $"'{place.Text}' at {place.ShownScale:0.##}" : null;
                }).OfType<string>().ToList();
            Assert.True(faults.Count == 0, string.Join(", ", faults));
        }

        using (var game = Page("Goal-TripUnderWay", language))
        {
            var words = game.Screen.Labels.First(label => label.Text == new Term("Items/IncreaseStrength").Text);
            var log = game.Screen.Labels.Single(label => label.Lines.Count > 3);
            Assert.True(LetterSize(words) >= LetterSize(log), $"{LetterSize(words):0.#} against the log's {LetterSize(log):0.#}");
        }
    }

    // The trips' cards stand side by side as equals: each one's button at the foot, in one line with the others', whatever the
    // card holds above it (a free trip's fuel, a running trip's traveller, a time of two lines), and each caption at full size.
    // "Choose a traveller" was drawn at 0.8 beside "See the trip", then at 0.9; a French running trip's button stood 17 units
    // below the rest.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTripsCardsKeepTheirButtonsInOneLineAtFullSize(string language)
    {
        using var game = Page("Goal-Trips", language);
        var buttons = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelMissions)!.GetAllInChildren<MissionView>()
            .Select(card => card.GetAllInChildren<KitButton>().SingleOrDefault(button => button.IsActive)).OfType<KitButton>().ToList();
        Assert.True(buttons.Count >= 4, $"{buttons.Count} buttons");
        var foot = buttons[^1].ScreenBounds.Bottom;
        var faults = buttons.Where(button => MathF.Abs(button.ScreenBounds.Bottom - foot) > 1 || IsShrunk(button.CaptionLabel)
                || button.Detail.Length == 0 && button.CaptionLabel.ShownScale < 1)
            .Select(button => $"'{button.CaptionLabel.Text}' at {button.CaptionLabel.ShownScale:0.##}, {button.ScreenBounds.Bottom - foot:0} from the foot")
            .ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // Each trip's description starts at the top of the room the cards share, whatever its length: centred there, the
    // festival's four lines began a line higher than the three of the card beside it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTripsDescriptionsStartInOneLine(string language)
    {
        using var game = Page("Goal-Trips", language);
        var descriptions = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelMissions)!.GetAllInChildren<MissionView>()
            .Select(card => (Label)card.Description).ToList();
        var tops = descriptions.Select(label => (Label: label, Top: label.LocalToScreen(label.TextBounds).Top)).ToList();
        var faults = tops.Where(each => MathF.Abs(each.Top - tops[0].Top) > 1)
            .Select(each => $"'{each.Label.Lines[0]}' on {each.Label.Lines.Count} lines starts {each.Top - tops[0].Top:+0;-0} from the first's top").ToList();
        Assert.True(descriptions.Select(label => label.Lines.Count).Distinct().Count() > 1 || language != "en", "the English cards' lines are all one length");
        Assert.True(faults.Count == 0, string.Join(", ", faults));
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

    // Every button of the crowded HUD, of the fair's HUD with its way home, and of a competition's, running or over, keeps its
    // caption near full size, with a gap to the next one's: a language's long word is a shorter one there, not one drawn smaller
    // than its neighbours' or run into them.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryHudCaptionReadsAsItsNeighboursDo(string language)
    {
        var pages = new[] { "Hud-Crowded", "EventCity-EventVillage", "Competition-CompetitionTable", "Competition-CompetitionConsolation", "Competition-CompetitionResult" };
        var faults = pages.SelectMany(page =>
        {
            using var game = Page(page, language);
            var captions = GuiController.Current.MainGameplayGuiView.GetAllInChildren<HudButton>()
                .Select(button => button.CaptionLabel).Where(label => label.IsActiveInHierarchy && label.Text.Length > 0).ToList();
            var small = captions.Where(label => MathF.Round(label.ShownScale, 2) < 0.9f)
                .Select(label => $"{page}: '{label.Text}' at {label.ShownScale:0.##}");
            var touching = from one in captions
                           from other in captions
                           where string.CompareOrdinal(one.Text, other.Text) < 0
                                 && one.LocalToScreen(one.TextBounds).Inflated(12).Overlaps(other.LocalToScreen(other.TextBounds))
                           select $"{page}: '{one.Text}' against '{other.Text}'";
            return small.Concat(touching).ToList();
        }).ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // A Spanish exclamation or question opens with its inverted mark, also where the screen puts a sentence together from
    // several texts, as a customer's request is.
    [Theory]
    [InlineData("Market-Deal")]
    [InlineData("Competition-CompetitionResult")]
    [InlineData("Quest-FirstGiver")]
    public void ASpanishSentenceOpensWithItsInvertedMark(string name)
    {
        using var game = Page(name, "es");
        var faults = game.Screen.Labels.Select(label => label.Text).Where(text => text.Any(char.IsLetter))
            .Where(text => text.Count(mark => mark == '!') != text.Count(mark => mark == '¡')
                || text.Count(mark => mark == '?') != text.Count(mark => mark == '¿'))
            .ToList();
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
    }

    // A Japanese sentence ends on the full-width marks and follows the one before it with no space between, also where the
    // screen puts several texts together, as a customer's request and the dialog of missing ingredients do.
    [Theory]
    [InlineData("Market-Deal")]
    [InlineData("Factory-MissingIngredients")]
    public void AJapaneseSentenceEndsOnItsOwnMarksAndRunsOn(string name)
    {
        using var game = Page(name, "ja");
        var faults = game.Screen.Labels.Select(label => label.Text).Where(text => text.Any(char.IsLetter))
            .Where(text => text.Contains("。 ") || text.Any(mark => mark is '!' or '?')).ToList();
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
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

    // A dialog's ribbon holds its title at the ribbon's own size, the money that is lacking and a celebrity's offer alike: a
    // language says it in words that fit rather than a sentence drawn small.
    [Theory]
    [MemberData(nameof(Languages))]
    public void ADialogsRibbonReadsAtItsOwnSize(string language)
    {
        var dialogs = new (string Name, Template Panel)[]
        {
            ("Hud-NotEnoughMoney", SettingsGui.NotEnoughMoneyView), ("Offer-CelebrityForSale", SettingsGui.PanelSpecialPromotion),
            ("Training-Upgrade", SettingsGui.BuildingTrainingsInfoAndUpgrades),
        };
        var faults = dialogs.Select(dialog =>
        {
            using var game = Page(dialog.Name, language);
            var title = GuiController.Current.GetPanelOnScreen(dialog.Panel)!.GetAllInChildren<DialogFrame>().Last().TitleLabel;
            return MathF.Round(title.ShownScale, 2) < 0.95f ? $"{dialog.Name}: '{title.Text}' at {title.ShownScale:0.##}" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // A small button, and the one line under a contest's ribbon, reads near full size beside the words around it: the staff's
    // sorts, a quest's free finish, the friend and privacy links, the mansion's houses, the place one came in, the welcome
    // offer's three names and the player's packs. A language says these in a word or two rather than in a phrase drawn small.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("nl")]
    [InlineData("ru")]
    public void ShortButtonsAndAContestsPlaceReadNearFullSize(string language)
    {
        var pages = new (string Name, string[] Terms)[]
        {
            ("Staff-Assigning", ["Staff/List/ByWork", "Staff/List/ByStats"]),
            ("Quest-UnderWay", ["Quests/SkipFree"]),
            ("Profile-InviteFriends", ["Invite/AddFriend"]),
            ("Profile-PrivacyConsent", ["Privacy/TermsLink"]),
            ("Mansion-Preview", ["Mansion/CustomizationItem001", "Mansion/CustomizationItem002", "Mansion/CustomizationItem003"]),
            ("Competition-CompetitionResult", ["Competition/Place"]),
            ("Offer-WelcomeOffer", ["Offers/Smart/so_ws/Name", "Offers/Smart/so_wm/Name", "Offers/Smart/so_wl/Name"]),
            ("Store-Packs", ["Packs/IapPackId01/Title", "Packs/IapPackId02/Title", "Packs/IapPackId03/Title", "Packs/IapPackId04/Title", "Packs/IapPackId06/Title"]),
            ("Factory-BusyMill", ["Factory/Skip"]),
            ("BuildingPanel-Upgrading", ["BuildingInfo/Skip"]),
            ("Market-Shelves", ["Market/NotSoldHere"]),
        };
        var faults = pages.SelectMany(page =>
        {
            using var game = Page(page.Name, language);
            return page.Terms.SelectMany(term =>
            {
                var text = new Term(term).Text;
                var labels = game.Screen.Labels.Where(label => label.IsActiveInHierarchy
                    && (label.Text == text || label.Text == text.Replace("{place}", "3", StringComparison.Ordinal))).ToList();
                return labels.Count == 0 ? [$"{page.Name}: no '{text}'"]
                    : labels.Where(label => MathF.Round(label.ShownScale, 2) < 0.85f).Select(label => $"{page.Name}: '{label.Text}' at {label.ShownScale:0.##}");
            }).ToList();
        }).ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // Each kind of pack in the player's list reads near full size, on two lines where its name is long, in a place as tall in
    // every tile, so that the pictures above stand in one row.
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPacksNameReadsAtFullSizeInItsTile(string language)
    {
        using var game = Page("Store-Packs", language);
        var tiles = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPacks)!.GetAllInChildren<OpenPackButtonController>().ToList();
        Assert.Equal(SettingsInappAndPacks.Current.AllIapPacks.Count(), tiles.Count);
        var names = tiles.Select(tile => tile.GetAllInChildren<Label>()
            .Single(label => label.Text == SettingsInappAndPacks.Current.GetPackData(Enum.Parse<IapPackIds>(tile.Name))!.PackTitle.Text)).ToList();
        var faults = names.Where(label => IsShrunk(label) || label.Lines.Count > 2)
            .Select(label => $"'{string.Join('/', label.Lines)}' at {label.ShownScale:0.##}").ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
        Assert.Single(names.Select(label => MathF.Round(label.ScreenBounds.Center.Y)).Distinct());
    }

    // The daily gift's explanation, and what a day's card says in place of its button, read as large as the reward's name; and
    // today's Collect is a main button, as large as one under any other card, not a list's.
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

        var shrunk = Enumerable.Range(0, 7).Select(day => RewardLook.Of(SettingsDailyReward.Current.GetDayReward(day).Key).Title.Text)
            .Select(title => game.Screen.Labels.First(label => label.Text == title))
            .Where(label => MathF.Round(label.ShownScale, 2) < 0.9f).Select(label => $"'{label.Text}' at {label.ShownScale:0.##}").ToList();
        Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));

        var collect = (KitButton)game.Screen.Find("Day4/Collect");
        Assert.Equal(Kit.Button("DailyReward/Collect", Accent.Green).NaturalSize, collect.Size);
    }

    // Neighbours along the bottom of the HUD leave a gap between their captions of half a letter's height at least, however long the
    // language's words are; and the tag on a new scenario's portrait reads at the size of the captions beside it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheHudsBottomCaptionsStandApartAndANewScenariosTagReadsWhole(string language)
    {
        using var game = Page("Hud-Crowded", language);
        var captions = GuiController.Current.BottomLeftButtonsHolder.GetAllInChildren<HudButton>()
            .Where(button => button.IsActiveInHierarchy).Select(button => button.CaptionLabel)
            .Select(label => (label.Text, Bounds: label.LocalToScreen(label.TextBounds), Letter: LetterSize(label)))
            .OrderBy(caption => caption.Bounds.Left).ToList();
        var close = captions.Zip(captions.Skip(1)).Where(pair => pair.Second.Bounds.Left - pair.First.Bounds.Right < pair.First.Letter / 2)
            .Select(pair => $"'{pair.First.Text}' and '{pair.Second.Text}' {pair.Second.Bounds.Left - pair.First.Bounds.Right:0.#} apart")
            .ToList();
        Assert.True(close.Count == 0, string.Join(", ", close));

        var tags = GuiController.Current.MainGameplayGuiView.GetAllInChildren<scenarioOnMapView>()
            .SelectMany(marker => marker.GetAllInChildren<Label>())
            .Where(label => label.IsActiveInHierarchy && label.Text == new Term("Scenarios/New").Text).ToList();
        Assert.NotEmpty(tags);
        Assert.All(tags, tag => Assert.True(MathF.Round(tag.ShownScale, 2) >= 0.9f, $"'{tag.Text}' at {tag.ShownScale:0.##}"));
    }

    // The card that tells of a finished run names every product of the factories at its title's own size, on two lines where
    // the name is long, and stays whole.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNoticeOfAFinishedRunNamesEveryProductAtItsTitlesSize(string language)
    {
        using var game = Page("Factory-FillingStation", language);
        var holder = game.Screen.Find("Notification").Parent!;
        var faults = SettingsFactories.Current.AllProductions.Select(product =>
        {
            var card = holder.Add(new PanelNotificationsBottomScreen(
                new(BottomScreenNotificationTypes.ProductionCompleted, productionType: product.ProductionType), []));
            game.Step();
            var title = card.GetAllInChildren<Label>().Single(label => label.Name == "Title");
            var fault = IsShrunk(title) ? $"'{title.Text}' at {title.ShownScale:0.##}" : null;
            card.Destroy();
            return fault;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // The settings' buttons, the privacy page's buttons, the trips' names, the store's tabs, the prizes on the fair's track and
    // a market's shares of demand, each a row of equals, read at their own size: none drawn smaller than the others for a long
    // word or a whole share.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSettingsButtonsAndTheTripsNamesReadAtTheirOwnSize(string language)
    {
        var rows = new (string Page, Func<GameDriver, IEnumerable<Label>> Labels)[]
        {
            ("Hud-Settings", _ => GuiController.Current.GetPanelOnScreen(SettingsGui.PanelGameSettings)!.GetAllInChildren<KitButton>()
                .Select(button => button.CaptionLabel)),
            ("Goal-Trips", game => game.Screen.Labels.Where(label => label.Parent?.Name == "Band")),
            ("Store-StoreTabs", game => game.Screen.Labels.Where(label => StoreTabs.Any(tab => label.Text == new Term($"Store/Tab/{tab}").Text))),
            ("Profile-PrivacyConsent", _ => GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPrivacy)!.GetAllInChildren<KitButton>()
                .Select(button => button.CaptionLabel)),
            ("EventCity-EventRewards", _ => GuiController.Current.GetPanelOnScreen(SettingsGui.MiniLocationPanelRewards)!.GetAllInChildren<PrizeTile>().Select(tile => tile.NameLabel)),
            ("Market-Cafe", game => game.Screen.Labels.Where(label => label.Text == Percent(100))),
        };
        var faults = rows.SelectMany(row =>
        {
            using var game = Page(row.Page, language);
            return row.Labels(game).Where(label => label.IsActiveInHierarchy && label.Text.Length > 0)
                .Where(IsShrunk)
                .Select(label => $"{row.Page}: '{label.Text}' at {label.ShownScale:0.##}").ToList();
        }).ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // A shipment's counts under its goods, the money's thousands among them ("600/3,000"), read at full size on the card.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSeaportsCountsReadAtFullSize(string language)
    {
        using var game = Page("Quest-Seaport", language);
        var counts = game.Screen.Labels.Where(label => label.Text.Contains('/') && label.GetInParents<QuestRequirementView>() is not null).ToList();
        Assert.NotEmpty(counts);
        var faults = counts.Where(IsShrunk).Select(label => $"'{label.Text}' at {label.ShownScale:0.##}").ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // A rented building's pill says how long the rent has to run at the pill's own size and on one line, its longest figures
    // too: a day less a minute, as a day's rent starts, and days with hours.
    [Theory]
    [MemberData(nameof(Languages))]
    public void ARentsTimeLeftReadsAtItsPillsSizeOnOneLine(string language)
    {
        using var game = Page("Rent-RentedBuildingInfo", language);
        var label = ((Widget)game.Screen.Find("RentTimer")).GetInChildren<Label>()!;
        var faults = new long[] { (24 * 3600) - 60, (3 * 24 * 3600) - 3600 }.Select(seconds =>
        {
            label.Text = new Term("BuildingInfo/OnRent").With(StaticVariables.ConvertNumberToTime2Places(seconds).Replace(' ', '\u00A0'));
            game.Step();
            return IsShrunk(label) ? $"'{label.Text}' at {label.ShownScale:0.##}"
                : label.Lines.Count > 1 ? $"'{label.Text}' on {label.Lines.Count} lines" : null;
        }).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    // A text drawn below nine tenths of its size, or running out of its room.
    private static bool IsShrunk(Label label) => MathF.Round(label.ShownScale, 2) < 0.9f || label.IsOverflowing;

    private static readonly string[] StoreTabs = ["SpecialOffers", "Buds", "Cash", "Fertilizers", "PremiumPacks", "CharacterPacks", "LuxPacks"];

    private static GameDriver Page(string name, string language)
    {
        var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == name).Show(game, 1024, 768);
        return game;
    }

    // How tall the letters come to on the screen, with every scale of what holds the label.
    private static float LetterSize(Label label) => label.Style.Size * label.ShownScale * label.ScreenBounds.Height / label.Size.Y;
}
