/*
 * Pairs one competition kind with its progress; the kind is stored as its enum member's name, so
 * renaming a member changes which saved entries match.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Events;

/// <summary>The saved state of one kind of competition.</summary>
public sealed class CompetitionData
{
    public string CompetitionTypeStringValue = "";
    public CompetitionProgress CompetitionProgress = new();

    [JsonIgnore]
    public CompetitionType CompetitionType
    {
        get => SaveText.Enum<CompetitionType>(CompetitionTypeStringValue);
        set => CompetitionTypeStringValue = value.ToString();
    }
}
