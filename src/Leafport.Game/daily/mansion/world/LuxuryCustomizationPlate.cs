/*
 * Shows one plate as a button on the map and derives its look from SettingsLuxury. Refresh must be
 * called after purchases, placements or level changes, since the colour, icon and badge are set
 * only there. A tap on an unlocked plate passes the plate to the mansion controller and moves the
 * camera to it; a locked one only shows a refusal.
 */
namespace Leafport.Game.Daily;

/// <summary>The marker of one spot of the mansion: locked, worth a look, or with nothing more to offer for now.</summary>
public sealed class LuxuryCustomizationPlate : Node
{
    // The list covers the foot of the screen, so the camera aims below the plate.
    private static readonly Vector2 CameraOffset = new(0, -1.3f);

    private readonly SquashButton _button;
    private readonly Image _icon;
    private readonly Widget _newCustomizationIcon;

    public LuxuryCustomizationPlate(MansionPlan.Spot spot) : base(spot.Id.ToString())
    {
        (Id, Size, LocalPosition, Layer) = (spot.Id, spot.Size, Iso.ToMap(spot.At), MapLayers.Bubbles);
        _button = IconButton("icons/edit", Accent.Yellow, 96).Named("Plate")
            .Holding(Badge(out _).As(out _newCustomizationIcon)).OnAllowedClick(TapOnPlate);
        _icon = _button.GetInChildren<Image>(includeInactive: true)!;
        Add(OnMap(_button));
    }

    public PlateId Id { get; }

    public CustomizationType Size { get; }

    public bool IsLocked => !Luxury.IsAnyBoughtRequireItem(Size);

    /// <summary>Something dearer than what stands here can be bought now.</summary>
    public bool IsNewCustomization => !IsLocked && Items.Exists(item => Luxury.IsOnOffer(Size, item) && item.Cost > PlacedCost
        && SettingsPlayer.Current.GetCurrencyValue(item.BuyCurrency) >= item.Cost);

    private static SettingsLuxury Luxury => SettingsLuxury.Current;

    private List<CustomizationItem> Items => Luxury.GetCustomizationData(Size)?.CustomizationItems ?? [];

    /// <summary>
    /// An empty plate counts as -1, so even an item that costs 0 is dearer than nothing.
    /// </summary>
    private int PlacedCost => Luxury.GetCustomizationItemOnPlate(Id)?.Cost ?? -1;

    public void Refresh()
    {
        var next = Items.Find(item => !IsOwned(item));
        // This is the first unowned item in setup order, not the cheapest. If it needs a rating of
        // 50 and the mansion has 30, the plate is idle even when a later item is unlocked.
        var isIdle = IsLocked || Luxury.IsMostExpensiveCustomizationBought(Size) || (next is not null && !Luxury.IsUnlocked(next));
        // An owned item dearer than the placed one keeps the plate yellow even when there is
        // nothing to buy, because it can still be put here.
        var ownsBetter = Items.Exists(item => IsOwned(item) && item.Cost > PlacedCost);
        _button.Background = new Sprite("kit/round-button").In(isIdle && !ownsBetter ? Accent.Gray : Accent.Yellow);
        _icon.Sprite = IsLocked ? "icons/lock" : "icons/edit";
        _newCustomizationIcon.IsActive = IsNewCustomization;
    }

    public void TapOnPlate()
    {
        if (IsLocked)
        {
            Refuse(LocalizedMessages.BuyAnotherCustomizationForMansion);
            return;
        }

        AnalyticsController.Current.TrackOpenLuxuryCustomization(Size);
        LuxuryMansionController.Current.NotifyCustomizationPlateClick(this);
        CameraMoveAndScaleController.Current.MoveCamera(Position + CameraOffset);
    }

    private bool IsOwned(CustomizationItem item) => Luxury.IsCustomizationItemBought(Size, item.Id);
}
