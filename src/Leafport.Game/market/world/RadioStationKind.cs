/*
 * Describes the radio station to the building system: the controller that furnishes and runs its
 * room, the indoor buttons and guide page, the map icon and the item type of its slots.
 */
namespace Leafport.Game.Market;

public sealed class RadioStationKind() : BuildingKind(BuildingType.AdsCampaigns)
{
    public override HouseController CreateController() => new RadiostationHouseController();

    public override IndoorButtons IndoorButtons => IndoorButtons.Campaign | IndoorButtons.Quests;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfPage(PanelGuides.RadioPage);

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) =>
        SettingsBuildings.Current.RadiostationIdleNotificationSprite;

    public override ItemTypes SlotItems => ItemTypes.BuildingFactory;
}
