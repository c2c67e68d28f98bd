/*
 * Declares the laboratory's panels as typed templates, so that opening one gives back its own
 * class and the caller can go straight on to its Init.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelLaboratoryReserch> PanelLaboratoryResearch { get; } = TemplateOf<PanelLaboratoryReserch>();

    /// <summary>
    /// Opening it chooses no research: the caller must follow with Init and an id.
    /// </summary>
    public static Template<PanelLaboratoryResearchUpgrade> PanelLaboratoryResearchUpgrades { get; } = TemplateOf<PanelLaboratoryResearchUpgrade>();

    public static Template<PanelResearchBusy> PanelResearchBusy { get; } = TemplateOf<PanelResearchBusy>();

    public static Template<PanelLaboratoryResearchUpgradeComplete> PanelLaboratoryResearchUpgradeComplete { get; } =
        TemplateOf<PanelLaboratoryResearchUpgradeComplete>();

    public static Template<PanelLaboratoryBreeding> PanelLaboratoryBreeding { get; } = TemplateOf<PanelLaboratoryBreeding>();

    public static Template<PanelLaboratoryBreedingResult> PanelLaboratoryBreedingResult { get; } = TemplateOf<PanelLaboratoryBreedingResult>();
}
