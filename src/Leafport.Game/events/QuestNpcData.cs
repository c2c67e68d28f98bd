/*
 * Both ids are saved as text fields, while the typed properties hold nothing themselves: each read
 * parses the text, each write stores the enum's name, and JsonIgnore keeps them out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Events;

/// <summary>A visitor of the event city, with the quest slots finished since they landed.</summary>
public sealed class QuestNpcData
{
    public string QuestNpcIdStringValue = "";
    public string CitizenIdAppearanceStringValue = "";
    public bool isDeparture;
    public List<int> completedQuests = [];

    [JsonIgnore]
    public NpcIdTypes QuestNpcId
    {
        get => SaveText.Enum<NpcIdTypes>(QuestNpcIdStringValue);
        set => QuestNpcIdStringValue = value.ToString();
    }

    [JsonIgnore]
    public CitizenId CitizenIdAppearance
    {
        get => SaveText.Enum<CitizenId>(CitizenIdAppearanceStringValue);
        set => CitizenIdAppearanceStringValue = value.ToString();
    }
}
