namespace Leafport.Game.Core;

/// <summary>
/// Tells the player that a save file was damaged and what was done about it, or, with <paramref name="isDeviceValueKept"/>,
/// that values of the backend's copy could not be read and the device's were kept.
/// </summary>
public sealed class PanelSaveRecovered(bool isDeviceValueKept = false) : Panel
{
    protected override Widget Build() =>
        Dialog(isDeviceValueKept ? "Saving/KeptTitle" : "Saving/RecoveredTitle", out _,
            Notice("loading/saving", isDeviceValueKept ? "Saving/KeptText" : "Saving/RecoveredText"),
            Button("Saving/Continue").OnClick(Destroy)).InAccent(Accent.Blue).WithoutClose();
}
