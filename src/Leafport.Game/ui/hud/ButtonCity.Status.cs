namespace Leafport.Game.Ui;

// The marks on the button; which of them show is its feature's to say.
public sealed partial class ButtonCity
{
    public Widget GreenDot { get; }

    public Widget OrangeDot { get; }

    public Widget RedDot { get; }

    public Image ReadyMark { get; }

    public Image InProgressMark { get; }

    /// <summary>A ring around the picture that shows a share of time.</summary>
    public Image ProgressRing { get; }

    public void UpdateView()
    {
        if (!IsActiveInHierarchy)
        {
            return;
        }

        ShowLocked(Feature.IsUnlocked ? null : Feature.LevelToUnlock);
        if (Feature.IsUnlocked)
        {
            Feature.ShowMarks?.Invoke(this);
        }
    }

    /// <summary>The tick while something is ready, the clock while it is under way.</summary>
    public void ShowActivity(ActivityProgressStateTypes? state) =>
        (ReadyMark.IsActive, InProgressMark.IsActive) =
            (state == ActivityProgressStateTypes.Ready, state == ActivityProgressStateTypes.InProgress);
}
