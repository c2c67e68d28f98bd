/*
 * A dialog that offers the next level of a workplace, opened from the unlock button of a product
 * that this level brings. Build lays out the widgets and keeps hold of those that vary; Init fills
 * them from the given panel's workplace. The upgrade button leads to UpgradeTerminal, which checks
 * the balance, asks the workplace to start, and closes the dialog.
 */
namespace Leafport.Game.Factories;

/// <summary>Offers a workplace's next level, and shows the products that it brings.</summary>
public sealed class PanelBuildingProductionLevelUpgrades : Panel
{
    /// <summary>
    /// These are set by Build, so Init relies on the layout having been made first.
    /// </summary>
    private Image _workplaceAvatarIconImage = null!;
    private Label _workplaceLevelTitle = null!;
    private Label _workplaceSubtitle = null!;
    private Label _workplaceDescription = null!;
    private Label _upgradeDurationTimerText = null!;
    private Flow _newLevelUnlocksHolder = null!;
    private KitButton _upgradeButton = null!;

    /// <param name="production">The panel of the workplace to upgrade.</param>
    public void Init(PanelProductionController production)
    {
        var workplace = production.Workplace;
        // The language orders the verb and the name, as on the building's own panel.
        DialogFrame.TitleLabel.Text =
            new Term("BuildingInfo/UpgradeTitle").With(production.House.Building.BuildingsData.BuildingMainTitle.Text).ToUpperInvariant();
        _workplaceAvatarIconImage.Sprite = workplace.Terminal.TerminalIcon;
        _workplaceSubtitle.Text = WorkplaceLevelView.TitleOf(workplace);
        _workplaceDescription.Term = workplace.Setup.LocalizedFactoryWorkplaceDescription;
        // Level counts from 0, so the one on offer is Level + 2: a workplace at Level 0 is shown
        // elsewhere as 1 and is offered 2 here.
        _workplaceLevelTitle.Text = new Term("Factory/Level").WithLevel(workplace.Level + 2);
        _upgradeDurationTimerText.Text = Timer(workplace.UpgradeDuration);
        // Cleared first, so that a second Init does not add its products to those of the one
        // before.
        _newLevelUnlocksHolder.DestroyChildren();
        _newLevelUnlocksHolder.Holding(
            workplace.NextLevelProducts.Select(product => new FactoryProductChoose(product, panel: null, showsRecipe: false)));
        // The player's level alone disables the button. A lack of money leaves it usable, so that
        // a press can offer to make up the difference.
        _upgradeButton.IsInteractable = SettingsPlayer.Current.GetPlayerLevel() >= workplace.UpgradePlayerLevel;
        // The second line gives the price when the level is enough, and the level needed when it
        // is not.
        _upgradeButton.Detail = _upgradeButton.IsInteractable
            ? Price(CurrenciesIds.Currency02, workplace.UpgradeCost)
            : LocalizedMessages.AvailableAtLevel.WithLevel(workplace.UpgradePlayerLevel);
        _upgradeButton.SetListener(() => UpgradeTerminal(production));
    }

    protected override Widget Build() =>
        Dialog(default,
            Row(
                Column(Icon(size: 340).As(out _workplaceAvatarIconImage), Pill(Overlay().As(out _workplaceLevelTitle))).Spaced(4),
                // Wide enough that the card gives the ribbon room for the verb and the factory's name at full size.
                Column(
                    Heading().As(out _workplaceSubtitle),
                    Body().Wide(880).As(out _workplaceDescription),
                    Well(Strong("Factory/NewProducts"), Row().As(out _newLevelUnlocksHolder)).Spaced(8).Stretched(Axes.X)).Spaced(10))
                .Spaced(40),
            Row(Strong().As(out _upgradeDurationTimerText), Button("Factory/Upgrade", Accent.Green, out _upgradeButton).AtLeast(320, 88))
                .Spaced(40));

    /// <summary>
    /// Reads workplace and balance at the press, not when the dialog was filled, as either may have
    /// changed in between.
    /// </summary>
    private void UpgradeTerminal(PanelProductionController production)
    {
        var (workplace, gui) = (production.Workplace, GuiController.Current);
        if (SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency02) < workplace.UpgradeCost)
        {
            // The retry runs this whole method again, so the new balance is tested like the first.
            RefuseShort(LocalizedMessages.NotEnoughMoney, () =>
                gui.Open(SettingsGui.NotEnoughMoneyView).Init(CurrenciesIds.Currency02, workplace.UpgradeCost, () => UpgradeTerminal(production)));
            return;
        }

        // The sound and the new counters belong to an upgrade that did start; the dialog closes
        // either way.
        if (workplace.StartUpgrading())
        {
            PlaySound(audio => audio.UpgradeBuildingClip);
            gui.UpdateCurrencyCounters();
        }

        Dismiss();
        production.House.UpdateCacheData();
    }
}
