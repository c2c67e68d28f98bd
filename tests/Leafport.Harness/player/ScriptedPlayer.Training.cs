using static Leafport.Game.City.BuildingId;

namespace Leafport.Harness;

// The training houses of a grown town: bought when an objective asks for their stat, kept full of pupils who still have
// something to learn there, and every point collected.
public sealed partial class ScriptedPlayer
{
    /// <summary>Each training house and the objective that asks for its stat.</summary>
    private static readonly (BuildingId House, ObjectiveTypes Objective)[] TrainingHouses =
    [
        (BuildingId009, ObjectiveTypes.TrainStrainght), (Library, ObjectiveTypes.TrainIntelligence),
        (BuildingId011, ObjectiveTypes.TrainDexterity), (BuildingId012, ObjectiveTypes.TrainCharm),
    ];

    private static SettingsTrainings Trainings => SettingsTrainings.Current;

    /// <summary>
    /// From the laboratory's level on, a house that an objective asks for is bought before the rest of the town's steps, which
    /// would otherwise take every coin for hours: it is one of the cheapest buildings, and without it the objective stands still.
    /// </summary>
    private IEnumerable<Chore> TrainingHouseChores()
    {
        foreach (var (house, objective) in IsLateTown ? TrainingHouses : [])
        {
            if (Buildings.IsHasLockedByPolice(house))
            {
                continue;
            }

            if (Buildings.IsStepReady(house))
            {
                yield return new("Finish", house, () => OpenMenu(house) && _hands.Press("Finish"));
            }
            else if (!Owns(house) && !Buildings.IsStepRunning(house) && IsWanted(house, objective)
                && Money >= Buildings.GetStepPrice(house, 0).Amount + CashKeptBack)
            {
                yield return new("Build", house, () => OpenMenu(house) && _hands.Press($"{BuildingPanel}/Pay"));
            }
        }
    }

    /// <summary>
    /// Every open place of the houses owned. A pupil who has learnt all there is keeps the place until sent away, so such a pupil
    /// is sent away and the place goes to somebody who can still learn there.
    /// </summary>
    private IEnumerable<Chore> TrainingChores() =>
        from each in IsLateTown ? TrainingHouses : []
        where Owns(each.House) && !Buildings.IsHasLockedByPolice(each.House)
        from slot in Enumerable.Range(0, Math.Min(Buildings.GetBuildingUpgradeLevel(each.House), SettingsTrainings.SlotCount))
        from chore in PlaceChores(each.House, slot, each.Objective)
        select chore;

    private IEnumerable<Chore> PlaceChores(BuildingId house, int slot, ObjectiveTypes objective)
    {
        var place = $"Slot{slot}";
        switch (TrainingStatus.Of(house, slot))
        {
            case { Phase: TrainingPhase.Done, Citizen: var pupil }:
                yield return new("Graduate", pupil, () => OpenMenu(house) && _hands.Press($"{place}/Collect"));
                break;
            case { Phase: TrainingPhase.Max, Citizen: var pupil }:
                yield return new("Release", pupil, () => OpenMenu(house) && _hands.Press($"{place}/Trainee")
                    && _hands.Press($"{place}/Remove") && _hands.Press("ConfirmationPanel/Yes"));
                break;
            case { Phase: TrainingPhase.Free } when Learner(house) is var learner and not CitizenId.CitizenIdNone:
                yield return new("Train", learner, () => OpenMenu(house) && _hands.Press($"{place}/Choose") && Choose(learner, "Train"));
                break;
            case { Phase: TrainingPhase.Free } when IsTrainingAskedFor(objective) && Citizens.IsCanBeHiredAnotherCitizen()
                && Applicant() is { } applicant:
                yield return new("Hire", applicant.CurrentCitizenId,
                    () => _hands.Visit(applicant.Node, mayWalkOff: true) && _hands.PressIfOffered("CitizenViewPanel/Hire") && PutOnAnItem());
                break;
        }
    }

    /// <summary>The idle staff member with the most to learn in the house: the lowest stat trains the quickest.</summary>
    private static CitizenId Learner(BuildingId house)
    {
        var stat = (int)SettingsTrainings.StatTrainedIn(house);
        return Citizens.HiredCitizens.Where(Citizens.IsIdle)
            .Select(id => (Id: id, Value: Trainings.GetCitizenUpgradedStats(id)[stat]))
            .Where(each => each.Value < SettingsCitizens.HighestStat)
            .OrderBy(each => each.Value).Select(each => each.Id).FirstOrDefault();
    }

    /// <summary>
    /// A house is bought for an objective that asks for its stat; for one that asks for anybody's training, the cheapest that the
    /// level offers, and only while every place owned is taken by a running training.
    /// </summary>
    private static bool IsWanted(BuildingId house, ObjectiveTypes objective)
    {
        var offered = TrainingHouses.Select(each => each.House).Where(id => !Owns(id) && Buildings[id].UnlockLevel[0] <= Level).ToList();
        return offered.Contains(house) && (IsAsked(objective) || (IsAsked(ObjectiveTypes.TrainYourStaff)
            && offered.MinBy(id => Buildings.GetStepPrice(id, 0).Amount) == house
            && TrainingHouses.Where(each => Owns(each.House)).All(each => Enumerable.Range(0, Buildings.GetBuildingUpgradeLevel(each.House))
                .All(slot => TrainingStatus.Of(each.House, slot).Phase == TrainingPhase.Running))));
    }

    private static bool IsAsked(ObjectiveTypes objective) => Enumerable.Range(0, SettingsObjectives.SlotCount)
        .Any(slot => Objectives.GetSlot(slot).Type == objective && !IsObjectiveMet(slot));

    /// <summary>Whether an objective not yet met asks for a training of that stat, or of anybody's.</summary>
    private static bool IsTrainingAskedFor(ObjectiveTypes objective) => IsAsked(objective) || IsAsked(ObjectiveTypes.TrainYourStaff);
}
