namespace Leafport.Game.Quests;

/// <summary>Who is on a trip and since when: "citizen" while only assigned, then "citizen_Explore-start_Recall-none or start".</summary>
public sealed record MissionTrip(CitizenId Citizen, DateTime? StartedAt = null, bool IsOver = false)
{
    public static MissionTrip? Load(MissionType mission) => Parse(SaveText.Load(mission + SettingsMissions.MissionDataSaveKey));

    /// <summary>Null when nobody is assigned, and for a record cut short, which is reported rather than read as a trip not begun.</summary>
    public static MissionTrip? Parse(string text)
    {
        var parts = text.Split('_');
        if (SaveText.Enum<CitizenId>(parts[0]) is var citizen && citizen == CitizenId.CitizenIdNone)
        {
            return null;
        }

        return parts switch
        {
            [_] => new MissionTrip(citizen),
            [_, var explore, var recall] =>
                new MissionTrip(citizen, StaticVariables.ConvertStringToDateTime(StampOf(explore)), !SaveText.IsNone(StampOf(recall))),
            _ => Unreadable(text),
        };
    }

    public void Save(MissionType mission) => SettingsPlayer.SaveGameKeyString(mission + SettingsMissions.MissionDataSaveKey,
        StartedAt is { } start && StaticVariables.DateTimeAsSaveValue(start) is var stamp
            ? $"{Citizen}_Explore-{stamp}_{SettingsMissions.RecallSaveKey}-{(IsOver ? stamp : SaveText.None)}"
            : Citizen.ToString());

    private static string StampOf(string part) => SaveText.Field(part, '-', 1);

    private static MissionTrip? Unreadable(string text)
    {
        SaveText.ReportUnreadable(text);
        return null;
    }
}
