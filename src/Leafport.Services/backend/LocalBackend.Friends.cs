/*
 * Keeps a friendship as two rows, one per direction, so a player's friends are found by that
 * player's id alone. The friend tables rank the whole backend first, then keep the player and
 * their friends and number the places anew. The work runs through Serve and needs a login, since
 * the circle is built around the logged-in player.
 */
namespace Leafport.Services.Backend;

// Friends are other accounts of the same backend, joined by an invitation that carries a player id.
public sealed partial class LocalBackend
{
    public BackendRequest<bool> AddFriend(string friendPlayerId) => Serve(() =>
    {
        // Account ids are made as upper-case hexadecimal, so an id typed in lower case or with
        // spaces around it still matches.
        var friend = friendPlayerId.Trim().ToUpperInvariant();
        if (friend == PlayerId)
        {
            throw new BackendRefusal("Players cannot befriend themselves.");
        }

        // Rivals have no row in accounts, so their ids are refused here.
        if (_database.QueryPairs("SELECT player, device FROM accounts WHERE player = $1", friend).Count == 0)
        {
            throw new BackendRefusal("There is no such player.");
        }

        _database.InTransaction(() =>
        {
            // Rows that exist are ignored, so a repeated invitation succeeds and changes nothing.
            _database.Execute("INSERT OR IGNORE INTO friends VALUES ($1, $2)", PlayerId, friend);
            _database.Execute("INSERT OR IGNORE INTO friends VALUES ($2, $1)", PlayerId, friend);
        });
        return true;
    });

    public BackendRequest<IReadOnlyList<PlayerProfile>> GetFriendsList() => Serve<IReadOnlyList<PlayerProfile>>(() =>
        [.. FriendIds().Select(ReadProfile)]);

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> GetFriendLeaderboard(string statisticName, int startPosition) =>
        Serve<IReadOnlyList<LeaderboardEntry>>(() => [.. RankedAmongFriends(statisticName).Skip(Math.Max(startPosition, 0))]);

    public BackendRequest<IReadOnlyList<LeaderboardEntry>> GetFriendLeaderboardAroundPlayer(string statisticName, string playerId) =>
        Serve<IReadOnlyList<LeaderboardEntry>>(() => AroundPlayer(RankedAmongFriends(statisticName), playerId));

    private List<string> FriendIds() =>
        _database.Query("SELECT friend FROM friends WHERE player = $1 ORDER BY rowid", row => row.GetString(0), PlayerId);

    /// <summary>The same table as the whole backend's, with everybody but the player and their friends left out.</summary>
    private List<LeaderboardEntry> RankedAmongFriends(string statisticName)
    {
        // Whole-table places 2, 5 and 9 become 0, 1 and 2.
        var circle = FriendIds().Append(PlayerId).ToHashSet(StringComparer.Ordinal);
        return [.. Ranked(statisticName).Where(entry => circle.Contains(entry.PlayerId))
            .Select((entry, place) => entry with { Position = place })];
    }
}
