namespace Leafport.Game.Staff;

/// <summary>A tile of the item chooser: one stored item, or an empty cell that leads to the market.</summary>
public sealed class ButtonItemToUseChoose : ItemTile
{
    // The picture spans 14 to 138 below the top. The button, 72 tall, takes the place of the stars and the name under it, which
    // the panel shows large above while the tile is chosen, and leaves the whole picture in sight, with the check mark on the
    // tile's corner as a badge.
    private const float UseButtonBottom = 30;

    private readonly Widget? _inUseView;

    public ButtonItemToUseChoose(SettingsItems.ItemsData itemData, int starsCount, Action<ButtonItemToUseChoose> choose, Action apply)
    {
        Item = new SettingsItems.ItemSaveData(itemData.ItemId, 1, starsCount);
        ShowItem(itemData, starsCount);
        _inUseView = Add(Stack(
            Icon("icons/check", 64).At(Anchors.TopRight, -8, -8),
            Button("Items/Chooser/Use").Small().At(Anchors.Bottom, 0, UseButtonBottom).Set(button => button.Clicked += apply))
            .Covering().Hidden());
        this.OnClick(() => choose(this));
    }

    /// <summary>An empty cell, which leads to the market; the first of them says so.</summary>
    public ButtonItemToUseChoose(ItemTypes type, bool isFirst)
    {
        if (isFirst)
        {
            Name = "BuyMore";
            ShowPicture("icons/plus", new Term("Items/Chooser/BuyMore").Text, Accent.Green);
        }
        else
        {
            ShowEmpty(type);
        }

        this.OnClick(() => OpenMarket(type));
    }

    public SettingsItems.ItemSaveData Item { get; } = new();

    public void SetChosen(bool isChosen)
    {
        _inUseView?.IsActive = isChosen;
        ShowCaption(!isChosen);
    }

    private static void OpenMarket(ItemTypes type) => Gui.Open(SettingsGui.SeedsMarket).DelayedOpenTab(type);
}
