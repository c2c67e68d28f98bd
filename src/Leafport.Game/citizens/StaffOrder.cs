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
        Func<CitizenId, bool>[] occupations =
        [
            SettingsPolice.Current.IsCitizenArrested,
            SettingsTrainings.Current.isCitizenTrainings,
            id => citizens.GetCitizenWorkBuildingId(id) != BuildingId.BuildingIdNone,
            SettingsMissions.Current.IsCitizenInMission,
        ];
        var free = staff.Where(id => !occupations.Any(isBusy => isBusy(id)));
        if (stat is { } wanted and not StatsNames.None)
        {
            free = free.Reverse().OrderByDescending(id => citizens.GetCitizenTotalStats(id)[(int)wanted]);
        }

        return [.. free, .. occupations.SelectMany(staff.Where).Distinct()];
    }
}
