namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelSeedsMarket> SeedsMarket { get; } = TemplateOf<PanelSeedsMarket>();

    public static Template<PanelSeedsOverviewAndPlant> SeedsOverviewAndPlant { get; } = TemplateOf<PanelSeedsOverviewAndPlant>();

    public static Template<PanelWeedTypeCatalog> PanelWeedTypeCatalog { get; } = TemplateOf<PanelWeedTypeCatalog>();
}
