using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>One entry of the advert cool-downs: when a video last hurried one thing. An empty date reads as never, a damaged one as now.</summary>
public abstract class VideoSkipEntry
{
    public string VideoSkipDateTime = "";

    [JsonIgnore]
    public DateTime VideoSkipDateTimeParsed
    {
        get => ReadStamp(VideoSkipDateTime);
        set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
    }

    /// <summary>
    /// Reads a cool-down's stamp: empty is never, so the advert is on offer; a stamp that can't be read is now, so a damaged
    /// record starts the cool-down again rather than handing out a free skip.
    /// </summary>
    public static DateTime ReadStamp(string? stamp) =>
        string.IsNullOrEmpty(stamp) ? StaticVariables.DefaultDateTime : StaticVariables.ConvertStringToDateTime(stamp);
}
