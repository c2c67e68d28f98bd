/*
 * Shows the opened building with its ratings and either a priced buy button or the reason why it
 * is locked. The building's data is looked up once, as the panel is made, and Build, OnShown and
 * Buy all work from it. Buy either hands over to a confirmation or spends the price, marks the
 * building as owned, closes the panel and then celebrates.
 */
namespace Leafport.Game.City;

/// <summary>Sells the selected building outright, without a build time.</summary>
public sealed class PanelBuyBuilding : Panel
{
    private const float BarUnits = 10;

    private readonly PanelStatsInfo _infoPanel = new();
    /// <summary>
    /// Null when the opened building has no data: Build then returns an empty widget and OnShown
    /// dismisses the panel.
    /// </summary>
    private readonly SettingsBuildings.BuildingsDataStruct? _buildingsData =
        SettingsBuildings.Current.GetBuildingData(GameController.Current.CurrentOpenedBuildingId);

    public void Buy()
    {
        // While free play is allowed, a click only asks for confirmation and nothing is spent
        // here; otherwise the purchase goes through at once.
        if (TutorialController.AllowsFreePlay)
        {
            PanelConfirmation.Ask(ConfirmationResultState.BuyBuilding);
            return;
        }

        // Needs the data to be present, which holds for the buy button, as Build makes it only
        // then.
        var (price, building) = (_buildingsData!.UnlockCost[0], GameController.Current.CurrentOpenedBuilding);
        SettingsPlayer.Current.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, CurrencyAccuralType.BuyBuilding,
            CurrencyPurchaseType.Buy);
        // Ownership is recorded before ReInit, so that the building sets itself up again as an
        // owned one.
        SettingsBuildings.Current.SetBuildingBuyed(_buildingsData.BuildingId);
        building?.ReInit();
        Dismiss();
        GuiController.Current.UpdateCurrencyCounters();
        DropViewController.Current.ShowCurrencyDifference(price, true);
        BuildingSteps.Celebrate(building);
    }

    protected override Widget Build()
    {
        if (_buildingsData is not { } building)
        {
            return new();
        }

        var look = SettingsBuildings.Current.GetBuyBuildingViewData(building.BonusStat, building.BuildingType);
        // Step 0 is the purchase itself, and null means that it can be bought. The map marks
        // buildings as for sale by the same check.
        var lockText = BuildingLevelView.WhyLocked(building, 0);
        return Dialog(building.BuildingMainTitle,
            Row(
                Stack(Icon("kit/rays", 340).Set(rays => rays.Tint = look.ImageBg), Icon(building.HouseInfoIcon, 300),
                    new BuildingStatTag().Set(tag => tag.Show(building)).At(Anchors.BottomRight)),
                Column(
                    Row(Heading(building.LocalizedSubtitle), IconButton("icons/info", size: 64).Named("Info")
                        .OnClick(() => _infoPanel.Toggle(PanelStatsInfo.BuyBuildingPage))),
                    Body(building.LocalizedDescriptionSmall).Wide(560),
                    Strong($"BuildingInfo/{building.BuildingSize}"),
                    building.BuildingType == BuildingType.Market || building.Footfall > 0
                        ? Rating("BuildingInfo/Footfall", Accent.Teal, building.Footfall)
                        : null,
                    PoliceStationKind.IsWatchingHere ? Rating("BuildingInfo/Suspicion", Accent.Red, building.Suspicious) : null).Spaced(12))
                .Spaced(36),
            lockText is null
                ? Button("BuildingInfo/Buy").OnClick(Buy).Set(button => button.SetPrice(CurrenciesIds.Currency02, building.UnlockCost[0]))
                : Row(Icon("icons/lock"), Heading().Showing(lockText))).Holding(_infoPanel)
            // In capitals, as on the building's other ribbons.
            .Set(frame => frame.TitleLabel.Text = building.BuildingMainTitle.Text.ToUpperInvariant());
    }

    // On screen only: the purchase is rehearsed after the launch, which must neither close it nor play the building's sound.
    protected override void OnShown()
    {
        if (_buildingsData is null)
        {
            Dismiss();
        }
        else
        {
            After(0.3f, () => AudioController.Current.PlayLongSFX(_buildingsData.BuildingSfxClip));
        }
    }

    /// <summary>
    /// BarUnits is a float, so the division keeps its fraction: a value of 7 fills 0.7 of the bar,
    /// while the label shows the 7 itself.
    /// </summary>
    private static ProgressBar Rating(Term name, Accent accent, int value) =>
        Bar(accent).Set(bar => (bar.Value, bar.Label.Text) = (value / BarUnits, name.With(value)));
}
