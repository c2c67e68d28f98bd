namespace Leafport.Game.City;

/// <summary>What the step ahead adds to a building.</summary>
public sealed class BuildingGainsView() : Flow(Axes.X)
{
    private const float PreviewWidth = 150;
    private const int MostPreviews = 4;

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
        var items = SettingsItems.Current;
        var wares = SettingsWeedsAndSeeds.Current.AllWeeds.Where(weed => weed.WeedUnlocksOnMarketLevel == level)
            .Select(weed => (weed.SeedBgIcon, weed.SeedStorageIcon, weed.LocalizedWeedName))
            .Concat(items.AllItems.Where(item => item.UnlockLevel == level)
                .Select(item => (items.GetItemBg(item.ItemId), item.ItemIcon, item.ItemLocalizedName)))
            .ToList();
        foreach (var (frame, icon, name) in wares.Take(MostPreviews))
        {
            Add(Preview(frame, icon, name));
        }

        if (wares.Count > MostPreviews)
        {
            Add(Heading().Showing($"+{wares.Count - MostPreviews}"));
        }
    }

    // The picture and the name, at a size that reads: the stall's own tiles would have to shrink to half to fit.
    private static Flow Preview(Sprite frame, Sprite icon, Term name) =>
        Column(Stack(Icon(icon, 92).At(Anchors.Center)).On(frame).Sized(120), Caption(name).Wide(PreviewWidth)).Spaced(4)
            .Aligned(Anchors.Top);
}
