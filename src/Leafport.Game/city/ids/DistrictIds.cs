namespace Leafport.Game.City;

/// <summary>The districts of the main city.</summary>
public enum DistrictIds
{
    DistrictNone,
    DistrictId01,
    DistrictId02,
    DistrictId03,
    DistrictId04,
    DistrictId05,
}
