namespace Leafport.Game.Citizens;

/// <summary>A citizen's five stats; the values index every list of stats.</summary>
public enum StatsNames
{
    Strength,
    Intelligence,
    Dexterity,
    Charm,
    Luck,
    None = 666,
}
