/*
 * Checks the player's own figures: experience and levels, currency balances, prices for skipping
 * time, the language and the social rewards. Most tests use a bare `GameDriver`, replace the
 * tables or prices they depend on, and call `SettingsPlayer` directly, so the expected numbers
 * follow from the rows given here. The language button test instead runs the city and taps through
 * the panels, since the change takes effect by loading the game again.
 */
namespace Leafport.Tests.Core;

public class PlayerTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>
    /// The level is the index of the highest row reached, and its reward comes from the row before:
    /// 260 passes the 250 of row 3, giving level 3 and "row2". From 495, adding 10 would reach the
    /// last row's 500, so the experience stays at 495.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 99, 1, "row0")]
    [InlineData(0, 100, 100, 2, "row1")]
    [InlineData(0, 260, 260, 3, "row2")]
    [InlineData(495, 10, 495, 3, "row2")]
    public void ExperienceGivesTheLevelAndStopsShortOfTheLastRow(int start, int added, int exp, int level, string reward)
    {
        using var game = new GameDriver();
        // Rows 0 and 1 both start at 0, which makes 1 the level of a player without experience.
        Player.PlayerLevelExpAndRewardTable =
            [.. new[] { 0, 0, 100, 250, 500 }.Select((threshold, row) =>
                new PlayerLevelExpAndRewardData { Exp = threshold, RewardList = $"row{row}" })];
        Player.SetPlayerExp(start);

        Player.AddPlayerExp(added);

        Assert.Equal((exp, level, reward), (Player.GetPlayerExp(), Player.GetPlayerLevel(), Player.GetLevelUpReward(level)));
    }

    [Fact]
    public void BalancesNeitherGoNegativeNorOverflowNorLoseWhatAListenerEarns()
    {
        using var game = new GameDriver();
        var bus = game.World.Root.AddComponent<GameEventsController>();
        var spent = 0;
        // The listener earns while the spending is still being handled, so a balance written back
        // after the event would wipe out its 5.
        bus.m_SpendCurrencyEvent.AddListener((_, amount) =>
        {
            spent = amount;
            Earn(5);
        });

        Earn(30);
        Player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, 100, CurrencyAccuralType.BuySeed, CurrencyPurchaseType.Buy);
        // Asking for 100 from a balance of 30 spends, and reports, only 30. The balance falls to 0
        // and the listener's 5 remain.
        Assert.Equal((30, "5"), (spent, game.GetSave("Currency02")));
        // Added to the 5 already held, this would pass the range of an int; the balance must stop
        // at the maximum.
        Earn(int.MaxValue);
        Assert.Equal(int.MaxValue, Player.GetCurrencyValue(CurrenciesIds.Currency02));

        static void Earn(int amount) =>
            Player.EarnCurrencyValue(CurrenciesIds.Currency02, amount, AccrualType.Earned, CurrencyAccuralType.None);
    }

    /// <summary>
    /// A quest skip is free at level 3 and priced from the table at level 4: 45 seconds fall under
    /// the 60-second row and cost 2, while 9,999 exceed the last row and cost its 7. Flasks are
    /// priced by the minute at 4, so 600 seconds cost 40 and half a minute costs a whole one.
    /// </summary>
    [Theory]
    [InlineData(SkipTimeType.SkipNpcQuest, 45, 3, 0)]
    [InlineData(SkipTimeType.SkipNpcQuest, 45, 4, 2)]
    [InlineData(SkipTimeType.SkipNpcQuest, 9999, 4, 7)]
    [InlineData(SkipTimeType.SkipLabFlaskCreation, 30, 1, 4)]
    [InlineData(SkipTimeType.SkipLabFlaskCreation, 600, 1, 40)]
    public void SkipPrices(SkipTimeType type, int seconds, int level, int expected)
    {
        using var game = new GameDriver();
        game.PrepareSave(level);
        Player.SkipTimeCost_NpcQuest = [new() { Seconds = 60, BudCount = 2 }, new() { Seconds = 600, BudCount = 7 }];
        Player.PremiumSkipTimeBudsPerMin_LabFlascCreation = 4;

        Assert.Equal(expected, Player.GetSkipTimeCost(seconds, type));
    }

    /// <summary>
    /// Italian is not offered, so that system starts in English. Portuguese going on to English
    /// shows the cycle wrapping round.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "Portuguese", "English")]
    [InlineData("nl_NL", "Dutch", "Japanese")]
    [InlineData("it_IT", "English", "French (France)")]
    public void TheLanguageStartsAsTheSystemsAndCycles(string locale, string first, string next)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = locale });

        Assert.Equal(SettingsPlayer.LanguageNames, SettingsPlayer.AvailableLanguages);
        Assert.Equal(first, Player.CurrentLanguage());
        Player.NextLanguage();
        Assert.Equal((next, next), (game.GetSave("PlayerCurrentLanguage"), game.World.Terms.Language));
    }

    [Fact]
    public void TheSettingsButtonCyclesEveryLanguageAndAChangeRestartsTheGameInIt()
    {
        using var game = GameDriver.InCity(level: 3);
        var gui = GuiController.Current;
        gui.Open(SettingsGui.PanelPlayerProfile);
        game.Tap("Settings");
        var button = gui.GetPanelOnScreen(SettingsGui.PanelGameSettings)!.GetAllInChildren<KitButton>().Single(b => b.Name == "Language");
        var cycle = new List<(string Language, string Caption)>();
        // One tap for each language brings the choice back to where it began, which the close
        // without a question below depends on.
        foreach (var _ in SettingsPlayer.LanguageNames)
        {
            game.Tap("Language");
            cycle.Add((Player.CurrentLanguage(), button.Text));
        }

        Assert.Equal([.. SettingsPlayer.LanguageNames.Skip(1), TermTable.FallbackLanguage], cycle.Select(step => step.Language));
        // Each step must change the button's caption too, with no caption shown twice.
        Assert.Equal(cycle.Count, cycle.Select(step => step.Caption).Distinct().Count());
        game.Tap("PanelGameSettings/Close");
        // The language is again the one the panel opened with, so closing asks nothing and returns
        // to the profile.
        Assert.False(gui.IsPanelOnScreen(SettingsGui.PanelChangeLanguageConfirmation));
        Assert.True(gui.IsPanelOnScreen(SettingsGui.PanelPlayerProfile));

        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("Language");
        game.Tap("Language");
        game.Tap("PanelGameSettings/Close");
        int Loads() => game.Log.Lines.Count(line => line.Message == "Scene loaded: " + SceneController.StartupScene);
        // Counted before the reload, because the log keeps the lines of earlier loads; only the
        // increase of one matters.
        var loads = Loads();
        game.Tap("Reload");
        game.WaitForCity();

        Assert.Equal(loads + 1, Loads());
        Assert.Equal(("Dutch", "Dutch"), (game.World.Terms.Language, game.GetSave("PlayerCurrentLanguage")));
        Assert.True(game.Screen.Shows(new Term("Hud/CityMap").Text));
    }

    [Fact]
    public void SocialRewardsArePaidOnce()
    {
        using var game = new GameDriver();
        var first = Player.RewardsForFriendsInvite[0];

        Player.LoginInToFacebook();
        Player.LoginInToFacebook();
        Player.PrepareInviteFriendRewards(first.FriendCount);
        Assert.True(Player.IsLoginRewardIsReadyToCollect());
        Player.CollectInviteFriendReward(first.Id);
        // Preparing the same friend count again must not offer the collected reward a second time.
        Player.PrepareInviteFriendRewards(first.FriendCount);

        Assert.False(Player.IsLoginRewardIsReadyToCollect());
        // The balance equals a single login reward, although the login was called twice.
        Assert.Equal(Player.FacebookLoginReward, Player.GetCurrencyValue(CurrenciesIds.Currency01));
    }
}
