/*
 * Lists what a building gains by its next step, with a card for each measured gain and previews of
 * newly unlocked wares. Show clears the row and refills it from the gains of the building's kind,
 * so it can be called again for another step or building.
 */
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
        foreach (var gain in building.Kind.Gains)
        {
            switch (gain.Measure)
            {
                case BuildingGainMeasure.PerLevel:
                    AddGain(gain.Icon!, gain.Name, step, step + 1);
                    break;
                case BuildingGainMeasure.Capacity:
                    AddGain(gain.Icon!, gain.Name, SettingsBuildings.Current.GetBuildingValueTextData(id),
                        SettingsBuildings.Current.GetBuildingValueTextData(id, step > 0 && !isTop));
                    break;
                case BuildingGainMeasure.NewWares:
                    AddNewWares(step + 1);
                    break;
            }
        }

        void AddGain(Sprite icon, Term name, int current, int next)
        {
            Add(Row(Icon(icon, 72), Column(Caption(name).Wide(240), Bar(Accent.Green, 240).As(out var bar)).Spaced(2)).Spaced(10).AsCard());
            // Filled up to the level that the step leads to: step 1 of 4 levels gives 2 / 4, or
            // 0.5.
            bar.Value = (step + 1f) / building.MaxLevel;
            // At the top only the current value shows, and at step 0 only the next. Between them,
            // 10 rising to 15 reads "10 + 5".
            bar.Label.Text = isTop ? Number(current) : step == 0 ? Number(next) : $"{Number(current)} + {Number(next - current)}";
        }
    }

    private void AddNewWares(int level)
    {
        var items = SettingsItems.Current;
        // Weeds come before items, so when there are too many wares the items are the first to
        // lose their previews.
        var wares = SettingsWeedsAndSeeds.Current.AllWeeds.Where(weed => weed.WeedUnlocksOnMarketLevel == level)
            .Select(weed => (weed.SeedBgIcon, weed.SeedStorageIcon, weed.LocalizedWeedName))
            .Concat(items.AllItems.Where(item => item.UnlockLevel == level)
                .Select(item => (items.GetItemBg(item.ItemId), item.ItemIcon, item.ItemLocalizedName)))
            .ToList();
        foreach (var (frame, icon, name) in wares.Take(MostPreviews))
        {
            Add(Preview(frame, icon, name));
        }

        // The rest are only counted: six wares give four previews and "+2".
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
