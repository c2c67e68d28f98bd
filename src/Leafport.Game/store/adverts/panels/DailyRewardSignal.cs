namespace Leafport.Game.Store;

/// <summary>One slot of the cinema's daily track, with a look for each state: locked, ready to collect, collected.</summary>
public sealed class DailyRewardSignal : Flow
{
    public readonly int index;
    public readonly KitButton collectButton;
    private readonly Widget lockedSignalStatus;
    private readonly Widget readyToCollectSignalStatus;
    private readonly Widget collectedSignalStatus;
    private readonly Label _thresholdText;

    public DailyRewardSignal(int slot) : base(Axes.Y)
    {
        (index, Name) = (slot, $"CinemaSlot{slot + 1}");
        this.AsCard().Spaced(6).Wide(130).Holding(
            Stack(
                Rays(150).Hidden().As(out readyToCollectSignalStatus),
                Icon("cinema/reel", 90),
                Icon("icons/lock", 48).At(Anchors.BottomRight).As(out lockedSignalStatus),
                Icon("icons/check", 56).At(Anchors.BottomRight).Hidden().As(out collectedSignalStatus)).Sized(110, 100),
            Text(Theme.Caption).As(out _thresholdText),
            Button("Cinema/Collect", Accent.Green).Named($"Collect{slot + 1}").Small().Hidden().As(out collectButton));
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
        collectedSignalStatus.IsActive = status == AdDailyRewardStatus.Collected;
    }
}
