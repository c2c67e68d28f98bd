/*
 * Lists the researches as tiles in a scrolling grid, beneath the counts of the two currencies.
 * Build makes the tiles and keeps them in a list, and UpdateCurrenciesCount refreshes counts and
 * tiles together. OnBuilt runs that once by hand and then ties it to saves.
 */
namespace Leafport.Game.Laboratory;

/// <summary>Every research, with the flasks and buds to pay for them.</summary>
public sealed class PanelLaboratoryReserch : Panel
{
    /// <summary>
    /// With 13 researches the grid would fill rows of 6, 6 and 1.
    /// </summary>
    private const int Columns = 6;

    /// <summary>
    /// Holds the same tile objects as the grid, so updating them here changes what is on screen.
    /// </summary>
    private readonly List<LaboratoryResearchTypeView> _allUpgradesArray = [];
    private Label _labFlaskCountView = null!;
    private Label _labPremiumCountView = null!;
    private Widget _labPremiumHolder = null!;

    public void UpdateCurrenciesCount()
    {
        var player = SettingsPlayer.Current;
        _labFlaskCountView.Text = Number(player.GetCurrencyValue(CurrenciesIds.Currency06));
        _labPremiumCountView.Text = Number(player.GetCurrencyValue(CurrenciesIds.Currency01));
        _allUpgradesArray.ForEach(tile => tile.UpdateView());
        // The building's info panel is brought up to date in the same pass, but only if it is on
        // screen.
        GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateLaboratoryView();
    }

    protected override Widget Build()
    {
        // Tiles are made once, here, in the order of the setups; refreshes update them but add
        // none.
        _allUpgradesArray.AddRange(SettingsLaboratory.Current.AllLabResearches.Select(setup => new LaboratoryResearchTypeView(setup.ResearchTypeId)));
        var dialog = Dialog("Research/Title",
            Row(StatPill(IconOf(CurrenciesIds.Currency06), out _labFlaskCountView),
                StatPill(IconOf(CurrenciesIds.Currency01), out _labPremiumCountView).As(out _labPremiumHolder),
                Spacer(), Caption("Research/Hint").Wide(880)).Stretched(Axes.X),
            ScrollGrid(Columns, out var grid).Sized(1680, 660)).InAccent(Accent.Teal);
        grid.Holding(_allUpgradesArray);
        return dialog;
    }

    protected override void OnBuilt()
    {
        _labPremiumHolder.IsActive = !StaticVariables.IsFeaturesDisabled();

        // The listener fills the pills only after a frame that changes the save, and a quiet town may have none for a while.
        UpdateCurrenciesCount();
        this.RefreshingOnSave(UpdateCurrenciesCount);
    }
}
