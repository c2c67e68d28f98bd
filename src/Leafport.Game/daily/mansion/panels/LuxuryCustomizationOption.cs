namespace Leafport.Game.Daily;

/// <summary>One item in the mansion's list: its picture, its rating, and its price or what still locks it.</summary>
public sealed class LuxuryCustomizationOption : SquashButton
{
    private readonly CustomizationType _type;
    private readonly Image _icon;
    private readonly Image _lockIcon;
    private readonly Label _status;

    public LuxuryCustomizationOption(CustomizationType type, CustomizationItem item) : base(item.Id.ToString())
    {
        (_type, Item) = (type, item);
        this.Sized(270, 300).Padded(new Insets(18, 16, 18, 22)).Holding(
            Column(Icon(item.Icon).Sized(220, 160).As(out _icon), Strong(item.LocalizedName).AtMost(230),
                Pill(OverlaySmall().As(out _status))).Spaced(2),
            Overlay().Showing($"{LuxuryRatingView.IconTag}+{Number(item.RatingBonus)}").At(Anchors.TopLeft, 12, -10),
            Icon("icons/lock").At(Anchors.TopRight, -12, -12).As(out _lockIcon));
    }

    public CustomizationItem Item { get; }

    /// <summary>Whether the plate shows this item now, tried on or, while nothing is, in use: a press would change nothing.</summary>
    public bool IsOnShow { get; private set; }

    public override bool HasAction => !IsOnShow && base.HasAction;

    /// <param name="previewed">The item tried on the plate, if any.</param>
    public void Refresh(CustomizationItem? previewed)
    {
        var luxury = SettingsLuxury.Current;
        var isOwned = luxury.IsCustomizationItemBought(_type, Item.Id);
        var isInUse = LuxuryMansionController.Current.CurrentCustomizationPlate is { } plate
            && luxury.GetCustomizationItemOnPlate(plate.Id) == Item;
        var isPreviewed = previewed == Item;
        IsOnShow = previewed is null ? isInUse : isPreviewed;
        _icon.IsGreyscale = _lockIcon.IsActive = !isOwned && !luxury.IsUnlocked(Item);
        Background = FrameSprite(isInUse ? Accent.Green : isPreviewed ? Accent.Orange : _lockIcon.IsActive ? Accent.Gray : Accent.Blue);
        _status.Text = isInUse ? new Term("Mansion/InUse").Text
            : isOwned ? new Term("Mansion/Set").Text
            : SettingsPlayer.Current.GetPlayerLevel() < Item.UnlockLevel ? new Term("Mansion/Level").WithLevel(Item.UnlockLevel)
            : _lockIcon.IsActive ? new Term("Mansion/NeedsRating").With(LuxuryRatingView.IconTag + Number(Item.UnlockRating))
            : Price(Item.BuyCurrency, Item.Cost);
    }
}
