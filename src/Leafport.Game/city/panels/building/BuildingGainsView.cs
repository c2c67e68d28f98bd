namespace Leafport.Game.City;

/// <summary>What the step ahead adds to a building.</summary>
public sealed class BuildingGainsView() : Flow(Axes.X)
{
    private const float PreviewScale = 0.5f;
    private const int MostPreviews = 6;

    public void Show(SettingsBuildings.BuildingsDataStruct building, int step)
    {
        this.Spaced(12).Aligned(Anchors.Left).DestroyChildren();
        var (id, isTop) = (building.BuildingId, step >= building.MaxLevel);
        switch (building.BuildingType)
        {
            case BuildingType.Cultivation:
                AddGain("icons/staff", "BuildingInfo/Workplaces", step, step + 1);
                AddGain("icons/leaf", "BuildingInfo/Tables", step, step + 1);
                break;
            case BuildingType.Market:
                AddGain("icons/staff", "BuildingInfo/Workplaces", step, step + 1);
                AddGain("icons/store", "BuildingInfo/Tills", step, step + 1);
                break;
            case BuildingType.Factory:
                AddGain("icons/factory", "BuildingInfo/Workplaces", step, step + 1);
                break;
            case BuildingType.StaffHouse:
                AddCapacity("icons/staff", "BuildingInfo/StaffLimit");
                break;
            case BuildingType.GlobalStorage or BuildingType.GlobalWarehouse:
                AddCapacity("icons/crate", "BuildingInfo/Capacity");
                break;
            case BuildingType.BlackMarket:
                AddNewWares(step + 1);
                break;
        }

        void AddCapacity(Sprite icon, Term name) => AddGain(icon, name,
            SettingsBuildings.Current.GetBuildingValueTextData(id),
                SettingsBuildings.Current.GetBuildingValueTextData(id, step > 0 && !isTop));

        void AddGain(Sprite icon, Term name, int current, int next)
        {
            Add(Row(Icon(icon, 72), Column(Caption(name).Wide(240), Bar(Accent.Green, 240).As(out var bar)).Spaced(2)).Spaced(10).AsCard());
            bar.Value = (step + 1f) / building.MaxLevel;
            bar.Label.Text = isTop ? Number(current) : step == 0 ? Number(next) : $"{Number(current)} + {Number(next - current)}";
        }
    }

    private void AddNewWares(int level)
    {
        foreach (var weed in SettingsWeedsAndSeeds.Current.AllWeeds.Where(weed => weed.WeedUnlocksOnMarketLevel == level))
        {
            Add(Preview(new ButtonSeedBuy().As(out var card)));
            card.Init(weed.Seed, isShowForNewUnlockPreview: true);
        }

        var items = SettingsItems.Current.AllItems.FindAll(item => item.UnlockLevel == level);
        var shown = items.Take(MostPreviews - Children.Count).ToList();
        foreach (var item in shown)
        {
            Add(Preview(new StorageItemController().As(out var tile)));
            tile.Init(item.ItemId.ToString(), 1);
        }

        if (items.Count > shown.Count)
        {
            Add(Heading().Showing($"+{items.Count - shown.Count}"));
        }
    }

    private static Widget Preview(Widget card) => Stack(card.Scaled(PreviewScale).At(Anchors.Center)).Sized(116, 170);
}
