namespace Leafport.Game.Staff;

/// <summary>What a citizen wears or holds, on their card.</summary>
public sealed class CitizenItemSlot : SlotTile
{
    // Above the name plate, which would hide the lower part of a larger picture.
    private readonly Image _itemIconImage = Icon(size: 100).At(Anchors.Top, 0, -2);
    private readonly Image _shine;

    public CitizenItemSlot(string name, ItemTypes type, Action onRemove) : base(name)
    {
        Type = type;
        FilledView.Add(_itemIconImage);
        _shine = Add(Icon("icons/arrow-down", 52).Straddling(Anchors.Top, 0, 10).Hidden());
        RemoveButton.OnClick(onRemove);
    }

    public ItemTypes Type { get; }

    public ItemIds ItemId { get; private set; }

    /// <summary>The item chooser is open for this slot; only then can its item be taken off.</summary>
    public bool IsChosen
    {
        get => _shine.IsActive;
        set => (_shine.IsActive, RemoveButton.IsActive) = (value, value && !IsEmpty);
    }

    public void UpdateView(CitizenId citizen)
    {
        var items = SettingsItems.Current;
        ItemId = SettingsCitizens.Current.GetCitizenItemRecord(citizen, Type)?.Item ?? ItemIds.ItemIdNone;
        if (items.GetItemData(ItemId) is { } data)
        {
            ShowFilled(items.GetConfigurationByRarity(data.ItemRarity).accent, data.ItemLocalizedName.Text);
            (_itemIconImage.Sprite, RemoveButton.IsActive) = (data.ItemIcon, IsChosen);
        }
        else
        {
            ShowEmpty(items.GetItemPlaceholder(Type), SettingsStorageAndWarehouse.Current.IsHasItemTypeInStorage(Type));
        }
    }
}
