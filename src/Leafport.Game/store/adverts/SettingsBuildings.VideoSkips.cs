/*
 * Defines the saved records that tie an advert's skip time to one building, or to one line of a
 * factory. The time comes from VideoSkipEntry, while the building id is held as text; the parsed
 * properties convert that text on every read and write and stay out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.City;

// When an advert last shortened each timer; kept among the advert cool-downs.
public sealed partial class SettingsBuildings
{
    public sealed class BuildingVideoSkip : VideoSkipEntry
    {
        public string BuildingId = "";

        [JsonIgnore]
        public BuildingId BuildingIdParsed
        {
            get => SaveText.Enum<BuildingId>(BuildingId);
            set => BuildingId = value.ToString();
        }
    }

    public sealed class BuildingVideoSkipCollection
    {
        public List<BuildingVideoSkip> Data = [];
    }

    public sealed class FactoryLineVideoSkip : VideoSkipEntry
    {
        public string FactoryBuildingId = "";
        /// <summary>
        /// Read together with FactoryBuildingId, which names the factory the line belongs to.
        /// </summary>
        public int LineId;

        [JsonIgnore]
        public BuildingId FactoryBuildingIdParsed
        {
            get => SaveText.Enum<BuildingId>(FactoryBuildingId);
            set => FactoryBuildingId = value.ToString();
        }
    }

    public sealed class FactoryLineVideoSkipCollection
    {
        public List<FactoryLineVideoSkip> Data = [];
    }
}
