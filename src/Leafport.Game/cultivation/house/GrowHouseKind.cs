/*
 * Describes the cultivation type of building to code that handles buildings through BuildingKind:
 * which controller to create, which buttons, guide and gains to show. Resetting and returning
 * production go to the shared weed settings, which find a house's tables and shelf by building id
 * and type.
 */
namespace Leafport.Game.Cultivation;

public sealed class GrowHouseKind() : BuildingKind(BuildingType.Cultivation)
{
    private static SettingsWeedsAndSeeds Strains => SettingsWeedsAndSeeds.Current;

    public override HouseController CreateController() => new CultivationHouseController();

    public override bool StartsOwnUpgrade => true;

    public override IndoorButtons IndoorButtons => IndoorButtons.SeedMarket | IndoorButtons.Quests;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.CoreGameLoop);

    public override IReadOnlyList<BuildingGain> Gains { get; } =
        [BuildingGain.PerLevel("icons/staff", "BuildingInfo/Workplaces"), BuildingGain.PerLevel("icons/leaf", "BuildingInfo/Tables")];

    /// <summary>
    /// Tables give several prefs and the shelf one, joined in a single list; isForced changes
    /// nothing here.
    /// </summary>
    public override IEnumerable<ClearedPref> ResetPrefs(SettingsBuildings.BuildingsDataStruct building, bool isForced) =>
        [.. Strains.TablesReset(building.BuildingId, Type), Strains.GetShelf(building.BuildingId, Type).Reset];

    public override void ReturnProduction(SettingsBuildings.BuildingsDataStruct building)
    {
        Strains.ReturnTablesToStorage(building.BuildingId, Type);
        Strains.GetShelf(building.BuildingId, Type).ReturnToStorage();
    }

    /// <summary>
    /// The building is not looked at: the idle sprite stands for a grow house in whatever state.
    /// </summary>
    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.CultivationIdleNotificationSprite;

    public override string Dressing => "garden";

    public override ItemTypes SlotItems => ItemTypes.BuildingGrow;
}
