/*
 * Gives constant answers: an empty id, and cheats not enabled.
 */
namespace Leafport.Game.Online;

// TODO(online): the backend controller.
public sealed partial class PlayFabController : Component, ISingleton
{
    public string PlayFabId => "";

    public bool IsCheatsEnabledInCloudData => false;
}
