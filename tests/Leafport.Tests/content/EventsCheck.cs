/*
 * Requires one setup for each competition type and each event type past the enumeration's first,
 * and ties every event city to its warehouse. The warehouse is looked up among the buildings by
 * id, and a breach is reported at the event's row, not the building's.
 */
namespace Leafport.Tests.Content;

/// <summary>Competitions and the event city.</summary>
public sealed class EventsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        lint.RequireOneRowEach(lint.Asset<SettingsCompetition>().CompetitionsDataSetup, setup => setup.competitionType);

        var setups = lint.Asset<SettingsEventsInGameplay>().MiniLocationEventsSetups;
        lint.RequireOneRowEach(setups, setup => setup.EventType);
        foreach (var setup in setups)
        {
            var warehouse = lint.Asset<SettingsBuildings>()[setup.WarehouseId];
            lint.Require(setup, warehouse.BuildingType == BuildingType.GlobalWarehouse);
            lint.Require(setup, warehouse.LocationType.Contains(LocationType.MiniLocation) && setup.NpcCitizens.Count >= 4);
        }
    }
}
