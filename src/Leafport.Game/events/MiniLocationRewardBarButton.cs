namespace Leafport.Game.Events;

/// <summary>The event city's HUD tile of the reward track: the total against the next row, and the five rows around it.</summary>
public sealed class MiniLocationRewardBarButton : HudButton
{
    private readonly ProgressBar _progressBar;

    public MiniLocationRewardBarButton() : base("EventRewards", IconOf(CurrenciesIds.Currency09))
    {
        CaptionLabel.IsActive = false;
        _progressBar = Add(Bar(Accent.Orange, Side + 60, 38).Straddling(Anchors.Bottom, 0, 12));
        MiniProgressBar = Add(new MiniLocationMiniProgressBar().Straddling(Anchors.Left, (-5 * 22) - 26, 0));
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
