namespace Leafport.Game.Citizens;

// TODO(citizens): the real ones.
public sealed class CitizensController : Component, ISingleton
{
    public CitizenController? GetCreatedCitizen(CitizenId id) => null;
}

public sealed class CitizenAvatarView : Widget
{
    public void Init(CitizenId id, bool isMovePositionV1) { }
}
