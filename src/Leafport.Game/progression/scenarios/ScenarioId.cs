/*
 * Names the scenarios that a ScenarioSetup can describe; the name also forms its title and speech
 * keys, such as "Scenarios/Scenario001/Title", so a renamed member needs its texts renamed with
 * it.
 */
namespace Leafport.Game.Progression;

/// <summary>The character scenarios, saved by name.</summary>
public enum ScenarioId
{
    /// <summary>
    /// Stands first, so it is zero and what an unset ScenarioId field such as RequireScenarioId
    /// holds.
    /// </summary>
    ScenarioNone, Scenario001, Scenario002, Scenario003, Scenario004, Scenario005, Scenario006, Scenario007, Scenario008, Scenario009,
    Scenario010, Scenario011, Scenario012, Scenario013, Scenario014, Scenario015, Scenario016, Scenario017, Scenario018, Scenario019,
    Scenario020, Scenario021, Scenario022, Scenario023, Scenario024, Scenario025, Scenario026, Scenario027, Scenario028, Scenario029,
    Scenario030, Scenario031, Scenario032, Scenario033, Scenario034, Scenario035, Scenario036, Scenario037, Scenario038, Scenario039,
    Scenario040, Scenario041, Scenario042, Scenario043, Scenario044, Scenario045,
}
