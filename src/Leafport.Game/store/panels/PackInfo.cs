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
            GuiController.Current.Open(SettingsGui.PanelPackData).Init(pack);
        }

        if (_itemId != ItemIds.ItemIdNone)
        {
            GuiController.Current.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: _itemId, isOnlyProperty: true);
        }
    }
}
