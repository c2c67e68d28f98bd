/*
 * Shows what buying the building or raising its level would bring, takes the payment and starts
 * the step. UpdateUpgradesView redraws the whole offer from the settings, choosing between the
 * price, the running countdown and the notice of a closed building. Pay spends the currency and
 * hands over to StartBuildingBuyProcess or StartUpgrading, which begin the step and then refresh
 * the panel and the map. Everything here works on the Record that Init has set.
 */
namespace Leafport.Game.City;

// The upgrade view: the offer of the purchase or of the next level, and paying for it.
public sealed partial class PanelBuildingInfoAndUpgrades
{
    /// <summary>How long after buying the staff house the rate-us prompt comes.</summary>
    private const float RateUsDelaySeconds = 0.7f;

    private readonly BuildingGainsView _gains = new();
    /// <summary>
    /// Given no width, so its two hurry buttons take the size they ask for instead of halving a
    /// level card.
    /// </summary>
    private readonly BuildingStepView _buyProgressView = new(barWidth: 400);
    /// <summary>
    /// This and the widgets below are filled in by UpgradeView while the panel is built, and are
    /// null before that.
    /// </summary>
    private Widget _panelUpgradeHolder = null!;
    private Widget _buyAndUpgradeView = null!;
    private Widget _arrow = null!;
    private Widget _closedView = null!;
    private KitButton _upgradeButton = null!;
    private KitButton _backButton = null!;
    private Image _upgradeBuildingAvatarImage = null!;
    private BuildingStatTag _upgradeBuildingStatIconImage = null!;
    private Label _houseUpgradeDescr = null!;
    private Label _upgradeNewLevelText = null!;
    private Label _upgradeDurationTimerText = null!;
    private Label _stepKindText = null!;

    /// <summary>
    /// Read afresh on each use, so it can change once BeginStep has run. The level on offer is one
    /// above it: at step 2 the panel offers level 3.
    /// </summary>
    private int Step => Buildings.GetStepIndex(BuildingId);

    /// <summary>Switches between the info view and the offer of the next level.</summary>
    public void ShowUpgradesView()
    {
        // A building without an info view has nothing to switch to, so its offer is just drawn
        // again.
        if (_panelUpgradeHolder.IsActive && HasInfoView)
        {
            ShowInfoView();
        }
        else
        {
            UpdateUpgradesView();
        }
    }

    /// <summary>The purchase has been paid for.</summary>
    public void StartBuildingBuyProcess()
    {
        // The step begins before IsOwned is read: the answer then tells a purchase that took
        // effect at once from one that still has to count down.
        Buildings.BeginStep(BuildingId);
        if (IsOwned)
        {
            BuildingSteps.SetBuildingBuyed(BuildingId);
            if (BuildingId is BuildingId.BuildingId020 or BuildingId.BuildingId004)
            {
                Gui.Open(SettingsGui.PanelBusinessIsGrowing).Init(BuildingId == BuildingId.BuildingId020 ? 3 : 2);
            }
        }
        else
        {
            // Not while the lessons that buy it are still teaching the player.
            if (BuildingId == BuildingId.BuildingId061 && !StaticVariables.IsFeaturesDisabled()
                && SettingsPlayer.Current.GetPlayerLevel() >= SettingsRateUs.Current.AvailableLevelToShow
                && SettingsRateUs.Current.IsAvailableToShowRateUs(false))
            {
                Gui.After(RateUsDelaySeconds, PanelRateUs.Show);
            }

            // The panel stays open, and the price gives way to the countdown of the step just
            // begun.
            UpdateUpgradesView();
            Game.GetBuildingOnMap(BuildingId)?.Init();
        }

        // Raised in both cases, so a listener learns that the building is paid for, not that it is
        // finished.
        GameEventsController.instance?.m_BuyBuildingEvent.Invoke(BuildingId);
    }

    /// <summary>The upgrade has been paid for.</summary>
    public void StartUpgrading()
    {
        // Takes no money itself: whoever calls this must have settled the price first, as Pay
        // does.
        Buildings.BeginStep(BuildingId);
        Game.GetBuildingOnMap(BuildingId)?.UpdateBuildingComponents();
        if (!IsStore)
        {
            UpdateViewAfterUpgrade();
            return;
        }

        // A store has no info view to go back to, so the panel leaves. The storage and market
        // panels that happen to be on screen are refreshed instead, and those that are not are
        // skipped.
        Dismiss();
        Gui.GetPanelOnScreen(SettingsGui.PanelItemsStorageAllView)?.UpdateUpgradesView();
        Gui.GetPanelOnScreen(SettingsGui.StoragePanel)?.StorageUpgradeView();
        Gui.GetPanelOnScreen(SettingsGui.SeedsMarket)?.UpdateUpgradeView();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        Gui.OpenPlayerStorageButtonView.UpdateView();
    }

    public void UpdateViewAfterUpgrade()
    {
        if (HasInfoView)
        {
            ShowInfoView();
        }
        else
        {
            UpdateUpgradesView();
        }
    }

    public void ShowCompletedUpgrade()
    {
        // A level can bring a look with it, so the cards are filled again. This also ends any
        // trial that was going on.
        InitSkinIcons();
        UpdateViewAfterUpgrade();
        LevelUpUnlockBuildingView.ShowUpgraded(this, BuildingId);
    }

    /// <summary>
    /// Builds the price, the closed notice and the countdown together in one column.
    /// UpdateUpgradesView then decides which of them is seen, so a new state needs its switch there
    /// too.
    /// </summary>
    private Widget UpgradeView() => Row(
        Stack(Icon(size: 290).As(out _upgradeBuildingAvatarImage),
            new BuildingStatTag().At(Anchors.BottomRight).As(out _upgradeBuildingStatIconImage)),
        Column(Heading().LeftAligned().As(out _upgradeNewLevelText), Body().LeftAligned().Wide(760).As(out _houseUpgradeDescr), _gains)
            .Spaced(10),
        Column(
            Column(Strong().As(out _upgradeDurationTimerText),
                Button("BuildingInfo/Buy", Accent.Green, out _upgradeButton).Named("Pay")
                    .OnAllowedClick(InteractKeys.InteractStartUpgradeHouseView, Pay)).As(out _buyAndUpgradeView),
            // A building that this build keeps shut, as the cinema without adverts: it says so, and promises nothing.
            Column(Icon("icons/lock", 96), Strong("BuildingInfo/Closed"), Caption("BuildingInfo/StaysClosed").Wide(400)).Spaced(6)
                .As(out _closedView),
            new HintArrow().As(out _arrow),
            Strong().As(out _stepKindText),
            _buyProgressView,
            Button("BuildingInfo/Back", Accent.Gray, out _backButton).Small().OnAllowedClick(ShowUpgradesView)).Spaced(12).AtLeast(420))
        .Spaced(36).Hidden().As(out _panelUpgradeHolder);

    private void UpdateUpgradesView()
    {
        var (step, isTop, isRunning) = (Step, Step >= Record.MaxLevel, Buildings.IsStepRunning(BuildingId));
        var verb = new Term(IsOwned ? "BuildingInfo/Upgrade" : "BuildingInfo/Buy").Text;
        var (title, isOffered) = (Record.BuildingMainTitle.Text, Record.IsOpenForBusiness);
        // Once paid for, the step is under way: the panel names the building, not the offer. Each language puts the verb and
        // the name in its own order ("UPGRADE BAKERY", "BÄCKEREI AUSBAUEN", "УЛУЧШИТЬ: ПЕКАРНЯ").
        var offer = new Term(IsOwned ? "BuildingInfo/UpgradeTitle" : "BuildingInfo/BuyTitle");
        DialogFrame.TitleLabel.Text = (isOffered && !isRunning ? offer.With(title) : title).ToUpperInvariant();
        // Hidden only for a closed building that the player does not own, which has no level to
        // speak of.
        _upgradeNewLevelText.IsActive = isOffered || IsOwned;
        _upgradeDurationTimerText.IsActive = isOffered;
        DialogFrame.Backdrop.IsActive = IsStore && IsOwned;
        (_panelViewHolder.IsActive, _laboratoryView.IsActive, _panelUpgradeHolder.IsActive) = (false, false, true);
        // Previews the building as the step will leave it, so step 1 shows stage 2. The cap keeps
        // a building at its highest levels on the last picture there is.
        _upgradeBuildingAvatarImage.Sprite = BuildingLooks.PictureOf(BuildingId, Math.Min(step + 1, BuildingLooks.LastStage)).Sprite;
        _upgradeBuildingStatIconImage.Show(Record);
        // The tag helps to decide on a purchase; once the building is owned, the offer leaves it
        // out.
        _upgradeBuildingStatIconImage.IsActive = !IsOwned;
        _houseUpgradeDescr.Term = Record.LocalizedDescriptionLarge;
        // A closed building shows the level it has, one at the top shows the word for the maximum,
        // and any other shows the level to come.
        _upgradeNewLevelText.Text = new Term("BuildingInfo/Level").WithLevel(!isOffered ? $"{Buildings.GetBuildingUpgradeLevel(BuildingId)}"
            : isTop ? new Term("BuildingInfo/Max").Text : $"{step + 1}");
        _stepKindText.IsActive = isRunning;
        _stepKindText.Text = IsOwned ? new Term("BuildingInfo/Upgrading").WithLevel(step + 1) : new Term("BuildingInfo/BeingBuilt").Text;
        // A step with no duration reads as instant instead of as a timer at zero, and at the top
        // there is no next step to time.
        _upgradeDurationTimerText.Text = isTop ? ""
            : Buildings.GetStepDuration(BuildingId) is var seconds and > 0 ? Timer(seconds) : new Term("BuildingInfo/Instant").Text;
        (_buyAndUpgradeView.IsActive, _closedView.IsActive, _backButton.IsActive) = (!isRunning && isOffered, !isOffered, HasInfoView);
        // Points at the countdown during the purchase of this one building, not during its later
        // upgrades.
        _arrow.IsActive = isRunning && BuildingId == BuildingId.BuildingId061 && !IsOwned;
        _buyProgressView.Show(BuildingId, isRunning);
        _gains.Show(Record, step);
        ShowPrice(verb);
        // The staff chooser serves the rows of the info view, which has just been hidden.
        Gui.ClosePanel(SettingsGui.HiredStaffPanel);
    }

    private void ShowPrice(string verb)
    {
        // Null means that the step can be bought. The top level is tested first, so WhyLocked is
        // not asked about a level that does not exist. Otherwise the reason stands on the button
        // in place of the verb, and no price is set.
        var refusal = Step >= Record.MaxLevel ? new Term("BuildingInfo/Max").Text : BuildingLevelView.WhyLocked(Record, Step);
        (_upgradeButton.Text, _upgradeButton.Detail, _upgradeButton.IsInteractable) = (refusal ?? verb, "", refusal is null);
        if (refusal is null)
        {
            var (currency, amount) = Buildings.GetStepPrice(BuildingId, Step);
            _upgradeButton.SetPrice(currency, amount);
        }
    }

    private void Pay()
    {
        var (player, isUpgrade) = (SettingsPlayer.Current, IsOwned);
        // The price is read once, before the step begins, so the check, the shortfall and the
        // spending all use the same figures.
        var (currency, amount) = Buildings.GetStepPrice(BuildingId, Step);
        // Having exactly the price is enough: 500 pays for a step of 500, while 499 goes to
        // OfferShortfall.
        if (player.GetCurrencyValue(currency) < amount)
        {
            OfferShortfall(currency);
            return;
        }

        PlaySound(audio => audio.SkipClip);
        AudioController.Current.PlayDelayedSfx(AudioController.Current.BonusClickClip, 1);
        // Paid before the step begins, because neither of the two methods that start it charges
        // anything.
        player.SpendCurrencyValue(currency, 1, amount, CurrencyAccuralType.UpgradeBuilding, CurrencyPurchaseType.Buy);
        Gui.UpdateCurrencyCounters();
        if (isUpgrade)
        {
            StartUpgrading();
            TutorialController.instance?.CheckTutorials(TutorialSteps.TutorBSCT04, TutorialTypes.BuySecondCultivationTable);
        }
        else
        {
            StartBuildingBuyProcess();
        }
    }

    /// <summary>
    /// While features are disabled the player is merely told of the shortfall, and no purchase is
    /// offered. Otherwise the currency decides which offer opens.
    /// </summary>
    private void OfferShortfall(CurrenciesIds currency)
    {
        if (StaticVariables.IsFeaturesDisabled())
        {
            Refuse(LocalizedMessages.NotEnoughMoney);
        }
        else if (currency == CurrenciesIds.Currency01)
        {
            BuildingSteps.OfferPremium();
        }
        else
        {
            PlaySound(audio => audio.NegativeActionClip);
            Gui.Open(SettingsGui.NotEnoughMoneyView).Init(StartUpgrading, UpdateViewAfterUpgrade, Record);
        }
    }
}
