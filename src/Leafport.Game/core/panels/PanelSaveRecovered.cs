namespace Leafport.Game.Core;

/// <summary>Tells the player that a save could not be read whole, and what was done about it.</summary>
public sealed class PanelSaveRecovered(SaveRecovery recovery = SaveRecovery.FileRestored) : Panel
{
    protected override Widget Build()
    {
        var (title, text) = recovery switch
        {
            SaveRecovery.DeviceValueKept => ("Saving/KeptTitle", "Saving/KeptText"),
            SaveRecovery.RecordsSetAside => ("Saving/SetAsideTitle", "Saving/SetAsideText"),
            _ => ("Saving/RecoveredTitle", "Saving/RecoveredText"),
        };
        return Dialog(title, out _, Notice("loading/saving", text), Button("Saving/Continue").OnClick(Destroy))
            .InAccent(Accent.Blue).WithoutClose();
    }
}
