/*
 * Lets the player pick a marketing campaign and start it with one of three buttons, whose handlers
 * all end in LaunchCampaign. The pick is kept in _choosenAdsCampaign, and the card, the prices,
 * the phase and the launch are all read through that field. ShowCampaign fills in what is fixed
 * for a campaign, while ResetAllView redraws what changes with time and runs every second once the
 * panel is shown. Both write to widgets that Build assigns, so neither may run before it.
 */
namespace Leafport.Game.Market;

/// <summary>The marketing campaigns: choose one, read what it does, and launch it for money, buds or a video.</summary>
public sealed class PanelAdsCampaigns : Panel
{
    private readonly ButtonCampaignView[] _allAdsCampaignsView =
        [.. Campaigns.AllAdsCampaigns.Select(data => new ButtonCampaignView(data))];
    /// <summary>
    /// Starts as the first campaign in the settings, so Chosen has a value before any tap. The list
    /// of campaigns must therefore hold at least one entry.
    /// </summary>
    private SettingsAdsCampaigns.AdsCampaignData _choosenAdsCampaign = Campaigns.AllAdsCampaigns[0];
    private Label _tileText = null!;
    private Label _descriptionText = null!;
    private Label _bonusTitleText = null!;
    private Label _bonusText = null!;
    private Label _durationText = null!;
    private Label _durationTitleText = null!;
    private Label _cooldownText = null!;
    private Label _progressbarCounterText = null!;
    private ProgressBar _progressbar = null!;
    private KitButton _launchMoneyButton = null!;
    private KitButton _launchPremiumButton = null!;
    private KitButton _videoSkipButton = null!;

    private static SettingsAdsCampaigns Campaigns => SettingsAdsCampaigns.Current;

    private AdsCampaignType Chosen => _choosenAdsCampaign.CampaignType;

    /// <summary>Chooses the campaign at that place in the row.</summary>
    public void SimulateAdsChooseClick(int id) => UpdateView(_allAdsCampaignsView[id].CampaignType);

    public void UpdateView(AdsCampaignType type)
    {
        // Has to come before ResetAllView, which finds the phase, the prices and the highlighted
        // button through the field set here.
        ShowCampaign(type);
        ResetAllView();
    }

    private void ShowCampaign(AdsCampaignType type)
    {
        var campaign = _choosenAdsCampaign = Campaigns.GetCampaign(type);
        (_tileText.Term, _descriptionText.Term) = (campaign.LocalizedTitle, campaign.LocalizedDescription);
        _bonusTitleText.Term = campaign.IsFootfallBonus ? "Campaign/Footfall" : "Campaign/Customers";
        // The card reads entry 0 of each value list, as the money button does for its price.
        _bonusText.Text = $"+{campaign.BonusValues[0]}";
        // A campaign that acts at once has no run to last: its card says so in place of a length.
        var isInstant = campaign.DurationValues[0] == 0;
        _durationTitleText.Term = isInstant ? "Campaign/Effect" : "Campaign/Duration";
        _durationText.Text = isInstant ? new Term("Campaign/Instant").Text : Duration(campaign.DurationValues[0]);
        _cooldownText.Text = Duration(campaign.CooldownValues[0]);
    }

    protected override Widget Build() => Dialog("Campaign/Title",
        Row(_allAdsCampaignsView).Spaced(14),
        Well(
            Row(
                Column(Heading().LeftAligned().As(out _tileText), Body().LeftAligned().As(out _descriptionText)).Spaced(4).Growing(),
                Fact("icons/person", Caption().As(out _bonusTitleText), out _bonusText),
                Fact("icons/clock", Caption().As(out _durationTitleText), out _durationText),
                Fact("icons/renew", Caption("Campaign/Cooldown"), out _cooldownText)).Stretched(Axes.X)).Sized(1416, 236),
        Row(
            Strong().As(out _progressbarCounterText),
            Bar(width: 700, height: 52).As(out _progressbar),
            Button("Campaign/Start", Accent.Green, out _launchMoneyButton),
            Button("Campaign/Start", Accent.Violet, out _launchPremiumButton).Named("StartForBuds"),
            Button("Campaign/Start", Accent.Teal, out _videoSkipButton).Named("StartByVideo")).Tall(112)).InAccent(Accent.Pink);

    protected override void OnBuilt()
    {
        Array.ForEach(_allAdsCampaignsView, button => button.OnClick(() => UpdateView(button.CampaignType)));
        // The cost is looked up inside the handler, so a click pays for the campaign chosen at
        // that moment and not for the one shown when the panel was built.
        _launchMoneyButton.Clicked += () => Buy(CurrenciesIds.Currency02, _choosenAdsCampaign.LaunchMoneyCosts[0]);
        _launchPremiumButton.Clicked += () => Buy(CurrenciesIds.Currency01, Campaigns.GetLaunchPremiumCost(Chosen));
        _videoSkipButton.ForVideo();
        _videoSkipButton.OnClick(() =>
            AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.StartAdvertisementCompany, OnVideoWatched));
        ShowCampaign(Chosen);
    }

    // Reading a campaign's phase moves it on by the clock, which only a panel on screen may do.
    protected override void OnShown()
    {
        ResetAllView();
        Every(1, 1, ResetAllView);
    }

    private static Flow Fact(Sprite icon, Label title, out Label value) =>
        Card(Icon(icon, 60), title.Wide(190), Strong().As(out value)).Spaced(0).Padded(new Insets(12, 14, 12, 24));

    private void ResetAllView()
    {
        Array.ForEach(_allAdsCampaignsView, button => button.UpdateView(button.CampaignType == Chosen));
        // Advance moves the campaign on as well as reporting it, so it is called once here and
        // everything below works from the same status.
        var status = CampaignStatus.Advance(Chosen);
        var (isReady, isCoolingDown) = (status.Phase == CampaignPhase.Ready, status.Phase == CampaignPhase.CoolingDown);
        // A campaign that is cooling down still counts as launchable. In that phase isReady is
        // false and isLaunchable true: the money button is visible but disabled and counts down,
        // while the buds and video buttons may still be offered.
        var isLaunchable = isReady || isCoolingDown;
        _progressbar.Show(status);
        // The &= can hide the bar but never bring it back, so whatever visibility Show has left is
        // kept while the campaign cannot be launched.
        _progressbar.IsActive &= !isLaunchable;
        _progressbarCounterText.IsActive = !isLaunchable;
        _progressbarCounterText.Term = status.Phase == CampaignPhase.NeedsStaff ? "Campaign/AssignEmployee" : status.Caption();

        // Only the launch for money waits for the cool-down.
        (_launchMoneyButton.IsActive, _launchMoneyButton.IsInteractable) = (isLaunchable, isReady);
        _launchMoneyButton.Detail =
            isCoolingDown ? Timer(status.SecondsLeft) : Price(CurrenciesIds.Currency02, _choosenAdsCampaign.LaunchMoneyCosts[0]);
        _launchPremiumButton.IsActive = isLaunchable && !StaticVariables.IsFeaturesDisabled();
        _launchPremiumButton.SetPrice(CurrenciesIds.Currency01, Campaigns.GetLaunchPremiumCost(Chosen));
        // Without an AdsListener the call yields null, which == true turns into false, and the
        // button stays hidden.
        _videoSkipButton.IsActive = isLaunchable && AdsListener.Instance?.Rewarded.IsAbleShowAdCampaignAdType(Chosen) == true;
    }

    /// <summary>
    /// A refused payment changes nothing. After a successful one the currency picks the kind of
    /// launch: Currency01 takes the premium path, Currency02 the plain one.
    /// </summary>
    private void Buy(CurrenciesIds currency, int price)
    {
        if (MarketPayments.TryPay(currency, price, CurrencyAccuralType.AdsCampaign, CurrencyPurchaseType.Buy))
        {
            LaunchCampaign(isPremium: currency == CurrenciesIds.Currency01);
            if (Chosen == AdsCampaignType.Flyers)
            {
                Cheer(LocalizedMessages.CampaignActivated.Text);
            }
        }
    }

    /// <summary>
    /// Runs as the callback of the rewarded video. It records when the video was used, then
    /// launches by the same premium path as a purchase with buds, but without a payment.
    /// </summary>
    private void OnVideoWatched()
    {
        var coolDowns = CachedPrefs.Instance.LoadVideoSkipCoolDowns();
        if (Chosen == AdsCampaignType.Flyers)
        {
            coolDowns.FlyerAdSkipDateTime = SettingsTime.Current.Now;
        }
        else
        {
            // Flyers has a time of its own; a campaign of any other type is recorded in this one.
            coolDowns.NewsPaperAdSkipDateTime = SettingsTime.Current.Now;
        }

        // The save takes no argument, so it depends on the times having been changed on the very
        // object that the load returned.
        CachedPrefs.Instance.SaveVideoSkipCoolDowns();
        LaunchCampaign(isPremium: true);
    }

    private void LaunchCampaign(bool isPremium)
    {
        PlaySound(audio => audio.WinSound4Clip);
        if (isPremium)
        {
            Campaigns.LaunchAdsCampaignByPremium(Chosen);
        }

        // Follows the premium call instead of replacing it: a premium launch makes both calls, in
        // this order, and a plain one makes only this.
        Campaigns.LaunchAdsCampaign(Chosen);
        // Redraws at once, so the buttons need not wait up to a second for the next tick.
        ResetAllView();
        GuiController.Current.OpenAdsCampaignButtonView.UpdateView();
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateAdsView();
        GameEventsController.instance?.m_LaunchAdsCampaignEvent.Invoke(Chosen);
    }
}
