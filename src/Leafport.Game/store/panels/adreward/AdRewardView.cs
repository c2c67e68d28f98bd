/*
 * Draws one prize as a picture over a glow with a count below. The constructor lays out an empty
 * cell, and Init fills it and keeps the count and item id for the owner to read.
 */
namespace Leafport.Game.Store;

/// <summary>A small prize cell, as on the wheel: a picture, its count and an info button for packs and items.</summary>
public sealed class AdRewardView : Widget
{
    private const float IconSize = 120;

    private readonly Image _rewardIconImage;
    private readonly Label _rewardCountText;
    private readonly Widget _allBgView;
    private readonly PackInfo _packInfoButton = new();

    public AdRewardView()
    {
        Name = nameof(AdRewardView);
        this.Sized(170).Holding(
            Icon("kit/glow", 170).Straddling(Anchors.Center).As(out _allBgView),
            Icon(null, IconSize).Straddling(Anchors.Center, 0, 10).As(out _rewardIconImage),
            OverlaySmall().Showing("").Straddling(Anchors.Bottom, 0, 18).As(out _rewardCountText),
            _packInfoButton.Scaled(0.7f).At(Anchors.TopRight));
        _packInfoButton.IsActive = false;
    }

    public int Count { get; private set; }

    public ItemIds RewardedItemId { get; private set; }

    public void Init(Sprite? targetIcon, int count, float scaleFactor, bool isHideBg, bool isSetRewardIconToCenter, ItemIds rewardedItemId)
    {
        _packInfoButton.IsActive = false;
        RewardedItemId = rewardedItemId;
        // A real item id wins over targetIcon, which is used only with ItemIdNone.
        _rewardIconImage.Sprite = rewardedItemId != ItemIds.ItemIdNone ? SettingsItems.Current.GetItemIcon(rewardedItemId) : targetIcon;
        _rewardIconImage.Scale = new Vector2(scaleFactor);
        // A count of 1 or less writes no text, so the label of a new cell stays empty; Count still
        // takes the value.
        if (count > 1)
        {
            _rewardCountText.Text = StaticVariables.FormattedCurrencyString(count);
        }

        _allBgView.IsActive = !isHideBg;
        // Moves the picture from its offset of 10 to the exact centre and the count to -25 to
        // suit.
        if (isSetRewardIconToCenter)
        {
            _rewardIconImage.AnchoredPosition = default;
            _rewardCountText.AnchoredPosition = new Vector2(0, -25);
        }

        Count = count;
    }
}
