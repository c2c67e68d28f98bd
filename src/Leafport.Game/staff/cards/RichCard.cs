namespace Leafport.Game.Staff;

/// <summary>The card that shows one seed, item, citizen or reward in detail, with what the player can do with it.</summary>
public sealed partial class RichCard : Flow
{
    public const float CardWidth = 520;

    private const int TutorialSeedCount = 5;

    private readonly Widget _cardTopImage;
    private readonly Label _productNameText;
    private readonly Image _cardIconImage;
    private readonly Widget _picture;
    private readonly Label _countText;
    private readonly StarViewHolder _starViewHolder = new(52);
    private readonly Flow _statsHolder;
    private readonly Label _stockText;
    private readonly Flow _actions;
    private readonly Button _closeButton;
    private readonly Button _infoButton;
    private readonly PanelStatsInfo _statisticsPanel = new();
    private SeedType _currentSeedType;
    private int _infoPage;

    public RichCard() : base(Axes.Y)
    {
        this.Named("Card").Wide(CardWidth).Spaced(12).Padded(new Insets(30, 76, 30, 40)).Blocking().Holding(
            Stack(Icon("kit/glow", 400).Straddling(Anchors.Center), Stack().As(out _picture),
                Icon(size: 60).At(Anchors.TopRight).As(out _cardIconImage),
                // On the picture's lower corner (pictures are some 250 across), not out at the card's edge.
                Title().Straddling(Anchors.Center, 140, -105).As(out _countText)).Tall(280).Stretched(Axes.X),
            _starViewHolder,
            Card().Padded(new Insets(16, 16, 16, 24)).AtLeast(0, 144).Stretched(Axes.X).Hidden().As(out _statsHolder),
            Strong().Hidden().As(out _stockText),
            Column().Spaced(12).Hidden().As(out _actions),
            Button(default).Named("Buy").AtLeast(320, 96).Hidden().As(out var buyButton),
            Stack(Overlay().Covering(new Insets(62, 6, 62, 24)).As(out _productNameText)).Sized(CardWidth - 10, 104)
                .Straddling(Anchors.Top, 0, -12).As(out _cardTopImage),
            IconButton("kit/cross", Accent.Red, 80).Named("Close").Straddling(Anchors.TopRight, 6, -4).As(out _closeButton),
            IconButton("icons/info", Accent.Blue, 68).Named("Info").At(Anchors.TopLeft, 24, -74).As(out _infoButton),
            _statisticsPanel);
        BuyButton = buyButton;
        BuyButton.Clicked += Buy;
        _closeButton.Clicked += Close;
        _infoButton.OnClick(() => _statisticsPanel.Toggle(_infoPage));
    }

    public KitButton BuyButton { get; }

    public Button CloseButton => _closeButton;

    /// <summary>Where the card, with its name plate and close button standing out over its top, lies on the screen.</summary>
    public Rect ScreenReach
    {
        get
        {
            var reach = ScreenBounds.Union(_cardTopImage.ScreenBounds);
            return _closeButton.IsActiveInHierarchy ? reach.Union(_closeButton.ScreenBounds) : reach;
        }
    }

    private static GuiController Gui => GuiController.Current;

    private static SettingsItems Items => SettingsItems.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>Fills the card with a seed, an item or a citizen; give one of the three.</summary>
    /// <param name="targetSeedType">The seed.</param>
    /// <param name="targetItemId">The item.</param>
    /// <param name="starsCount">The item's stars.</param>
    /// <param name="itemFromStore">The inventory tile that goes when the item is sold.</param>
    /// <param name="isOnlyProperty">Leaves out the stock and all trading.</param>
    /// <param name="targetCitizenId">The citizen.</param>
    /// <param name="isHideClose">Leaves out the close and info buttons.</param>
    /// <param name="isHideSpecialCitizenBuyView">Leaves out the hire buttons.</param>
    /// <param name="isMergeItem">Leaves out selling and merging although the inventory is open.</param>
    /// <param name="isHideCharacterCardsCount">Leaves out the count of collection cards.</param>
    public void ShowValues(SeedType targetSeedType = default, ItemIds targetItemId = default, int starsCount = 0,
        StorageItemController? itemFromStore = null, bool isOnlyProperty = false, CitizenId targetCitizenId = default,
        bool isHideClose = false, bool isHideSpecialCitizenBuyView = false, bool isMergeItem = false,
        bool isHideCharacterCardsCount = false)
    {
        (_currentSeedType, _currentCitizenId, _itemFromStore) = (targetSeedType, targetCitizenId, itemFromStore);
        _currentItem = new SettingsItems.ItemSaveData(targetItemId, 1, starsCount);
        if (Items.GetItemData(targetItemId) is { } item)
        {
            ShowItem(item);
            if (!isOnlyProperty)
            {
                ShowItemTrade(isOwned: !isMergeItem && Gui.IsPanelOnScreen(SettingsGui.StoragePanel));
            }
        }
        else if (SettingsWeedsAndSeeds.Current.GetWeedData(targetSeedType) is { } strain)
        {
            ShowLook(strain.LocalizedWeedName, Accent.Green, "icons/seeds", Icon(strain.PlantModelUi, 270),
                ItemProperties.OfSeed(targetSeedType));
            _infoPage = PanelStatsInfo.StrainPage;
            if (!isOnlyProperty)
            {
                ShowSeedTrade();
            }
        }
        else if (targetCitizenId != CitizenId.CitizenIdNone)
        {
            ShowCitizen(canHire: !isHideSpecialCitizenBuyView, showsCards: !isHideCharacterCardsCount);
        }

        _closeButton.IsActive = !isHideClose;
        _infoButton.IsActive &= !isHideClose;
    }

    public void Close()
    {
        // The first tutorial keeps the card open until its seeds are bought.
        var isHeldOpen = _currentSeedType == SeedType.SeedType01 && BuyButton.IsActive
            && Player.GetCurrentSeedCount(_currentSeedType) < TutorialSeedCount
            && !SettingsTutorials.Current.IsTutorialStepWasCompleted(TutorialSteps.Tutor10);
        if (!isHeldOpen)
        {
            PlayClick();
            Gui.ClosePanel(SettingsGui.PanelCardRichView);
        }
    }

    private void ShowItem(SettingsItems.ItemsData item)
    {
        var isForCitizen = item.ItemType is ItemTypes.CitizenEquip or ItemTypes.CitizenWear;
        var rarity = Items.GetConfigurationByRarity(item.ItemRarity);
        Widget picture = item.ItemType == ItemTypes.CitizenWear
            ? new CitizenAvatarView().Sized(280).Set(model => model.ShowItemView(item.ItemId))
            : Icon(item.ItemIcon, 250);
        ShowLook(item.ItemLocalizedName, rarity.accent, isForCitizen ? "icons/person" : Items.GetItemPlaceholder(item.ItemType), picture,
            ItemProperties.Of(item, _currentItem.ItemStarsCount));
        _starViewHolder.InitStarViewHolder(item, _currentItem);
        _infoPage = isForCitizen ? PanelStatsInfo.CitizenPage : PanelStatsInfo.BuildingItemPage;
        _infoButton.IsActive = item.ItemType != ItemTypes.Junk;
    }

    /// <summary>Starts the card afresh, with no stock and no actions.</summary>
    private void ShowLook(Term title, Accent accent, Sprite? kindIcon, Widget picture, Widget? stats = null)
    {
        (Background, _cardTopImage.Background) = (FrameSprite(accent), new Sprite("kit/ribbon").In(accent));
        (_productNameText.Term, _productNameText.Style) = (title, Theme.Overlay.On(accent));
        (_cardIconImage.Sprite, _countText.Text) = (kindIcon, "");
        _picture.DestroyChildren();
        _statsHolder.DestroyChildren();
        _actions.DestroyChildren();
        _picture.Add(picture);
        _statsHolder.Holding(stats).IsActive = _infoButton.IsActive = stats is not null;
        _starViewHolder.IsActive = _stockText.IsActive = _actions.IsActive = BuyButton.IsActive = _statisticsPanel.IsActive = false;
    }
}
