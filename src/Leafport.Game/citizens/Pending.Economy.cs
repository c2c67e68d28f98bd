/*
 * Answers questions about citizens with fixed neutral values: no bonus, nobody hired, no data.
 */
namespace Leafport.Game.Citizens;

// TODO(citizens): the real thing.
public enum CitizenTypes { CitizenTypeNone, CitizenTypeSimple, CitizenTypeSpecial }

// TODO(citizens): the real thing.
public sealed class SettingsCitizens
{
    /// <summary>
    /// A new object at each read; the class has no state to lose.
    /// </summary>
    public static SettingsCitizens Current => new();

    public float GetBonusValue(CitizenId id, StatsBonusesType bonus, StatsNames stat) => 0;

    public bool IsCitizenHired(CitizenId id) => false;

    public CitizenData? GetCitizenData(CitizenId id) => null;

    public void AssignAutoplanting(CitizenId id, SeedType seed) { }

    public sealed record CitizenData(CitizenTypes CitizenType);
}
