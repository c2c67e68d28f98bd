namespace Leafport.Game.Police;

/// <summary>The police station where the build sells shields, buys back what was taken and shows posters.</summary>
public sealed class PanelShieldPoliceStation : PoliceStationPanel
{
    public override bool HasShields => true;
}
