namespace Leafport.Services.Adverts;

/// <summary>The place where the local network hangs its posters.</summary>
public interface IAdScreen
{
    /// <param name="isRewarded">Whether the player was promised something for watching.</param>
    /// <param name="clicked">The player tapped the poster.</param>
    /// <param name="closed">Runs once, and is told whether the countdown had run out.</param>
    /// <returns>False when another poster is still up.</returns>
    bool TryPresent(bool isRewarded, Action clicked, Action<bool> closed);
}
