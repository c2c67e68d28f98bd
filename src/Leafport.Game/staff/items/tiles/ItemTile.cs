namespace Leafport.Game.Staff;

/// <summary>The look that every tile shares: a picture in a frame of its rarity's colour, its stars and its name.</summary>
public abstract class ItemTile : SquashButton
{
    public const float TileWidth = 220;
    public const float TileHeight = 250;

    /// <summary>Where the stars sit, above the name: other parts of a tile take their place when it has no stars.</summary>
    protected const float StarsHeight = 80;

    private readonly Image _itemIconImage;
    private readonly Image _buildingItemSlotIcon;
    private readonly Label _itemNameText;
    private readonly StarViewHolder _starViewHolder = new();

    protected ItemTile() : base("Empty")
    {
        this.Sized(TileWidth, TileHeight).On("kit/well").Holding(
            Stack(Icon(size: 116).As(out _itemIconImage)).Sized(124).At(Anchors.Top, 0, -14).As(out var picture),
            Icon(size: 40).At(Anchors.TopLeft, 16, -16).Hidden().As(out _buildingItemSlotIcon),
            _starViewHolder.At(Anchors.Bottom, 0, StarsHeight),
            // Room for a long name on two lines inside the frame's rim, rather than in small print or on the rim.
            Text(Theme.Caption with { Color = Theme.Text }).Wrapping().Sized(TileWidth - 36, 66).At(Anchors.Bottom, 0, 16)
                .As(out _itemNameText));
        Picture = picture;
        CullBounds = Rect.Around(default, new Vector2(TileWidth, TileHeight) * 1.3f);
    }

    protected static GuiController Gui => GuiController.Current;

    protected Widget Picture { get; }

    protected void ShowPicture(Sprite? icon, string name, Accent accent)
    {
        (Background, _itemNameText.Text) = (FrameSprite(accent), name);
        (_itemIconImage.Sprite, _itemIconImage.Alpha, _itemIconImage.IsGreyscale) = (icon, 1, false);
        Picture.At(Anchors.Top, 0, -26);
    }

    protected void ShowItem(SettingsItems.ItemsData data, int starsCount)
    {
        var items = SettingsItems.Current;
        Name = data.ItemId.ToString();
        ShowPicture(data.ItemIcon, data.ItemLocalizedName.Text, items.GetConfigurationByRarity(data.ItemRarity).accent);
        _starViewHolder.InitStarViewHolder(data, new SettingsItems.ItemSaveData(data.ItemId, 1, starsCount));
        _buildingItemSlotIcon.IsActive = data.BuildingSlotType != BuildingItemSlotType.BuildingItemSlotNone;
        _buildingItemSlotIcon.Sprite = items.GetItemPlaceholder(data.ItemType);
        if (_starViewHolder.IsActive)
        {
            Picture.At(Anchors.Top, 0, -14);
        }
    }

    /// <summary>Frees the stars' place for something else, such as a timer.</summary>
    protected void HideStars() => _starViewHolder.IsActive = false;

    /// <summary>Hides the stars and the name for a while, and gives their place to something else, such as a button.</summary>
    protected void ShowCaption(bool isShown) => _starViewHolder.Alpha = _itemNameText.Alpha = isShown ? 1 : 0;

    protected void ShowEmpty(ItemTypes type)
    {
        _itemIconImage.Sprite = SettingsItems.Current.GetItemPlaceholder(type);
        (_itemIconImage.Alpha, _itemIconImage.IsGreyscale) = (0.2f, true);
        Picture.At(Anchors.Center);
    }
}
