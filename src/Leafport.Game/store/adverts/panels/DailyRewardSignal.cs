namespace Leafport.Game.Store;

/// <summary>
/// One slot of the cinema's daily track, with a look for each state: locked, ready to collect, collected. Every slot is the
/// same size, and a ready one shows its button where the others show how many shows it takes.
/// </summary>
public sealed class DailyRewardSignal : Flow
{
    public const float CardWidth = 190;
    public readonly int index;
    public readonly KitButton collectButton;
    private readonly Widget lockedSignalStatus;
    private readonly Widget readyToCollectSignalStatus;
    private readonly Widget collectedSignalStatus;
    private readonly Label _thresholdText;

    public DailyRewardSignal(int slot) : base(Axes.Y)
    {
        (index, Name) = (slot, $"CinemaSlot{slot + 1}");
        this.AsCard().Spaced(6).Sized(CardWidth, 210).Holding(
            Stack(
                Rays(170).Hidden().As(out readyToCollectSignalStatus),
                Icon("cinema/reel", 100),
                Icon("icons/lock", 48).At(Anchors.BottomRight).As(out lockedSignalStatus),
                Icon("icons/check", 56).At(Anchors.BottomRight).Hidden().As(out collectedSignalStatus)).Sized(120, 110),
            Stack(
                Text(Theme.Caption).Aligned(Anchors.Center).As(out _thresholdText),
                Button("Cinema/Collect", Accent.Green).Named($"Collect{slot + 1}").Small().Aligned(Anchors.Center).Hidden()
                    .As(out collectButton)).Sized(CardWidth - 20, 76));
    }

    /// <summary>Shows the look of <paramref name="status"/>; <see cref="AdDailyRewardStatus.None"/> leaves the looks as they are.</summary>
    public void Show(AdDailyRewardStatus status, int threshold)
    {
        if (threshold > 0)
        {
            _thresholdText.Text = new Term("Cinema/After").With(threshold);
        }

        if (status == AdDailyRewardStatus.None)
        {
            return;
        }

        lockedSignalStatus.IsActive = status == AdDailyRewardStatus.Locked;
        readyToCollectSignalStatus.IsActive = collectButton.IsActive = status == AdDailyRewardStatus.ReadyToCollect;
        _thresholdText.IsActive = !collectButton.IsActive;
        collectedSignalStatus.IsActive = status == AdDailyRewardStatus.Collected;
    }
}
