namespace Leafport.Game.Daily;

/// <summary>
/// The daily features' buttons on the HUD: the reward, the wheel, the town's happiness and the way into the mansion. They stay
/// hidden until their own feature shows them and gives them their tap.
/// </summary>
public static class DailyHud
{
    /// <summary>
    /// Shows while a day of the week waits, today's or a missed one that an advert redeems, once the player is past the first
    /// level and so past the intro and the first tutorials; the event city has no calendar.
    /// </summary>
    public static HudFeature RewardButton { get; } = new("DailyReward", HudPlace.LeftColumn, 10)
    {
        Icon = "icons/calendar",
        Group = "Daily",
        Panel = () => SettingsGui.PanelDailyReward,
        IsTownOnly = true,
        Unlocks = () => SettingsPlayer.Current.GetPlayerLevel() > 1 && SettingsDailyReward.Current.IsHasRewardsToCollect(),
        ShowMarks = button => button.ReadyMark.IsActive = SettingsDailyReward.Current.IsTodayRewardAvailableToCollect(),
    };

    /// <summary>Shows while a turn of the wheel waits, and takes the player to its building.</summary>
    public static HudFeature SpinsButton { get; } = new("DailySpins", HudPlace.LeftColumn, 20)
    {
        Icon = "icons/wheel",
        Group = "Daily",
        Panel = () => SettingsGui.PanelDailySpins,
        IsTownOnly = true,
        Unlocks = () => SettingsDailySpins.Current.IsAvailable(),
        Tap = _ => GoToWheel(),
    };

    /// <summary>The town's mood as a face; its mark lights as a task is finished, and while the day's pack waits.</summary>
    public static HudFeature HappinessButton { get; } = new("Happiness", HudPlace.TopLeft, 10)
    {
        Icon = "icons/happy",
        Panel = () => SettingsGui.PanelHappinessBonus,
        IsTownOnly = true,
        UnlockLevel = () => SettingsHappiness.Current.PlayerMinLevelToApplyRealHappiness,
        Shown = button => GuiController.Current.UpdateHappinessView(),
        Tap = button =>
        {
            if (SettingsHappiness.Current.GetCurrentHappinessValue() < SettingsHappiness.FullValue)
            {
                button.ReadyMark.IsActive = false;
            }

            button.OpenPanel();
        },
    };

    public static HudFeature MansionButton { get; } = new("Mansion", HudPlace.BottomRow, 40) { Icon = "icons/mansion" };

    private static void GoToWheel()
    {
        var game = GameController.Current;
        if (game.IsInsideBuilding)
        {
            Tell(LocalizedMessages.InsideTheHouse.Text);
        }
        else if (game.GetBuyedBuilding(SettingsDailySpins.Current.BuildingIdWithFeature) is { } wheel)
        {
            wheel.Interaction.MakeSimplieTapInteraction();
        }
        else
        {
            GuiController.Current.OpenDailySpinsButtonView.IsActive = false;
        }
    }

    extension(GuiController gui)
    {
        public ButtonCity OpenDailyRewardButtonView => gui.ButtonOf<ButtonCity>(RewardButton);

        public ButtonCity OpenDailySpinsButtonView => gui.ButtonOf<ButtonCity>(SpinsButton);

        /// <summary>Shows the wheel's button exactly while a turn waits.</summary>
        public void UpdateDailySpinsButtonView()
        {
            if (gui.ButtonOf<Widget>(SpinsButton) is ButtonCity button)
            {
                button.IsActive = SpinsButton.IsUnlocked && SettingsGui.PanelDailySpins.IsBuilt;
            }
        }

        public ButtonCity HappinessView => gui.ButtonOf<ButtonCity>(HappinessButton);

        /// <summary>Shows the face of the town's mood; <paramref name="isReady"/> lights the mark for a finished task.</summary>
        public void UpdateHappinessView(bool isReady = false)
        {
            var happiness = SettingsHappiness.Current;
            var button = gui.HappinessView;
            var row = happiness.GetCurrentHappinessDataByHappinessCount();
            button.Picture.Sprite = row.FaceIcon ?? HappinessButton.Picture;
            if (isReady || (happiness.IsHappinessUnlocked() && row.MinValue >= SettingsHappiness.FullValue
                && !happiness.IsFinalRewardCollected()))
            {
                button.ReadyMark.IsActive = true;
            }
        }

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
