namespace Leafport.Game.Laboratory;

/// <summary>The laboratory, which researches bonuses and breeds strains.</summary>
public sealed class LaboratoryKind() : BuildingKind(BuildingType.Laboratory)
{
    public override HouseController CreateController() => new LaboratoryHouseController();

    public override bool IsOpenForBusiness => SettingsGui.PanelLaboratoryResearch.IsBuilt;

    /// <summary>Whether lab seeds have somewhere to go: until then no harvest drops one.</summary>
    public static bool IsBreedingOpen => SettingsGui.PanelLaboratoryBreeding.IsBuilt;

    public override IndoorButtons IndoorButtons => IndoorButtons.None;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfComic(ComicTutorialTypes.LabBreedingComicTutor);
}
