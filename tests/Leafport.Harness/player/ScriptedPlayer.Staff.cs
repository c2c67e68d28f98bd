namespace Leafport.Harness;

// A seller for the shop and a pupil for the library. The gardener comes with the tutorial.
public sealed partial class ScriptedPlayer
{
    private const BuildingId Library = BuildingId.BuildingId010;

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private IEnumerable<Chore> StaffChores()
    {
        if (Owns(Library) && TrainingStatus.Of(Library, 0) is { Phase: TrainingPhase.Done, Citizen: var pupil })
        {
            yield return new("Graduate", pupil, () => OpenMenu(Library) && _hands.Press("Slot0/Collect"));
        }

        // The police send the staff of a building they tape off home; its seller waits until it is opened again.
        var needsSeller = Citizens.HiredCitizens.Any() && Owns(Shop) && !Buildings.IsHasLockedByPolice(Shop) && Buildings.GetStaffAt(Shop, 0) == default;
        // From the laboratory's level on, the training houses' own chores fill the library with a pupil who can still learn there.
        var needsPupil = !IsLateTown && Owns(Library) && TrainingStatus.Of(Library, 0).Citizen == default;
        if (!needsSeller && !needsPupil)
        {
            foreach (var chore in IsSeasoned ? LaterStaffChores() : [])
            {
                yield return chore;
            }

            yield break;
        }

        if (Citizens.HiredCitizens.FirstOrDefault(Citizens.IsIdle) is var idle and not CitizenId.CitizenIdNone)
        {
            yield return needsSeller
                ? new("Assign", idle, () => OpenMenu(Shop) && _hands.Press($"{BuildingPanel}/Staff0") && Choose(idle, "Assign"))
                : new("Train", idle, () => OpenMenu(Library) && _hands.Press("Slot0/Choose") && Choose(idle, "Train"));
        }
        else if (Citizens.IsCanBeHiredAnotherCitizen() && Applicant() is { } applicant)
        {
            yield return new("Hire", applicant.CurrentCitizenId,
                () => _hands.Visit(applicant.Node, mayWalkOff: true) && _hands.PressIfOffered("CitizenViewPanel/Hire") && PutOnAnItem());
        }
    }

    /// <summary>
    /// In a grown town every place is staffed and nobody is hired for weeks, and a staff member's item goes on only as he is
    /// hired: an objective for a hire, or for a staff item while one is stored, hires the nearest passer-by who can be afforded.
    /// </summary>
    private IEnumerable<Chore> StaffObjectiveChores()
    {
        if (IsLateTown && !SceneController.IsInEventCity && (IsAsked(ObjectiveTypes.HireNewStaff) || (IsAsked(ObjectiveTypes.EquipStaffItem) && Wearables.Any()))
            && Citizens.IsCanBeHiredAnotherCitizen() && Applicant() is { } applicant)
        {
            yield return new("Hire", applicant.CurrentCitizenId,
                () => _hands.Visit(applicant.Node, mayWalkOff: true) && _hands.PressIfOffered("CitizenViewPanel/Hire") && PutOnAnItem());
        }
    }

    /// <summary>
    /// The passer-by in sight whom the player can afford. From the laboratory's level on, staff sent away from a training house walk
    /// the streets too, and they are not asked again.
    /// </summary>
    private CitizenController? Applicant() => PasserByInSight(CitizensController.Current.Districts
        .SelectMany(district => district.DistrictCitizensList)
        .Where(citizen => citizen is { IsCustomer: false, IsIndoors: false, CurrentCitizenType: CitizenTypes.CitizenTypeSimple }
            && Citizens.GetCitizenHireCost(citizen.CurrentCitizenId) + SeedMoney <= Money
            && !(IsLateTown && Citizens.IsCitizenHired(citizen.CurrentCitizenId))));

    /// <summary>
    /// Of the passers-by who would do, the one a player picks out: the nearest to the middle of the screen of those in sight, as
    /// one who walks behind a house cannot be tapped, the taps going on the roof in front of him. Only while none is in sight, as
    /// from inside a room, the nearest, to whom the camera then goes.
    /// </summary>
    private CitizenController? PasserByInSight(IEnumerable<CitizenController> passersBy)
    {
        var candidates = passersBy.ToList();
        return game.Screen.NearestInSight(candidates.Select(citizen => citizen.Node)) is { } seen
            ? candidates.Find(citizen => citizen.Node == seen)
            : candidates.MinBy(citizen => citizen.Node.ScreenPosition.Length());
    }

    private bool Choose(CitizenId citizen, string action) =>
        _hands.Press($"HiredStaffPanel/{citizen}") && _hands.Press($"{citizen}/{action}");
}
