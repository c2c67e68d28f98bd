namespace Leafport.Game.Events;

/// <summary>One row of the reward track: the free reward above, its threshold on the panel's line, the premium one below.</summary>
public sealed class MiniLocationRewardSignal : Flow
{
    /// <summary>How tall a row's place on the line is; the line runs through the middle of the row.</summary>
    public const float LineBand = 56;

    /// <summary>Between a row of prizes and the line.</summary>
    public const float LineGap = 6;

    public static readonly Vector2 CardSlot = PrizeTile.TileSize;

    private readonly Label _threshold;

    public MiniLocationRewardSignal(int index) : base(Axes.Y)
    {
        Index = index;
        this.Named($"Signal{index}").Spaced(LineGap).Holding(
            Slot(CommonReward = new MiniLocationRewardCard().Named("Free")),
            Stack(OverlaySmall().Named("Threshold").As(out _threshold).Straddling(Anchors.Center)).Sized(RowWidth, LineBand),
            Slot(PremiumReward = new MiniLocationRewardCard().Named("Premium")));
    }

    /// <summary>How wide a row is; the rows stand side by side, the panel's gap apart.</summary>
    public static float RowWidth => CardSlot.X + 14;

    public int Index { get; }

    /// <summary>The row's threshold on the line.</summary>
    public Label Threshold => _threshold;

    public MiniLocationRewardCard CommonReward { get; }

    public MiniLocationRewardCard PremiumReward { get; }

    /// <summary>Shows the row from the save: both cards and its threshold.</summary>
    public void Init(int index)
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        if (index >= rows.Count)
        {
            return;
        }

        var row = rows[index];
        var state = SettingsEventsInGameplay.Current.LoadCollectedRewardStatus();
        CommonReward.ShowMiniLocationReward(row, index, Flag(state?.IsReadyToCollect, index), Flag(state?.IsCollected, index), false);
        // A gold prize waits behind the lock until the gold track is opened: no Collect offered before then.
        var isPremiumOpen = state?.IsPremiumActive ?? false;
        PremiumReward.ShowMiniLocationReward(row, index, isPremiumOpen && Flag(state?.IsReadyToCollectPremium, index),
            Flag(state?.IsCollectedPremium, index), true);
        _threshold.Text = ThresholdText(row.ValueToReward);
    }

    /// <summary>An amount of the progress currency, with its picture.</summary>
    public static string ThresholdText(int amount)
    {
        var currency = SettingsEventsInGameplay.Current.GetCurrentEventSetup()?.MiniLocationRewardCurrencyId ?? CurrenciesIds.Currency09;
        return $"<sprite name={currency}>{StaticVariables.FormattedCurrencyString(amount)}";
    }

    private static bool Flag(List<bool>? flags, int index) => flags?.ElementAtOrDefault(index) ?? false;

    private static Widget Slot(MiniLocationRewardCard card) => Stack(card.Straddling(Anchors.Center)).Sized(CardSlot.X, CardSlot.Y);
}
