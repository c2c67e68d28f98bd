namespace Leafport.Tests.Core;

public sealed class MonkeyTests
{
    [Fact]
    public void TheSameStartGivesTheSameScript()
    {
        var start = new GameStart(Seed: 7) { Level = 4 };
        var (first, second) = (new Monkey(start), new Monkey(start));

        Assert.Null(first.Run(actions: 60));
        Assert.Null(second.Run(actions: 60));
        Assert.Equal(first.Script, second.Script);
    }

    [Fact]
    public void ARoomStillWorksAfterTheSelectionIsClearedInsideIt()
    {
        using var game = GameDriver.InCity();
        game.Enter(BuildingId.BuildingId001);

        GameController.Current.ResetGameVariables();
        game.Tap("Table0/Pots");

        Assert.True(game.Screen.Has("SeedsOverviewAndPlant"));
    }
}
