namespace Leafport.Game.Store;

/// <summary>The small button that describes a pack or an item.</summary>
public sealed class PackInfo : SquashButton
{
    private IapPackIds _packId;
    private ItemIds _itemId;

    public PackInfo() : base("Info") => this.Holding(Icon("icons/info", 52)).OnClick(Describe);

    public void SetNewPackId(IapPackIds packId) => _packId = packId;

    public void SetNewItemId(ItemIds itemId) => _itemId = itemId;

    private void Describe()
    {
        if (SettingsInappAndPacks.Current.GetPackData(_packId) is { } pack)
        {
            OpenOnTop(SettingsGui.PanelPackData).Init(pack);
        }

        if (_itemId != ItemIds.ItemIdNone)
        {
            OpenOnTop(SettingsGui.PanelCardRichView).ShowValues(targetItemId: _itemId, isOnlyProperty: true);
        }
    }

    // A card left open under the store would only be shown again where it lies, out of sight: it opens afresh, over the store.
    private static T OpenOnTop<T>(Template<T> template) where T : Panel
    {
        GuiController.Current.ClosePanel(template, isForceDestroy: true);
        return GuiController.Current.Open(template);
    }
}
