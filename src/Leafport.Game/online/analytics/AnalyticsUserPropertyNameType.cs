namespace Leafport.Game.Online;

/// <summary>The properties of a player's analytics card, sent by name.</summary>
public enum AnalyticsUserPropertyNameType
{
    None,
    PlayFabID,
    SecondsPlayed,
}
