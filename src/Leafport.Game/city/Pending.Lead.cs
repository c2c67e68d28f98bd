/*
 * Answers the ownership query with false, whatever id is passed.
 */
namespace Leafport.Game.City;

// TODO(city): the catalogue.
public sealed partial class SettingsBuildings : SettingsBase
{
    public bool IsBuildingWasBuyed(BuildingId id) => false;
}
