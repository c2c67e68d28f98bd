namespace Leafport.Game.City;

/// <summary>
/// The stat that staff need in a building, on a tag beside its picture: the stat's own picture and its name, so that it
/// reads as the stat the staff list and the trainings show, and not as a stray sticker. Where no stat helps, the leaf alone.
/// </summary>
public sealed class BuildingStatTag : Flow
{
    private readonly Image _icon = Icon(size: 44);
    private readonly Label _name = Text(Theme.OverlaySmall with { Size = 24 });

    public BuildingStatTag() : base(Axes.X) => this.Holding(_icon, _name).Spaced(4).On("kit/pill").Padded(14, 4).Named("Stat");

    public void Show(SettingsBuildings.BuildingsDataStruct building)
    {
        _icon.Sprite = PanelBuildingInfoAndUpgrades.BonusStatIcon(building);
        if (building.BonusStat == StatsNames.None)
        {
            (_name.Text, _name.IsActive) = ("", false);
        }
        else
        {
            (_name.Term, _name.IsActive) = (StatLooks.NameOf(building.BonusStat), true);
        }
    }
}
