namespace Leafport.Game.Daily;

/// <summary>
/// The daily features' buttons on the HUD: the reward, the wheel, the town's happiness and the way into the mansion. They stay
/// hidden until their own feature shows them and gives them their tap.
/// </summary>
public static class DailyHud
{
    /// <summary>Shows while a day of the week waits, today's or a missed one; the event city has no calendar.</summary>
    public static HudFeature RewardButton { get; } = new("DailyReward", HudPlace.LeftColumn, 10)
    {
        Icon = "icons/calendar",
        Panel = () => SettingsGui.PanelDailyReward,
        Unlocks = () => !SceneController.IsInEventCity && SettingsDailyReward.Current.IsHasRewardsToCollect(),
        ShowMarks = button => button.ReadyMark.IsActive = SettingsDailyReward.Current.IsTodayRewardAvailableToCollect(),
    };

    public static HudFeature SpinsButton { get; } = new("DailySpins", HudPlace.LeftColumn, 20) { Icon = "icons/wheel" };

    public static HudFeature HappinessButton { get; } = new("Happiness", HudPlace.TopLeft, 10) { Icon = "icons/happy" };

    public static HudFeature MansionButton { get; } = new("Mansion", HudPlace.BottomRow, 40) { Icon = "icons/mansion" };

    extension(GuiController gui)
    {
        public ButtonCity OpenDailyRewardButtonView => gui.ButtonOf<ButtonCity>(RewardButton);

        public HudButton OpenDailySpinsButtonView => gui.ButtonOf<HudButton>(SpinsButton);

        public HudButton HappinessView => gui.ButtonOf<HudButton>(HappinessButton);

        public HudButton uiLuxuryEnterButton => gui.ButtonOf<HudButton>(MansionButton);

        public void ToggleLuxuryButtonsStates(bool state)
        {
            if (gui.luxuryEnterButton is { } onMap)
            {
                gui.uiLuxuryEnterButton.IsInteractable = onMap.IsInteractable = onMap.IsActive = state;
            }
        }
    }
}
