namespace Leafport.Game.Cultivation;

/// <summary>The seeds in stock, and beside them the chosen one with the button that plants it.</summary>
internal sealed class SeedChoiceView : Flow
{
    // Four to a row, so that a strain's longest word in any language reads at its neighbours' size on its tile.
    private const int Columns = 4, LeastCells = 2 * Columns;

    private readonly Action<SeedType> _plant;
    private readonly Action _openMarket;
    private readonly Grid _seedsHolder;
    private readonly Widget _activatedView;
    private readonly Label _disabledView;
    private readonly Label _nameText;
    private readonly StrainFacts _facts = new();
    private readonly KitButton _tapToPlantButtonView;
    private SeedType _choosenSeed;

    public SeedChoiceView(Action<SeedType> plant, Action openMarket) : base(Axes.X)
    {
        (_plant, _openMarket) = (plant, openMarket);
        this.Spaced(16).Holding(
            ScrollGrid(Columns, out _seedsHolder).Sized(884, (2 * ButtonSeedToPlantChoose.CellHeight) + 32),
            Body().Wide(390).As(out _disabledView),
            Column(
                Strong().AtMost(330).As(out _nameText),
                _facts,
                Button("Planting/Plant", Accent.Green, out _tapToPlantButtonView).Named("TapToPlant").Wide(320)
                    .OnAllowedClick(InteractKeys.InteractChooseSeedToPlantButton, () => plant(_choosenSeed)))
                .Spaced(14).Wide(390).Hidden().As(out _activatedView));
        _seedsHolder.Padded(12).Gap = 8;
    }

    public void CreateSeeds()
    {
        var owned = SettingsWeedsAndSeeds.Current.GetSeedTypesList().FindAll(seed => SettingsPlayer.Current.GetCurrentSeedCount(seed) > 0);
        _seedsHolder.DestroyChildren();
        _seedsHolder.Holding(owned.Select(seed => new ButtonSeedToPlantChoose(seed, ChooseSeed, _plant)));
        for (var cell = owned.Count; cell < LeastCells; cell++)
        {
            _seedsHolder.Add(cell == owned.Count ? ButtonSeedToPlantChoose.BuyCell(_openMarket) : ButtonSeedToPlantChoose.EmptyCell());
        }

        _disabledView.Term = owned.Count > 0 ? "Planting/ChooseSeed" : "Planting/NoSeeds";
    }

    public void ChooseSeed(SeedType seed)
    {
        var strain = SettingsWeedsAndSeeds.Current.GetWeedData(seed);
        (_choosenSeed, _activatedView.IsActive, _disabledView.IsActive) = (seed, strain is not null, strain is null);
        foreach (var cell in _seedsHolder.GetAllInChildren<ButtonSeedToPlantChoose>())
        {
            cell.ShowPlantButton(cell.CurrentSeed == seed);
        }

        if (strain is not null)
        {
            _nameText.Term = strain.LocalizedWeedName;
            _facts.Show(strain, SettingsWeedsAndSeeds.Current.GetSeedDefaultGrowDuration(seed), LocalMoney.Currency);
            _tapToPlantButtonView.AnchoredPosition = new Vector2(60, 0);
            _tapToPlantButtonView.TweenAnchoredPosition(default, 0.3f).SetEase(Ease.OutBack);
        }
    }
}
