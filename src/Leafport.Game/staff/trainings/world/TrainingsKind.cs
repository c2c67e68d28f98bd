/*
 * Describes training buildings to the code that handles building kinds: it supplies their
 * controller, menu, guide page and map icon, and reads the training slots to tell where a trainee
 * stands and how to animate them.
 */
namespace Leafport.Game.Staff;

public sealed class TrainingsKind() : BuildingKind(BuildingType.Training)
{
    public override HouseController CreateController() => new TrainingsHouseController();

    public override Template OwnMenu => SettingsGui.BuildingTrainingsInfoAndUpgrades;

    public override bool StartsOwnUpgrade => true;

    public override IndoorButtons IndoorButtons => IndoorButtons.None;

    public override IndoorGuide Guide { get; } = IndoorGuide.OfPage(PanelGuides.TrainingPage);

    /// <summary>Trainees stand at the slot they train in.</summary>
    public override int StaffPlaceOf(BuildingId building, CitizenId citizen) => Enumerable.Range(0, SettingsTrainings.SlotCount)
        .FirstOrDefault(slot => SettingsTrainings.Current.GetSlot(building, slot).Trainee == citizen, -1);

    /// <summary>
    /// The animation follows the stat that the building trains, so it does not depend on the slot
    /// taken.
    /// </summary>
    public override void OnStaffPlaced(CitizenController citizen, BuildingId building) =>
        citizen.LaunchTrainingAnimation(SettingsTrainings.StatTrainedIn(building));

    public override Sprite MapIcon(SettingsBuildings.BuildingsDataStruct building) => IconOf(building.TrainingStats);
}
