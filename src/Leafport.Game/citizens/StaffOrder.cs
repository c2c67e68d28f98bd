namespace Leafport.Game.Citizens;

/// <summary>The order in which lists show the staff.</summary>
public static class StaffOrder
{
    /// <summary>
    /// The free, by <paramref name="stat"/> when there is one; then the arrested, trainees, workers and those on a mission.
    /// </summary>
    public static List<CitizenId> Sort(IReadOnlyList<CitizenId> staff, StatsNames? stat)
    {
        var citizens = SettingsCitizens.Current;
        var onMissions = SettingsMissions.Current.CitizensInMissions();
        Func<CitizenId, bool>[] occupations =
        [
            SettingsPolice.Current.IsCitizenArrested,
            SettingsTrainings.Current.isCitizenTrainings,
            id => citizens.GetCitizenWorkBuildingId(id) != BuildingId.BuildingIdNone,
            onMissions.Contains,
        ];
        // Each is listed under the first of those that holds, and each is asked once: a list has a hundred staff.
        var first = staff.Distinct().ToDictionary(id => id, id => Array.FindIndex(occupations, isBusy => isBusy(id)));
        var free = staff.Where(id => first[id] < 0);
        if (stat is { } wanted and not StatsNames.None)
        {
            free = free.Reverse().OrderByDescending(id => citizens.GetCitizenTotalStats(id)[(int)wanted]);
        }

        return [.. free, .. Enumerable.Range(0, occupations.Length).SelectMany(occupation => staff.Where(id => first[id] == occupation)).Distinct()];
    }
}
