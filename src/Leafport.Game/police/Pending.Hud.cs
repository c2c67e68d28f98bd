/*
 * Answers zero to both counts that PoliceHud's red dot reads.
 */
namespace Leafport.Game.Police;

// TODO(police): the police station.
public sealed class PoliceHouseController : Component
{
    public int GetCountOfArrestedStaff() => 0;

    public int GetCountOfLockedBuildings() => 0;
}
