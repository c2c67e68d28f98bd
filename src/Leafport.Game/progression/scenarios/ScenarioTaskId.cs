/*
 * Identifies the tasks that scenarios list in ScenarioSetup.Tasks, where each id is looked up
 * through SettingsScenarios and a lookup that yields null is dropped. The name also forms the
 * task's title key, such as "Scenarios/Task001", so renaming a member means renaming its text.
 */
namespace Leafport.Game.Progression;

/// <summary>The keys of the scenario task catalogue.</summary>
public enum ScenarioTaskId
{
    /// <summary>
    /// None is zero, the value of a TaskId that was left unset.
    /// </summary>
    None, Task001, Task002, Task003, Task004, Task005, Task006, Task007, Task008, Task009, Task010, Task011, Task012, Task013, Task014,
    Task015, Task016, Task017, Task018, Task019, Task020, Task021, Task022, Task023, Task024, Task025, Task026, Task027, Task028,
    Task029, Task030, Task031, Task032, Task033, Task034, Task035, Task036, Task037, Task038, Task039, Task040, Task041, Task042,
    Task043, Task044, Task045, Task046, Task047, Task048, Task049, Task050, Task051, Task052, Task053, Task054, Task055, Task056,
    Task057, Task058, Task059, Task060, Task061, Task062, Task063, Task064, Task065, Task066, Task067, Task068, Task069, Task070,
    Task071, Task072, Task073, Task074, Task075, Task076, Task077, Task078, Task079, Task080, Task081, Task082, Task083, Task084,
    Task085, Task086, Task087, Task088, Task089, Task090, Task091, Task092, Task093, Task094, Task095, Task096, Task097, Task098,
    Task099, Task100, Task101, Task102, Task103, Task104, Task105, Task106, Task107, Task108, Task109, Task110, Task111, Task112,
    Task113,
}
