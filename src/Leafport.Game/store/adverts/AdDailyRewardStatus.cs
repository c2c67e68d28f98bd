namespace Leafport.Game.Store;

/// <summary>Where a slot of the cinema's daily track stands. Saved as its number.</summary>
public enum AdDailyRewardStatus
{
    None,
    Locked,
    ReadyToCollect,
    Collected,
}
