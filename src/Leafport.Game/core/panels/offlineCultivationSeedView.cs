/*
 * Draws one square cell of the offline summary's grid, with the strain's background, its seed icon
 * and a count pill, and punches its scale on the first frame.
 */
namespace Leafport.Game.Core;

/// <summary>One strain that was harvested during an absence, and how much of it.</summary>
public sealed class offlineCultivationSeedView : Widget
{
    /// <summary>
    /// PanelOfflineActivity multiplies this by its columns and rows to size the grid.
    /// </summary>
    public const float Side = 150;

    public offlineCultivationSeedView(SeedType targetSeedType, int addValue) : base(targetSeedType.ToString())
    {
        var weeds = SettingsWeedsAndSeeds.Current;
        var weed = weeds[targetSeedType];
        this.Sized(Side).Holding(
            Icon(weeds.AllStrainColorsArray.Find(colors => colors.StrainType == weed.WeedStrain)?.HexBgSprite, Side),
            Icon(weed.SeedIcon, Side * 0.62f),
            Pill(OverlaySmall().Showing(Number(addValue))).Straddling(Anchors.Bottom, 0, 14));
    }

    protected override void OnFirstFrame() => this.PunchScale(0.3f, 0.3f);
}
