/*
 * Answers the building system's questions about the warehouse with fixed values, and leaves the
 * room itself to the controller it creates. Two answers depend on the call: what a reset clears,
 * and what a placed citizen does.
 */
namespace Leafport.Game.Market;

/// <summary>The warehouse of goods, which has a room and opens its menu from outside.</summary>
public sealed class WarehouseKind() : BuildingKind(BuildingType.GlobalWarehouse)
{
    public override HouseController CreateController() => new WarehouseHouseController();

    public override Template OwnMenu => SettingsGui.PanelItemsStorageAllView;

    public override bool OpensAfterFlight => true;

    public override bool HasPremiumSteps => false;

    public override bool IsKeptByReset => true;

    /// <summary>
    /// An unforced reset gets an empty list, so nothing is cleared for this building; a forced one
    /// gets the event stores' entries.
    /// </summary>
    public override IEnumerable<ClearedPref> ResetPrefs(SettingsBuildings.BuildingsDataStruct building, bool isForced) =>
        isForced ? SettingsStorageAndWarehouse.EventStoresReset : [];

    public override void OnStaffPlaced(CitizenController citizen, BuildingId building) => citizen.LaunchWarehouseAnimation();

    public override IReadOnlyList<BuildingGain> Gains { get; } = [BuildingGain.Capacity("icons/crate", "BuildingInfo/Capacity")];

    public override string Dressing => "works";

    public override bool IsStore => true;

    public override bool WearsLevelLook => true;
}
