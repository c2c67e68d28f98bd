using Leafport.Services.Backend;

namespace Leafport.Harness;

/// <summary>
/// A rating table of made-up players that answers at once, for competitions to draw their rivals from; one name has markup.
/// An empty one lets no competition start.
/// </summary>
public sealed class CompetitionRivals(bool isEmpty = false) : ICompetitionLeaderboard
{
    private static readonly string[] Names =
    [
        "MossyMarta", "<b>Bold</b>", "Captain Kale", "budsbunny", "OldTomGrows", "Lena.Leaf", "harbour_hank", "GreenGretchen", "Pip & Poppy",
        "Sunny Sam", "quayside_quinn", "", "Fernando", "DeltaDora", "Uncle Basil", "IvyLou", "Rosa Rain",
        "TerraceTed", "mint_mila", "Walt W.",
    ];

    public IReadOnlyList<LeaderboardEntry>? Leaderboard { get; private set; }

    public PlayerProfile? PlayerProfile { get; private set; }

    public void RequestLeaderboard(int recordsCount, int startIndex) => Leaderboard =
        [.. Enumerable.Range(0, isEmpty ? 0 : recordsCount).Select(i => new LeaderboardEntry($"9F3A{startIndex + i:D4}C1", Names[i % Names.Length],
            startIndex + i, 0, $"PlayerAvatar{(i % 12) + 1:D3}"))];

    public void RequestPlayerData() => PlayerProfile = new PlayerProfile(PlayFabController.Current.PlayFabId,
        GameController.instance?.GetPlayerName() ?? "", GameController.instance?.GetAvatarId().ToString() ?? "");
}
