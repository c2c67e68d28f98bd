using Leafport.Services.Storage;

namespace Leafport.Game.Core;

/// <summary>Stays at the top of the screen, over every scene, for as long as the disk refuses the save, and says why.</summary>
public sealed class SaveFailureNotice : Widget
{
    private readonly SaveCommitter _committer;
    private readonly Label _text;

    public SaveFailureNotice(SaveCommitter committer)
    {
        _committer = committer;
        this.At(Anchors.Top, 0, -150).Hidden().Holding(
            Pill(Icon("icons/warning", 72), OverlaySmall().Wrapping().AtMost(1100).As(out _text)));
        committer.FailureChanged += Refresh;
        Refresh();
    }

    /// <summary>What stands in the way, in the player's words.</summary>
    public static string ReasonOf(StorageException failure) => new Term(failure.Kind switch
    {
        StorageFailure.DiskFull => "Saving/DiskFull",
        StorageFailure.ReadOnly => "Saving/ReadOnly",
        _ => "Saving/Refused",
    }).Text;

    /// <summary>What quitting now would lose, and why.</summary>
    public static string LossOf(SaveCommitter committer, StorageException failure) =>
        new Term("Quit/Unsaved").With(ReasonOf(failure)).Replace("<time>",
            StaticVariables.ConvertNumberToTime2Places((long)committer.UnsavedSeconds), StringComparison.Ordinal);

    private void Refresh()
    {
        IsActive = _committer.Failure is not null;
        if (_committer.Failure is { } failure)
        {
            _text.Text = _committer.IsCloseHeldBack
                ? $"{LossOf(_committer, failure)} {new Term("Saving/CloseAgain").Text}"
                : new Term("Saving/Failing").With(ReasonOf(failure));
        }
    }
}
