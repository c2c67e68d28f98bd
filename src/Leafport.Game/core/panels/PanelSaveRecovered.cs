namespace Leafport.Game.Core;

/// <summary>Tells the player that a save file was damaged and what was done about it.</summary>
public sealed class PanelSaveRecovered : Panel
{
    protected override Widget Build() =>
        Dialog("Saving/RecoveredTitle", out _,
            Notice("loading/saving", "Saving/RecoveredText"),
            Button("Saving/Continue").OnClick(Destroy)).InAccent(Accent.Blue).WithoutClose();
}
