namespace Leafport.Game.Events;

/// <summary>The kinds of event that the event city can host.</summary>
public enum MiniLocationEventType
{
    None,
    LocationCanada01,
    LocationCanada02,
}
