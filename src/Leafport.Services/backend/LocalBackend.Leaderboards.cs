using System.Text;
using Leafport.Services.Storage;

namespace Leafport.Services.Backend;

// Statistics and the tables ranked on them, with the rivals among the players.
public sealed partial class LocalBackend
{
    /// <summary>Places above and below the player in a table around them.</summary>
    public const int AroundPlayerRange = 5;

    private const int LevellingDays = 90;

    private Dictionary<string, RivalPlayer>? _rivalsById;

    public BackendRequest<bool> UpdatePlayerStatistics(string statisticName, int value) => Serve(() =>
    {
        _database.Execute("INSERT INTO statistics VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET value = $3", PlayerId, statisticName, value);
        return true;
    });

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> GetLeaderboard(string statisticName, int startPosition, int maxResultsCount) =>
        Serve<IReadOnlyList<LeaderboardEntry>>(() =>
            [.. Ranked(statisticName).Skip(Math.Max(startPosition, 0)).Take(Math.Max(maxResultsCount, 0))]);

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAroundPlayer(string statisticName, string playerId) =>
        Serve<IReadOnlyList<LeaderboardEntry>>(() => AroundPlayer(Ranked(statisticName), playerId));

    private static List<LeaderboardEntry> AroundPlayer(List<LeaderboardEntry> table, string playerId)
    {
        var at = table.FindIndex(entry => entry.PlayerId == playerId);
        return at < 0 ? [] : table[Math.Max(at - AroundPlayerRange, 0)..Math.Min(at + AroundPlayerRange + 1, table.Count)];
    }

    private List<LeaderboardEntry> Ranked(string statisticName)
    {
        // Entries rather than tuples, sorted in place: a query over a struct is compiled on its first use, ahead of time or not,
        // and the rating table's first opening compiled a hundred methods of them.
        var day = Math.Max((int)(host.Clock.GetUtcNow().UtcDateTime - (rivals?.FirstDate ?? DateTime.UnixEpoch)).TotalDays, 0);
        var table = _database.Query(
            "SELECT s.player, a.name, a.avatar, s.value FROM statistics s JOIN accounts a ON a.player = s.player WHERE s.name = $1",
            row => new LeaderboardEntry(row.GetString(0), row.GetString(1), 0, row.GetInt32(3), row.GetString(2)), statisticName);
        foreach (var (id, rival) in RivalsById)
        {
            table.Add(new LeaderboardEntry(id, rival.Name, 0, RatingOn(rival, day), rival.Avatar));
        }

        table.Sort(static (one, other) => one.StatValue != other.StatValue
            ? other.StatValue.CompareTo(one.StatValue)
            : string.CompareOrdinal(one.PlayerId, other.PlayerId));
        for (var place = 0; place < table.Count; place++)
        {
            table[place] = table[place] with { Position = place };
        }

        return table;
    }

    private RivalPlayer? Rival(string playerId) => RivalsById.GetValueOrDefault(playerId);

    private Dictionary<string, RivalPlayer> RivalsById => _rivalsById ??=
        (rivals?.Rivals ?? []).ToDictionary(rival => IdOf("rival/" + rival.Name));

    /// <summary>
    /// About the daily gain each day at first, levelling off over the months as a real town's growth does; give or take half a
    /// day's gain, the same on every machine.
    /// </summary>
    private static int RatingOn(RivalPlayer rival, int day)
    {
        var wobble = rival.DailyGain / 2 + 1;
        var roll = BitConverter.ToInt32(Sha256.HashData(Encoding.UTF8.GetBytes($"{rival.Name}/{day}"))) & int.MaxValue;
        return rival.Rating + (int)((long)rival.DailyGain * LevellingDays * day / (day + LevellingDays)) + roll % wobble - wobble / 2;
    }

    private static string IdOf(string seed) => Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(seed)), 0, PlayerIdBytes);
}
