namespace Leafport.Game.Events;

/// <summary>Holds the current event for the whole run.</summary>
public sealed class MiniLocationTitleData : Component, ISingleton
{
    public EventData? EventData { get; private set; }

    public string MiniLocationSetupKey { get; private set; } = "";

    public bool IsTitleDataInitialized => EventData is not null;

    public void InitEventData()
    {
        // TODO(events): build the event from the live-ops calendar.
    }
}
