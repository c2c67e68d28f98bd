namespace Leafport.Harness;

// Coming back over days, as a player with a life does: a session in the morning and a longer one in the evening.
public sealed partial class ScriptedPlayer
{
    /// <summary>When the sessions of a day begin, by the game's clock, and how long each is played.</summary>
    private static readonly (int Hour, int Minutes)[] Sessions = [(10, 60), (19, 90)];

    /// <summary>
    /// Plays session after session, away in between, until the goal is met; fails when the time played passes <paramref name="limit"/>
    /// first. The goal is looked at between turns, so a session may end early.
    /// </summary>
    public void PlayDays(Func<bool> goal, TimeSpan limit)
    {
        while (!goal())
        {
            var now = SettingsTime.Current.Now;
            var (start, minutes) = SessionAt(now);
            if (start > now)
            {
                GoAway(start - now);
            }

            var end = TimePlayed + (start.AddMinutes(minutes) - SettingsTime.Current.Now);
            PlayUntil(() => goal() || TimePlayed >= end, limit);
        }
    }

    /// <summary>Done between sessions, once the game has closed and written its save, before the time away passes.</summary>
    public Action<ScriptedPlayer>? WhileAway { get; init; }

    /// <summary>Quits the game, lets the time pass and starts it again. The absence is neither played nor a lull.</summary>
    public void GoAway(TimeSpan away)
    {
        _hands.Tidy();
        _hands.GoOutside();
        game.Restart(away.TotalSeconds, WhileAway is { } whileAway ? () => whileAway(this) : null);
        game.WaitForCity();
        game.World.MakeCurrent();
        (_lull, _sinceExperience, _experience) = (TimeSpan.Zero, TimeSpan.Zero, Player.GetPlayerExp());
        TimeAway += away;
        _absences++;
        Write($"back after {away:d\\.hh\\:mm} away");
    }

    /// <summary>The session under way at that time, or else the next one.</summary>
    private static (DateTime Start, int Minutes) SessionAt(DateTime now) => Enumerable.Range(0, 2)
        .SelectMany(day => Sessions.Select(session => (Start: now.Date.AddDays(day).AddHours(session.Hour), session.Minutes)))
        .First(session => session.Start.AddMinutes(session.Minutes) > now);
}
