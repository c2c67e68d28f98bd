namespace Leafport.Game.Events;

/// <summary>The kinds of event that the event city hosts, and the player's part in the current one.</summary>
public sealed partial class SettingsEventsInGameplay : SettingsBase
{
    public const string StartEventDateSaveKey = "MiniLocationStartEventDate";
    public const string EventStateSaveKey = "MiniLocationEventState";
    public const string EarlyAccessSaveKey = "MiniLocationEarlyAccess";

    public int LevelToBeAbleEnterToEvent;

    /// <summary>In buds.</summary>
    public int EarlyAccessPrice;

    /// <summary>The premium track is cheaper during this many last seconds of an event.</summary>
    public int RemainingTimeDiscount;

    /// <summary>Event money for one bud.</summary>
    public int MiniLocationCurrencyConversionValue;
    public List<MiniLocationEventSetup> MiniLocationEventsSetups = [];

    /// <summary>For testing: the event takes the mock kind and dates.</summary>
    public bool IsFakeDate;
    public MiniLocationEventType MockEventType;
    public string MockStartDate = "";
    public string MockStopDate = "";

    /// <summary>For testing: the event takes the live-ops setup named <see cref="TestEventTitle"/>.</summary>
    public bool IsTestEventSetup;
    public string TestEventTitle = "";

    /// <summary>The current event, without the side effect of <see cref="GetEventData"/>; null until live ops are ready.</summary>
    public static EventData? CurrentEvent => MiniLocationTitleData.instance?.EventData;

    /// <summary>The setup of the current event's kind, or the first setup while there is no event.</summary>
    public MiniLocationEventSetup? GetCurrentEventSetup() =>
        CurrentEvent is { } current ? FindSetup(current.MiniLocationEventType) : MiniLocationEventsSetups.FirstOrDefault();

    public MiniLocationEventSetup? FindSetup(MiniLocationEventType type) => MiniLocationEventsSetups.Find(setup => setup.EventType == type);

    public MiniLocationEventState LoadEventState() => SaveText.LoadOrCreateJson<MiniLocationEventState>(EventStateSaveKey);

    public void SaveEventState(MiniLocationEventState state) => SaveText.SaveJson(EventStateSaveKey, state);

    public void ChangeEventState(MiniLocationEventStateType type)
    {
        var state = LoadEventState();
        state.MiniLocationEventStateType = type;
        if (type == MiniLocationEventStateType.Started)
        {
            state.isEventCompletedPanelShown = false;
        }
        else if (type == MiniLocationEventStateType.Completed)
        {
            new ClearedPref(EarlyAccessSaveKey).ClearPref();
        }

        SaveEventState(state);
    }

    public void ChangeEventRewardsType(MiniLocationRewardsType type) =>
        SaveEventState(LoadEventState() with { MiniLocationRewardsType = type });

    public void MakeCompletedEventPanelShown() => SaveEventState(LoadEventState() with { isEventCompletedPanelShown = true });

    public bool IsEarlyAccessActive() => SaveText.LoadBool(EarlyAccessSaveKey);

    public void ActivateEarlyAccess() => SaveText.SaveBool(EarlyAccessSaveKey, true);
}
