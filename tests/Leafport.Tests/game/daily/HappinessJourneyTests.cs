/*
 * Follows the town's happiness from the player's deeds to the bonuses, the face on the HUD and the
 * reward pack. The tests start a city game with chosen tasks saved for the day, act through taps
 * or through DailyHappinessTaskController, and read the result back from SettingsHappiness.
 * Besides the full day they cover the turn of the day at midnight, outfits given to passers-by and
 * the layout of the bonus cards in each language. PickUpLitter and CollectDrops carry out the
 * repeated taps, and clear away gift cards that would otherwise lie over the next target.
 */
namespace Leafport.Tests.Daily;

public sealed class HappinessJourneyTests
{
    /// <summary>
    /// The four tasks of the saved day; the first test finishes them in this order, each adding 25
    /// to the happiness.
    /// </summary>
    private static readonly HappinessTaskType[] Deeds =
    [
        HappinessTaskType.MiniGameCleanUpCityPark, HappinessTaskType.MiniGameCleanUpBeach, HappinessTaskType.EquipCityBanners,
        HappinessTaskType.TalkAboutUrbanMyth,
    ];

    private static SettingsHappiness Happiness => SettingsHappiness.Current;

    private static Sprite? Face => GuiController.Current.HappinessView.Picture.Sprite;

    [Fact]
    public void ADayOfGoodDeedsCheersTheTownUpLiftsItsBonusesAndEndsInThePartyPack()
    {
        using var game = GameDriver.InCity(level: 8, prepare: _ => GameDriver.SaveHappinessTasks(Deeds));
        var (market, table) = (BuildingId.BuildingId004, CultivationTableId.CultivationTableId01);
        // Both figures are taken before the first deed, so that the bonuses can be checked as a
        // rise over what the building and table already had.
        var (footfall, growth) = (SettingsBuildings.Current.GetTotalFootFall(market),
            SettingsWeedsAndSeeds.Current.GetTotalGrowSpeedBuffValue(BuildingId.BuildingId001, table));
        var faces = new List<Sprite?> { Face };
        Assert.Equal(0, Happiness.GetCurrentHappinessValue());

        PickUpLitter(game, HappinessTaskType.MiniGameCleanUpCityPark);
        faces.Add(Face);
        // One task of four gives 25, and at that level the market's footfall is one higher.
        Assert.Equal((25, footfall + 1), (Happiness.GetCurrentHappinessValue(), SettingsBuildings.Current.GetTotalFootFall(market)));

        PickUpLitter(game, HappinessTaskType.MiniGameCleanUpBeach);
        faces.Add(Face);
        Assert.Equal(growth + 5, SettingsWeedsAndSeeds.Current.GetTotalGrowSpeedBuffValue(BuildingId.BuildingId001, table));

        // The armed banners are copied into a list first, because hanging one may change which of
        // them pass the filter.
        foreach (var banner in World.Current.Root.GetAllInChildren<CityBanner>().Where(banner => banner.IsArmed).ToList())
        {
            game.PanTo(banner);
            game.Tap(banner.GetAllInChildren<SquashButton>(includeInactive: true).First(button => button.Name == "HangBanner"));
            CollectDrops(game);
        }

        faces.Add(Face);
        Assert.Equal(10, Happiness.GetCurrentHappinessData(StatsBonusesType.SellBonus).BonusAmount);

        var legends = new HashSet<string>();
        // The search runs afresh on each pass and ends when no citizen has a legend left to tell,
        // so hearing one out has to clear that citizen's wish.
        while (CitizensController.Current.Districts.SelectMany(district => district.DistrictCitizensList)
            .FirstOrDefault(citizen => citizen.IsWantToTellCityLegend) is { } teller)
        {
            game.PanTo(teller.Node);
            game.TapAt(game.Screen.PointOn(teller.Node)!.Value);
            // Only the first legend is skipped; the later ones are left to tell themselves to the
            // end, within five seconds, so both ways to the GotIt button are used.
            if (legends.Count == 0)
            {
                // A tap on the bubble shows the rest of the legend at once; told whole, the bubble is no button.
                game.Tap("PanelCitizenDialog/Skip");
                Assert.Equal((true, false), (game.Screen.CanPress("GotIt"), game.Screen.CanPress("PanelCitizenDialog/Skip")));
            }

            game.WaitUntil(() => game.Screen.CanPress("GotIt"), timeoutSeconds: 5);
            // The set keeps distinct texts, so the count of 3 further down also shows that no
            // legend was told twice.
            legends.Add(GuiController.Current.GetPanelOnScreen(SettingsGui.PanelCitizenDialog)!.cityLegend);
            game.Tap("GotIt");
        }

        faces.Add(Face);
        Assert.Equal((100, 3), (Happiness.GetCurrentHappinessValue(), legends.Count));
        // One face was noted at the start and one after each deed, at 0, 25, 50, 75 and 100, and
        // all five must differ.
        Assert.Equal(5, faces.Distinct().Count());
        Assert.True(GuiController.Current.HappinessView.ReadyMark.IsActive);

        var packs = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();
        game.Tap("Hud/Happiness");
        game.Tap("CollectPack");
        Assert.Equal(packs + 1, SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount());
        Assert.False(game.Screen.CanPress("CollectPack"));
        game.Tap("Close");
        // The restart shows that the collected pack is remembered in the save and not just by the
        // open panel.
        game.Restart();
        game.WaitForCity();
        game.Tap("Hud/Happiness");
        Assert.False(game.Screen.CanPress("CollectPack"));
    }

    // The three bonuses' cards stand as tall as one another, their pictures and figures in a line, in every language: a
    // name on two lines ("Pousse plus rapide", "Schnelleres Wachstum", "Больше покупателей") made its card the odd one out.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void TheBonusesCardsStandInLine(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Happiness-Happiness").Show(game, 1280, 720);
        // A bonus element may hold several widgets, so the first one drawn with the card
        // background is measured.
        var cards = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelHappinessBonus)!.GetAllInChildren<BonusElement>()
            .Select(bonus => bonus.GetAllInChildren<Widget>().First(part => part.Background?.Path == "kit/card").ScreenBounds).ToList();
        Assert.Equal(3, cards.Count);
        // Edges are rounded to whole units before they are compared with the first card's, so
        // fractions from the layout do not count as a difference.
        Assert.All(cards, card => Assert.Equal((MathF.Round(cards[0].Top), MathF.Round(cards[0].Bottom)), (MathF.Round(card.Top), MathF.Round(card.Bottom))));
    }

    [Fact]
    public void ADeedJustAfterMidnightCountsForTheNewDayAndNotForYesterdaysFinishedOne()
    {
        using var game = GameDriver.InCity(level: 8, prepare: _ => GameDriver.SaveHappinessTasks(Deeds));
        var tasks = DailyHappinessTaskController.Instance!;
        // One cheat call per task finishes yesterday's list, so a deed credited to the old day
        // would find its tasks complete.
        for (var task = 0; task < SettingsHappiness.TasksPerDay; task++)
        {
            tasks.CheatGainHappiness();
        }

        Happiness.SaveRewardCollected(true);
        var yesterday = Happiness.GetCurrentTasks().Select(task => task.TaskId).ToList();

        // Between midnight and the rollover a few seconds later, with no frame in between.
        game.Clock.Now = game.Clock.Now.Date.AddDays(1).AddSeconds(2);
        // No frame has run since the clock jumped, so this call has to begin the new day itself
        // before it counts the deed.
        tasks.AddTaskProgress(HappinessTaskType.MiniGameCleanUpCityPark, 1);

        Assert.True(Happiness.IsToday());
        Assert.Equal((false, 0), (Happiness.IsDailyRewardCollected(), Happiness.GetCurrentHappinessValue()));
        Assert.Empty(Happiness.GetCurrentTasks().Select(task => task.TaskId).Intersect(yesterday));
        Assert.All(Happiness.GetCurrentTasks(), task => Assert.False(task.IsComplete));
    }

    [Fact]
    public void APasserByInAPartyOutfitCountsOnceAndHiringThemTakesItOff()
    {
        using var game = GameDriver.InCity(level: 8, prepare: _ => GameDriver.SaveHappinessTasks(HappinessTaskType.EquipWearToCitizens));
        // The collection is fetched once and looked at again after each step, so the checks rely
        // on it showing later changes.
        var happy = DailyHappinessTaskController.Instance!.HappyCitizens;
        var id = game.TapPasserBy();
        game.Tap("MakeHappy");

        Assert.Equal(1, Happiness.GetCurrentTasks()[0].CurrentActionsAmount);
        Assert.Equal([id], happy);
        Assert.False(game.Screen.CanPress("MakeHappy"));
        Assert.True(game.Screen.Shows(new Term("Staff/Card/AlreadyHappy").Text));

        // The purse is filled with exactly the hiring cost, so the tap on Hire can go through.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, SettingsCitizens.Current.GetCitizenHireCost(id));
        game.Tap("CitizenViewPanel/Hire");
        Assert.Empty(happy);
        // Hiring takes the citizen off the list of happy ones, but the progress already earned
        // stays at 1.
        Assert.Equal(1, Happiness.GetCurrentTasks()[0].CurrentActionsAmount);
    }

    private static void PickUpLitter(GameDriver game, HappinessTaskType place)
    {
        var cleanUp = World.Current.Root.GetAllInChildren<HappinessMiniGameCleanUp>().First(each => each.TaskType == place);
        Assert.Equal(6, cleanUp.Junk.Count());
        // Junk shrinks as pieces are picked up, so the loop walks over a copy.
        foreach (var junk in cleanUp.Junk.ToList())
        {
            game.PanTo(junk);
            // Each piece takes two taps: the first on the litter itself, the second on its PickUp
            // button.
            game.Tap(Button(junk, "Litter"));
            game.Tap(Button(junk, "PickUp"));
            CollectDrops(game);
        }

        game.Wait(1);
        Assert.Empty(cleanUp.Junk);
    }

    /// <summary>
    /// Finds a button by name within one node, as several pieces of litter carry buttons of the
    /// same name. Inactive ones are searched too, and a missing name throws.
    /// </summary>
    private static SquashButton Button(Node node, string name) =>
        node.GetAllInChildren<SquashButton>(includeInactive: true).First(button => button.Name == name);

    /// <summary>Some deeds turn up a gift, which is shown on a card of its own.</summary>
    private static void CollectDrops(GameDriver game)
    {
        // A gift's card needs a moment to appear; checked at once, the loop could find nothing and
        // leave the card over the next tap. It repeats because one card may follow another.
        game.Wait(0.5);
        while (GuiController.Current.IsPanelOnScreen(SettingsGui.PanelRewardView))
        {
            game.Tap("Collect");
        }
    }
}
