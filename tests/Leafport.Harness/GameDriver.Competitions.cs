namespace Leafport.Harness;

// Competitions against a made-up rating table.
public sealed partial class GameDriver
{
    /// <summary>
    /// Restarts the game so that the competition of that kind starts as the town does: the table is drawn from made-up
    /// rivals, and every chance and wait is set to let it.
    /// </summary>
    public void RestartIntoCompetition(CompetitionType type, double seconds = 0)
    {
        Restart(seconds);
        MakeCompetitionsStart(type);
        WaitForCity();
    }

    /// <summary>For a launch under way: rivals from <see cref="CompetitionRivals"/>, and only that kind starts.</summary>
    public void MakeCompetitionsStart(CompetitionType type)
    {
        World.MakeCurrent();
        World.Provide<ICompetitionLeaderboard>(new CompetitionRivals());
        foreach (var setup in SettingsCompetition.Current.CompetitionsDataSetup)
        {
            (setup.chanceToStartEvent, setup.minLevelToStartEvent) = setup.competitionType == type ? (100, 1) : (-1, 999);
        }
    }
}
