namespace Leafport.Game.Core;

/// <summary>
/// Judges a figure of the backend's copy (a balance, the experience, a count or a level) against the device's sound value of
/// the same key: where the device's is a number, the backend's must be one of the same kind, and not below zero. Any other
/// value is taken as it is, since the backend's copy is the truth.
/// </summary>
public static class BackendValueCheck
{
    public static bool IsUnreadableBeside(string key, string backendValue, string? deviceValue)
    {
        if (!IsFigure(key) || SaveText.IsNone(deviceValue) || SaveText.IsNone(backendValue) || backendValue == deviceValue)
        {
            return false;
        }

        // Most figures are read as 32-bit numbers, so one that does not fit reads as nothing.
        if (int.TryParse(deviceValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var deviceInt))
        {
            return !int.TryParse(backendValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
                || (whole < 0 && deviceInt >= 0);
        }

        if (long.TryParse(deviceValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var deviceLong))
        {
            return !long.TryParse(backendValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
                || (whole < 0 && deviceLong >= 0);
        }

        if (double.TryParse(deviceValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var deviceNumber) && double.IsFinite(deviceNumber))
        {
            return !double.TryParse(backendValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                || !double.IsFinite(number) || (number < 0 && deviceNumber >= 0);
        }

        return false;
    }

    private static bool IsFigure(string key) =>
        key == SettingsPlayer.PlayerExpSaveKey || SaveText.TryEnum<CurrenciesIds>(key, out _)
        || key.Contains("Level", StringComparison.Ordinal) || key.Contains("Count", StringComparison.Ordinal);
}
