namespace Leafport.Game.Market;

/// <summary>
/// How full the warehouse is, beside its upgrade. Goods handed back with a rented building come in whatever the room, so the
/// warehouse can hold more than it should; the card then says by how much, as nothing more comes in until that is sold.
/// </summary>
public sealed class WarehouseUpgradeView : Flow
{
    private readonly ProgressBar _fullness = Bar(Accent.Green, 220);
    private readonly Label _caption = Text(Theme.Caption, "Market/Capacity");
    private readonly StorageUpgradeBar _upgrade = new(StorageType.StorageWarehouse);

    public WarehouseUpgradeView() : base(Axes.X)
    {
        this.Spaced(12).Holding(Card(_caption, _fullness).Spaced(4).Tall(140), _upgrade.Growing());
        _upgrade.Upgraded += OnUpgraded;
    }

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    public void UpdateView()
    {
        var (held, capacity) = (Stores.GetWarehouseFullness(), Stores.GetStorageCapacity(StorageType.StorageWarehouse));
        _fullness.Show(held, capacity);
        _fullness.Accent = held < capacity ? Accent.Green : Accent.Red;
        _caption.Text = held > capacity ? new Term("Market/OverCapacity").With(Number(held - capacity)) : new Term("Market/Capacity").Text;
        _upgrade.UpdateView();
    }

    protected override void OnCreated() => UpdateView();

    private void OnUpgraded()
    {
        var warehouse = Stores.GetCurrentWarehouseId();
        SettingsBuildings.Current.GrantSkinsOfLevel(warehouse);
        UpdateView();
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        if (warehouse == SettingsStorageAndWarehouse.GlobalWarehouse)
        {
            GameEventsController.instance?.m_GlobalWarehouseUpgradeEvent.Invoke(1);
        }
    }
}
