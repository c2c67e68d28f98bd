/*
 * Drives LocalBackend as a client does: a call returns a BackendRequest, and the replies the
 * backend posts wait in the Host's queue until Result or Failure pumps it. LogIn also chooses the
 * account that later calls act for, so the order of log-ins within a test matters. The Host holds
 * the time as well, which lets a test move the days on. Each test has a directory of its own,
 * which a second backend can reopen and which Dispose deletes.
 */
using System.Text;
using Leafport.Services;
using Leafport.Services.Backend;

namespace Leafport.Tests.Services;

public sealed class LocalBackendTests : IDisposable
{
    private const string Title = "title";
    private const string Rating = "Rating";

    private readonly Host _host = new();

    public void Dispose() => Directory.Delete(_host.DataDirectory, recursive: true);

    [Fact]
    public void ThePlayerRanksAmongTheRivalsWhoseRatingsMoveFromDayToDay()
    {
        // The rivals' base ratings run from 100 to 2000 in steps of 100, and all of them have the
        // same daily gain.
        var rivals = new RivalsCatalogue
        {
            FirstDay = "2026-01-01",
            Rivals = [.. Enumerable.Range(1, 20).Select(i => new RivalPlayer { Name = $"Rival{i}", Rating = i * 100, DailyGain = 40 })],
        };
        using var backend = new LocalBackend(_host, new Dictionary<string, string>(), new BackendConditions(), rivals);
        var player = Result(backend.LogIn(Title, "device")).PlayerId;
        // A player who has no rating yet gets an empty list, not an error.
        Assert.Empty(Result(backend.GetLeaderboardAroundPlayer(Rating, player)));

        Result(backend.UpdateDisplayName("Ann7"));
        // The Host's clock starts in March, so it is set back to the catalogue's first day before
        // the ratings are compared. The player's 1050 then falls amid the rivals' base ratings,
        // which leaves neighbours on both sides for the slice around the player.
        _host.Now = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
        Result(backend.UpdatePlayerStatistics(Rating, 1050));
        var table = Result(backend.GetLeaderboard(Rating, 0, 100));
        Assert.Equal(21, table.Count);
        Assert.Equal(Enumerable.Range(0, 21), table.Select(entry => entry.Position));
        Assert.True(table.Zip(table.Skip(1)).All(pair => pair.First.StatValue >= pair.Second.StatValue));
        var own = Assert.Single(table, entry => entry.PlayerId == player);
        Assert.Equal(("Ann7", 1050), (own.DisplayName, own.StatValue));

        // The arguments are a first position, counted from 0, and a number of entries: 5 and 3
        // give positions 5, 6 and 7.
        var slice = Result(backend.GetLeaderboard(Rating, 5, 3));
        Assert.Equal([5, 6, 7], slice.Select(entry => entry.Position));
        var around = Result(backend.GetLeaderboardAroundPlayer(Rating, player));
        // The player stands in the middle of the slice, with AroundPlayerRange entries before and
        // as many after. This needs that many players on each side, so a rating near either end of
        // the table would break the check.
        Assert.Equal(own.Position, around[LocalBackend.AroundPlayerRange].Position);
        Assert.Equal(2 * LocalBackend.AroundPlayerRange + 1, around.Count);
        // Rivals have profiles like players. Rival20 leads because it has the highest base rating
        // and the gains are equal.
        Assert.Equal("Rival20", Result(backend.GetPlayerProfile(table[0].PlayerId)).DisplayName);

        var sameDay = Result(backend.GetLeaderboard(Rating, 0, 100)).Select(entry => entry.StatValue);
        Assert.Equal(table.Select(entry => entry.StatValue), sameDay);
        _host.Now = _host.Now.AddDays(30);
        var later = Result(backend.GetLeaderboard(Rating, 0, 100)).Where(entry => entry.PlayerId != player).ToList();
        // Thirty days at 40 a day come to 1200, and asking for more than 500 leaves room for a
        // rival that doesn't gain exactly its daily figure. Entries are matched by id, since
        // positions may change, so a rival's id must stay the same from day to day.
        Assert.All(later, entry => Assert.True(entry.StatValue > table.First(old => old.PlayerId == entry.PlayerId).StatValue + 500));
    }

    [Fact]
    public void ASignInRestoresItsAccountOnAnotherDeviceAndOnlyWithItsPassword()
    {
        const string Password = "hunter2-leaf";
        string owner;
        using (var backend = new LocalBackend(_host, new Dictionary<string, string>(), new BackendConditions()))
        {
            owner = Result(backend.LogIn(Title, "old machine")).PlayerId;
            Result(backend.UpdateUserData(new Dictionary<string, string> { ["Money"] = "900" }, []));
            // The name is trimmed and put in capitals, so " Ann ", "ann" and "ANN" all mean the
            // same sign-in.
            Assert.Equal("ANN", Result(backend.LinkSignIn(" Ann ", Password, forceLink: false)).SignInName);

            var stranger = Result(backend.LogIn(Title, "new machine")).PlayerId;
            Assert.NotEqual(owner, stranger);
            // The current account is now the stranger's, and the name belongs to the owner. A
            // wrong password is answered as a failed sign-in; the right one is told that the name
            // is claimed, because forceLink is false.
            Assert.Equal(BackendErrors.InvalidUsernameOrPassword, Failure(backend.LinkSignIn("ann", "wrong", forceLink: false)));
            Assert.Equal(BackendErrors.LinkedAccountAlreadyClaimed, Failure(backend.LinkSignIn("ann", Password, forceLink: false)));
            Assert.Equal(BackendErrors.InvalidUsernameOrPassword, Failure(backend.LogInWithSignIn(Title, "ann", "wrong")));
            // A refused sign-in must leave the current account as it was.
            Assert.Equal(stranger, Result(backend.GetAccountInfo()).PlayerId);

            Assert.Equal(owner, Result(backend.LogInWithSignIn(Title, "ANN", Password)).PlayerId);
            // The device id passes from the stranger's account to the owner's, where it replaces
            // "old machine". That is why, after reopening, "new machine" finds the owner and "old
            // machine" gets another account.
            Result(backend.LinkDeviceId("new machine"));
        }

        using (var reopened = new LocalBackend(_host, new Dictionary<string, string>(), new BackendConditions()))
        {
            Assert.Equal(owner, Result(reopened.LogIn(Title, "new machine")).PlayerId);
            // Read before the next LogIn, which changes the account that GetUserData answers for.
            Assert.Equal("900", Result(reopened.GetUserData())["Money"]);
            Assert.NotEqual(owner, Result(reopened.LogIn(Title, "old machine")).PlayerId);
        }

        // Both backends are disposed by now, so their files can be read. The raw bytes are
        // searched as text, which would show a password stored as it was typed.
        var files = Directory.GetFiles(_host.DataDirectory).Select(File.ReadAllBytes).Select(Encoding.UTF8.GetString);
        Assert.DoesNotContain(files, text => text.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void FriendsAreAccountsOfTheSameBackendJoinedBothWaysAndRankedAmongThemselves()
    {
        var rivals = new RivalsCatalogue { FirstDay = "2026-01-01", Rivals = [new RivalPlayer { Name = "Rival", Rating = 5000, DailyGain = 1 }] };
        using var backend = new LocalBackend(_host, new Dictionary<string, string>(), new BackendConditions(), rivals);
        // Each Join leaves its own account logged in, so cem is current afterwards and ann has to
        // log in again below.
        var (ann, bea, cem) = (Join(backend, "ann", 300), Join(backend, "bea", 100), Join(backend, "cem", 200));
        // At 5000 the rival is far above the three players, so the first entry of the table is the
        // rival's.
        var rival = Result(backend.GetLeaderboard(Rating, 0, 1))[0].PlayerId;

        Result(backend.LogIn(Title, "ann"));
        // The player's own id, a rival's and one that belongs to nobody are each refused, and none
        // of them may leave an entry in the list.
        Assert.NotNull(Failure(backend.AddFriend(ann)));
        Assert.NotNull(Failure(backend.AddFriend(rival)));
        Assert.NotNull(Failure(backend.AddFriend("0123456789ABCDEF")));
        Assert.Empty(Result(backend.GetFriendsList()));
        // The id is accepted in small letters, and adding the same friend again is no error. Bea's
        // list below must still hold ann just once.
        Result(backend.AddFriend(bea.ToLowerInvariant()));
        Result(backend.AddFriend(bea));

        Result(backend.LogIn(Title, "bea"));
        Assert.Equal([ann], Result(backend.GetFriendsList()).Select(friend => friend.PlayerId));
        Result(backend.AddFriend(cem));
        // The table holds the player and the player's friends without the rival: ann 300, cem 200,
        // bea 100.
        var table = Result(backend.GetFriendLeaderboard(Rating, 0));
        Assert.Equal([(ann, 0), (cem, 1), (bea, 2)], table.Select(entry => (entry.PlayerId, entry.Position)));
        // Starting at 1 skips the first entry but keeps the positions of the full table, so they
        // don't begin again at 0.
        Assert.Equal([1], Result(backend.GetFriendLeaderboard(Rating, 1)).Take(1).Select(entry => entry.Position));
        Assert.Contains(Result(backend.GetFriendLeaderboardAroundPlayer(Rating, bea)), entry => entry is { PlayerId: var id, Position: 2 } && id == bea);

        // Friends of a friend are not the player's friends.
        Result(backend.LogIn(Title, "ann"));
        Assert.Equal([ann, bea], Result(backend.GetFriendLeaderboard(Rating, 0)).Select(entry => entry.PlayerId));
    }

    /// <summary>
    /// The cloud feed sends a batch several times a second: each one is stored and counted, and the version is read back
    /// through a reused statement rather than the wrapper's reader.
    /// </summary>
    [Fact]
    public void EachBatchOfUserDataIsStoredAndCountedWithLittleGarbage()
    {
        using var backend = new LocalBackend(_host, new Dictionary<string, string>(), new BackendConditions());
        Result(backend.LogIn(Title, "device"));
        var batch = new Dictionary<string, string> { ["Money"] = "900", ["Level"] = "12" };
        // This batch gives the version to count from, and it keeps the cost of the first call out
        // of the measurement.
        var first = Result(backend.UpdateUserData(batch, []));

        const int Batches = 200;
        // The counter covers this thread alone. Result pumps the replies on the same thread, so
        // their allocations are included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= Batches; i++)
        {
            Assert.Equal(first + i, Result(backend.UpdateUserData(batch, [])));
        }

        var perBatch = (GC.GetAllocatedBytesForCurrentThread() - before) / Batches;
        // With the request, its reply and the transaction's closures: about 0.9 KB a batch, 1.7 KB with the wrapper's reader.
        Assert.InRange(perBatch, 0, 1_200);
        // A batch that only removes a key raises the version too: the first one, 200 in the loop
        // and this one make first + 201.
        Assert.Equal(first + Batches + 1, Result(backend.UpdateUserData(new Dictionary<string, string>(), ["Level"])));
        Assert.Equal(new Dictionary<string, string> { ["Money"] = "900" }, Result(backend.GetUserData()));
    }

    /// <summary>
    /// UpdatePlayerStatistics takes no player id, so the log-in must come first for the rating to
    /// reach this account.
    /// </summary>
    private string Join(LocalBackend backend, string device, int rating)
    {
        var player = Result(backend.LogIn(Title, device)).PlayerId;
        Result(backend.UpdatePlayerStatistics(Rating, rating));
        return player;
    }

    /// <summary>
    /// Pumps the waiting replies, then insists that the request is done. An error is thrown with
    /// its own text, so a failing test shows the backend's reason.
    /// </summary>
    private T Result<T>(BackendRequest<T> request)
    {
        _host.Pump();
        Assert.True(request.IsDone);
        return request.Error is null ? request.Value : throw new Xunit.Sdk.XunitException(request.Error);
    }

    /// <summary>
    /// Gives null when the request succeeded, so asserting NotNull means that it was refused.
    /// </summary>
    private string? Failure<T>(BackendRequest<T> request)
    {
        _host.Pump();
        return request.Error;
    }

    private sealed class Host : IServiceHost
    {
        private readonly Queue<Action> _posted = new();

        public string DataDirectory { get; } = Directory.CreateTempSubdirectory("leafport-backend-").FullName;

        public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Each read makes a new provider, but it looks up host.Now when asked for the time, so a
        /// backend that kept an earlier one still sees the clock move.
        /// </summary>
        public TimeProvider Clock => new Fixed(this);

        public void Post(Action reply) => _posted.Enqueue(reply);

        /// <summary>
        /// A reply may post another while it runs; the loop goes on until the queue is empty, so
        /// one call runs them all.
        /// </summary>
        public void Pump()
        {
            while (_posted.TryDequeue(out var reply))
            {
                reply();
            }
        }

        public void LogWarning(string message)
        {
        }

        private sealed class Fixed(Host host) : TimeProvider
        {
            public override DateTimeOffset GetUtcNow() => host.Now;
        }
    }
}
