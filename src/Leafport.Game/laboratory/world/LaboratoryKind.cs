namespace Leafport.Game.Laboratory;

/// <summary>The laboratory, which breeds and researches strains. Closed while its panels are stand-ins.</summary>
public sealed class LaboratoryKind() : BuildingKind(BuildingType.Laboratory)
{
    // TODO(laboratory): its controller, which furnishes the room itself.
    public override void Furnish(Room room) => LaboratoryInterior.Furnish(room);

    public override bool IsOpenForBusiness => SettingsGui.PanelLaboratoryResearch.IsBuilt;

    public override IndoorButtons IndoorButtons => IndoorButtons.None;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.LabBreedingComicTutor);
}
