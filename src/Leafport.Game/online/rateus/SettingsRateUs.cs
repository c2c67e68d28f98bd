using Leafport.Services.Shell;

namespace Leafport.Game.Online;

/// <summary>When to ask a player who is doing well for a rating, and what they answered.</summary>
public sealed class SettingsRateUs : SettingsBase
{
    public const string RateUsDataSaveKey = "RateUsData";

    /// <summary>Lowest level for the prompt after an absence.</summary>
    public int AvailableLevelToShow;

    /// <summary>Lowest market takings of an absence for the prompt after it.</summary>
    public int AvailableOfflineMoneyToShow;

    /// <summary>Lowest number of plants grown during an absence for the prompt after it.</summary>
    public int AvailableOfflineSeedToShow;

    public int DaysToWaitAfterRateUsClose;

    /// <summary>The game's store page: a web address, or a page that ships with the game.</summary>
    public string StorePage = "";

    public RateUsData LoadRateUsData() => SaveText.LoadJson<RateUsData>(RateUsDataSaveKey) ?? new();

    /// <param name="isLaunchAfterOffline">Asked after an absence, which must have earned enough.</param>
    public bool IsAvailableToShowRateUs(bool isLaunchAfterOffline)
    {
        var now = SettingsTime.Current.Now;
        var data = LoadRateUsData();
        if (isLaunchAfterOffline && (OfflineActivityHolder.instance is not { } summary
            || SettingsPlayer.Current.GetPlayerLevel() < AvailableLevelToShow
            || summary.OfflineMarketSellingsValue < AvailableOfflineMoneyToShow
            || summary.GrowedSeeds.Sum(seed => seed.Count) < AvailableOfflineSeedToShow))
        {
            return false;
        }

        if (data.IsRated)
        {
            return false;
        }

        if (!data.IsClosed)
        {
            return true;
        }

        if (now - StaticVariables.ConvertStringToDateTime(data.LastTimeClosed) < TimeSpan.FromDays(DaysToWaitAfterRateUsClose))
        {
            return false;
        }

        data.IsClosed = false;
        SaveText.SaveJson(RateUsDataSaveKey, data);
        return true;
    }

    public void CloseRateUs()
    {
        var data = LoadRateUsData();
        (data.IsClosed, data.LastTimeClosed) = (true, StaticVariables.CurrentDateTimeAsSaveValue());
        SaveText.SaveJson(RateUsDataSaveKey, data);
    }

    public void RateUs()
    {
        var data = LoadRateUsData();
        data.IsRated = true;
        SaveText.SaveJson(RateUsDataSaveKey, data);
    }

    /// <summary>The desktop's review flow: the store page in the browser. False when there is no browser to open it in.</summary>
    public bool OpenStorePage()
    {
        if (World.Current.Find<IShell>() is null || StorePage.Length == 0)
        {
            return false;
        }

        LocalPages.Open(StorePage);
        return true;
    }
}
