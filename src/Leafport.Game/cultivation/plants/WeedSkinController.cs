namespace Leafport.Game.Cultivation;

/// <summary>A grown plant in its pot, for panels and cards.</summary>
public sealed class WeedSkinController : Image
{
    /// <summary>Paints it in a strain's colours and leaf pattern, or as the silhouette of a strain not yet known.</summary>
    public void UpdateColor(SeedType seed, bool isSetBlack = false)
    {
        if (SettingsWeedsAndSeeds.Current.GetWeedData(seed) is { } strain)
        {
            (Sprite, Tint, IsSilhouette) = (strain.PlantModelUi, isSetBlack ? Theme.Locked : Color.White, isSetBlack);
        }
    }
}
