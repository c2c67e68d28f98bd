/*
 * Supplies the market's answers to what the game asks of a building kind: its controller, indoor
 * buttons, guide, gains and map icon. A market's goods lie on two shelves, one held by the weed
 * settings and one by the factory settings, both found by building id and type. Resetting and
 * returning goods go through the same private lookup, so a shelf added there is covered by both.
 */
namespace Leafport.Game.Market;

public sealed class MarketKind() : BuildingKind(BuildingType.Market)
{
    // So that the sellers stand out among the customers.
    private static readonly Sprite ShopApron = "citizens/over/shop-apron";

    public override HouseController CreateController() => new MarketHouseController();

    public override bool StartsOwnUpgrade => true;

    public override IndoorButtons IndoorButtons => IndoorButtons.Campaign | IndoorButtons.Shelf | IndoorButtons.Quests;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.CoreGameLoop);

    public override IReadOnlyList<BuildingGain> Gains { get; } =
        [BuildingGain.PerLevel("icons/staff", "BuildingInfo/Workplaces"), BuildingGain.PerLevel("icons/store", "BuildingInfo/Tills")];

    /// <summary>
    /// Yields one pref per shelf, whether forced or not; each shelf's Reset is read only as the
    /// caller enumerates the result.
    /// </summary>
    public override IEnumerable<ClearedPref> ResetPrefs(SettingsBuildings.BuildingsDataStruct building, bool isForced) =>
        Shelves(building).Select(shelf => shelf.Reset);

    public override void ReturnProduction(SettingsBuildings.BuildingsDataStruct building)
    {
        foreach (var shelf in Shelves(building))
        {
            shelf.ReturnToStorage();
        }
    }

    /// <summary>
    /// Puts the apron in its own slot of the citizen's current skeleton, whichever market the
    /// citizen is placed in.
    /// </summary>
    public override void OnStaffPlaced(CitizenController citizen, BuildingId building) =>
        citizen.CurrentCitizenSkinController.Skeleton.SetAttachment(StaffPlacement.ApronSlot, ShopApron);

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.MarketIdleColoredNotificationSprite;

    // Flacons of weed, and cases of products.
    private Shelf[] Shelves(SettingsBuildings.BuildingsDataStruct building) =>
    [
        SettingsWeedsAndSeeds.Current.GetShelf(building.BuildingId, Type),
        SettingsFactories.Current.GetShelf(building.BuildingId, Type),
    ];

    public override string Dressing => "festive";

    public override ItemTypes SlotItems => ItemTypes.BuildingSell;
}
