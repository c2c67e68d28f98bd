namespace Leafport.Game.Police;

// TODO(police): the real thing.
public sealed class SettingsPolice
{
    public static SettingsPolice Current => new();

    public int AddSuspitionCountOnInspectionSuccess = 1;
}
