namespace Leafport.Game.City;

/// <summary>The card of one look of a building.</summary>
public sealed class CustomizationView : SquashButton
{
    private readonly Image _iconImage = Icon(size: 156).At(Anchors.Top, 0, -18);
    private readonly Image _lock = Icon("icons/lock", 72).At(Anchors.Bottom, 0, 26);
    private readonly Label _statusText = Strong().Sized(156, 48).At(Anchors.Bottom, 0, 26);
    private SettingsBuildings.BuildingSkin _skin = new();
    private BuildingId _buildingId;
    private bool _isPurchased;

    /// <param name="doBuy">Hears a press on a look that is offered, and whether the player owns it.</param>
    public CustomizationView(Action<SettingsBuildings.BuildingSkin, bool> doBuy) : base("Skin") =>
        this.Sized(176, 250).Holding(_iconImage, _lock, _statusText).OnClick(() =>
        {
            AnalyticsController.instance?.SkinClicked(_buildingId);
            if (_skin.IsAvailable)
            {
                doBuy(_skin, _isPurchased);
            }
        });

    public BuildingSkinIds SkinId => _skin.SkinId;

    /// <summary>Whether the building shows this look now, worn or tried on: a press would put on what it has on.</summary>
    public bool IsOnShow { get; private set; }

    // The padlocked places beyond a building's looks hold none to try on.
    public override bool HasAction => _skin.IsAvailable && !IsOnShow && base.HasAction;

    public void Init(BuildingId buildingId, SettingsBuildings.BuildingSkin skin)
    {
        var chosen = SettingsBuildings.Current.GetCurrentBuildingSkin(buildingId);
        var isCurrent = chosen.Worn == skin.SkinId;
        (_buildingId, _skin, _isPurchased, IsOnShow) = (buildingId, skin, chosen.PurchasedSkinsIds.Contains(skin.SkinId.ToString()), isCurrent);
        (Name, Background) = (skin.SkinId.ToString(), isCurrent ? FrameSprite(Accent.Green) : "kit/card");
        _iconImage.Sprite = BuildingLooks.SpriteOf(buildingId, skin.IsAvailable ? skin.SkinId : BuildingSkinIds.BuildingSkinId001);
        _iconImage.IsGreyscale = _lock.IsActive = !skin.IsAvailable;
        _statusText.Text = isCurrent ? new Term("BuildingInfo/InUse").Text
            : !skin.IsAvailable ? ""
            : _isPurchased ? new Term("BuildingInfo/Wear").Text
            : skin.IsUnlockOnBuildingLevel ? new Term("BuildingInfo/Level").WithLevel(skin.TargetLevel)
            : skin.Currency == CurrenciesIds.Currency01 ? Amount(skin.Currency, skin.Cost) : Price(skin.Currency, skin.Cost);
    }

    /// <summary>Says whether it is the look tried on, which the worn one gives way to.</summary>
    public void ShowTriedOn(bool isTriedOn)
    {
        IsOnShow = isTriedOn;
        if (isTriedOn)
        {
            Background = FrameSprite(Accent.Yellow);
        }
    }
}
