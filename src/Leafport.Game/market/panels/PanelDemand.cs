/*
 * Shows how much each strain is in demand and lets the player renew the demand for a price or a
 * video. A renewal and a countdown that runs out both go through CalculateDemand and then
 * OnDemandChanged, which rebuilds the bars and shows a short survey. ShowSurvey switches between
 * the two states: it stops UpdateTimer while the survey is up and starts it again afterwards.
 */
namespace Leafport.Game.Market;

/// <summary>What the town wants to buy, what it will want next, and renewing that ahead of time.</summary>
public sealed class PanelDemand : Panel
{
    private const float SurveySeconds = 3;

    private Flow _weedsHolder = null!;
    private Widget _loadingText = null!;
    private Label _nextText = null!;
    private Label _renewTimerText = null!;
    private KitButton _renewButton = null!;
    private KitButton _videoSkipRenewButton = null!;

    private static SettingsWeedsAndSeeds Strains => SettingsWeedsAndSeeds.Current;

    /// <summary>
    /// The cost depends on the current renew index, so it is read afresh at each use. "is var buds"
    /// always matches and only names the cost; the choice rests on IsFeaturesDisabled. With
    /// features disabled, a cost of 5 at a conversion value of 100 becomes 500 of Currency02.
    /// </summary>
    private static (CurrenciesIds Currency, int Amount) RenewPrice =>
        Strains.DemandRenewCost[Strains.GetActualRenewValueIndex()] is var buds && StaticVariables.IsFeaturesDisabled()
            ? (CurrenciesIds.Currency02, buds * SettingsPlayer.Current.GetBudConversionValue())
            : (CurrenciesIds.Currency01, buds);

    /// <summary>The sentence that names the coming top strain.</summary>
    public static string Forecast(Color highlight) =>
        new Term("Demand/Next").With(Theme.Colored(Strains.GetWeedName(Strains.GetNextDemandSeedType()), highlight));

    protected override Widget Build() => Dialog("Demand/Title",
        Caption("Demand/Explanation").Wide(1400),
        Stack(
            ScrollRow(out _weedsHolder).Sized(1480, 570),
            Column(Icon("icons/demand", 220).Carrying(new SelfPopUpAnimation()), Heading("Demand/Surveying")).Hidden()
                .As(out _loadingText)),
        Row(
            Strong().As(out _nextText).Wrapping().LeftAligned().Growing(),
            Column(Caption("Demand/ChangesIn"), Heading().Wide(230).As(out _renewTimerText)).Spaced(0),
            Button("Demand/Renew", Accent.Violet, out _renewButton),
            Button("Demand/Renew", Accent.Teal, out _videoSkipRenewButton).Named("RenewByVideo")).Stretched(Axes.X)).InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        // The fair's few strains stand in the middle of the well, not at the left of an empty one.
        _weedsHolder.Justify = 0.5f;
        _renewButton.Clicked += () => RenewDemand(isVideoSkip: false);
        _videoSkipRenewButton.ForVideo();
        _videoSkipRenewButton.OnClick(() =>
            AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.UpdateDemand, () => RenewDemand(isVideoSkip: true)));
        UpdateDemandStatistics();
        ShowSurvey(false);
    }

    private void UpdateDemandStatistics()
    {
        // DefaultIfEmpty gives a maximum of 0 when there are no demands, where Max alone would
        // throw.
        var max = Strains.GetAllWeedsDemands().Select(demand => demand.DemandValue).DefaultIfEmpty().Max();
        _weedsHolder.DestroyChildren();

        // Strains that take no part come last, so that no bar hides behind a row of locks.
        _weedsHolder.Holding(Strains.GetSeedTypesList().Select(seed => new PanelDemandWeedView(seed, max))
            .OrderBy(bar => !bar.IsAvailable));
        _renewButton.SetPrice(RenewPrice.Currency, RenewPrice.Amount);
        _nextText.Text = Forecast(Theme.Good);
    }

    private void UpdateTimer()
    {
        _videoSkipRenewButton.IsActive = AdsListener.Instance?.Rewarded.IsAbleShowAdDemandRenew() == true;
        // The paid button gives way to the video, so just one of the two is visible after each
        // tick.
        _renewButton.IsActive = !_videoSkipRenewButton.IsActive;
        if (Strains.GetDemandTimeLeft() is { Ticks: > 0 } left)
        {
            _renewTimerText.Text = Duration(left.TotalSeconds);
        }
        else
        {
            // The time left is zero or less. The new demand brings on a survey, and that cancels
            // this timer until the survey is over.
            Strains.CalculateDemand(isRevertRenew: true);
            OnDemandChanged();
        }
    }

    private void RenewDemand(bool isVideoSkip)
    {
        // A video goes through the same payment with an amount of 0. If the payment fails, the
        // demand and the recorded video time stay as they were.
        if (!MarketPayments.TryPay(RenewPrice.Currency, isVideoSkip ? 0 : RenewPrice.Amount, CurrencyAccuralType.Demand,
            CurrencyPurchaseType.Buy))
        {
            return;
        }

        PlaySound(audio => audio.BuyItemClip);
        Strains.CalculateDemand(isRenew: true);
        if (isVideoSkip)
        {
            CachedPrefs.Instance.LoadVideoSkipCoolDowns().DemandRenewVideoSkipDateTime = SettingsTime.Current.Now;
            CachedPrefs.Instance.SaveVideoSkipCoolDowns();
        }

        OnDemandChanged();
    }

    private void OnDemandChanged()
    {
        // Done before the IsDestroyed check, so the market's own list is updated even if this
        // panel has gone by the time a video's callback arrives.
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.GetInChildren<PanelIndoorDemand>()?.UpdateView();
        if (!IsDestroyed)
        {
            UpdateDemandStatistics();
            ShowSurvey(true);
            After(SurveySeconds, () => ShowSurvey(false));
        }
    }

    private void ShowSurvey(bool isSurveying)
    {
        (_loadingText.IsActive, _weedsHolder.IsActive, _renewButton.IsInteractable) = (isSurveying, !isSurveying, !isSurveying);
        (_renewButton.IsActive, _videoSkipRenewButton.IsActive) = (true, false);
        // Cancelled in either state, so that repeated calls leave no more than one countdown
        // running.
        CancelTimer(nameof(UpdateTimer));
        if (!isSurveying)
        {
            // Starts without delay, because the button states set above are only provisional until
            // UpdateTimer has asked whether a video is available.
            Every(0, 1, UpdateTimer);
        }
    }
}
