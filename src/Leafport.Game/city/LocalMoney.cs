namespace Leafport.Game.City;

/// <summary>The everyday currency of the city in view.</summary>
public static class LocalMoney
{
    public static CurrenciesIds Currency =>
        (SceneController.IsInEventCity ? SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationCurrencyId : null)
        ?? CurrenciesIds.Currency02;

    /// <summary>Its picture, as the bubbles over a building for sale and a shop at its till show it.</summary>
    public static Sprite Icon => Currency switch
    {
        CurrenciesIds.Currency02 => SettingsGui.MoneyIcon,
        CurrenciesIds.Currency08 => SettingsGui.MiniLocationMoneyIcon,
        var other => IconOf(other),
    };
}
