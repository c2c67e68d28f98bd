using Leafport.Services.NetworkTime;

namespace Leafport.Game.Core;

/// <summary>The game clock: the device's local time, corrected by the network's so that moving the clock moves no timer.</summary>
public sealed class SettingsTime : SettingsBase
{
    public const string PlayerLastSaveDateTimeSaveKey = "PlayerLastSaveDateTime";
    public const string MiniLocationPlayerLastSaveDateTimeSaveKey = "MiniLocationPlayerLastSaveDateTime";
    public const string PlayerExitTimeSaveKey = "PlayerExitTime";

    private static readonly DateTime EarliestCredibleTime = new(2020, 1, 1);
    private static readonly DateTime StampEpoch = new(2019, 11, 1);
    private static readonly DateTime UnsetStamp = new(1900, 1, 1);

    public string NtpServer = "";

    private long? _ntpTimeOffset = 0;
    private int _latestQuery;

    public DateTime Now
    {
        get
        {
            var device = World.Current.Clock.GetLocalNow().DateTime;
            return _ntpTimeOffset is { } offset && device.AddSeconds(offset) is var corrected && corrected >= EarliestCredibleTime
                ? corrected
                : device;
        }
    }

    /// <summary>Asks for the network's time anew. Until the answer comes, the previous offset holds.</summary>
    public void SessionStart()
    {
        var query = ++_latestQuery;
        World.Current.Find<INetworkTime>()?.QueryOffset(offset =>
        {
            if (query == _latestQuery)
            {
                _ntpTimeOffset = (long?)offset?.TotalSeconds;
                Log.Info(offset is null ? "SettingsTime failed to start" : $"SettingsTime started: {_ntpTimeOffset}");
            }
        });
    }

    /// <summary>Whole seconds since 1 November 2019, for stamps that are saved as numbers.</summary>
    public long GetValueByCurrentDate() => (long)(Now - StampEpoch).TotalSeconds;

    /// <param name="isPause">True asks about the open city; false about the one that the start-up is heading to.</param>
    public DateTime GetLastSaveDateTime(bool isPause)
    {
        var stamp = StaticVariables.ConvertStringToDateTime(SaveText.Load(LastSaveKey(isPause)));
        return stamp == UnsetStamp ? Now : stamp;
    }

    /// <summary>Records that the city's state is up to date as of now; offline progress counts from here.</summary>
    /// <inheritdoc cref="GetLastSaveDateTime" path="/param"/>
    public void StampLastSave(bool isPause) =>
        SettingsPlayer.SaveGameKeyString(LastSaveKey(isPause), StaticVariables.CurrentDateTimeAsSaveValue());

    private static string LastSaveKey(bool isPause) => (isPause ? SceneController.IsInEventCity : SceneController.IsHeadingToEventCity)
        ? MiniLocationPlayerLastSaveDateTimeSaveKey
        : PlayerLastSaveDateTimeSaveKey;
}
