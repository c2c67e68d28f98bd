namespace Leafport.Game.Events;

// The reward track.
public sealed partial class SettingsEventsInGameplay
{
    public const string CollectedRewardsSaveKey = "MiniLocationEventCollectedRewards";

    /// <summary>The count of uncollected rewards of a player who has not been to the event city yet.</summary>
    public const int UnknownRewardCount = 999;

    /// <summary>Grants one reward of a row, as its card would.</summary>
    public static void TryToCollectReward(IReadOnlyList<RewardData> rows, int i, bool isPremium)
    {
        if (SaveText.Counts(isPremium ? rows[i].RewardPremium : rows[i].Reward) is not [var (name, count), ..])
        {
            return;
        }

        if (SaveText.TryEnum(name, out CitizenId citizen))
        {
            SettingsCitizens.Current.AddCollectionCitizenItem(citizen, count);
        }
        else if (SaveText.TryEnum(name, out SeedType strain))
        {
            SettingsPlayer.Current.ChangeCurrentSeedCount(strain, count);
        }
        else
        {
            StaticVariables.GrantReward(name, count, CurrencyAccuralType.MiniLocation);
        }
    }

    /// <summary>The player's flags, at least one for each row. They come to be with the first read inside the event city.</summary>
    public CollectedPref? LoadCollectedRewardStatus()
    {
        var flags = SaveText.LoadJson<CollectedPref>(CollectedRewardsSaveKey) ?? (SceneController.IsInEventCity ? new() : null);
        if (flags is not null && flags.PadTo(RowCount(flags)))
        {
            SaveCollectedRewards(flags);
        }

        return flags;
    }

    public void SaveCollectedRewards(CollectedPref flags) => SaveText.SaveJson(CollectedRewardsSaveKey, flags);

    /// <summary>A reached row is ready on both tracks, even while the premium one is locked.</summary>
    public void SetReadyToCollectReward(int index)
    {
        if (LoadCollectedRewardStatus() is { } flags)
        {
            flags.IsReadyToCollect[index] = flags.IsReadyToCollectPremium[index] = true;
            SaveCollectedRewards(flags);
        }
    }

    /// <summary>Records that a card was taken; the card grants its reward itself.</summary>
    public void SetCollectedToReward(int index, bool isPremium)
    {
        if (LoadCollectedRewardStatus() is not { } flags)
        {
            return;
        }

        bool IsNoOtherReady(List<bool> ready) => !ready.Where((isReady, row) => isReady && row != index).Any();

        flags.Take(index, isPremium);
        SaveCollectedRewards(flags);
        if (IsNoOtherReady(flags.IsReadyToCollect) || (flags.IsPremiumActive && IsNoOtherReady(flags.IsReadyToCollectPremium)))
        {
            GameController.instance?.NotifyRewardsCollected();
        }
    }

    /// <summary>Whether a reward waits on the free track, or on the premium track if that is unlocked.</summary>
    public bool IsRewardToCollectExist() => LoadCollectedRewardStatus() is { } flags && WaitingRewards(flags).Any();

    public int GetCountOfUncollectedRewards() =>
        LoadCollectedRewardStatus() is { } flags ? flags.OpenRewards(RowCount(flags)).Count() : UnknownRewardCount;

    public bool IsLastRewardReadyToCollect() => LoadCollectedRewardStatus() is { } flags && RowCount(flags) - 1 is >= 0 and var last
        && flags.IsReadyToCollect[last] && (!flags.IsPremiumActive || flags.IsReadyToCollectPremium[last]);

    /// <summary>Once the event is over, pays out whatever was left waiting.</summary>
    public void TryToCollectRewards(EventData? eventData)
    {
        if (eventData is { IsOver: true })
        {
            CollectAllRewardReadyToCollect();
        }
    }

    public void CollectAllRewardReadyToCollect()
    {
        if (CurrentEvent is not { } current || LoadCollectedRewardStatus() is not { } flags
            || WaitingRewards(flags).ToList() is not [_, ..] waiting)
        {
            return;
        }

        // Saved before anything is granted, because a grant's listeners may ask for the event and so come back here.
        waiting.ForEach(reward => flags.Take(reward.Row, reward.IsPremium));
        SaveCollectedRewards(flags);
        waiting.ForEach(reward => TryToCollectReward(current.RewardDataTable, reward.Row, reward.IsPremium));
    }

    /// <summary>Unlocks the premium track; the caller takes the price.</summary>
    public void ActivateBattlePass()
    {
        if (LoadCollectedRewardStatus() is { } flags)
        {
            flags.IsPremiumActive = true;
            SaveCollectedRewards(flags);
        }
    }

    public bool IsBattlePassDiscountAvailable() => SettingsTime.Current.Now.AddSeconds(RemainingTimeDiscount) > CurrentEvent?.StopEventDate
        && LoadCollectedRewardStatus() is not { IsPremiumActive: true };

    // Flags beyond the current track belong to an earlier one, and are ignored.
    private static int RowCount(CollectedPref flags) => CurrentEvent?.RewardDataTable.Count ?? flags.IsReadyToCollect.Count;

    private static IEnumerable<(int Row, bool IsPremium)> WaitingRewards(CollectedPref flags) =>
        flags.OpenRewards(RowCount(flags)).Where(reward => flags.Ready(reward.IsPremium)[reward.Row]);
}
