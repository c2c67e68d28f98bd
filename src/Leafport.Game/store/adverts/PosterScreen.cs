/*
 * Shows one poster at a time: a request gets false while one is up, otherwise the next in the
 * rotation joins the world's root with the caller's handlers attached.
 */
using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>Hangs the town's posters in turn, above everything else and apart from the panels.</summary>
public sealed class PosterScreen : IAdScreen
{
    private const float RewardedSeconds = 6;
    private const float InterstitialSeconds = 3;

    private static readonly (string Business, Accent Accent)[] Posters =
        [("Bakery", Accent.Orange), ("Brewery", Accent.Teal), ("Cinema", Accent.Violet), ("Coaches", Accent.Blue)];

    private int _shownCount;

    public bool TryPresent(bool isRewarded, Action clicked, Action<bool> closed)
    {
        if (AdPoster.instance is not null)
        {
            return false;
        }

        // Counted only after the check above, so a refused request skips no poster. Counts 0 to 3
        // give Bakery to Coaches, and 4 gives Bakery again.
        var (business, accent) = Posters[_shownCount++ % Posters.Length];
        var poster = World.Current.Root.Add(new AdPoster(business, accent, isRewarded, isRewarded ? RewardedSeconds : InterstitialSeconds));
        poster.Clicked += clicked;
        poster.Closed += closed;
        return true;
    }
}
