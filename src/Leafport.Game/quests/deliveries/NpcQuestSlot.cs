namespace Leafport.Game.Quests;

/// <summary>One of a giver's three quests as it stands now, and the deeds that move it on. It shows nothing.</summary>
public sealed class NpcQuestSlot(NpcIdTypes giver, int index)
{
    private const int SmallQuestUnits = 5;
    private const int FirstLevelSeconds = 5;

    public NpcIdTypes Giver => giver;

    public int Index => index;

    public NpcQuest Quest { get; } = SettingsNpcQuests.Current.GetQuests(giver)[index];

    /// <summary>In seconds. A new player is hardly kept waiting.</summary>
    public int Duration { get; } =
        giver != NpcIdTypes.Seaport && Player.GetPlayerLevel() == 1 ? FirstLevelSeconds : Quests.GetQuestDuration(giver, index);

    public bool IsSeaport => giver == NpcIdTypes.Seaport;

    public bool IsEventQuest => SettingsNpcQuests.IsMiniLocationNpc(giver);

    public bool IsStarted => Quest.StartedAt is not null;

    /// <summary>An event visitor's quest that has been collected; it gets no successor until the visitor lands again.</summary>
    public bool IsClosed => IsEventQuest && SettingsEventsInGameplay.Current.IsMiniLocationNpcQuestCompleted(giver, index);

    public double SecondsLeft => Quest.StartedAt is { } start ? Duration - (SettingsTime.Current.Now - start).TotalSeconds : Duration;

    public bool IsReady => IsStarted && SecondsLeft <= 1 && !IsClosed;

    public bool CanStart => !IsStarted && Quest.Requirements.All(need => Shortfall(need) == 0);

    public int SkipPrice => SettingsPlayer.Current.GetSkipTimeCost((int)SecondsLeft, SkipTimeType.SkipNpcQuest);

    /// <summary>Every good is short by so little that a video may make it up.</summary>
    public bool IsAllRequirementsNeedAdditionalProduction =>
        !IsStarted && Quest.Requirements.All(need => need.IsMoney || Shortfall(need) <= (need.Count <= SmallQuestUnits ? 2 : 3));

    private static SettingsNpcQuests Quests => SettingsNpcQuests.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    public static IEnumerable<NpcQuestSlot> Of(NpcIdTypes giver) =>
        Enumerable.Range(0, SettingsNpcQuests.QuestsPerGiver).Select(index => new NpcQuestSlot(giver, index));

    public static int Stock(QuestRequirement need) => need.IsMoney
        ? Player.GetCurrencyValue(CurrenciesIds.Currency02)
        : SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(need.Name);

    /// <summary>A video may make up what is missing of that good.</summary>
    public bool IsVideoOffered(QuestRequirement need) =>
        !need.IsMoney && Shortfall(need) > 0 && IsAllRequirementsNeedAdditionalProduction && !StaticVariables.IsFeaturesDisabled();

    public static int Shortfall(QuestRequirement need) => Math.Max(0, need.Count - Stock(need));

    /// <summary>Hands the goods over and starts the timer, if everything is in stock.</summary>
    public bool StartProgress()
    {
        if (!CanStart)
        {
            return false;
        }

        foreach (var need in Quest.Requirements)
        {
            if (need.IsMoney)
            {
                Player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, need.Count, CurrencyAccuralType.NpcQuest, CurrencyPurchaseType.Buy);
            }
            else
            {
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(need.Name, -need.Count);
            }
        }

        Quests.StartNpcQuestProgress(giver, index);
        AnalyticsController.Current.TrackStartNpcQuest(giver, Player.GetPlayerLevel());
        PushNotificationsController.instance?.ScheduleNpcQuestCompleteNotification(giver, SettingsTime.Current.Now, Duration);
        return true;
    }

    /// <summary>Pays for the time that is left, if the player can.</summary>
    public bool TrySkip()
    {
        var price = SkipPrice;
        if (Player.GetCurrencyValue(CurrenciesIds.Currency01) < price)
        {
            return false;
        }

        var reason = IsSeaport ? CurrencyAccuralType.SkipSeaportQuest : CurrencyAccuralType.SkipNpcQuest;
        Player.SpendCurrencyValue(CurrenciesIds.Currency01, 1, price, reason, CurrencyPurchaseType.SkipTimer);
        Quests.ForceCompleteNpcQuestProgress(giver, index);
        return true;
    }

    /// <summary>Pays the reward and puts the next quest in the slot.</summary>
    public NpcQuestReward Collect()
    {
        var reward = NpcQuestReward.Of(giver, index);
        if (IsEventQuest)
        {
            SettingsEventsInGameplay.Current.CompleteMiniLocationNpcQuest(giver, index);
        }
        else
        {
            Quests.CompleteNpcQuest(giver, index);
        }

        Pay(reward);
        GameEventsController.instance?.m_CompleteNpcQuestEvent.Invoke(giver);
        AnalyticsController.Current.TrackCollectNpcQuestReward(giver, Player.GetPlayerLevel());
        PushNotificationsController.instance?.CancelNpcQuestCompletedNotification(giver);
        return reward;
    }

    /// <summary>Swaps the quest for another, with no reward.</summary>
    public void Renew() => Quests.CompleteNpcQuest(giver, index, isRenew: true);

    private void Pay(NpcQuestReward reward)
    {
        var setup = IsEventQuest ? SettingsEventsInGameplay.Current.GetCurrentEventSetup() : null;
        Earn(setup?.MiniLocationCurrencyId ?? CurrenciesIds.Currency02, reward.Money);
        if (setup is { IsUseAnotherCurrencyForProgression: true })
        {
            Earn(setup.MiniLocationRewardCurrencyId, reward.EventProgress);
        }

        if (reward.Exp > 0)
        {
            Player.AddPlayerExp(reward.Exp);
        }

        for (var i = 0; i < reward.Packs; i++)
        {
            SettingsInappAndPacks.Current.AddPackToPlayer(NpcQuestReward.SeaportPack, CurrencyAccuralType.NpcQuest);
        }

        static void Earn(CurrenciesIds currency, int amount)
        {
            if (amount > 0)
            {
                Player.EarnCurrencyValue(currency, amount, AccrualType.Earned, CurrencyAccuralType.NpcQuest);
            }
        }
    }
}
