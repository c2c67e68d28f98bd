/*
 * Turns the live-ops catalogue into the one EventData that the game plays. InitEventData moves
 * each calendar range to its running or next occurrence, picks one entry and joins it with its
 * setup. The track may then be swapped for the default one, and test settings may replace the kind
 * and dates. If no entry, setup or known kind is found, the earlier EventData stays.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Events;

/// <summary>Picks the current event from the live-ops calendar, and holds it until the calendar is read again.</summary>
public sealed class MiniLocationTitleData : Component, ISingleton
{
    public EventData? EventData { get; private set; }

    /// <summary>The id of the event's live-ops setup.</summary>
    public string MiniLocationSetupKey { get; private set; } = "";

    private static SettingsEventsInGameplay Settings => SettingsEventsInGameplay.Current;

    /// <summary>A calendar without events changes nothing.</summary>
    public void InitEventData(LiveOpsCatalogue catalogue)
    {
        var now = SettingsTime.Current.Now;
        // With a weekly repeat and a two-day event, day 15 after the first start falls in the
        // occurrence of days 14 to 16; on day 17 that one is over, so the range moves to day 21.
        var schedule =
            from record in catalogue.MiniLocationEvents
            from range in record.TimeRanges
            select new EventInSchedule(DateOf(range.Start), DateOf(range.Finish), record.SetupId).FindTheClosestCycle(range.Repeat, now);
        if (EventInSchedule.GetEventFromSchedule(schedule, now) is not { } entry)
        {
            return;
        }

        // A test title replaces only the setup; the dates still come from the calendar entry.
        MiniLocationSetupKey = Settings.IsTestEventSetup ? Settings.TestEventTitle : entry.SetupKey;
        if (catalogue.MiniLocations.Find(setup => setup.Id == MiniLocationSetupKey) is not { } terms)
        {
            Log.Warning($"The event calendar names an unknown setup: {MiniLocationSetupKey}");
        }
        else if (TryToRewriteWithDefaultData(terms, Describe(entry, terms)) is { } data)
        {
            EventData = TryToRewriteWithMockData(data);
        }
    }

    private static DateTime DateOf(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>
    /// A discount of 0 is passed on as it is, and EventData then answers with the normal price.
    /// </summary>
    private static EventData Describe(EventInSchedule entry, MiniLocation terms) => new()
    {
        StartEventDate = entry.Start,
        StopEventDate = entry.Stop,
        LaunchMoney = terms.LaunchMoney,
        MiniLocationEventType = SaveText.Enum(terms.MiniLocationEventType, MiniLocationEventType.LocationCanada01),
        ActivatePremiumCurrency = SaveText.Enum(terms.ActivatePremiumCurrency, CurrenciesIds.Currency01),
        ActivatePremiumCost = terms.ActivatePremiumCost,
        ActivatePremiumCostDiscount = terms.ActivatePremiumCostDiscount,
        RewardDataTable = RowsOf(terms.CustomBattlePass),
    };

    /// <summary>
    /// Rows keep the catalogue's order and are not sorted here, so the catalogue has to list them
    /// by rising score.
    /// </summary>
    private static List<RewardData> RowsOf(List<BattlePassPoint> track) =>
        track.ConvertAll(point => new RewardData(point.Scores, TextOf(point.FreeReward), TextOf(point.PremiumReward)));

    /// <summary>
    /// Gives text such as "Currency01:50"; IsAnyCitizenCardAlreadyCollected relies on the id
    /// standing before the colon.
    /// </summary>
    private static string TextOf(RewardEntry reward) => $"{reward.CurrencyId}:{reward.Amount}";

    /// <summary>A player who already collects the track's citizen gets the default track. Null for an event of an unknown kind.</summary>
    private static EventData? TryToRewriteWithDefaultData(MiniLocation terms, EventData data)
    {
        // Until the player has started an event, the event's own track is shown and no track type
        // is saved.
        if (Settings.LoadEventState().MiniLocationEventStateType != MiniLocationEventStateType.Started)
        {
            return data;
        }

        if (!IsAnyCitizenCardAlreadyCollected(data.RewardDataTable))
        {
            Settings.ChangeEventRewardsType(MiniLocationRewardsType.CurrentEvent);
            return data;
        }

        // Null makes InitEventData keep what it had. A setup without a default track falls back to
        // its custom one.
        return Settings.FindSetup(data.MiniLocationEventType) is null
            ? null
            : data with { RewardDataTable = RowsOf(terms.DefaultBattlePass ?? terms.CustomBattlePass) };
    }

    /// <summary>
    /// Looks at premium rewards only, and passes over a row whose id is not a CitizenId.
    /// </summary>
    private static bool IsAnyCitizenCardAlreadyCollected(IEnumerable<RewardData> rows) => rows.Any(row =>
        SaveText.TryEnum(row.RewardPremium.Split(':')[0], out CitizenId citizen)
        && SettingsCitizens.Current.GetCollectionCitizenItemsCount(citizen) > 0);

    /// <summary>
    /// Runs after the track is chosen, so the rows and prices remain those of the real setup.
    /// </summary>
    private static EventData TryToRewriteWithMockData(EventData data) => !Settings.IsFakeDate ? data : data with
    {
        MiniLocationEventType = Settings.MockEventType,
        StartEventDate = StaticVariables.ConvertStringToDateTime(Settings.MockStartDate),
        StopEventDate = StaticVariables.ConvertStringToDateTime(Settings.MockStopDate),
    };
}
