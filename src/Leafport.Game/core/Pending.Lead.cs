namespace Leafport.Game.Core;

// TODO(core): the profile.
public sealed partial class SettingsPlayer
{
    public int GetTotalPlayedTime() => 0;
}
