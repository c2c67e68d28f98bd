namespace Leafport.Game.City;

/// <summary>What happens to a building whose suspicion has reached the limit.</summary>
internal static class PoliceSeizure
{
    public static void Apply(BuildingController building)
    {
    }
}
