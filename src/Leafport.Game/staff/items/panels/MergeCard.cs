namespace Leafport.Game.Staff;

/// <summary>A small card of one copy in a merge, with a badge for the citizen or building that gives it up.</summary>
internal sealed class MergeCard : Widget
{
    private const float CardScale = 0.7f;
    private const float BadgeSize = 104;

    private static readonly Vector2 PlaceSize = new(RichCard.CardWidth * CardScale, 470);

    public MergeCard(SettingsItems.ItemSaveData item)
    {
        this.Sized(PlaceSize.X, PlaceSize.Y);
        Add(new RichCard().Scaled(CardScale).Straddling(Anchors.Center))
            .ShowValues(targetItemId: item.ItemId, starsCount: item.ItemStarsCount, isOnlyProperty: true, isHideClose: true,
            isMergeItem: true);
    }

    /// <summary>The card of that copy, or without one the place that is still empty.</summary>
    public static Widget Of(SettingsItems.AppliedItemDTO? copy) => copy switch
    {
        null => EmptyPlace(),
        { isItemAppliedToBuilding: true } => new MergeCard(copy.itemSaveData)
            .Holding(OwnerBadge(Icon(SettingsBuildings.Current[copy.buildingId].HouseAvatarIcon, BadgeSize), Accent.Gray)),
        { isItemAppliedToCitizen: true } => new MergeCard(copy.itemSaveData).Holding(CitizenBadge(copy.citizenId)),
        _ => new MergeCard(copy.itemSaveData),
    };

    private static Widget EmptyPlace() => Well(
            Icon("icons/search", 150),
            Caption("Items/Merge/Missing"),
            Button("Items/Merge/Find", Accent.Blue).Set(find => find.IsActive = SettingsGui.PanelIapStore.IsBuilt)
                .OnClick(() => GuiController.Current.Open(SettingsGui.PanelIapStore).ScrollTo(InAppStoreTab.PremiumPacks)))
        .Sized(PlaceSize.X, PlaceSize.Y - 40);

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

    private static Widget OwnerBadge(Widget picture, Accent accent) => Frame(accent, picture).Padded(12).At(Anchors.TopLeft, -4, -84);
}
