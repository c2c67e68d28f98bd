/*
 * Describes the factory to the building system through overrides: a fresh controller for each
 * call, so that no two share workplaces, and a reset that goes by factory type.
 */
namespace Leafport.Game.Factories;

public sealed class FactoryKind() : BuildingKind(BuildingType.Factory)
{
    public override HouseController CreateController() => new FactoryHouseController();

    public override bool StartsOwnUpgrade => true;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.BakeryCookingComicTutor);

    public override IReadOnlyList<BuildingGain> Gains { get; } = [BuildingGain.PerLevel("icons/factory", "BuildingInfo/Workplaces")];

    public override IEnumerable<ClearedPref> ResetPrefs(SettingsBuildings.BuildingsDataStruct building, bool isForced) =>
        SettingsFactories.Current.LineSlotsReset(building.BuildingId, building.FactoryType);

    /// <summary>
    /// The roof bubble shows this same sprite when both shelves hold stock, or both are empty
    /// during a run.
    /// </summary>
    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) => building.IdleNotificationSprite;

    public override string Dressing => "works";

    public override ItemTypes SlotItems => ItemTypes.BuildingFactory;
}
