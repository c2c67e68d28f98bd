namespace Leafport.Game.City;

/// <summary>The periods for which a premium building can be rented.</summary>
public enum RentType
{
    None,
    HalfHour,
    ThreeDaysRent,
    SevenDaysRent,
    Forever,
}
