/*
 * Draws one reward of a breeding from the LabRewardData last handed to Show, and decides whether a
 * tap on it leads anywhere. The breeding panel makes the cards once, each with its fixed slot
 * number, and calls Show again at each redraw. Between redraws the card keeps only that data and
 * which of its child widgets are active; HasAction reads both, so its answer follows the last
 * Show. The panel turns a tap into opening the card or showing its details.
 */
namespace Leafport.Game.Laboratory;

/// <summary>One reward card of a breeding: face up it shows the reward, face down it waits to be chosen.</summary>
public sealed class LabRewardCard : SquashButton
{
    private readonly Image _icon = Icon(size: 110);
    private readonly Widget _countIndicator;
    private readonly Label _countText = OverlaySmall();
    private readonly Widget _riddleForeground;
    private readonly Image _lockIcon = Icon("icons/lock", 70);
    private readonly Image _collectedMark = Icon("icons/check", 56);

    public LabRewardCard(int slot) : base($"Card{slot}")
    {
        Slot = slot;
        this.On("kit/card").Sized(170, 206).Holding(
            _icon.Straddling(Anchors.Center, 0, 10),
            _countIndicator = Pill(_countText).Padded(14, 2).Straddling(Anchors.Bottom, 0, 14),
            _lockIcon.Straddling(Anchors.TopRight, -12, -12),
            _collectedMark.Straddling(Anchors.TopLeft, 10, -10),
            _riddleForeground = Stack(Icon("icons/research", 96).Straddling(Anchors.Center), Icon("icons/question", 52).Straddling(Anchors.Bottom, 0, 26))
                .On(FrameSprite(Accent.Violet)).Covering(6));
    }

    public int Slot { get; }

    /// <summary>
    /// Null until the first Show, so the panel tests it by pattern before reading it.
    /// </summary>
    public LabRewardData? Data { get; private set; }

    // Face up, plain money or buds have nothing more to show: only a card to choose, or one with details, takes a tap.
    public override bool HasAction => base.HasAction && (_riddleForeground.IsActive || HasDetails(Data));

    /// <summary>
    /// The same three cases for which the panel's ShowCardDetails opens something; keep the two in
    /// step, or a card takes a tap that does nothing. A null card matches none of them and gives
    /// false.
    /// </summary>
    private static bool HasDetails(LabRewardData? card) => card is { LabRewardType: LabReward.NewSeedType }
        or { LabRewardType: LabReward.Currency, RewardCurrencyType: CurrenciesIds.Currency06 }
        or { LabRewardType: LabReward.Item, RewardItemType: not ItemIds.ItemIdNone };

    public void Show(LabRewardData card, bool isFaceDown, bool isGrey)
    {
        Data = card;
        var isLocked = SettingsLaboratory.IsLocked(card);
        _icon.Sprite = card.LabRewardType switch
        {
            LabReward.Item => SettingsItems.Current.GetItemIcon(card.RewardItemType),
            LabReward.NewSeedType => SettingsWeedsAndSeeds.Current[card.RewardSeedType].SeedIcon,
            _ => IconOf(card.RewardCurrencyType),
        };
        _countText.Text = $"x{Number(card.RewardCount)}";
        // Only money shows its number: an item or a seed hides the pill whatever RewardCount says,
        // and a face-down card hides it so as not to give the reward away.
        _countIndicator.IsActive = card.LabRewardType == LabReward.Currency && !isFaceDown;
        _riddleForeground.IsActive = isFaceDown;
        _lockIcon.IsActive = isLocked && !isFaceDown;
        _collectedMark.IsActive = card.IsCollected;
        _icon.IsGreyscale = isGrey || isLocked;
    }

    /// <summary>The name a reward panel grants it by.</summary>
    public static string RewardName(LabRewardData card) =>
        card.LabRewardType == LabReward.Item ? card.RewardItemType.ToString() : card.RewardCurrencyType.ToString();
}
