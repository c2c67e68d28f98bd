/*
 * Stores two enum values as their names in string fields, with typed properties that convert at
 * each read and write. Since the names are the stored form, renaming an enum member breaks the
 * match with existing saves.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Events;

/// <summary>The player's saved standing with the latest event. It outlives the event.</summary>
public sealed record MiniLocationEventState
{
    public string eventStateTypeStringValue = nameof(MiniLocationEventStateType.None);
    public string eventRewardsTypeStringValue = nameof(MiniLocationRewardsType.None);
    public bool isEventCompletedPanelShown;

    /// <summary>
    /// Left out of the JSON because the string field already carries the value.
    /// </summary>
    [JsonIgnore]
    public MiniLocationEventStateType MiniLocationEventStateType
    {
        get => SaveText.Enum<MiniLocationEventStateType>(eventStateTypeStringValue);
        set => eventStateTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public MiniLocationRewardsType MiniLocationRewardsType
    {
        get => SaveText.Enum<MiniLocationRewardsType>(eventRewardsTypeStringValue);
        set => eventRewardsTypeStringValue = value.ToString();
    }
}
