namespace Leafport.Game.Staff;

/// <summary>A small card of one copy in a merge, with a badge for the citizen or building that gives it up.</summary>
internal sealed class MergeCard : Widget
{
    private const float BadgeSize = 104;

    /// <summary>How far the picture moves right to clear the owner's badge and name.</summary>
    private const float OwnerRoom = 66;

    // The badge keeps inside the card's outline, and so does the owner's name, which is wider than the badge: out at the
    // corner, a long name ("バジル・ゼル") began on the cream beside the card.
    private const float BadgeInset = 22;

    // Four cards and an arrow across one dialog, each with its name and figures at a size that reads, and tall enough for an
    // effect of three lines ("+5% de velocidad de crecimiento"), whose box ran past the card's foot at 470.
    private static readonly Vector2 PlaceSize = new(372, 496);

    /// <param name="hasOwner">Moves the picture aside for the owner's badge in the top left corner.</param>
    public MergeCard(SettingsItems.ItemSaveData item, bool hasOwner = false)
    {
        var items = SettingsItems.Current;
        var data = items.GetItemData(item.ItemId);
        var accent = data is null ? Accent.Gray : items.GetConfigurationByRarity(data.ItemRarity).accent;
        this.Sized(PlaceSize.X, PlaceSize.Y).Holding(
            Column(
                Stack(Icon("kit/glow", 300).Straddling(Anchors.Center), Icon(data?.ItemIcon, 160).At(Anchors.Center, hasOwner ? OwnerRoom : 0, 0))
                    .Sized(300, 170),
                Stars(item.ItemStarsCount, items.GetStarLimit(item.ItemId), 40),
                data is null ? null : Properties(data, item.ItemStarsCount).AsCard())
                .Spaced(8).Justified(0).Padded(new Insets(12, 84, 12, 20)).On(FrameSprite(accent)).Sized(PlaceSize.X, PlaceSize.Y - 20)
                .Straddling(Anchors.Center),
            Stack(Text(Theme.Overlay.On(accent), data?.ItemLocalizedName ?? default).Covering(new Insets(52, 6, 52, 20)))
                .On(new Sprite("kit/ribbon").In(accent)).Sized(PlaceSize.X + 10, 92).Straddling(Anchors.Top, 0, -4));
    }

    /// <summary>The card of that copy, or without one the place that is still empty.</summary>
    public static Widget Of(SettingsItems.AppliedItemDTO? copy) => copy switch
    {
        null => EmptyPlace(),
        { isItemAppliedToBuilding: true } => new MergeCard(copy.itemSaveData, hasOwner: true)
            .Holding(OwnerBadge(Icon(SettingsBuildings.Current[copy.buildingId].HouseAvatarIcon, BadgeSize), Accent.Gray)),
        { isItemAppliedToCitizen: true } => new MergeCard(copy.itemSaveData, hasOwner: true).Holding(CitizenBadge(copy.citizenId)),
        _ => new MergeCard(copy.itemSaveData),
    };

    private static Widget EmptyPlace() => Well(
            Icon("icons/search", 150),
            Caption("Items/Merge/Missing"),
            Button("Items/Merge/Find", Accent.Blue).Set(find => find.IsActive = SettingsGui.PanelIapStore.IsBuilt).OnClick(FindInStore))
        .Sized(PlaceSize.X, PlaceSize.Y - 40);

    // Missing copies come out of premium packs; a store that has not loaded yet says so instead.
    private static void FindInStore()
    {
        PlayClick();
        BasePanelInAppStore.ShowPanel(false);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)?.ScrollTo(InAppStoreTab.PremiumPacks);
    }

    // Five stats side by side need a little less than a full card's room; a sentence wraps in it.
    private static Widget Properties(SettingsItems.ItemsData item, int stars) =>
        item.ItemType is ItemTypes.CitizenEquip or ItemTypes.CitizenWear
            ? ItemProperties.Of(item, stars).Scaled(0.76f)
            : ItemProperties.Of(item, stars).Wide(300);

    private static Widget CitizenBadge(CitizenId id)
    {
        var citizens = SettingsCitizens.Current;
        var avatar = new CitizenAvatarView().Sized(BadgeSize);
        avatar.Init(id);
        var accent = citizens.GetCitizenData(id).IsSpecial
            ? SettingsItems.Current.GetConfigurationByRarity(ItemRareties.Rare).accent
            : Accent.Gray;
        return OwnerBadge(avatar, accent)
            .Holding(OverlaySmall().Showing(citizens.GetCitizenName(id)).Wide(150).Straddling(Anchors.Bottom, 0, 6));
    }

    private static Widget OwnerBadge(Widget picture, Accent accent) => Frame(accent, picture).Padded(12).At(Anchors.TopLeft, BadgeInset, -84);
}
