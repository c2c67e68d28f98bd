/*
 * Builds the dialog that offers a training building's next level, and takes the payment for it.
 * Level and duration are read once, when the dialog is built, whereas the price is looked up again
 * when the button is pressed. Pay then has three ways out: it spends and begins the step, refuses,
 * or opens the money view with StartUpgrading as a callback.
 */
namespace Leafport.Game.Staff;

/// <summary>The offer of a training building's next level, over the training panel.</summary>
internal sealed class TrainingSlotsUpgradesView : Widget
{
    private readonly PanelTrainingsBuildingInfoAndUpgrades _panel;

    public TrainingSlotsUpgradesView(PanelTrainingsBuildingInfoAndUpgrades panel) : base("Upgrades")
    {
        (_panel, Stretch) = (panel, Axes.Both);
        var (level, seconds) = (Buildings.GetBuildingUpgradeLevel(Data.BuildingId), Buildings.GetStepDuration(Data.BuildingId));
        var frame = Add(new DialogFrame(default, [
            Row(
                Icon(Data.HouseAvatarIcon, 340),
                Column(
                    Heading().Showing(new Term("Training/NewLevel").WithLevel(level + 1)),
                    Body(Data.LocalizedDescriptionLarge),
                    Well(
                        Row(Icon(IconOf(Data.BonusStat)), Strong("Training/Places"),
                            Strong().Showing($"{level}{Theme.Colored(" + 1", Theme.Good)}")),
                        Bar(width: 460).Set(bar => bar.Value = (float)level / Data.MaxLevel).As(out var places))).Wide(900)).Spaced(32),
            Row(
                Strong().Showing(seconds > 0 ? Timer(seconds) : new Term("Training/Instant").Text),
                Button("Training/Upgrade", Accent.Green, out var upgradeButton)).Spaced(40)]).InAccent(Accent.Teal));
        frame.TitleLabel.Text = new Term("Training/UpgradeTitle").With(Data.BuildingMainTitle.Text.ToUpperInvariant());
        frame.CloseButton.OnClick(panel.ClosePanel);
        // The bar starts at the present share and grows to that of the next level: with a maximum
        // of 3 and level 1, from about 0.33 to 0.67. The 1f keeps the division fractional.
        places.TweenFill((level + 1f) / Data.MaxLevel, 0.8f);
        upgradeButton.SetPrice(Cost.Currency, Cost.Amount);
        upgradeButton.Clicked += Pay;
    }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private SettingsBuildings.BuildingsDataStruct Data => _panel.House.Building.BuildingsData;

    /// <summary>The price of the level that opens the place the player pressed: the third place is paid in buds.</summary>
    private (CurrenciesIds Currency, int Amount) Cost => Buildings.GetStepPrice(Data.BuildingId,
        GameController.Current.BuildingTrainingsSlotToUpgrade?.CurrentSlotId ?? Buildings.GetStepIndex(Data.BuildingId));

    private void Pay()
    {
        // Read once, so that the amount checked is the amount spent.
        var (currency, price) = Cost;
        if (SettingsPlayer.Current.GetCurrencyValue(currency) >= price)
        {
            PlaySound(audio => audio.SkipClip);
            AudioController.Current.PlayDelayedSfx(AudioController.Current.BonusClickClip, 1);
            SettingsPlayer.Current.SpendCurrencyValue(currency, 1, price, CurrencyAccuralType.UpgradeBuilding, CurrencyPurchaseType.Buy);
            GuiController.Current.UpdateCurrencyCounters();
            StartUpgrading();
        }
        else if (currency == CurrenciesIds.Currency01 || StaticVariables.IsFeaturesDisabled())
        {
            Refuse(currency == CurrenciesIds.Currency01 ? LocalizedMessages.NotEnoughBuds : LocalizedMessages.NotEnoughMoney);
        }
        else
        {
            PlaySound(audio => audio.NegativeActionClip);
            // Nothing has been spent on this branch. The step begins only if the view calls
            // StartUpgrading.
            GuiController.Current.Open(SettingsGui.NotEnoughMoneyView).Init(StartUpgrading, _panel.UpdateView, Data);
        }
    }

    /// <summary>
    /// Takes no payment itself, so the price must be settled before it is called. The step begins
    /// before the panel is told, so that the panel finds it under way.
    /// </summary>
    private void StartUpgrading()
    {
        Buildings.BeginStep(Data.BuildingId);
        _panel.CompleteUpgrading();
    }
}
