/*
 * Clears what one building has saved, and checks the result against the same lists. Apply returns
 * the production if asked, dismisses the staff, clears the prefs and empties the slots, in that
 * order. IsDone holds once each pref reads as cleared and no slot has an item. A pref added to
 * Prefs is thus both cleared and checked.
 */
namespace Leafport.Game.Events;

/// <summary>
/// Takes one building back to its unbought state, or tells whether it is in it. What is the building's own is cleared here;
/// its kind clears what its feature keeps for it.
/// </summary>
internal sealed class BuildingReset(SettingsBuildings.BuildingsDataStruct building, bool isForced)
{
    private readonly BuildingId _id = building.BuildingId;
    private readonly BuildingKind _kind = building.Kind;

    public bool IsDone => Prefs().All(pref => pref.IsPrefCleared) && FilledSlots().Count == 0;

    public void Apply(bool isReturnProductionToStorage)
    {
        if (isReturnProductionToStorage)
        {
            _kind.ReturnProduction(building);
        }

        // The staff list's own key is among the prefs cleared below, so the dismissals have to
        // come first.
        var staff = SaveText.Split(SettingsBuildings.Current.GetBuildingStaff(_id)).Select(id => SaveText.Enum<CitizenId>(id));
        foreach (var citizen in staff.Where(citizen => citizen != CitizenId.CitizenIdNone))
        {
            SettingsCitizens.Current.DismissCitizenFromStaff(citizen);
        }

        foreach (var pref in Prefs())
        {
            pref.ClearPref();
        }

        foreach (var slot in FilledSlots())
        {
            BuildingSlots.Current.RemoveItemFromBuilding(_id, slot, true, isForced);
            new ClearedPref(SettingsBuildings.BuildingItemSlotUpgradedSaveKey + _id + slot).ClearPref();
        }
    }

    /// <summary>
    /// Builds a new list at each call, so Apply can empty slots while it walks the result.
    /// </summary>
    private List<BuildingItemSlotId> FilledSlots() =>
    [
        .. building.BuildingSlots.Select(slot => slot.SlotId)
            .Where(slot => BuildingSlots.Current.GetItemFromBuilding(_id, slot, true) is not null),
    ];

    /// <summary>
    /// A kind kept by reset goes back to bought at level "1"; another goes to "0" with no level.
    /// </summary>
    private List<ClearedPref> Prefs() =>
    [
        new(_id + SettingsBuildings.BuildingWasBuyedSaveKey, _kind.IsKeptByReset ? "1" : "0"),
        new(_id + SettingsBuildings.BuildingUpgradeLevelSaveKey, _kind.IsKeptByReset ? "1" : SaveText.None),
        new(_id + SettingsBuildings.BuildingStaffSaveKey),
        new(_id + SettingsBuildings.BuildingSuspicionSaveKey),
        .. _kind.ResetPrefs(building, isForced),
    ];
}
