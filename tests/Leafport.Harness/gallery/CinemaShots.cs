using Leafport.Services.Adverts;

namespace Leafport.Harness;

public static class CinemaShots
{
    /// <summary>The hall with a trailer ready, and the day's track part way: one reel collected, one ready.</summary>
    [GalleryShot(Level = 20)]
    public static void Cinema(GameDriver game)
    {
        var ads = SettingsAds.Current;
        ads.TryToUnlockAdDailyReward();
        ads.TryToUnlockAdDailyReward();
        ads.CollectAdDailyReward(0);
        ads.TryToUnlockAdDailyReward();
        ads.TryToUnlockAdDailyReward();
        ads.TryToUnlockAdDailyReward();
        game.Own(BuildingId.BuildingId008);
        game.WaitUntil(() => AdsListener.Current.Rewarded.AdStatus == AdvertisementLoadStatus.Loaded, timeoutSeconds: 10);
        game.TapBuilding(BuildingId.BuildingId008);
        game.Wait(1.5);
    }

    /// <summary>Resting between shows: the button off, the next show's time on the status line.</summary>
    [GalleryShot(Level = 20)]
    public static void CinemaResting(GameDriver game)
    {
        SettingsAds.Current.RiseAdsCounter();
        game.Own(BuildingId.BuildingId008);
        game.TapBuilding(BuildingId.BuildingId008);
        game.Wait(1.5);
    }
}
