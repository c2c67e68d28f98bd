/*
 * Holds one shared template for each event banner and panel; callers pass it to GuiController, as
 * the rewards panel does to hide itself.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<MiniLocationEventBanner> MiniLocationEventBanner { get; } = TemplateOf<MiniLocationEventBanner>();

    public static Template<MiniLocationComingSoonBanner> MiniLocationComingSoonBanner { get; } = TemplateOf<MiniLocationComingSoonBanner>();

    public static Template<MiniLocationEventFinishedPanel> MiniLocationEventFinishedPanel { get; } = TemplateOf<MiniLocationEventFinishedPanel>();

    /// <summary>
    /// Named after the property, since the panel's type name differs.
    /// </summary>
    public static Template<MiniLocationRewardsPanel> MiniLocationPanelRewards { get; } = new(nameof(MiniLocationPanelRewards), () => new());
}
