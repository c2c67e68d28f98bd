namespace Leafport.Harness;

// Shortcuts to a working factory.
public sealed partial class GameDriver
{
    /// <summary>Gives the player a factory, with its comic already read.</summary>
    public FactoryHouseController OwnFactory(BuildingId id = BuildingId.BuildingId020, int level = 1)
    {
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.BakeryCookingComicTutor);
        return Own(id, level).House as FactoryHouseController ?? throw new HarnessException($"{id} is not a factory.");
    }

    /// <summary>Goes into the factory and opens a workplace, by pointer.</summary>
    public void OpenWorkplace(BuildingId id = BuildingId.BuildingId020, int workplace = 0)
    {
        Enter(id);
        Tap($"Workplace{workplace}");
        Wait(0.6);
    }

    public void StockIngredients(FactoryProductionType product, int runs = 1) => SettingsFactories.Current[product].Ingredients
        .ForEach(entry => SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(entry.Name, entry.Count * runs));
}
