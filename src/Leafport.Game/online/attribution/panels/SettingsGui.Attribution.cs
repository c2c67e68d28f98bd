namespace Leafport.Game.Ui;

// The gift of a link.
public sealed partial class SettingsGui
{
    public static Template<PanelAdDownloadReward> PanelAdDownloadReward { get; } = TemplateOf<PanelAdDownloadReward>();
}
