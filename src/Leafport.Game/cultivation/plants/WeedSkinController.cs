namespace Leafport.Game.Cultivation;

/// <summary>A grown plant in its pot, for panels and cards.</summary>
public sealed class WeedSkinController : Image
{
    /// <summary>
    /// How a strain not yet known is drawn: its own colours and leaf pattern in the shade, so that it still hints at its look
    /// where a flat silhouette would be the same for all of them (they share one drawing).
    /// </summary>
    public static Color LockedTint => Color.Lerp(Theme.Locked, Color.White, 0.1f);

    /// <summary>Paints it in a strain's colours and leaf pattern, in the shade while the strain is not yet known.</summary>
    public void UpdateColor(SeedType seed, bool isSetBlack = false)
    {
        if (SettingsWeedsAndSeeds.Current.GetWeedData(seed) is { } strain)
        {
            (Sprite, Tint) = (strain.PlantModelUi, isSetBlack ? LockedTint : Color.White);
        }
    }
}
