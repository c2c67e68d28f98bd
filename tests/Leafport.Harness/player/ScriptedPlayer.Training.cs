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
    /// From the laboratory's level on, a house that an objective asks for is bought, and a house's next place opened while an
    /// objective asks for a new place, before the rest of the town's steps, which would otherwise take every coin for hours: the
    /// town's other buildings stand at their last levels by then, so nothing else moves such an objective.
    /// </summary>
    private IEnumerable<Chore> TrainingHouseChores()
    {
        foreach (var (house, objective) in IsLateTown ? TrainingHouses : [])
        {
            if (Buildings.IsHasLockedByPolice(house))
            {
                continue;
            }

            // A house's next level opens its next place, under the place itself.
            var level = Buildings.GetStepIndex(house);
            var isOffered = !Buildings.IsStepRunning(house) && level < Buildings[house].MaxLevel
                && Buildings[house].UnlockLevel[level] <= Level && CanPay(Buildings.GetStepPrice(house, level));
            if (Buildings.IsStepReady(house))
            {
                yield return new("Finish", house, () => Finish(house));
            }
            else if (isOffered && level == 0 && IsWanted(house, objective))
            {
                yield return new("Build", house, () => OpenMenu(house) && _hands.Press($"{BuildingPanel}/Pay"));
            }
            else if (isOffered && level > 0 && (IsAsked(ObjectiveTypes.UnlockNewStaffInBuilding) || IsWaitingForAPlace(house, objective)))
            {
                yield return new("OpenPlace", $"{house}/Slot{level}",
                    () => OpenMenu(house) && _hands.Press($"Slot{level}/Unlock") && _hands.Press("Upgrades/Upgrade"));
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
    /// Whether an objective for a training there waits on places that all hold a running training: the next place is opened
    /// rather than waiting the hours that a well-trained pupil's training lasts.
    /// </summary>
    private static bool IsWaitingForAPlace(BuildingId house, ObjectiveTypes objective) => Owns(house) && IsTrainingAskedFor(objective)
        && Enumerable.Range(0, Math.Min(Buildings.GetBuildingUpgradeLevel(house), SettingsTrainings.SlotCount))
            .All(slot => TrainingStatus.Of(house, slot).Phase == TrainingPhase.Running);

    /// <summary>
    /// A house is bought for an objective that asks for its stat, and for one that asks for anybody's training the cheapest that
    /// the level offers, but only while every place owned is taken by a running training. One that asks for any building buys
    /// the cheapest building of all (<see cref="AskedBuildingChores"/>).
    /// </summary>
    private static bool IsWanted(BuildingId house, ObjectiveTypes objective)
    {
        var offered = TrainingHouses.Select(each => each.House).Where(id => !Owns(id) && Buildings[id].UnlockLevel[0] <= Level).ToList();
        var isCheapest = offered.MinBy(id => Buildings.GetStepPrice(id, 0).Amount) == house;
        return offered.Contains(house) && (IsAsked(objective)
            || (isCheapest && IsAsked(ObjectiveTypes.TrainYourStaff)
            && TrainingHouses.Where(each => Owns(each.House)).All(each => Enumerable.Range(0, Buildings.GetBuildingUpgradeLevel(each.House))
                .All(slot => TrainingStatus.Of(each.House, slot).Phase == TrainingPhase.Running))));
    }

    /// <summary>A training house's next level is finished under the place that it opens; any other step on the building's panel.</summary>
    private static string FinishButton(BuildingId id) => Owns(id) && Buildings.GetBuildingType(id) == BuildingType.Training
        ? $"Slot{Buildings.GetStepIndex(id)}/Complete"
        : "Finish";

    private static bool CanPay((CurrenciesIds Currency, int Amount) price) => price.Currency == CurrenciesIds.Currency01
        ? Buds >= price.Amount + BudsKeptBack
        : Money >= price.Amount + CashKeptBack;

    private static bool IsAsked(ObjectiveTypes objective) => Enumerable.Range(0, SettingsObjectives.SlotCount)
        .Any(slot => Objectives.GetSlot(slot).Type == objective && !IsObjectiveMet(slot));

    /// <summary>Whether an objective not yet met asks for a training of that stat, or of anybody's.</summary>
    private static bool IsTrainingAskedFor(ObjectiveTypes objective) => IsAsked(objective) || IsAsked(ObjectiveTypes.TrainYourStaff);
}
