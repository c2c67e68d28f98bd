namespace Leafport.Services.NetworkTime;

/// <summary>A source of the true time, which the player cannot move.</summary>
public interface INetworkTime
{
    /// <summary>
    /// Starts a query and returns at once. The reply, on the main thread, is how far the device is behind; null on failure.
    /// </summary>
    void QueryOffset(Action<TimeSpan?> reply);
}
