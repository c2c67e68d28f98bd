/*
 * Gives staff stats their display order, text keys, colours and number format.
 */
namespace Leafport.Game.Staff;

/// <summary>How the five stats are named, coloured and written.</summary>
internal static class StatLooks
{
    public static readonly IReadOnlyList<StatsNames> All =
        [StatsNames.Strength, StatsNames.Intelligence, StatsNames.Dexterity, StatsNames.Charm, StatsNames.Luck];

    /// <summary>
    /// The member's name is part of the key: Charm gives "Staff/Stat/Charm", so renaming a member
    /// means renaming its term too.
    /// </summary>
    public static Term NameOf(StatsNames stat) => $"Staff/Stat/{stat}";

    /// <summary>
    /// Luck takes the default arm, as would a stat added later.
    /// </summary>
    public static Accent AccentOf(StatsNames stat) => stat switch
    {
        StatsNames.Strength => Accent.Red,
        StatsNames.Intelligence => Accent.Blue,
        StatsNames.Dexterity => Accent.Teal,
        StatsNames.Charm => Accent.Pink,
        _ => Accent.Green,
    };

    /// <summary>"3" or "2.5" ("2,5" in German).</summary>
    public static string Figure(float value) => Number(value, "0.##");
}
