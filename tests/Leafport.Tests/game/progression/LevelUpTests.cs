/*
 * Checks what follows a gained level: the reward panel, the unlock cards, the offers and the
 * scenarios, along with the currency counters and the order of pop-ups at a launch. GainLevels
 * raises the level, the reward panel waits for a tap on Take, and that tap lets the next panel in
 * the queue come. Most tests drive this queue with TapWhenShown or WaitUntil, since panels come up
 * some time after their cause. The last test opens no panel and only compares rows of the reward
 * table.
 */
namespace Leafport.Tests.Progression;

public sealed class LevelUpTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void TakingTheRewardShowsTheUnlockCardsOneAtATimeAndThenStartsTheLevelsScenarios()
    {
        using var game = GameDriver.InCity(level: 4);
        game.Enter(BuildingId.BuildingId001);
        game.GainLevels(1);
        game.TapWhenShown("PanelLevelUp/Take");

        // The city started at level 4 and gained one, so the cards due are those of level 5.
        foreach (var building in PanelLevelUpUnlocks.BuildingsOf(5))
        {
            game.Wait(1);
            // A single GotIt on screen proves that the next card waits until this one is put away.
            Assert.Single(game.Screen.FindAll("GotIt"));
            Assert.True(game.Screen.Shows(SettingsBuildings.Current[building].BuildingMainTitle.Text.ToUpperInvariant()));
            game.Tap("GotIt");
        }

        game.TapWhenShown("LevelUpGuideView/GotIt");
        game.Wait(0.2);

        // The offers that the level brought come after its cards, and only once they are put away does the queue end.
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelNewSmartOffer));
        // The unlock panel stays open beneath the offers, and closing them is what lets it go and
        // the scenario start.
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView));
        game.CloseOfferPopUps();
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView));
        Assert.Contains("Scenario010_0:0:0", SettingsScenarios.Current.GetActiveScenarios());
    }

    /// <summary>
    /// A wide and a narrower screen, since the room between the card and the buttons at the edges
    /// depends on the shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheNewBuildingsCardLeavesTheHudButtonsInView(int width, int height)
    {
        using var game = GameDriver.InCity(level: 4);
        game.Resize(width, height);
        game.GainLevels(1);
        game.TapWhenShown("PanelLevelUp/Take");
        game.WaitUntil(() => game.Screen.Has("LevelUpUnlockBuildingView"));
        // Gives the card time to settle, so that its final place is measured.
        game.Wait(1);

        var card = game.Screen.Find("LevelUpUnlockBuildingView").GetInChildren<DialogFrame>()!.Card.ScreenBounds;
        foreach (var button in (string[])["Hud/QuestGivers/Quests", "GuiController/Hud/Staff", "GuiController/Hud/Warehouse"])
        {
            Assert.False(((Widget)game.Screen.Find(button)).ScreenBounds.Overlaps(card), $"The card covers {button}.");
        }
    }

    [Fact]
    public void TheCountersCountTheRewardInWhenItIsTakenNotWhileItWaits()
    {
        using var game = GameDriver.InCity();
        // The reward for a gained level stands in the row of the level being left, so the row is
        // picked before GainLevels.
        Player.PlayerLevelExpAndRewardTable[Player.GetPlayerLevel()].RewardList = "Currency02:200,Currency01:5";
        game.Wait(2);
        // The shown texts are compared, not the balances, because the balance may already hold the
        // reward while the counters hold it back.
        var (cash, buds) = (GuiController.Current.SoftCurrencyView.ShownText, GuiController.Current.PremiumCurrencyView.ShownText);

        game.GainLevels(1);
        game.WaitUntil(() => game.Screen.CanPress("PanelLevelUp/Take"));
        game.Wait(2);
        Assert.Equal((cash, buds), (GuiController.Current.SoftCurrencyView.ShownText, GuiController.Current.PremiumCurrencyView.ShownText));

        // Only now may the counters move, and two seconds later they must match the real balances.
        game.Tap("PanelLevelUp/Take");
        game.Wait(2);
        Assert.Equal(StaticVariables.FormattedCurrencyString(Player.GetCurrencyValue(CurrenciesIds.Currency02)),
            GuiController.Current.SoftCurrencyView.ShownText);
        Assert.Equal(StaticVariables.FormattedCurrencyString(Player.GetCurrencyValue(CurrenciesIds.Currency01)),
            GuiController.Current.PremiumCurrencyView.ShownText);
    }

    [Fact]
    public void ALevelWhosePanelWasStillQueuedIsCelebratedAfterARestart()
    {
        using var game = GameDriver.InCity();
        game.GainLevels(2);
        game.Restart();
        game.WaitForCity();
        // One Take is enough for the two levels gained before the restart, as no level-up panel
        // may be left after it.
        game.TapWhenShown("PanelLevelUp/Take");
        game.Wait(5);
        Assert.False(GameController.Current.IsLevelUpPanelOnScreen);
    }

    [Fact]
    public void EachOfTwoQueuedLevelsPaysItsOwnRewardBeforeItIsTaken()
    {
        using var game = GameDriver.InCity();
        Player.PlayerLevelExpAndRewardTable[1].RewardList = "Currency03:1";
        Player.PlayerLevelExpAndRewardTable[2].RewardList = "Currency03:10";
        var tickets = Player.GetCurrencyValue(CurrenciesIds.Currency03);

        game.GainLevels(2);
        // The first level's ticket is paid before any tap, while the second level's ten are not
        // paid yet: the gain is 1 here and 1 + 10 = 11 at the end.
        Assert.Equal(tickets + 1, Player.GetCurrencyValue(CurrenciesIds.Currency03));
        game.TapWhenShown("PanelLevelUp/Take");
        game.TapWhenShown("PanelLevelUp/Take");
        game.Wait(1);

        Assert.Equal(tickets + 11, Player.GetCurrencyValue(CurrenciesIds.Currency03));
        Assert.False(GameController.Current.IsLevelUpPanelOnScreen);
    }

    [Fact]
    public void TheMansionMilestoneLeadsToTheFirstStrain()
    {
        using var game = GameDriver.InCity();
        GuiController.Current.Open(SettingsGui.PanelBusinessIsGrowing).Init(0);
        game.TapWhenShown("PanelBusinessIsGrowing/GotIt");
        game.TapWhenShown("ReadMore");
        // The first twenty characters are enough to tell the description; a shorter text would
        // make the range throw.
        Assert.True(game.Screen.Shows(SettingsWeedsAndSeeds.Current[SeedType.SeedType01].LocalizedFullDescription.Text[..20]));
        game.TapWhenShown("PanelNewWeedPreview/GotIt");
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelNewWeedPreview));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ANewStrainsButtonStandsBelowItsCardOnScreenWithTheLongestDescription(int width, int height)
    {
        using var game = GameDriver.InCity(level: 4);
        game.Resize(width, height);
        var strains = SettingsWeedsAndSeeds.Current;
        // The strain with the longest text makes the tallest card, so if its button fits, shorter
        // descriptions leave more room.
        var longest = strains.GetSeedTypesList().MaxBy(seed => strains[seed].LocalizedFullDescription.Text.Length);
        GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Init(longest);
        game.TapWhenShown("ReadMore");
        game.Wait(5);

        var card = ((Widget)game.Screen.Find("PanelNewWeedPreview/Strain")).ScreenBounds;
        var button = ((Widget)game.Screen.Find("PanelNewWeedPreview/GotIt")).ScreenBounds;
        // Screen heights grow upwards, so a button below the card has its top under the card's
        // bottom edge.
        Assert.True(button.Top < card.Bottom, "The button runs under the strain's card.");
        // Min is the button's lower left corner, the first to leave the screen when a tall card
        // pushes the button down.
        Assert.True(game.World.Screen.Bounds.Contains(button.Min), "The button runs off the screen.");
    }

    [Fact]
    public void AtALaunchADueContestComesBeforeARentThatRanOutAndTheRentFollowsIt()
    {
        const BuildingId growHouse = BuildingId.BuildingId067;
        using var game = GameDriver.InCity(level: 20);
        game.TapBuilding(growHouse);
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumRent), timeoutSeconds: 5);
        game.Tap("HalfHour");
        game.Wait(1);
        game.MakeCompetitionsStart(CompetitionType.Gardener);

        // Back after the half-hour trial ran out, with a contest starting.
        game.RestartIntoCompetition(CompetitionType.Gardener, seconds: 1801);
        // Waits for whichever panel comes first, so that the checks below can tell a wrong order
        // from a slow launch.
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetition)
            || GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumRent), timeoutSeconds: 30);
        Assert.True(SettingsRent.Current.IsRentOfBuildingExpired(growHouse));
        Assert.True(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetition));
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumRent));

        // The rent's panel is held back until the contest's is closed.
        game.Tap("PanelCompetition/Close");
        game.WaitUntil(() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelPremiumRent), timeoutSeconds: 5);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCompetition));
    }

    [Fact]
    public void NoLevelPaysFewerBudsOrLessCashThanTheOneBefore()
    {
        using var game = GameDriver.InCity();
        // Splits a list such as "Currency02:200,Currency01:5" into pairs and adds up the amounts
        // of one currency; a currency that is not listed counts as 0.
        int Paid(string rewards, string currency) =>
            rewards.Split(',').Select(reward => reward.Split(':')).Where(part => part[0] == currency).Sum(part => int.Parse(part[1], CultureInfo.InvariantCulture));

        // The top level's row pays nothing of its own (the game's last bundle stands for it), and the row after it is a ceiling.
        var table = Player.PlayerLevelExpAndRewardTable;
        foreach (var currency in (string[])["Currency01", "Currency02"])
        {
            // Starts at 2, as each row is compared with the one before it, and stops short of the
            // top level. Equal pay passes; only a drop fails.
            for (var level = 2; level < Player.TopLevel; level++)
            {
                Assert.True(Paid(table[level].RewardList, currency) >= Paid(table[level - 1].RewardList, currency),
                    $"Level {level} pays {Paid(table[level].RewardList, currency)} {currency} after {Paid(table[level - 1].RewardList, currency)}.");
            }
        }
    }
}
