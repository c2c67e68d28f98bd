namespace Leafport.Game.Online;

/// <summary>Holds the start-up until the player asks to try the backend again.</summary>
public sealed class PanelCantConnect : Panel
{
    protected override Widget Build() =>
        Dialog("Connection/CantConnectTitle", out _,
            Notice("loading/offline", World.Current.Find<SaveCommitter>()?.Failure is null ? "Connection/CantConnectText" : "Connection/CantConnectUnsavedText"),
            Button("Connection/Retry").OnClick(PlayFabController.Current.LogIn)).InAccent(Accent.Blue).WithoutClose();
}
