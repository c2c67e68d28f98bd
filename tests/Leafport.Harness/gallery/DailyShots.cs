namespace Leafport.Harness;

public static class DailyShots
{
    /// <summary>Day four of a week with one day missed: collected, missed, today's framed, the seventh barred.</summary>
    [GalleryShot]
    public static void DailyReward(GameDriver game) =>
        OpenCalendar(game, "ID:0/collected/failed/collected/available/available/available/available", daysAgo: 3.2);

    /// <summary>The seventh day of a week without a miss, ready to collect.</summary>
    [GalleryShot]
    public static void DailyRewardFinal(GameDriver game) =>
        OpenCalendar(game, "ID:0/collected/collected/collected/collected/collected/collected/available", daysAgo: 6.2);

    /// <summary>The wheel at rest, its free turn due.</summary>
    [GalleryShot(Level = 8)]
    public static void Wheel(GameDriver game)
    {
        game.TapBuilding(SettingsDailySpins.Current.BuildingIdWithFeature);
        game.Wait(1.5);
    }

    /// <summary>Cooling down with no tickets: the bundles for sale beside the paid turns.</summary>
    [GalleryShot(Level = 8)]
    public static void WheelTicketShop(GameDriver game)
    {
        SettingsDailySpins.Current.ResetTimer();
        Wheel(game);
    }

    /// <summary>Half way through a turn: the wheel a blur of sectors under the pointer.</summary>
    [GalleryShot(Level = 8)]
    public static void WheelTurning(GameDriver game)
    {
        Wheel(game);
        game.Tap("Free");
        game.Wait(1.6);
    }

    /// <summary>A prize that the reward card does not show, revealed beside the wheel.</summary>
    [GalleryShot(Level = 8)]
    public static void WheelPrize(GameDriver game)
    {
        SettingsDailySpins.Current.SpinsCountRewards[0].Reward = "Currency03:1_2";
        Wheel(game);
        game.Tap("Free");
        game.Wait(6);
    }

    private static void OpenCalendar(GameDriver game, string progress, double daysAgo)
    {
        game.SetSave(SettingsDailyReward.DailyRewardSaveKey, progress);
        game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-daysAgo)));
        GuiController.Current.Open(SettingsGui.PanelDailyReward);
        game.Wait(1.5);
    }
}
