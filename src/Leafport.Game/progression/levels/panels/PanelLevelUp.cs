/*
 * Pays a level's reward, plays a timed show and then closes into the level's unlocks. Init grants
 * the reward before it starts Celebrate, which brings up the badge, the rewards and the button in
 * turn. A click goes through OnTake, with an advert if one is able to show, and TakeRewardAfter to
 * TakeReward, which destroys the panel and refreshes the screen around it.
 */
namespace Leafport.Game.Progression;

/// <summary>Pays and celebrates a new level, then hands over to what the level unlocks.</summary>
public sealed class PanelLevelUp : Panel
{
    private const float AfterAdvertSeconds = 0.7f;

    private Widget _levelUpAnimation = null!;
    private Label _levelUpText = null!;
    private Flow _rewardsView = null!;
    private KitButton _takeRewardButton = null!;
    private int _level;

    public override float OpeningPunch => 0;

    public override bool StaysWhenHidden => true;

    public bool IsAdShowed { get; private set; }

    /// <summary>
    /// Grants that level's reward at once, so that closing the game during the show loses nothing; the counters along the
    /// top count it in when the player takes it.
    /// </summary>
    public void Init(int level)
    {
        _level = level;
        // The holds come before the grant, or the counters could run ahead of the player's taking
        // it.
        GuiController.Current.SoftCurrencyView.HoldWhile(this);
        GuiController.Current.PremiumCurrencyView.HoldWhile(this);
        var packs = SettingsInappAndPacks.Current;
        packs.ApplyRewardFromString(SettingsPlayer.Current.GetLevelUpReward(level));
        // Kinds and counts are parallel lists paired by position, and describe the last pack
        // opened, so read them before another is applied.
        foreach (var (kind, count) in packs.LastOpenedPackRewarsType.Zip(packs.LastOpenedPackRewarsCount))
        {
            _rewardsView.Add(new StorageItemController()).Init(kind, count);
        }

        StartRoutine(Celebrate());
    }

    protected override Widget Build() => Dimmed(out _, Stack(
        Stack(Rays(900), Icon("kit/glow", 700).Straddling(Anchors.Center), Icon("levels/badge", 470),
                Text(Theme.Banner.On(Accent.Orange) with { Size = 150, OutlineWidth = 13 }).Straddling(Anchors.Center, 0, 14)
                    .As(out _levelUpText))
            .At(Anchors.Top, 0, -90).Hidden().As(out _levelUpAnimation),
        // Below the HUD's counters, which stay over the dimmed town to show the rewards coming in.
        Banner("LevelUp/Title").At(Anchors.Top, 0, -70),
        Row().Straddling(Anchors.Bottom, 0, 270).Hidden().As(out _rewardsView),
        Button("LevelUp/Take", Accent.Green, out _takeRewardButton).AtLeast(380, 110).At(Anchors.Bottom).Hidden()).Sized(1400, 980));

    private IEnumerator<Wait> Celebrate()
    {
        // The old level shows for a second first: on reaching 5 the badge reads 4, then 5.
        _levelUpText.Text = Number(_level - 1);
        _levelUpAnimation.PopIn();
        yield return Wait.Seconds(1);

        _levelUpText.Text = Number(_level);
        _levelUpAnimation.PunchScale(0.25f, 0.5f);
        Confetti.Burst(_levelUpAnimation.ScreenPosition);
        yield return Wait.Seconds(1);

        _rewardsView.PopIn();
        yield return Wait.Seconds(1);

        _takeRewardButton.PopIn(0.2f);
        _takeRewardButton.Clicked += OnTake;
        if (_level == SettingsEventsInGameplay.Current.LevelToBeAbleEnterToEvent)
        {
            GuiController.Current.UpdatePortalButtonData();
            GuiController.Current.PortalButton.InitButton();
        }
    }

    private void OnTake()
    {
        PlaySound(audio => audio.BonusClickClip);
        if (!IsAdShowed && AdsListener.Instance?.Interstitial is { } advert && advert.IsAbleShowAdLevelUp())
        {
            IsAdShowed = true;
            // The panel may be gone when the advert closes; Alive then gives null and nothing is
            // scheduled.
            advert.WatchAd(SettingsAds.Current.GetInterstitialUnitId(), adHidden: () => this.Alive()?.TakeRewardAfter(AfterAdvertSeconds));
        }
        else
        {
            TakeRewardAfter(0);
        }
    }

    private void TakeRewardAfter(float seconds)
    {
        // The button's state doubles as a latch: a click and the advert's callback can both arrive
        // here, and only the first schedules TakeReward.
        if (_takeRewardButton.IsInteractable)
        {
            _takeRewardButton.IsInteractable = false;
            After(seconds, TakeReward);
        }
    }

    private void TakeReward()
    {
        // The level-up flag drops before the unlocks are checked, because PanelLevelUpUnlocks
        // withholds the building's info at its end while that flag is set.
        var (gui, game) = (GuiController.Current, GameController.Current);
        (game.IsLevelUpPanelOnScreen, gui.PanelInPrivateView) = (false, null);
        Destroy();
        gui.UpdateLockedFeaturesButtonsView();
        gui.UpdateAllViewCounters();
        gui.PanelIapPacksAwaliable.UpdatePacksCount();
        NpcQuestsController.instance?.CheckUnlocks(false);
        gui.NpcQuest.UpdateProgressNotificationView(false);
        game.CheckLevelUpUnlocks(_level);
        game.ActivateSpecialEvent();
    }
}
