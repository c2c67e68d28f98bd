using Leafport.Services.Backend;

namespace Leafport.Game.Events;

/// <summary>The player's own row: added last to a new table, and kept in step with the profile's name and portrait.</summary>
public sealed class MainPlayerRecord : IMainPlayerRecord
{
    /// <summary>How long a row waits for the profile before it makes do with the name the game already has.</summary>
    private const float ProfileWaitSeconds = 10;

    private PlayerProfile? _profile;

    public IEnumerator<Wait> InitMainPlayerRecord(CompetitionDataList competitions, CompetitionType type)
    {
        yield return Wait.For(WaitForProfile());
        if (competitions.GetCompetitionProgress(type) is { } progress)
        {
            progress.CompetitorRecords.Add(new CompetitorRecord
            {
                Position = SettingsCompetition.Current.competitorsCount,
                NickName = CompetitionInitializer.NameOf(_profile!),
                AvatarId = PlayFabLeaderBoardNotificator.AvatarOf(_profile!.AvatarUrl),
                Rating = 0,
                IsMainPlayer = true,
            });
            CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
        }
    }

    public IEnumerator<Wait> UpdateMainPlayerRecord(CompetitionDataList competitions, CompetitionType type, string name, string avatar)
    {
        var types = type == CompetitionType.None ? Enum.GetValues<CompetitionType>().Where(each => each != CompetitionType.None) : [type];
        foreach (var each in types)
        {
            if (competitions.GetCompetitionProgress(each) is not { } progress)
            {
                yield break;
            }

            if (name.Length == 0 || avatar.Length == 0)
            {
                yield return Wait.For(WaitForProfile());
                (name, avatar) = (CompetitionInitializer.NameOf(_profile!), _profile!.AvatarUrl);
            }

            if (progress.CompetitorRecords is null)
            {
                CompetitionController.Current.IsSomethingGoesWrong = true;
                yield break;
            }

            if (progress.CompetitorRecords.Find(record => record.IsMainPlayer) is { } own)
            {
                (own.AvatarId, own.NickName) = (PlayFabLeaderBoardNotificator.AvatarOf(avatar), name);
            }

            CompetitionController.Current.SetAndSaveCompetitionProgress(competitions);
        }
    }

    /// <summary>A profile that does not come in time is stood in for by the name and portrait the game shows already.</summary>
    private IEnumerator<Wait> WaitForProfile()
    {
        var leaderboard = BackendCompetitionLeaderboard.Current;
        leaderboard.RequestPlayerData();
        var giveUp = SettingsTime.Current.Now.AddSeconds(ProfileWaitSeconds);
        yield return Wait.Until(() => leaderboard.PlayerProfile is not null || SettingsTime.Current.Now >= giveUp);
        var game = GameController.instance;
        _profile = leaderboard.PlayerProfile ?? new PlayerProfile(PlayFabController.instance?.PlayFabId ?? "",
            game?.GetPlayerName() ?? "", game?.GetAvatarId().ToString() ?? "");
    }
}
