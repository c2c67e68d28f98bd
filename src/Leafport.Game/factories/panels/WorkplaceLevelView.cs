/*
 * The heading of a workplace's panel: its number, its level, and below them either a description
 * or the countdown of an upgrade. The panel calls UpdateView on each refresh, and the time left
 * decides which of the two is up. Skip takes the payment and then goes through the panel's
 * CompleteUpgrading.
 */
namespace Leafport.Game.Factories;

/// <summary>A workplace's number and level, and the timer of its upgrade.</summary>
internal sealed class WorkplaceLevelView : Flow
{
    private readonly PanelProductionController _panel;
    private readonly Label _levelText = OverlaySmall();
    private readonly Label _descriptionText;
    private readonly Label _upgradeTitleText = Caption().LeftAligned();
    private readonly ProgressBar _progress = Bar(Accent.Yellow, 230);
    private readonly KitButton _skipButton = Button("Factory/Skip", Accent.Violet).Small().Named("SkipUpgrade");
    private readonly Widget _upgradeView;

    public WorkplaceLevelView(PanelProductionController panel) : base(Axes.Y)
    {
        _panel = panel;
        this.Spaced(8).Holding(
            Row(Heading().Showing(TitleOf(Workplace)), Pill(_levelText)).Spaced(12),
            Stack(
                Caption(Workplace.Setup.LocalizedFactoryWorkplaceDescription).Wide(420).As(out _descriptionText),
                Column(_upgradeTitleText, Row(_progress, _skipButton).Spaced(12)).Spaced(4).As(out _upgradeView)).Sized(440, 116));
        _skipButton.Clicked += Skip;
    }

    private Workplace Workplace => _panel.Workplace;

    /// <summary>
    /// Ids count from 0, so workplace 0 is titled 1. The upgrade dialog uses this too, which keeps
    /// both titles alike.
    /// </summary>
    public static string TitleOf(Workplace workplace) => $"{new Term("Factory/Workplace").Text} {workplace.Id + 1}";

    public void UpdateView()
    {
        // No upgrade and a finished one both end up as not above zero and show the description; a
        // finished one is completed from a product's card.
        var secondsLeft = Workplace.UpgradeSecondsLeft ?? 0;
        // Level counts from 0: at Level 0 this shows 1, and an upgrade under way is titled 2.
        _levelText.Text = new Term("Factory/Level").WithLevel(Workplace.Level + 1);
        (_upgradeView.IsActive, _descriptionText.IsActive) = (secondsLeft > 0, secondsLeft <= 0);
        if (secondsLeft > 0)
        {
            _upgradeTitleText.Text = new Term("Factory/Upgrading").WithLevel(Workplace.Level + 2);
            _progress.ShowTime(secondsLeft, Workplace.UpgradeDuration);
            _skipButton.IsActive = !StaticVariables.IsFeaturesDisabled();
            _skipButton.SetPrice(CurrenciesIds.Currency01, SkipCost((int)secondsLeft));
        }
    }

    /// <summary>
    /// Gives both the price on the button and the one charged, each for whole seconds: 9.8 left
    /// counts as 9.
    /// </summary>
    private static int SkipCost(int seconds) => SettingsPlayer.Current.GetSkipTimeCost(seconds, SkipTimeType.SkipWorkplaceUpgr);

    private void Skip()
    {
        // The upgrade may have run out since the last refresh, and then there is nothing left to
        // pay for.
        if (Workplace.UpgradeSecondsLeft is not (> 0 and var left))
        {
            return;
        }

        var (player, price) = (SettingsPlayer.Current, SkipCost((int)left));
        // Paid before completing, so a player who is short is refused and the countdown goes on.
        if (!player.TryPaySkip(price, (int)left, CurrencyAccuralType.SkipFactoryProductionCraft))
        {
            Refuse(LocalizedMessages.NotEnoughBuds);
            return;
        }

        PlayClick();
        GuiController.Current.UpdateCurrencyCounters();
        _panel.CompleteUpgrading();
    }
}
