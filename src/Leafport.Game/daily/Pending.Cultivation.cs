/*
 * A singleton node for the mansion, whose first-launch step changes no state.
 */
namespace Leafport.Game.Daily;

// TODO(daily): the mansion.
public sealed class LuxuryMansionController : Node, ISingleton
{
    public void FirstLaunchGamePreparing() { }
}
