using Xunit.Abstractions;

namespace Leafport.Tests;

/// <summary>A grown town without the mobile features with its objectives set, and the scripted player played until they are renewed.</summary>
internal static class ObjectivePlay
{
    /// <summary>The town at level 22; <paramref name="prepare"/> runs before the objectives are written into the save.</summary>
    public static GameDriver Town(string objectives, Action<GameDriver>? prepare = null, bool areFeaturesDisabled = true) =>
        GameDriver.InCity(level: 22, options: new GameStart { AreFeaturesDisabled = areFeaturesDisabled }.Options, prepare: driver =>
        {
            prepare?.Invoke(driver);
            driver.SetSave(SettingsObjectives.ActiveObjectivesSaveKey, objectives);
        });

    /// <summary>Plays until every one of <paramref name="types"/> has moved on to its next row, or the time is up.</summary>
    public static ScriptedPlayer PlayUntilRenewed(GameDriver game, ITestOutputHelper output, TimeSpan limit, params ObjectiveTypes[] types)
    {
        var levels = types.Select(SettingsObjectives.Current.GetObjectiveLevel).ToArray();
        var player = new ScriptedPlayer(game) { Listener = output.WriteLine };
        player.PlayUntil(() => types.Select((type, at) => SettingsObjectives.Current.GetObjectiveLevel(type) != levels[at]).All(moved => moved), limit);
        return player;
    }
}
