namespace Leafport.Harness;

// The cinema: a trailer watched to its end whenever the projectionist is ready, and the day's reels collected as they fill.
public sealed partial class ScriptedPlayer
{
    private const BuildingId Cinema = BuildingId.BuildingId008;

    /// <summary>From a press of the watch button until the trailer's prize shows.</summary>
    private const double TrailerSeconds = 10;

    private static SettingsAds Ads => SettingsAds.Current;

    /// <summary>The first of the day's reels that is ready, counted from 1 as the cinema shows them.</summary>
    private static int ReadyReel => Ads.LoadAdDailyRewards().adDailyRewardStatusList.IndexOf(AdDailyRewardStatus.ReadyToCollect) + 1;

    private IEnumerable<Chore> CinemaChores()
    {
        // A build without adverts keeps its cinema closed.
        if (!IsSeasoned || SceneController.IsInEventCity || StaticVariables.IsFeaturesDisabled() || !Owns(Cinema)
            || Buildings.IsHasLockedByPolice(Cinema))
        {
            yield break;
        }

        if (ReadyReel > 0)
        {
            yield return new("Reel", ReadyReel, () => OpenCinema() && CollectReel());
        }
        else if (Ads.IsCinemaAdsAvailable())
        {
            yield return new("Cinema", Ads.LoadAdDailyRewards().countOfWatchedAds + 1, () => OpenCinema() && WatchTrailer());
        }
    }

    private bool OpenCinema() => GuiController.Current.IsPanelOnScreen(SettingsGui.PanelCinema) || _hands.Visit(game.Building(Cinema).Outdoor);

    /// <summary>The trailer plays to its end, not closed at its cross as an advert between deeds is; its prize is then taken.</summary>
    private bool WatchTrailer()
    {
        if (!_hands.Press("Watch"))
        {
            return false;
        }

        game.FinishAdvert();
        return TakeCinemaPrize();
    }

    private bool CollectReel()
    {
        var reel = ReadyReel;
        return _hands.Press($"Collect{reel}") && TakeCinemaPrize();
    }

    private bool TakeCinemaPrize()
    {
        game.WaitUntil(() => game.Screen.CanPress("Collect"), TrailerSeconds);
        game.Wait(_hands.ThinkingSeconds);
        game.Tap("Collect");
        game.Wait(1);
        return true;
    }
}
