using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>One entry of the advert cool-downs: when a video last hurried one thing. An empty date reads as never, a damaged one as now.</summary>
public abstract class VideoSkipEntry
{
    public string VideoSkipDateTime = "";

    [JsonIgnore]
    public DateTime VideoSkipDateTimeParsed
    {
        get => StaticVariables.ConvertStampToDateTime(VideoSkipDateTime);
        set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
    }
}
