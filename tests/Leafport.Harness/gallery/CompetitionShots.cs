/*
 * Stages the contest screens: entry, running table, podium and consolation. Each shot restarts the
 * game into a contest and waits until Join can be pressed, since the contest's progress has to
 * exist before Spread rewrites its scores. The two result shots then let a day pass and open the
 * outcome from the HUD.
 */
namespace Leafport.Harness;

public static class CompetitionShots
{
    /// <summary>The growers' contest as the launch puts it to the player.</summary>
    [GalleryShot(Level = 8)]
    public static void CompetitionEntry(GameDriver game)
    {
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"));
    }

    /// <summary>Halfway through: rivals spread over the table, the player in the middle of it and pinned below.</summary>
    [GalleryShot(Level = 8)]
    public static void CompetitionTable(GameDriver game)
    {
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"));
        // Scores are set before joining, so the table that opens next already shows them.
        Spread(CompetitionType.Gardener, ownPoints: 35);
        game.Tap("Join");
        game.Wait(1);
    }

    /// <summary>The traders' contest over, on the podium.</summary>
    [GalleryShot(Level = 8)]
    public static void CompetitionResult(GameDriver game)
    {
        game.RestartIntoCompetition(CompetitionType.SellerProduction);
        game.WaitUntil(() => game.Screen.CanPress("Join"));
        game.Tap("Join");
        // Rivals hold 120, 111, 102 and so on, so 110 points come third, still on the podium.
        Spread(CompetitionType.SellerProduction, ownPoints: 110);
        game.Tap("PanelCompetitionLeaderboard/Close");
        // Advancing the clock runs no frames; the wait after it lets the game notice that the day
        // has passed.
        game.Clock.Advance(TimeSpan.SecondsPerDay);
        game.Wait(1.5);
        game.Tap("Hud/ProductCompetition");
        game.Wait(1);
    }

    /// <summary>A consolation after a slow week.</summary>
    [GalleryShot(Level = 8)]
    public static void CompetitionConsolation(GameDriver game)
    {
        game.RestartIntoCompetition(CompetitionType.Gardener);
        game.WaitUntil(() => game.Screen.CanPress("Join"));
        game.Tap("Join");
        // Three points lie below the first thirteen rivals, the last of whom has 12.
        Spread(CompetitionType.Gardener, ownPoints: 3);
        game.Tap("PanelCompetitionLeaderboard/Close");
        game.Clock.Advance(TimeSpan.SecondsPerDay);
        game.Wait(1.5);
        game.Tap("Hud/WeedCompetition");
        game.Wait(1);
    }

    private static void Spread(CompetitionType type, int ownPoints)
    {
        var controller = CompetitionController.Current;
        var records = controller.Competitions.GetCompetitionProgress(type)!.CompetitorRecords;
        // The player is filtered out before numbering, so the rivals' steps of nine have no gap.
        // Index 9 gets 39 and index 10 gets 30, which puts a player with 35 between them.
        foreach (var (index, record) in records.Where(record => !record.IsMainPlayer).Index())
        {
            record.Rating = 120 - index * 9;
        }

        controller.UpdateMainPlayerScore(ownPoints, type);
    }
}
