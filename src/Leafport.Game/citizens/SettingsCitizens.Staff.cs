/*
 * Keeps the payroll in the save, where a citizen is hired as long as an activity string is stored
 * for it. Its parts are joined by "/", each a prefix followed by an enum name; ActivityPart reads
 * one and SetActivityPart rewrites one. Work is recorded twice, in this string and in the
 * building's staff places, so AssignCitizenToBuilding and DismissCitizenFromStaff update both.
 * StaffPlacement is told of hirings, firings and moves.
 */
namespace Leafport.Game.Citizens;

// Who is hired and what they do. A hired citizen has an activity string: where it works, what it plants and where it trains.
public sealed partial class SettingsCitizens
{
    public const string WasBuyedSaveKey = "WasBuyed";
    public const string WorkingOnBuildingSaveKey = "WorkingOnBuilding_";
    public const string AutoplantingSaveKey = "Autoplanting_";
    public const string StatsPanelStatusSaveKey = "StatsPanelStatus";

    private const string NoTraining = SettingsTrainings.CitizenTrainingsSaveKey + nameof(BuildingId.BuildingIdNone);
    /// <summary>
    /// Starts "WorkingOnBuilding_BuildingIdNone/Autoplanting_SeedTypeNone/" and ends with the
    /// training part. It stands for a citizen with nothing saved, which gives HireCitizen a string
    /// to store.
    /// </summary>
    private const string IdleActivity =
        $"{WorkingOnBuildingSaveKey}{nameof(BuildingId.BuildingIdNone)}/{AutoplantingSaveKey}{nameof(SeedType.SeedTypeNone)}/{NoTraining}";

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) drops CitizenIdNone. The query is lazy and reads
    /// the save anew each time it is run.
    /// </summary>
    public IEnumerable<CitizenId> HiredCitizens => Enum.GetValues<CitizenId>().Skip(1).Where(IsCitizenHired);

    /// <summary>The three staff places of a building.</summary>
    public static CitizenId[] StaffOf(BuildingId building) =>
        [.. Enumerable.Range(0, SettingsBuildings.StaffPlacesCount).Select(place => SettingsBuildings.Current.GetStaffAt(building, place))];

    public static void SetStaffPlace(BuildingId building, int slotId, CitizenId id)
    {
        // SetBuildingStaff takes all three places at once, so the other two are read and written
        // back unchanged. slotId runs from 0 to 2.
        var staff = StaffOf(building);
        staff[slotId] = id;
        SettingsBuildings.Current.SetBuildingStaff(building, staff[0], staff[1], staff[2]);
    }

    public bool IsCitizenHired(CitizenId id) => !SaveText.IsNone(SaveText.Load(SaveKey.Of("", id, WasBuyedSaveKey)));

    public int GetTotalHiredCitizenCount() => HiredCitizens.Count();

    /// <summary>
    /// Ordinary citizens get dearer with each one hired, special ones included in the count: a base
    /// of 1000 and a fee of 100 with three hired give 1300. Special ones keep a fixed cost in
    /// cards.
    /// </summary>
    public int GetCitizenHireCost(CitizenId id) =>
        GetCitizenData(id) is var data && data.IsSpecial
            ? data.HireCost
            : data.HireCost + GetTotalHiredCitizenCount() * CitizenHireCostAdditionalFee;

    /// <summary>
    /// Special citizens do not count towards the limit.
    /// </summary>
    public bool IsCanBeHiredAnotherCitizen() =>
        HiredCitizens.Count(id => !GetCitizenData(id).IsSpecial) < SettingsBuildings.Current.GetTotalStaffLimit(true);

    /// <summary>The caller has checked price and limit. A special citizen, paid for in cards, also costs their number in money.</summary>
    public void HireCitizen(CitizenId id)
    {
        var player = SettingsPlayer.Current;
        // Never more than the player holds: a cost of 500 with 300 in hand takes 300. Worked out
        // before the citizen is saved as hired, since that would raise the count and with it the
        // cost.
        var price = Math.Min(GetCitizenHireCost(id), player.GetCurrencyValue(CurrenciesIds.Currency02));
        player.SpendCurrencyValue(CurrenciesIds.Currency02, 1, price, CurrencyAccuralType.CitizenHire, CurrencyPurchaseType.Buy);
        // Storing the activity is what makes the citizen hired.
        SaveCitizenData(id, GetCitizenActivityData(id));
        StaffPlacement.AnnounceHired(id);
    }

    /// <summary>Takes the citizen off its work or training and off the payroll.</summary>
    public void FireCitizen(CitizenId id)
    {
        // Must come before the activity is wiped: the building is found through it, and
        // SetActivityPart ignores anyone not hired.
        DismissCitizenFromStaff(id);
        SettingsTrainings.Current.BreakTrainingOf(id);
        SaveCitizenData(id, SaveText.None);
        StaffPlacement.AnnounceFired(id);
    }

    public string GetCitizenActivityData(CitizenId id)
    {
        var activity = SettingsPlayer.LoadGameKeyString(SaveKey.Of("", id, WasBuyedSaveKey), IdleActivity);
        // One "/" means two parts, so the training part is missing. It is added and saved here,
        // which means that this read can write to the save.
        if (activity.Count('/') == 1)
        {
            SaveCitizenData(id, activity += $"/{NoTraining}");
        }

        return activity;
    }

    public void SaveCitizenData(CitizenId id, string activity) =>
        SettingsPlayer.SaveGameKeyString(SaveKey.Of("", id, WasBuyedSaveKey), activity);

    public BuildingId GetCitizenWorkBuildingId(CitizenId id) => ActivityPart<BuildingId>(id, WorkingOnBuildingSaveKey);

    public SeedType GetCitizenAutoplandingSeedType(CitizenId id) => ActivityPart<SeedType>(id, AutoplantingSaveKey);

    public void AssignAutoplanting(CitizenId id, SeedType seed) => SetActivityPart(id, AutoplantingSaveKey, seed);

    public void AssignCitizenToBuilding(CitizenId id, BuildingId building, int slotId)
    {
        // The previous holder leaves before the place is overwritten; afterwards its own activity
        // would still name this building.
        if (StaffOf(building)[slotId] is var previous and not CitizenId.CitizenIdNone)
        {
            DismissCitizenFromStaff(previous);
        }

        SetActivityPart(id, WorkingOnBuildingSaveKey, building);
        SetStaffPlace(building, slotId, id);
        MoveCitizenToBuildingActivity(id);
    }

    /// <summary>Takes the citizen off its work; it stays hired.</summary>
    public void DismissCitizenFromStaff(CitizenId id)
    {
        SettingsAdsCampaigns.Current.RemoveStaff(id);
        MoveCitizenOutsideBuilding(id);
        // The activity still names the building here; it is cleared below. If the building's
        // places do not list the citizen, they are left alone.
        if (GetCitizenWorkBuildingId(id) is var building and not BuildingId.BuildingIdNone
            && Array.IndexOf(StaffOf(building), id) is >= 0 and var slot)
        {
            SetStaffPlace(building, slot, CitizenId.CitizenIdNone);
        }

        SetActivityPart(id, WorkingOnBuildingSaveKey, BuildingId.BuildingIdNone);
        SetActivityPart(id, AutoplantingSaveKey, SeedType.SeedTypeNone);
        SetActivityPart(id, SettingsTrainings.CitizenTrainingsSaveKey, BuildingId.BuildingIdNone);
    }

    public void MoveCitizenToBuildingActivity(CitizenId id) => StaffPlacement.MoveIn(id);

    public void MoveCitizenOutsideBuilding(CitizenId id) => StaffPlacement.MoveOut(id);

    public bool IsCitizenWorkInBuildingAtCurrentLocation(CitizenId id) =>
        SettingsBuildings.Current.GetCurrentLocationBuildings().Any(building => IsOnStaffOf(building.BuildingId, id));

    public bool IsCitizenWorkInBuildingAtAnyLocation(CitizenId id) =>
        SettingsBuildings.Current.BuildingsData.Any(building => IsOnStaffOf(building.BuildingId, id));

    /// <summary>Hired, and neither working, training, travelling nor under arrest.</summary>
    public bool IsIdle(CitizenId id) => IsCitizenHired(id) && GetCitizenWorkBuildingId(id) == BuildingId.BuildingIdNone
        && !SettingsTrainings.Current.isCitizenTrainings(id) && !SettingsMissions.Current.IsCitizenInMission(id)
        && !SettingsPolice.Current.IsCitizenArrested(id);

    public bool AnyHiredNonDoingCitizens() => HiredCitizens.Any(IsIdle);

    // Written "True"/"False", the form this key has in the saves and cloud copies already out there.
    public void SaveStatsPanelStatus(bool isShown) => SettingsPlayer.SaveGameKeyString(StatsPanelStatusSaveKey, isShown ? "True" : "False");

    public bool LoadStatsPanelStatus() => SaveText.LoadBool(StatsPanelStatusSaveKey);

    /// <summary>
    /// Finds the part by its prefix, not its position: "Autoplanting_" picks
    /// "Autoplanting_SeedTypeNone" and parses "SeedTypeNone". Without such a part the result is the
    /// enum's zero value.
    /// </summary>
    internal T ActivityPart<T>(CitizenId id, string prefix) where T : struct, Enum
    {
        // Read in place: gardeners ask for their seed every tick.
        var activity = GetCitizenActivityData(id);
        foreach (var range in activity.AsSpan().Split('/'))
        {
            if (activity.AsSpan()[range] is var part && part.StartsWith(prefix, StringComparison.Ordinal))
            {
                return SaveText.Enum<T>(part[prefix.Length..]);
            }
        }

        return default;
    }

    /// <summary>Writing the activity of someone who is not hired would hire them, so that is left undone.</summary>
    internal void SetActivityPart(CitizenId id, string prefix, Enum value)
    {
        var parts = GetCitizenActivityData(id).Split('/');
        // A prefix that is not found changes nothing; no part is appended.
        if (IsCitizenHired(id) && Array.FindIndex(parts, part => part.StartsWith(prefix, StringComparison.Ordinal)) is >= 0 and var index)
        {
            parts[index] = prefix + value;
            SaveCitizenData(id, string.Join('/', parts));
        }
    }

    /// <summary>
    /// Searches the staff text without parsing it, which holds as long as no citizen's name is
    /// contained in another's.
    /// </summary>
    private static bool IsOnStaffOf(BuildingId building, CitizenId id) =>
        SettingsBuildings.Current.GetBuildingStaff(building).Contains(id.ToString(), StringComparison.Ordinal);
}
