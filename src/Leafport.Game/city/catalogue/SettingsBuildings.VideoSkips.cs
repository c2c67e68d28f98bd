/*
 * Holds the times of advert skips as JSON records, one kind for a building and one for a line of a
 * factory. Only the text fields are saved; the Parsed properties convert them on each access and
 * keep no copy, so the two can't drift apart. Each collection wraps its list in an object.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.City;

// When an advert last shortened each timer; kept among the advert cool-downs.
public sealed partial class SettingsBuildings
{
    public sealed class BuildingVideoSkip
    {
        public string BuildingId = "";
        public string VideoSkipDateTime = "";

        [JsonIgnore]
        public BuildingId BuildingIdParsed
        {
            // The type argument is the enum; the argument is the text field of the same name.
            get => SaveText.Enum<BuildingId>(BuildingId);
            set => BuildingId = value.ToString();
        }

        [JsonIgnore]
        public DateTime VideoSkipDateTimeParsed
        {
            get => SaveText.Date(VideoSkipDateTime);
            set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
        }
    }

    public sealed class BuildingVideoSkipCollection
    {
        public List<BuildingVideoSkip> Data = [];
    }

    public sealed class FactoryLineVideoSkip
    {
        public string FactoryBuildingId = "";
        public int LineId;
        public string VideoSkipDateTime = "";

        [JsonIgnore]
        public BuildingId FactoryBuildingIdParsed
        {
            get => SaveText.Enum<BuildingId>(FactoryBuildingId);
            // Saved by member name, so reordering the enum is harmless but renaming a member
            // orphans old entries.
            set => FactoryBuildingId = value.ToString();
        }

        [JsonIgnore]
        public DateTime VideoSkipDateTimeParsed
        {
            get => SaveText.Date(VideoSkipDateTime);
            set => VideoSkipDateTime = StaticVariables.DateTimeAsSaveValue(value);
        }
    }

    public sealed class FactoryLineVideoSkipCollection
    {
        public List<FactoryLineVideoSkip> Data = [];
    }
}
