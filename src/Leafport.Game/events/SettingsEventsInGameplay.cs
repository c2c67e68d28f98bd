namespace Leafport.Game.Events;

/// <summary>The kinds of event that the event city hosts, and the player's part in the current one.</summary>
public sealed partial class SettingsEventsInGameplay : SettingsBase
{
    public const string StartEventDateSaveKey = "MiniLocationStartEventDate";
    public const string EventStateSaveKey = "MiniLocationEventState";
    public const string EarlyAccessSaveKey = "MiniLocationEarlyAccess";
    public const string FinishedPanelOwedSaveKey = "MiniLocationFinishedPanelOwed";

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

    // Asked for at every change of a currency, a dozen times a second in a busy town, so without a closure.
    public MiniLocationEventSetup? FindSetup(MiniLocationEventType type)
    {
        foreach (var setup in MiniLocationEventsSetups)
        {
            if (setup.EventType == type)
            {
                return setup;
            }
        }

        return null;
    }

    public MiniLocationEventState LoadEventState() => SaveText.LoadOrCreateJson<MiniLocationEventState>(EventStateSaveKey);

    public void SaveEventState(MiniLocationEventState state) => SaveText.SaveJson(EventStateSaveKey, state);

    /// <summary>
    /// An event ended while the player was away and the next one began at the same launch: the new start forgets that the
    /// last one's finished panel was never shown, so it is owed until it is, at this launch or, after a kill, at a later one.
    /// </summary>
    public bool IsFinishedPanelOwed
    {
        get => SaveText.LoadBool(FinishedPanelOwedSaveKey);
        private set
        {
            if (value != IsFinishedPanelOwed)
            {
                SaveText.SaveBool(FinishedPanelOwedSaveKey, value);
            }
        }
    }

    public void ChangeEventState(MiniLocationEventStateType type)
    {
        var state = LoadEventState();
        if (type == MiniLocationEventStateType.Started)
        {
            if (state is { MiniLocationEventStateType: MiniLocationEventStateType.Completed, isEventCompletedPanelShown: false })
            {
                IsFinishedPanelOwed = true;
            }

            state.isEventCompletedPanelShown = false;
        }

        state.MiniLocationEventStateType = type;
        if (type == MiniLocationEventStateType.Completed)
        {
            new ClearedPref(EarlyAccessSaveKey).ClearPref();
        }

        SaveEventState(state);
    }

    public void ChangeEventRewardsType(MiniLocationRewardsType type) =>
        SaveEventState(LoadEventState() with { MiniLocationRewardsType = type });

    /// <summary>The finished panel was shown: once an owed one is, the running event's own panel is still to come at its end.</summary>
    public void MakeCompletedEventPanelShown()
    {
        var state = LoadEventState();
        IsFinishedPanelOwed = false;
        if (state.MiniLocationEventStateType == MiniLocationEventStateType.Completed)
        {
            SaveEventState(state with { isEventCompletedPanelShown = true });
        }
    }

    /// <summary>Whether the finished panel is to be shown at this launch.</summary>
    public bool IsFinishedPanelDue => IsFinishedPanelOwed
        || LoadEventState() is { MiniLocationEventStateType: MiniLocationEventStateType.Completed, isEventCompletedPanelShown: false };

    public bool IsEarlyAccessActive() => SaveText.LoadBool(EarlyAccessSaveKey);

    public void ActivateEarlyAccess() => SaveText.SaveBool(EarlyAccessSaveKey, true);
}
