namespace Leafport.Game.City;

/// <summary>The laboratory's face of the building panel: the ways to research and to breeding.</summary>
public sealed class PanelLaboratoryView : Flow
{
    private readonly Image _houseAvatarIconImage = Icon(size: 280);
    private readonly BuildingStatTag _houseRequireStatIcon = new BuildingStatTag().At(Anchors.BottomRight);
    // As wide as its words, up to a column: a short story leaves no gap before the two ways.
    private readonly Label _storyText = Body().LeftAligned().AtMost(440);
    private readonly Widget _greenNotification = Badge(out _);
    private readonly Widget _breedingCompleteNotification = Badge(out _);

    public PanelLaboratoryView() : base(Axes.X) => this.Spaced(36).Holding(
        Stack(_houseAvatarIconImage, _houseRequireStatIcon),
        _storyText,
        Row(
            WayTo(SettingsGui.PanelLaboratoryResearch, "icons/research", "BuildingInfo/Research", _greenNotification),
            WayTo(SettingsGui.PanelLaboratoryBreeding, "icons/breeding", "BuildingInfo/Breeding", _breedingCompleteNotification))
            .Spaced(24));

    public void Init(SettingsBuildings.BuildingsDataStruct building)
    {
        InitNotification();
        (_houseAvatarIconImage.Sprite, _storyText.Term) = (building.HouseAvatarIcon, building.LocalizedDescriptionLarge);
        _houseRequireStatIcon.Show(building);
    }

    public void InitNotification()
    {
        _greenNotification.IsActive = SettingsLaboratory.Current.IsAnyResearchReadyForStart();
        _breedingCompleteNotification.IsActive = SettingsLaboratory.Current.GetBreedingInProgress() is { SecondsLeft: < 0 };
    }

    // Each way is a card of its own: what it leads to in a picture, and its button beneath.
    private static Flow WayTo(Template panel, Sprite picture, Term caption, Widget mark) => Column(
            Icon(picture, 170),
            Button(caption, Accent.Teal).Holding(mark).OnClick(() => GuiController.Current.ShowPanel(panel)).Wide(280))
        .Spaced(14).AsCard().Set(card => card.IsActive = panel.IsBuilt);
}
