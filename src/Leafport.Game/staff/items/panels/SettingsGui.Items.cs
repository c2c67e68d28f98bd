/*
 * Gives the item panels their templates, which callers pass to the gui controller to open, find or
 * close a panel; each is created once, statically.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelStorage> StoragePanel { get; } = TemplateOf<PanelStorage>();

    public static Template<PanelItemsViewAndEquip> PanelItemsViewAndEquip { get; } = TemplateOf<PanelItemsViewAndEquip>();

    public static Template<PanelItemsMerge> PanelItemsMerge { get; } = TemplateOf<PanelItemsMerge>();

    public static Template<PanelCardRichView> PanelCardRichView { get; } = TemplateOf<PanelCardRichView>();
}
