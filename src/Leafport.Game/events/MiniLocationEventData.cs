namespace Leafport.Game.Events;

/// <summary>Whether the player may take part, and whether the event is still worth showing.</summary>
public sealed class MiniLocationEventData
{
    private readonly SettingsEventsInGameplay _settings = SettingsEventsInGameplay.Current;

    public bool IsPlayerLevelEnoughToStartEvent() => SettingsPlayer.Current.GetPlayerLevel() >= _settings.LevelToBeAbleEnterToEvent;

    /// <summary>From its start to its stop, and after it while both tracks in play still hold a reward that is ready.</summary>
    public bool IsEventActive(bool isEnoughLevel, EventData? eventData)
    {
        if (eventData is null || !isEnoughLevel || _settings.LoadCollectedRewardStatus() is not { } state)
        {
            return false;
        }

        var now = SettingsTime.Current.Now;
        if (now < eventData.StartEventDate)
        {
            return false;
        }

        return now <= eventData.StopEventDate || (IsLeftOn(state, false) && (!state.IsPremiumActive || IsLeftOn(state, true)));
    }

    private static bool IsLeftOn(CollectedPref state, bool isPremium) =>
        state.Taken(isPremium).Contains(false) && state.Ready(isPremium).Contains(true);
}
