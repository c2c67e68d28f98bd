/*
 * Holds the one template of the friend invitation panel, made on initialization.
 */
namespace Leafport.Game.Ui;

// Inviting friends.
public sealed partial class SettingsGui
{
    public static Template<PanelLeaderBoardInviteFriends> PanelInviteFriends { get; } = TemplateOf<PanelLeaderBoardInviteFriends>();
}
