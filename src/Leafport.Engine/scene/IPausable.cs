namespace Leafport.Engine;

/// <summary>A behaviour that hears when the game goes to the background and comes back.</summary>
public interface IPausable
{
    void OnPause(bool isPaused);
}
