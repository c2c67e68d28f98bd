/*
 * Fills the laboratory's save through the settings objects: research levels first, then a running
 * research, then lab seeds and a breeding from the first recipe.
 */
namespace Leafport.Harness;

// The late save's laboratory: researches half done, one under way, and a breeding under way too.
public sealed partial class GameDriver
{
    private const int LateLabSeeds = 6;

    private static void UseTheLaboratory()
    {
        var laboratory = SettingsLaboratory.Current;
        foreach (var (index, research) in laboratory.AllLabResearches.Index())
        {
            // Levels cycle from 0 to two below the number of costs: with four costs they run 0, 1,
            // 2, 0. The remainder needs at least two costs per research.
            laboratory.SetResearchTypeIdUpgradeLevel(research.ResearchTypeId, index % (research.Cost.Length - 1));
        }

        laboratory.StartResearching(laboratory.AllLabResearches[^1].ResearchTypeId);
        var stores = SettingsStorageAndWarehouse.Current;
        foreach (var strain in SettingsWeedsAndSeeds.Current.MainLocationWeeds.Take(8))
        {
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(strain.Seed), LateLabSeeds);
        }

        var recipe = laboratory.AllLabBreedingRecips[0];
        // The rewards are dealt from the same two ingredients that are bred.
        laboratory.TryStartBreeding(recipe.Ingredient01, recipe.Ingredient02, laboratory.DealRewards(recipe.Ingredient01, recipe.Ingredient02));
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
    }
}
