/*
 * Follows a new game through its tutorial and first order to check the level and progress bar the
 * player then sees.
 */
namespace Leafport.Tests.Progression;

public sealed class FirstMinutesTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    [Fact]
    public void TheFirstOrderBringsLevelTwoWithTheBarAlreadyOnItsWay()
    {
        using var game = GameDriver.NewGame();
        game.FollowTutorial();
        game.Tap("PanelNpcQuests/Quest0/Skip");
        game.ClosePopUps();
        game.Wait(2);

        Assert.Equal(2, Player.GetPlayerLevel());
        var progress = Player.GetLevelProgressView();
        Assert.InRange(progress, 0.05f, 0.5f);
        // The cast drops the fraction, so a progress of 0.129 is looked for as 12%.
        Assert.True(game.Screen.Shows($"{(int)(progress * 100)}%"), "the bar's caption shows the progress");
        Assert.False(game.Screen.Shows("0%"));
    }
}
