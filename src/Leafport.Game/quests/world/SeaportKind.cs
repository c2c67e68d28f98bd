/*
 * Ties the seaport's building type to its controller, its quest panel and its traits as a
 * building.
 */
namespace Leafport.Game.Quests;

public sealed class SeaportKind() : BuildingKind(BuildingType.Seaport)
{
    public override HouseController CreateController() => new SeaportController();

    public override Template OwnMenu => SettingsGui.PanelSeaport;

    public override bool OpensAfterFlight => true;

    public override string Dressing => "works";
}
