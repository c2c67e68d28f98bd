/*
 * Shows one research and starts its next level. Init must come first, because it stores the id
 * that every later refresh and the start button read. UpdateView then reads a fresh ResearchStatus
 * each time it runs: from Init, on a save, after a start and after a completion. The timer block
 * runs the countdown and raises Completed, which opens the celebration and redraws this panel.
 */
namespace Leafport.Game.Laboratory;

/// <summary>One research: what it gives now and at the next level, and what that level costs, or how long it has to run.</summary>
public sealed class PanelLaboratoryResearchUpgrade : Panel
{
    private readonly ResearchTimerBlock _upgradeProgressView = new();
    private LabResearchTypeId _researchTypeId;
    private Widget _tileHolder = null!;
    private Label _desriptionText = null!;
    private Label _progressText = null!;
    private ProgressBar _progressCurrentSliderImage = null!;
    private ProgressBar _progressNextSliderImage = null!;
    private Widget _upgradeLevelView = null!;
    private KitButton _upgradeButton = null!;
    private Label _upgradeDurationTimerText = null!;
    private Widget _maxLevelView = null!;
    private Widget _lockedByLevelView = null!;
    private Label _lockedByLevelText = null!;

    public void Init(LabResearchTypeId researchTypeId)
    {
        _researchTypeId = researchTypeId;
        // An id with no status is logged and leaves the tile holder empty. The id is already
        // stored by then, so later refreshes take the quiet return in UpdateView.
        if (ResearchStatus.Of(researchTypeId) is not { } status)
        {
            Log.Error($"Can't find research setup data for {researchTypeId}");
            return;
        }

        var tile = new LaboratoryResearchTypeView(researchTypeId, isShowNotification: false, isPressable: false);
        _tileHolder.Holding(tile);
        (DialogFrame.TitleLabel.Term, _desriptionText.Term) = (status.Setup.LocalizedTitle, status.Setup.LocalizedDescription);
        // This also updates the new tile, which UpdateView finds through the holder, so the tile
        // has to be in place first.
        UpdateView();
    }

    public void UpdateView()
    {
        if (ResearchStatus.Of(_researchTypeId) is not { } status)
        {
            return;
        }

        _tileHolder.GetInChildren<LaboratoryResearchTypeView>()?.UpdateView();
        // The floor of 1 keeps a top level of 0 from dividing by zero. At level 2 of 5 the green
        // bar stands at 0.4 and the yellow at 0.6, so the yellow beyond the green is the gain of
        // the next level.
        var max = Math.Max(1, status.MaxLevel);
        _progressCurrentSliderImage.Value = (float)status.Level / max;
        _progressNextSliderImage.Value = (float)(status.Level + 1) / max;
        // At the top level the next value would pass the end, as 6 / 5 = 1.2, so that bar is
        // hidden.
        _progressNextSliderImage.IsActive = !status.IsMax;
        _maxLevelView.IsActive = status.IsMax;
        _progressText.Text = status.IsMax ? PanelLaboratoryResearchUpgradeComplete.Bonus(status.Bonus)
            : $"{PanelLaboratoryResearchUpgradeComplete.Bonus(status.Bonus)}   {Theme.Colored(PanelLaboratoryResearchUpgradeComplete.Bonus(status.NextStep), Theme.Good)}";
        _upgradeButton.SetPrice(CurrenciesIds.Currency06, status.Cost);
        _upgradeDurationTimerText.Text = Timer(status.Duration);

        // Below the level the price is no offer: only the level it takes is shown.
        _lockedByLevelView.IsActive = status.IsLockedByLevel;
        _lockedByLevelText.Text = new Term("Research/Locked").WithLevel(status.UnlockLevel);
        // The start row gives way to the top level pill, the lock or the countdown. Price and
        // duration are filled in above regardless, so they are right when the row comes back.
        _upgradeLevelView.IsActive = !status.IsMax && !status.IsLockedByLevel && !status.IsRunning;
        // The block decides for itself whether to appear: it is active only while this research is
        // running.
        _upgradeProgressView.Show(_researchTypeId);
    }

    protected override Widget Build() => Dialog("Research/Title", Row(
            Stack().Sized(256, 320).As(out _tileHolder),
            Column(
                Body().LeftAligned().Wide(760).As(out _desriptionText),
                Row(Strong("Research/Bonus"), Strong().As(out _progressText)).Spaced(12),
                Stack(Bar(Accent.Yellow, 760, 36).As(out _progressNextSliderImage).Set(bar => bar.Label.Text = ""),
                    Bar(Accent.Green, 760, 36).As(out _progressCurrentSliderImage).Set(bar => bar.Label.Text = "")),
                Pill(Overlay("Research/MaxLevel")).As(out _maxLevelView),
                Row(Icon("icons/lock", 56), Strong().As(out _lockedByLevelText)).Spaced(12).As(out _lockedByLevelView),
                Row(Button("Research/Start", Accent.Green, out _upgradeButton), Strong().As(out _upgradeDurationTimerText))
                    .Spaced(20).As(out _upgradeLevelView),
                _upgradeProgressView).Spaced(14).Wide(780)).Spaced(40)).InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _upgradeButton.Clicked += Upgrade;
        _upgradeProgressView.Completed += OnCompleted;
        // Saves drive the refresh, so a change made elsewhere, such as reaching the needed level,
        // shows here without reopening the panel.
        this.RefreshingOnSave(UpdateView);
    }

    /// <summary>Starts the next level, or says what stands in the way.</summary>
    public void Upgrade()
    {
        var laboratory = SettingsLaboratory.Current;
        // This comes before the other checks: while a research runs, the player is sent to its
        // timer and hears nothing of level or price.
        if (laboratory.IsAnyResearchInProgress(out var running))
        {
            PlaySound(audio => audio.NegativeActionClip);
            GuiController.Current.Open(SettingsGui.PanelResearchBusy).Init(running);
            return;
        }

        // The pattern turns away both a missing status and a research at its top level, without a
        // message.
        if (ResearchStatus.Of(_researchTypeId) is not { IsMax: false } status)
        {
            return;
        }

        if (status.IsLockedByLevel)
        {
            RefuseUntilLevel(status.UnlockLevel);
            return;
        }

        // A balance equal to the cost is enough: 5 held against a cost of 5 goes through.
        if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency06) < status.Cost)
        {
            Refuse(LocalizedMessages.NotEnough);
            return;
        }

        // The laboratory has the last word. If it declines, no sound plays and the panel stays as
        // it was.
        if (laboratory.TryStartResearch(_researchTypeId))
        {
            PlaySound(audio => audio.UpgradeBuildingClip);
            UpdateView();
        }
    }

    /// <summary>
    /// The block has hidden itself before raising this, and the redraw brings back the start row if
    /// a further level is open.
    /// </summary>
    private void OnCompleted(LabResearchTypeId researchTypeId)
    {
        PanelLaboratoryResearchUpgradeComplete.Celebrate(researchTypeId);
        UpdateView();
    }
}
