/*
 * Pairs a merge's id with the date of its last video, stored as text; the DateTime property
 * converts on each access and stays out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>When a video last hurried one merge.</summary>
public sealed class MergeItemsVideoSkip
{
    public int processId;
    public string VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(StaticVariables.DefaultDateTime);

    [JsonIgnore]
    public DateTime VideoSkipDateTimeParsed
    {
        get => SaveText.Date(VideoSkipDateTime);
        set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
    }
}
