/*
 * Draws one tile of the seed stall and carries out its purchase. A tile holds either a strain or
 * an item, and a null _item marks the strain; unlocking, cost, stock, looks and delivery all
 * branch on that. Init decides which it is and draws it, and UpdateView must run again whenever
 * stock, money or unlocks change. Buy checks room and money, delivers, takes the price and then
 * has the open market panel redraw its tiles.
 */
namespace Leafport.Game.Cultivation;

/// <summary>One strain or item on the seed stall: its picture opens its card, and its price buys one.</summary>
public sealed class ButtonSeedBuy : Widget
{
    private const float TileWidth = 240;
    private const float TileHeight = 336;

    // Low enough in the tile for a name on two lines above it, and just clear of the stock's pill below.
    private readonly Image _icon = Icon(size: 116);
    private readonly Image _cornerIcon = Icon(size: 44).At(Anchors.TopLeft, 18, -76);
    // A long name breaks in two rather than shrink past reading: the box holds two lines at 95%, clear of the picture.
    private readonly Label _nameTitleText = Text(Theme.Caption with { Color = Theme.Text }).Sized(TileWidth - 30, 58).At(Anchors.Top, 0, -14);
    private readonly Label _stockText = OverlaySmall();
    private readonly Widget _stockPill;
    private readonly Label _unlockLevelText = Caption().Sized(TileWidth - 36, 88).At(Anchors.Bottom, 0, 22);
    private readonly StarViewHolder _starViewHolder = new StarViewHolder(26).At(Anchors.BottomLeft, 20, 96);
    private readonly KitButton _buyButton = Button(default).Named("Buy").Small().Wide(TileWidth - 40).At(Anchors.Bottom, 0, 18);
    private readonly Button _showPropertyButton;
    private SeedType _currentSeedType;
    /// <summary>
    /// A tile given an item stays an item tile, as the strain's Init does not set this back to
    /// null.
    /// </summary>
    private SettingsItems.ItemsData? _item;
    private bool _isPreview;

    public ButtonSeedBuy()
    {
        _showPropertyButton = Pressable("Show", _icon).Sized(TileWidth - 30, 176).At(Anchors.Top, 0, -66)
            .OnAllowedClick(InteractKeys.InteractShowItemPropertyButton, ShowProperty);
        _buyButton.OnAllowedClick(InteractKeys.InteractNone, Buy).IsRepeatable = true;
        _stockPill = Pill(_stockText).Padded(14, 2).At(Anchors.BottomRight, -16, 90);
        this.Sized(TileWidth, TileHeight)
            .Holding(_showPropertyButton, _nameTitleText, _cornerIcon, _starViewHolder, _stockPill, _unlockLevelText, _buyButton);
        // A fifth larger than the tile, 288 by 403.2 against 240 by 336, which leaves a margin
        // around it before it is culled.
        CullBounds = Rect.Around(default, new Vector2(TileWidth, TileHeight) * 1.2f);
    }

    /// <summary>
    /// An item opens at its own level, not the one after: a market at level 3 sells items whose
    /// unlock level is 3.
    /// </summary>
    public bool IsUnlocked => _item is null
        ? Weeds.IsSeedUnlocked(_currentSeedType)
        : SettingsBuildings.Current.GetBuildingUpgradeLevel(PanelSeedsMarket.MarketId) >= _item.UnlockLevel;

    private static GuiController Gui => GuiController.Current;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private static SettingsStorageAndWarehouse Stores => SettingsStorageAndWarehouse.Current;

    /// <summary>
    /// Strains are priced in local money, while an item brings its own currency. It is worked out
    /// at each read, so Buy takes a copy and checks and charges the same amount.
    /// </summary>
    private (CurrenciesIds Currency, int Amount) Cost =>
        _item is null ? (LocalMoney.Currency, Weeds.GetSeedBuyCost(_currentSeedType)) : (_item.ItemCostCurrencyId, _item.ItemCost);

    private int Stock => _item is null
        ? SettingsPlayer.Current.GetCurrentSeedCount(_currentSeedType)
        : Stores.GetItemsCountInStock(new SettingsItems.ItemSaveData(_item.ItemId));

    /// <param name="targetSeedType">The strain.</param>
    /// <param name="isShowForNewUnlockPreview">Shows it as what an upgrade brings: in colour, with nothing to press.</param>
    public void Init(SeedType targetSeedType, bool isShowForNewUnlockPreview)
    {
        (Name, _currentSeedType, _isPreview) = (targetSeedType.ToString(), targetSeedType, isShowForNewUnlockPreview);
        // Comes last, because drawing reads the fields set above.
        UpdateView();
    }

    public void Init(ItemIds targetItemType)
    {
        (Name, _item) = (targetItemType.ToString(), SettingsItems.Current.GetItemData(targetItemType));
        UpdateView();
    }

    /// <summary>
    /// Draws the tile in two layers: first its contents as if open, then the locked or preview look
    /// over them. It can be called any number of times.
    /// </summary>
    public void UpdateView()
    {
        var isOpen = _isPreview || IsUnlocked;
        // Runs for a locked tile too, since it also sets the picture, name and unlock text. Only
        // the frame it returns is dropped in favour of the grey one.
        var frame = _item is null ? ShowSeed() : ShowItem(_item);
        (Background, _icon.Tint) = isOpen ? (frame, Color.White) : (FrameSprite(Accent.Gray), Theme.Dimmer.WithAlpha(0.4f));
        // The lock overwrites the corner icon just set; once the tile opens, the next redraw
        // brings the right icon back.
        _cornerIcon.Sprite = isOpen ? _cornerIcon.Sprite : "icons/lock";
        // This can only hide the stars: a holder already inactive stays so on an open tile.
        _starViewHolder.IsActive &= isOpen;
        _unlockLevelText.IsActive = !isOpen;
        _buyButton.IsActive = isOpen && !_isPreview;
        // The card opens only from a tile that can be bought, so locked tiles and previews ignore
        // the press.
        _showPropertyButton.IgnoresInput = !_buyButton.IsActive;
        _buyButton.SetPrice(Cost.Currency, Cost.Amount);
        // An empty text is also the sign that hides the pill below, so a stock of 0 shows no pill
        // at all.
        _stockText.Text = _buyButton.IsActive && Stock > 0 ? new Term("SeedMarket/Stock").With(Number(Stock)) : "";
        _stockPill.IsActive = _stockText.Text.Length > 0;
        if (_isPreview)
        {
            // A preview has no buy button and gives up its room: 336 becomes 272.
            Height = TileHeight - 64;
        }
    }

    public void Buy()
    {
        var (currency, price) = Cost;
        // Only items need a free place in storage; seeds are a plain count and skip this check.
        // Room is tested before money, so a player short of both hears about the space.
        if (_item is not null && !Stores.IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            PlayClick();
            Tell(LocalizedMessages.NotEnoughSpace.Text);
        }
        else if (SettingsPlayer.Current.GetCurrencyValue(currency) < price)
        {
            PlayClick();
            // Buy itself is handed over as the follow-up, so when it is called, room and price are
            // checked anew.
            Gui.Open(SettingsGui.NotEnoughMoneyView).Init(currency, price, Buy);
        }
        else
        {
            Deliver();
            Pay(currency, price);
            // Must follow both delivery and payment, because the redrawn tiles read the new stock
            // and balance.
            Gui.GetPanelOnScreen(SettingsGui.SeedsMarket)?.UpdateCapacityView();
            this.Alive()?.ShowNotice();
        }
    }

    private Sprite ShowSeed()
    {
        var strain = Weeds[_currentSeedType];
        (_icon.Sprite, _nameTitleText.Term) = (strain.SeedStorageIcon, strain.LocalizedWeedName);
        _cornerIcon.Sprite = SettingsCompetition.Current.IsGardenerTarget(_currentSeedType) ? CompetitionCurrency.IconOf(CompetitionType.Gardener) : null;
        // Two special level values mark strains that no market upgrade brings; the others tell the
        // player to upgrade.
        _unlockLevelText.Term = strain.WeedUnlocksOnMarketLevel switch
        {
            SettingsWeedsAndSeeds.QuestOnlyMarketLevel => "SeedMarket/UnlockByQuest",
            SettingsWeedsAndSeeds.LabOnlyMarketLevel => "SeedMarket/BreedInLab",
            _ => "SeedMarket/UpgradeMarket",
        };
        return strain.SeedBgIcon;
    }

    private Sprite ShowItem(SettingsItems.ItemsData item)
    {
        var items = SettingsItems.Current;
        (_icon.Sprite, _nameTitleText.Term, _unlockLevelText.Term) = (item.ItemIcon, item.ItemLocalizedName, "SeedMarket/UpgradeMarket");
        // An item that fits no building slot has no placeholder to show, so its corner stays
        // empty.
        _cornerIcon.Sprite =
            item.BuildingSlotType == BuildingItemSlotType.BuildingItemSlotNone ? null : items.GetItemPlaceholder(item.ItemType);
        _starViewHolder.InitStarViewHolder(item, new SettingsItems.ItemSaveData(item.ItemId));
        return items.GetItemBg(item.ItemId);
    }

    private void ShowProperty()
    {
        PlayClick();
        // Both values are passed, and only one is real: a strain goes with a default item id, an
        // item with a default seed type.
        Gui.Open(SettingsGui.PanelCardRichView).ShowValues(_currentSeedType, _item?.ItemId ?? default);
    }

    /// <summary>
    /// A seed only raises a counter. An item lands in storage, so the views that may list it are
    /// refreshed as well, and those not on screen are skipped.
    /// </summary>
    private void Deliver()
    {
        if (_item is null)
        {
            SettingsPlayer.Current.ChangeCurrentSeedCount(_currentSeedType, 1);
            return;
        }

        Stores.AddItemToPlayerStorage(new SettingsItems.ItemSaveData(_item.ItemId), CurrencyAccuralType.BlackMarketStore);
        Gui.OpenPlayerStorageButtonView.UpdateView();
        Gui.UpdateSlots(closePanel: false);
        Gui.GetPanelOnScreen(SettingsGui.PanelItemsViewAndEquip)?.CreateItemsView();
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateView();
        Gui.GetPanelOnScreen(SettingsGui.CitizenViewPanel)?.UpdateView();
    }

    private void Pay(CurrenciesIds currency, int price)
    {
        PlaySound(audio => audio.BuyItemClip);
        SettingsPlayer.Current.SpendCurrencyValue(currency, 1, price,
            _item is null ? CurrencyAccuralType.BuySeed : CurrencyAccuralType.Item,
            CurrencyPurchaseType.Buy);
        // The floating difference is shown for local money only; other currencies just update
        // their counters.
        if (currency == LocalMoney.Currency)
        {
            DropViewController.Current.ShowCurrencyDifference(price, isSpend: true);
        }

        Gui.UpdateCurrencyCounters();
    }

    private void ShowNotice()
    {
        _icon.PunchScale(0.2f, 0.35f);
        _stockText.PunchScale(0.4f, 0.4f);
    }
}
