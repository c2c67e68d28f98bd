namespace Leafport.Game.Quests;

/// <summary>One delivery, saved as "name:count,name:count_start", where the start is "none" until the goods are handed over.</summary>
public sealed record NpcQuest(IReadOnlyList<QuestRequirement> Requirements, DateTime? StartedAt = null)
{
    /// <summary>Null for a text that is no quest.</summary>
    public static NpcQuest? Parse(string? text)
    {
        if (text?.Split('_') is [var goods, var start]
            && SaveText.Counts(goods, ',').ConvertAll(entry => new QuestRequirement(entry.Name, entry.Count)) is [_, ..] requirements
            && requirements.TrueForAll(need => need.IsValid))
        {
            return new NpcQuest(requirements, SaveText.IsNone(start) ? null : StaticVariables.ConvertStringToDateTime(start));
        }

        SaveText.ReportUnreadable(text);
        return null;
    }

    public override string ToString() => SaveText.JoinCounts(Requirements.Select(need => (need.Name, need.Count)), ',')
        + $"_{(StartedAt is { } start ? StaticVariables.DateTimeAsSaveValue(start) : SaveText.None)}";
}
