namespace Leafport.Game.City;

/// <summary>The everyday currency of the city in view.</summary>
public static class LocalMoney
{
    public static CurrenciesIds Currency =>
        (SceneController.IsInEventCity ? SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationCurrencyId : null)
        ?? CurrenciesIds.Currency02;
}
