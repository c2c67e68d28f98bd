namespace Leafport.Game.Factories;

/// <summary>What one run of a product takes, set against what the player has.</summary>
internal sealed class RecipeView : Flow
{
    private readonly SettingsFactories.FactoryProductionSetup _product;
    private readonly List<(string Name, int Needed, Label Text)> _ingredients = [];
    private readonly Label _costText = Text(Theme.Caption);
    private readonly Label _timeText = Text(Theme.Caption);

    public RecipeView(SettingsFactories.FactoryProductionSetup product) : base(Axes.Y)
    {
        (_product, Gap, _timeText.Text) = (product, 0, Timer(product.BaseCraftDuration));
        foreach (var (name, needed) in product.Ingredients)
        {
            Add(Row(Icon(new Goods(name).Icon, 58), Text(Theme.Strong).As(out var text)).Spaced(6));
            _ingredients.Add((name, needed, text));
        }

        this.Holding(_costText, _timeText);
    }

    public void UpdateView(bool isLocked)
    {
        foreach (var (name, needed, text) in _ingredients)
        {
            var held = SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(name);
            // Coloured as on a quest's card: green when there is enough for a run, red when short.
            text.Text = Theme.Colored($"{held}/{needed}", held < needed ? Theme.Bad : Theme.Good);
        }

        _costText.Text = Price(CurrenciesIds.Currency02, _product.CraftCost);
        _costText.IsActive = _timeText.IsActive = !isLocked;
        Alpha = isLocked ? 0.55f : 1;
    }
}
