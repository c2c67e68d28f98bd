namespace Leafport.Harness;

public static class DailyShots
{
    /// <summary>Day four of a week with one day missed: collected, missed, today's framed, the seventh barred.</summary>
    [GalleryShot]
    public static void DailyReward(GameDriver game)
    {
        game.SetSave(SettingsDailyReward.DailyRewardSaveKey, "ID:0/collected/failed/collected/available/available/available/available");
        game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-3.2)));
        GuiController.Current.Open(SettingsGui.PanelDailyReward);
        game.Wait(1.5);
    }

    /// <summary>The seventh day of a week without a miss, ready to collect.</summary>
    [GalleryShot]
    public static void DailyRewardFinal(GameDriver game)
    {
        game.SetSave(SettingsDailyReward.DailyRewardSaveKey, "ID:0/collected/collected/collected/collected/collected/collected/available");
        game.SetSave(SettingsDailyReward.DailyRewardLaunchDateSaveKey,
            StaticVariables.DateTimeAsSaveValue(SettingsTime.Current.Now.AddDays(-6.2)));
        GuiController.Current.Open(SettingsGui.PanelDailyReward);
        game.Wait(1.5);
    }
}
