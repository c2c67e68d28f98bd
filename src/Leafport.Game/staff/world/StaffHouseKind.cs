namespace Leafport.Game.Staff;

/// <summary>A home for staff: no room to go into, and its info panel opens at once.</summary>
public sealed class StaffHouseKind() : BuildingKind(BuildingType.StaffHouse)
{
    public override HouseController CreateController() => new StaffHouseController();

    public override bool HasInterior => false;

    public override bool OpensAfterFlight => false;

    public override bool HasPremiumSteps => false;

    public override IReadOnlyList<BuildingGain> Gains { get; } = [BuildingGain.Capacity("icons/staff", "BuildingInfo/StaffLimit")];

    public override string Dressing => "cottage";

    public override bool WearsLevelLook => true;
}
