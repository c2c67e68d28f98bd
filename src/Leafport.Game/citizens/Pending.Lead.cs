namespace Leafport.Game.Citizens;

// TODO(citizens): the walking citizen.
public sealed class CitizenController : Component
{
    public void ChangeCitizenView(bool newViewState)
    {
    }
}
