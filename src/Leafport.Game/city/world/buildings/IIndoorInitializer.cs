namespace Leafport.Game.City;

/// <summary>A building's component that has something to set up while the player is inside.</summary>
public interface IIndoorInitializer
{
    void ViewHouseIndoor();

    void ClearHouse();
}
