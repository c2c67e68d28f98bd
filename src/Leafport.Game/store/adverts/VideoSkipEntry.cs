using System.Text.Json.Serialization;

namespace Leafport.Game.Store;

/// <summary>One entry of the advert cool-downs: when a video last hurried one thing. An empty date reads as never.</summary>
public abstract class VideoSkipEntry
{
    public string VideoSkipDateTime = "";

    [JsonIgnore]
    public DateTime VideoSkipDateTimeParsed
    {
        get => SaveText.Date(VideoSkipDateTime);
        set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
    }
}
