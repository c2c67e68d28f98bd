namespace Leafport.Game.Citizens;

/// <summary>Fills the town with people at start-up, and knows afterwards where everybody is.</summary>
public sealed partial class CitizensController : Service, ISingleton
{
    /// <summary>The special citizen whom the tutorial has the player hire.</summary>
    public const CitizenId TutorialCitizen = CitizenId.CitizenId018;

    private const int PoiDraws = 101;

    private readonly List<District> _allDistricts;
    private readonly Dictionary<CitizenId, CitizenController> _placed = [];
    private readonly List<Vector2> _poiInUse = [];
    private bool _hasWarnedOfFullPois;
    private readonly List<CitizenId> _allMaleId = [];
    private readonly List<CitizenId> _allFemaleId = [];

    /// <summary>The whole town, for staff and specials. No market draws its customers from here.</summary>
    private readonly District _wholeTown;
    private bool _wasLastChoiceMale;

    /// <param name="districts">The first one supplies the customers that are forced into a market.</param>
    /// <param name="specialSpawnPlace">Where a newly hired special citizen appears.</param>
    public CitizensController(List<District> districts, Vector2 specialSpawnPlace)
    {
        (_allDistricts, _specialSpawnPlace) = (districts, specialSpawnPlace);
        _wholeTown = new District(DistrictIds.DistrictNone, 0,
            [.. districts.SelectMany(district => district.AllPoi)], [.. districts.SelectMany(district => district.AllSp)]);
    }

    public IReadOnlyList<District> Districts => _allDistricts;

    /// <summary>The hired staff who are present in this city.</summary>
    public List<CitizenId> HiredStaffIdsList { get; } = [];

    /// <summary>The specials who may walk in this city.</summary>
    public List<CitizenId> AllSpecialCitizensIds { get; } = [];

    public List<SettingsCitizens.CitizenData> AllPolicePatrolCitizensDataList { get; } = [];

    public List<SettingsCitizens.CitizenData> AllNPCQuestsCitizensDataList { get; } = [];

    private static SettingsCitizens Settings => SettingsCitizens.Current;

    /// <summary>The citizen as they are dressed now, with their saved items.</summary>
    /// <param name="id">Anybody in the catalogue, in the scene or not.</param>
    /// <param name="outfit">An outfit to show in place of the saved one.</param>
    public static Skin GetSkin(CitizenId id, ItemIds? outfit = null)
    {
        var isHappy = CitizensController.instance?.GetCreatedCitizen(id)?.IsCitizenAvailableToEquipHappyItem == true;
        outfit ??= isHappy ? CitizenLooks.HappyItem : Settings.GetCitizenItemRecord(id, ItemTypes.CitizenWear)?.Item;
        return CitizenLooks.Dress(CitizenLooks.Current.LookOf(id),
            Settings.IsCitizenOutfitIsHidden(id) ? ItemIds.ItemIdNone : outfit.GetValueOrDefault(),
            Settings.GetCitizenItemRecord(id, ItemTypes.CitizenEquip)?.Item ?? ItemIds.ItemIdNone);
    }

    /// <summary>Makes a citizen's scene object. The caller places and prepares it.</summary>
    public CitizenController GetCitizenTemplate(SettingsCitizens.CitizenData data) => CitizenController.Create(data, Node);

    /// <summary>A passer-by, special or member of staff; null when they are not in this city.</summary>
    public CitizenController? GetCreatedCitizen(CitizenId targetCitizenId) => _placed.GetValueOrDefault(targetCitizenId).Alive();

    /// <summary>
    /// Whether somebody stands on or beside a point of a building that is drawn over them, and is in sight there or mostly
    /// in sight: the click is theirs, and the building lets it through. A click on the roof over somebody's head stays the
    /// building's.
    /// </summary>
    public bool IsAnyoneInSightBehind(BuildingExterior building, Vector2 localPoint)
    {
        const int MostPoints = 8;
        var (point, depth, picture) = (building.ToGlobal(localPoint), building.Position.Y + building.DepthBias, building.Picture);
        foreach (var citizen in _placed.Values)
        {
            if (citizen.Node.Position.Y + citizen.Node.DepthBias > depth && citizen.IsInStreetAt(point)
                && (!picture.Covers(picture.ToLocal(point))
                    || citizen.BodyPoints.Count(body => !picture.Covers(picture.ToLocal(body))) >= MostPoints))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Somebody of the first district who is not hired.</summary>
    public CitizenController? GetRandomCitizen() =>
        _allDistricts[0].DistrictCitizensList.FindAll(citizen => !Settings.IsCitizenHired(citizen.CurrentCitizenId)) is [_, ..] free
            ? Rng.Pick(free)
            : null;

    /// <summary>Places one more passer-by, men and women in turn; null when the catalogue has nobody left.</summary>
    public CitizenController? AddNewCitizen(DistrictIds districtId)
    {
        _wasLastChoiceMale = !_wasLastChoiceMale;
        var (wanted, other) = _wasLastChoiceMale ? (_allMaleId, _allFemaleId) : (_allFemaleId, _allMaleId);
        var pool = wanted.Count > 0 ? wanted : other;
        if (pool.Count == 0)
        {
            return null;
        }

        var (id, district) = (Rng.Pick(pool), FindDistrict(districtId) ?? _allDistricts[0]);
        pool.Remove(id);
        return Place(id, district, district.NextSpawnPoint());
    }

    /// <summary>Releases the point that a citizen was heading for and reserves another.</summary>
    public Vector2 FindNewFreePoi(IReadOnlyList<Vector2> poiList, Vector2 currentEndPlacePath)
    {
        _poiInUse.Remove(currentEndPlacePath);
        var poi = DrawFreePoi(poiList);
        _poiInUse.Add(poi);
        return poi;
    }

    /// <summary>Gives a hired citizen the run of the town, and their district somebody new.</summary>
    public void MoveCitizenToNoneDistrict(CitizenId targetCitizenId)
    {
        if (GetCreatedCitizen(targetCitizenId) is { } citizen
            && _allDistricts.Find(district => district.DistrictCitizensList.Contains(citizen)) is { } home)
        {
            home.DistrictCitizensList.Remove(citizen);
            _wholeTown.DistrictCitizensList.Add(citizen);
            citizen.UpdatePois(_wholeTown.AllPoi);
            citizen.RemoveFromCustomer();
            AddNewCitizen(home.DistrictId);
        }
    }

    // A loop rather than a predicate over the id: every market asks for customers whenever one leaves.
    private District? FindDistrict(DistrictIds id)
    {
        foreach (var district in _allDistricts)
        {
            if (district.DistrictId == id)
            {
                return district;
            }
        }

        return null;
    }

    private Vector2 DrawFreePoi(IReadOnlyList<Vector2> poiList)
    {
        for (var draw = 0; draw < PoiDraws; draw++)
        {
            if (Rng.Pick(poiList) is var poi && !_poiInUse.Contains(poi))
            {
                return poi;
            }
        }

        // In a crowded district this comes with every walk: once is enough to tell.
        if (!_hasWarnedOfFullPois)
        {
            _hasWarnedOfFullPois = true;
            Log.Warning("Can't find random poi in list, return first");
        }

        return poiList[0];
    }

    private CitizenController Place(CitizenId id, District district, Vector2 position)
    {
        var citizen = _placed[id] = GetCitizenTemplate(Settings.GetCitizenData(id));
        citizen.Node.Position = position;
        citizen.Prepare(district.AllPoi, id);
        district.DistrictCitizensList.Add(citizen);
        return citizen;
    }

    private CitizenController PlaceAnywhere(CitizenId id) => Place(id, _wholeTown, Rng.Pick(_wholeTown.AllSp));
}
