/*
 * Checks the rating, the tables that rank players by it, and the tab that breaks it into its
 * parts. Most tests open PanelLeaderboard, by taps or through GuiController, wait until IsLoading
 * ends and compare the rows with what RatingCounter and SettingsPlayer give. The Backend.FailsWhen
 * hook serves both to record requests and to make them fail, and is cleared at the end of a test
 * that set it. One test asks PlayFabLeaderBoardNotificator for slices directly, and another only
 * checks how an avatar's url is read.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

public sealed class LeaderboardTests
{
    [Fact]
    public void AnUpgradeRaisesTheRatingByTheSlotMultiplierAndTheStatisticsAddUpToIt()
    {
        using var game = GameDriver.InCity(level: 12);
        // Both currencies are filled so that neither paying for the upgrade nor skipping its wait
        // can fail for want of money.
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, 100_000);
        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency01, 1000);
        game.Own(BuildingId.BuildingId002);
        var before = RatingCounter.Current.CountRating();

        game.OpenBuildingPanel(BuildingId.BuildingId002);
        game.Tap("Level2/Upgrade");
        game.Tap("Pay");
        game.Tap("Level2/Skip");
        game.Wait(3);
        GuiController.Current.CloseAllOpenedPanels();
        game.Tap("Profile");
        game.Tap("Rating");
        var table = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLeaderBoard)!;
        Assert.Equal(PanelLeaderboard.StatisticsTab, table.Tab);
        // One level opens one slot, so the rating grows by that multiplier exactly once.
        var rating = before + SettingsPlayer.Current.GetRatingMultiplier(MultiplierType.BuildingOpenedSlot);
        Assert.Equal(Kit.Number(rating), ((Label)game.Screen.Find("Rating")).Text);
        var parts = table.GetAllInChildren<StatRow>().ToList();
        Assert.Equal(SettingsPlayer.Current.RatingMultiplierDataTable.Count, parts.Count);
        // A part may read as a value with a slash after it; only what stands before the slash
        // counts. "1,200/5" would add 1200, the comma being allowed as a thousands separator.
        Assert.Equal(rating, parts.Sum(row => int.Parse(row.Value.Split('/')[0], NumberStyles.AllowThousands, CultureInfo.InvariantCulture)));

        game.Tap("TabTop");
        game.WaitUntil(() => !table.IsLoading);
        // The player's row is either among the listed ones or held apart as PlayerRecord. Joining
        // both finds it in either place, and Single fails if it shows in both.
        var you = table.Rows.Append(table.PlayerRecord).Single(row => row.IsActive && row.NickName.EndsWith("(you)", StringComparison.Ordinal));
        Assert.Equal(Kit.Number(rating), you.Rating);
        var top = table.Rows.Take(3).ToList();
        Assert.Equal(["1", "2", "3"], top.Select(row => row.Place));

        // Of the forty-nine rows above the player's own, those in sight are made when drawn; the others hold their place and name until scrolled to.
        game.Render().Dispose();
        var made = table.Rows.Select(row => row.GetAllInChildren<Deferred>().Single().IsMade).ToList();
        Assert.Equal(49, made.Count);
        // The first four rows have to be made. The range below allows two more at most, so a table
        // that makes all forty-nine at once fails.
        Assert.All(made.Take(4), Assert.True);
        Assert.InRange(made.Count(isMade => isMade), 4, 6);
        Assert.All(table.Rows, row => Assert.NotEmpty(row.NickName));
    }

    [Fact]
    public void AnOpeningSendsTheRatingOnceAndMakesWhatItIsMadeOfOnlyWhenItsTabIsShown()
    {
        using var game = GameDriver.InCity(level: 12);
        // Lets the requests of the game's own start go by, so that they are not counted among
        // those of the opening.
        game.Wait(1);
        var sent = new List<string>();
        game.Backend.FailsWhen = request =>
        {
            // The hook is used here only to listen: it notes each sending of the statistics and
            // returns false, so no request fails.
            sent.AddRange(request == nameof(IBackend.UpdatePlayerStatistics) ? [request] : []);
            return false;
        };

        var table = GuiController.Current.Open(SettingsGui.PanelLeaderBoard);
        table.Init();
        game.WaitUntil(() => !table.IsLoading);
        // Loading is over, but a second sending could still follow; this second gives it time to
        // show up.
        game.Wait(1);
        Assert.Single(sent);
        Assert.Empty(table.GetAllInChildren<StatRow>());

        game.Tap("TabStatistics");
        game.Tap("TabTop");
        game.Tap("TabStatistics");
        // The tab has been shown twice by now. A count equal to the table's means that its rows
        // were made once and not added again.
        Assert.Equal(SettingsPlayer.Current.RatingMultiplierDataTable.Count, table.GetAllInChildren<StatRow>().Count());
        Assert.Single(sent);
        game.Backend.FailsWhen = null;
    }

    // The invite button shows beside the tabs of the two tables only: the card and its tabs stay where they are when it goes,
    // rather than the card narrowing under the pointer at every switch to what the rating is made of.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void TheCardAndItsTabsStayPutFromTabToTab(string language)
    {
        using var game = GameDriver.InCity(level: 12, options: GameOptions.Isolated with { SystemLanguage = language });
        var table = GuiController.Current.Open(SettingsGui.PanelLeaderBoard);
        table.Init();
        game.WaitUntil(() => !table.IsLoading);
        // Waits for the layout to settle, then gives the card's corner and size and the tab's
        // corner as text rounded to whole units. Comparing two such texts ignores shifts too small
        // to change the rounding.
        string Places()
        {
            game.Wait(0.5);
            return $"card {table.CardFrame!.Card.ScreenBounds.Min:0}, {table.CardFrame.Card.ScreenBounds.Size:0}; tab {((Widget)game.Screen.Find("TabTop")).ScreenBounds.Min:0}";
        }

        var top = Places();
        game.Tap("TabStatistics");
        Assert.Equal(top, Places());
        game.Tap("TabFriends");
        Assert.Equal(top, Places());
    }

    [Fact]
    public void EachScreenGetsItsOwnSliceAndAFailureEndsTheWait()
    {
        using var game = GameDriver.InCity(level: 6);
        var notificator = PlayFabLeaderBoardNotificator.Current;
        // The first number is how many entries to read and the second where to begin, so (3, 10)
        // gives positions 10, 11 and 12. Both requests are under way together, and neither may end
        // up with the other's entries.
        var slice = notificator.RequestLeaderboard(3, 10);
        var top = notificator.RequestLeaderboard(50, 0);
        game.WaitUntil(() => slice.IsDone && top.IsDone);
        Assert.Equal([10, 11, 12], slice.Value.Select(entry => entry.Position));
        Assert.Equal(0, top.Value[0].Position);

        game.Backend.FailsWhen = request => request == nameof(IBackend.GetLeaderboard);
        game.Tap("Profile");
        var profile = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPlayerProfile)!;
        game.WaitUntil(() => game.Screen.Shows(new Term("Leaderboard/Offline").Text));
        // After a failure the preview keeps IsLoading set and has no rows, so the wait above is
        // for the offline text and not for the flag.
        Assert.True(profile.Preview.IsLoading);
        Assert.Empty(profile.Preview.Rows);
        game.Tap("Leaderboard");
        game.WaitUntil(() => game.Screen.Shows(new Term("Leaderboard/Offline").Text));
        game.Tap("TabStatistics");
        // What the rating is made of comes from the game itself, so this tab fills even while the
        // leaderboard request fails.
        Assert.True(game.Screen.Has(nameof(MultiplierType.PlayerLevel)));
        game.Backend.FailsWhen = null;
    }

    [Fact]
    public void TheMansionsRatingLeadsToWhatTheRatingIsMadeOf()
    {
        using var game = GameDriver.InCity(level: 9);
        game.Tap("Hud/Mansion");
        game.Wait(1);
        game.Tap("LuxuryRating");
        var table = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLeaderBoard)!;
        // The tap leads straight to the statistics tab, and the other tabs have to stay within
        // reach from there.
        Assert.Equal(PanelLeaderboard.StatisticsTab, table.Tab);
        Assert.True(game.Screen.CanPress("TabTop"));
    }

    /// <summary>
    /// Only the exact name of a known portrait counts. "7" matters because enum parsing in .NET
    /// accepts numbers as well, and would otherwise turn it into a value; an unknown name and one
    /// wrapped in markup fall back to PlayerAvatarNone too.
    /// </summary>
    [Theory]
    [InlineData("PlayerAvatar007", PlayerAvatarId.PlayerAvatar007)]
    [InlineData("", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("PlayerAvatarNone", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("PlayerAvatar999", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("7", PlayerAvatarId.PlayerAvatarNone)]
    [InlineData("<b>PlayerAvatar007</b>", PlayerAvatarId.PlayerAvatarNone)]
    public void AnAvatarUrlNamesAPortraitOrReadsAsTheDefault(string url, PlayerAvatarId avatar) =>
        Assert.Equal(avatar, PlayFabLeaderBoardNotificator.AvatarOf(url));
}
