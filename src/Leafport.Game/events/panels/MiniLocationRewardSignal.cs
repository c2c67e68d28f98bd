namespace Leafport.Game.Events;

/// <summary>One row of the reward track: the free reward above, its stretch of the line with its threshold, the premium one below.</summary>
public sealed class MiniLocationRewardSignal : Flow
{
    public const float CardScale = 0.5f;

    private static readonly Vector2 CardSlot = new(RichCard.CardWidth * CardScale, 380);

    private readonly ProgressBar _segment;

    public MiniLocationRewardSignal(int index) : base(Axes.Y)
    {
        Index = index;
        this.Named($"Signal{index}").Spaced(6).Holding(
            Slot(CommonReward = new RichCard().Named("Free")),
            Stack(Bar(Accent.Orange, CardSlot.X + 14, 48).As(out _segment).Straddling(Anchors.Center)).Sized(CardSlot.X + 14, 56),
            Slot(PremiumReward = new RichCard().Named("Premium")));
    }

    public int Index { get; }

    public RichCard CommonReward { get; }

    public RichCard PremiumReward { get; }

    /// <summary>Shows the row from the save: both cards, its threshold and how far the total has come towards it.</summary>
    public void Init(int index, int total)
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        if (index >= rows.Count)
        {
            return;
        }

        var row = rows[index];
        var state = SettingsEventsInGameplay.Current.LoadCollectedRewardStatus();
        CommonReward.ShowMiniLocationReward(row, index, Flag(state?.IsReadyToCollect, index), Flag(state?.IsCollected, index), false);
        PremiumReward.ShowMiniLocationReward(row, index, Flag(state?.IsReadyToCollectPremium, index),
            Flag(state?.IsCollectedPremium, index), true);
        var currency = SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationRewardCurrencyId ?? CurrenciesIds.Currency09;
        _segment.Label.Text = $"<sprite name={currency}>{StaticVariables.FormattedCurrencyString(row.ValueToReward)}";
        var previous = index == 0 ? 0 : rows[index - 1].ValueToReward;
        _segment.Value = row.ValueToReward > previous ? (float)(total - previous) / (row.ValueToReward - previous) : 1;
    }

    private static bool Flag(List<bool>? flags, int index) => flags?.ElementAtOrDefault(index) ?? false;

    private static Widget Slot(RichCard card) => Stack(card.Scaled(CardScale).Straddling(Anchors.Center)).Sized(CardSlot.X, CardSlot.Y);
}
