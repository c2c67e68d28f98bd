/*
 * Adds the templates by which GuiController opens or finds the profile panels, each created once
 * when SettingsGui is initialized.
 */
namespace Leafport.Game.Ui;

// The player's card, portrait and name.
public sealed partial class SettingsGui
{
    public static Template<PanelPlayerProfile> PanelPlayerProfile { get; } = TemplateOf<PanelPlayerProfile>();

    public static Template<PanelAvatarChanging> PanelAvatarChanging { get; } = TemplateOf<PanelAvatarChanging>();

    public static Template<PanelNameChanger> PanelNameChanger { get; } = TemplateOf<PanelNameChanger>();
}
