namespace Leafport.Game.Events;

/// <summary>The event city's HUD tile of the reward track: the total against the next row, and the five rows around it.</summary>
public sealed class MiniLocationRewardBarButton : HudButton
{
    // The pill under the tile is wider than the tile, for totals in the tens of thousands, and reaches out to the left only:
    // the tile stands in the column down the right edge, and the pill's right end keeps this far inside the tile's.
    private const float PillWidth = 236;
    private const float PillRightOverhang = 8;

    // The five prizes beside the tile stand this far above its middle, so that the pill's left end passes under them.
    private const float ClearOfThePill = 22;

    private readonly ProgressBar _progressBar;

    public MiniLocationRewardBarButton() : base("EventRewards", IconOf(CurrenciesIds.Currency09))
    {
        CaptionLabel.IsActive = false;
        _progressBar = Add(Bar(Accent.Orange, PillWidth, 38)
            .Straddling(Anchors.Bottom, (Side - PillWidth) / 2 + PillRightOverhang, 12));
        MiniProgressBar = Add(new MiniLocationMiniProgressBar().Straddling(Anchors.Left, (-MiniLocationMiniProgressBar.Length / 2) - 12, ClearOfThePill));
        this.OnAllowedClick(() => GuiController.Current.ShowPanel(SettingsGui.MiniLocationPanelRewards, false, true, true));
    }

    public MiniLocationMiniProgressBar MiniProgressBar { get; }

    /// <summary>The total against the first row it has not passed; "MAX" at the last.</summary>
    public void UpdateProgressBar(int currentCurrencyTotalValue)
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        var (fill, text) = Progress(rows.Select(row => row.ValueToReward).ToList(), currentCurrencyTotalValue);
        (_progressBar.Value, _progressBar.Label.Text) = (fill, text);
    }

    /// <summary>The fill and the words of the bar for a total against the rows' thresholds.</summary>
    public static (float Fill, string Text) Progress(IReadOnlyList<int> thresholds, int total)
    {
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] > total)
            {
                var previous = i == 0 ? 0 : thresholds[i - 1];
                return ((float)(total - previous) / (thresholds[i] - previous), $"{Number(total)}/{Number(thresholds[i])}");
            }
        }

        return (thresholds is [.., > 0 and var last] ? Math.Min(1, total / last) : 1, new Term("Event/Max").Text);
    }
}
