namespace Leafport.Tests.Events;

public sealed class EventCityJourneyTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static int Balance(CurrenciesIds currency) => Player.GetCurrencyValue(currency);

    [Fact]
    public void ThePortalSailsToTheFairAndTheWayHomeLeavesTheTownsMoneyAlone()
    {
        using var game = GameDriver.InCity(level: 9);
        var money = Balance(CurrenciesIds.Currency02);

        game.SailToTheFair();
        Assert.True(SceneController.IsInEventCity);
        Assert.Equal(300, Balance(CurrenciesIds.Currency08));

        game.SailHome();
        Assert.False(SceneController.IsInEventCity);
        Assert.Equal(money, Balance(CurrenciesIds.Currency02));
    }
}
