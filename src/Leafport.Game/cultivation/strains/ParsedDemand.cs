using static Leafport.Game.Cultivation.SettingsWeedsAndSeeds;

namespace Leafport.Game.Cultivation;

/// <summary>
/// A city's record of the current period as last read: its text, and the stamp (null when unreadable) and demands parsed from
/// it. Every customer asks for the demand, a week away some ten thousand of them, and the record changes once a period.
/// </summary>
internal sealed record ParsedDemand(string Text, DateTime? Stamp, DemandData[] Demands);
