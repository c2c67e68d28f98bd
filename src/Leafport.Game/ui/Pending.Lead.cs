/*
 * Gives callers GUI hooks with empty bodies, and a building panel whose Init ignores the id and
 * whose Build returns an empty stack.
 */
namespace Leafport.Game.Ui;

// TODO(ui): the HUD's hooks.
public sealed partial class GuiController
{
    public void NotifyPanelIndoorBuildingOpened() { }

    public void NotifyPanelIndoorBuildingClosed() { }

    public void OpenBuildingInfo() { }

    public void OpenTerminal(int terminalId) { }

    public void ToggleLuxuryButtonsStates(bool state) { }
}

public sealed partial class SettingsGui
{
    /// <summary>
    /// CallerMemberName passes this property's name as the template's name, so renaming one renames
    /// both.
    /// </summary>
    public static Template<PanelBuildingInfoAndUpgrades> BuildingInfoAndUpgrades { get; } = TemplateOf<PanelBuildingInfoAndUpgrades>();
}

// TODO(city): the building panel.
public sealed class PanelBuildingInfoAndUpgrades : Panel
{
    public void Init(BuildingId id) { }

    protected override Widget Build() => Stack();
}
