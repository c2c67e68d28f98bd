namespace Leafport.Game.Events;

/// <summary>Exists only while the event city is open.</summary>
// TODO(events): the event city's scene.
public sealed class MiniLocationGameController : Component, ISingleton;
