namespace Leafport.Game.Daily;

/// <summary>Where one day of the week's calendar stands.</summary>
public enum DailyRewardState
{
    Available,
    Collected,

    /// <summary>Its day passed uncollected; an advert can still redeem it.</summary>
    Failed,
}
