namespace Leafport.Game.Police;

/// <summary>The police station of the build without shields, posters or buying back: only bribes set things right.</summary>
public sealed class PanelPoliceStation : PoliceStationPanel
{
    public override bool HasShields => false;
}
