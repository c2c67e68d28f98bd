/*
 * Takes requests to schedule or cancel a building's notifications; the bodies are empty, so a call
 * changes nothing and returns at once.
 */
namespace Leafport.Game.Online;

// TODO(online): the real thing.
public sealed class PushNotificationsController : Component, ISingleton
{
    public void ScheduleBuildingBuiltNotification(BuildingId id, DateTime start, int seconds) { }

    public void ScheduleBuildingUpgradedNotification(BuildingId id, DateTime start, int seconds) { }

    public void CancelBuildingBuiltNotification(BuildingId id) { }

    public void CancelBuildingUpgradedNotification(BuildingId id) { }
}
