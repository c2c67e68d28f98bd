namespace Leafport.Game.Online;

/// <summary>Asks whether to take the game service's identity away from the account that has it.</summary>
// TODO(online): the button that restores that account's town instead.
public sealed class PanelGameProgress : Panel
{
    protected override Widget Build() =>
        Dialog("Settings/Account",
            Row(Icon("icons/link", 170), Body("Settings/LinkConflict").LeftAligned().AtMost(540)).Spaced(36),
            Row(Button("Settings/LeaveLink", Accent.Gray).OnClick(Dismiss), Button("Settings/MoveLink").OnClick(Link)))
        .InAccent(Accent.Blue);

    private void Link()
    {
        PlayFabController.Current.ForceLinkGoogleAccount();
        Dismiss();
    }
}
