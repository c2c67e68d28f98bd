namespace Leafport.Tests.Progression;

/// <summary>
/// The table's last row is only a ceiling, so the experience of the top level adds up towards a level that never comes. The
/// level bar and the profile say that the top is reached, rather than count towards it.
/// </summary>
public sealed class TopLevelTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheLevelBarAndTheProfileSayThatTheTopIsReached(int levelsBelowTheTop)
    {
        using var game = new GameDriver();
        game.EnterCity(Player.TopLevel - levelsBelowTheTop);
        var (from, to) = (Player.GetPlayerCurrentLevelExp(), Player.GetPlayerNextLevelExp());
        Player.AddPlayerExp(1446);
        game.Wait(2);
        var isTop = levelsBelowTheTop == 0;
        var (percent, counted) = (Kit.Percent((int)(1446f / (to - from) * 100)), $"{Kit.Number(1446)}/{Kit.Number(to - from)}");

        Assert.Equal(isTop, Player.IsAtTopLevel());
        Assert.Equal(isTop, game.Screen.Shows("Top level"));
        Assert.Equal(!isTop, game.Screen.Shows(percent));

        game.Tap("Profile");
        game.Wait(1);
        Assert.Equal(isTop ? 2 : 0, game.Screen.Texts.Count(text => text == "Top level"));
        Assert.Equal(!isTop, game.Screen.Shows(counted));
    }

    // "New levels bring more" is no promise at the top.
    [Theory]
    [InlineData(1, "Packs/Empty")]
    [InlineData(0, "Packs/EmptyAtTop")]
    public void NeitherTheEmptyPackListNorTheWaysToEarnBudsPromiseANewLevelAtTheTop(int levelsBelowTheTop, string hint)
    {
        using var game = new GameDriver();
        game.EnterCity(Player.TopLevel - levelsBelowTheTop);
        Assert.Empty(SettingsInappAndPacks.Current.GetHeldPacks());
        GuiController.Current.Open(SettingsGui.PanelPacks);
        game.Wait(1);

        Assert.True(game.Screen.Shows(new Term(hint).Text));

        // Nor do the ways to earn buds, short of them, count on one.
        GuiController.Current.CloseAllOpenedPanels();
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency01);
        game.Wait(1);
        Assert.True(game.Screen.Has("EarnBuds/Goals"));
        Assert.Equal(levelsBelowTheTop > 0, game.Screen.Has("EarnBuds/Levels"));
    }
}
