namespace Leafport.Game.Core;

public sealed partial class SettingsPlayer : SettingsBase
{
    // TODO(core): balances and the save path.
    public int GetCurrencyValue(CurrenciesIds targetCurrency) => 0;

    public static string LoadGameKeyString(string keyName, string defaultValue) => defaultValue;

    public static void SaveGameKeyString(string keyName, string dataValue)
    {
    }
}
