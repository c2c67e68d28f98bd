/*
 * Turns the citizen catalogue into people on the map when the town starts. Init starts Populate as
 * a routine, which sorts the catalogue, assigns the entries of the general list to staff, specials
 * or the male and female pools, and then places people from those. The stages hand over through
 * the controller's shared lists, so their order matters: placing takes passers-by out of the pools
 * that assigning has filled. IsInitialized is set last.
 */
namespace Leafport.Game.Citizens;

// Placing everybody behind the loading screen, a few to a frame so that it keeps moving.
public sealed partial class CitizensController
{
    private const int PooledPerFrame = 5;
    private const int PlacedPerFrame = 20;

    private readonly List<SettingsCitizens.CitizenData> _allCitizenDatasList = [];

    private static CitizenAnalytics Analytics => AnalyticsController.Current.CitizenAnalytics;

    /// <summary>
    /// Outside an event city the setup is not asked for, and a null setup does not match the
    /// pattern; both give false.
    /// </summary>
    internal static bool IsOnlyHiredMode =>
        SceneController.IsInEventCity && SettingsEventsInGameplay.Current.GetCurrentEventSetup() is { IsSpawnCitizens: false };

    public override void Init() => StartRoutine(Populate());

    private static void ShowStatus(Func<ServiceRunner, string> status) =>
        ServiceRunner.Instance?.ShowStatusText(status(ServiceRunner.Instance));

    private IEnumerator<Wait> Populate()
    {
        ShowStatus(runner => runner.initializeCitizens.Text);
        if (!StaticVariables.IsFeaturesDisabled())
        {
            SpecialPromotionController.Instance?.InitPromotion();
        }

        SortCatalogue();
        InitControllers();
        yield return Wait.For(FillPools());

        ShowStatus(runner => runner.createCitizens.Text);
        var placed = 0;
        // The iterator is lazy, so each turn of this loop places one citizen, and the pauses after
        // the 20th, 40th and so on spread the work. A null from empty pools counts as a turn too.
        foreach (var _ in PlaceEverybody())
        {
            if (++placed % PlacedPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }

        // What the town will show in its first minute: everybody as they stand, their gestures' faces and props in their own
        // colours, and what they say; each first sight would otherwise parse its picture while the town plays.
        World.Current.Assets.Art.Prefetch(_placed.Values
            .Select(citizen => citizen.CurrentCitizenSkinController.Skeleton.Skin)
            .SelectMany(skin => skin.Sprites.Concat(skin.AnimatedSprites))
            .Concat(Settings.CitizensMarketDialogues.SelectMany(dialogue => dialogue.IconVariables))
            .Concat(CitizenController.ReactionIcons));
        ReportHiddenOutfits();
        TryToPrepareCitizensToTellCityLegends();
        TryToNotifyAboutNonHiredSpecialsReadyToHire();
        IsInitialized = true;
    }

    private void SortCatalogue()
    {
        var isOnlyHired = IsOnlyHiredMode;
        foreach (var data in Settings.Citizens)
        {
            // In only-hired mode the type is ignored: the hired join the general list, the rest
            // are dropped, and the police and quest lists get nothing.
            var list = isOnlyHired ? Settings.IsCitizenHired(data.CitizenId) ? _allCitizenDatasList : null : data.CitizenType switch
            {
                CitizenTypes.CitizenTypePolicePatrol => AllPolicePatrolCitizensDataList,
                CitizenTypes.CitizenTypeNpcQuest => AllNPCQuestsCitizensDataList,
                CitizenTypes.CitizenTypeNpc or CitizenTypes.CitizenTypeGang => null,
                _ => _allCitizenDatasList,
            };
            list?.Add(data);
        }

        Analytics.TrackSpawnAllOrOnlyHiredCitizens(isOnlyHired);
    }

    private static void InitControllers()
    {
        PolicePatrollingController.instance?.Init();
        NpcQuestsController.instance?.Init();
    }

    private IEnumerator<Wait> FillPools()
    {
        var pooled = 0;
        foreach (var (index, data) in _allCitizenDatasList.Index())
        {
            // Only pooled citizens raise the count, so staff and skipped entries bring no pause.
            // The status shows the list index instead: a fifth pooled citizen at index 7 of 40
            // gives 7/40.
            if (Assign(data) && ++pooled % PooledPerFrame == 0)
            {
                ShowStatus(runner => runner.preparingCitizens.With($"{index}/{_allCitizenDatasList.Count}"));
                yield return Wait.Frame;
            }
        }
    }

    /// <returns>Whether the citizen went into a pool of passers-by.</returns>
    private bool Assign(SettingsCitizens.CitizenData data)
    {
        var (id, isHired) = (data.CitizenId, Settings.IsCitizenHired(data.CitizenId));
        if (!isHired && (data.IsDoNotWalkOnStreets || data.IsAvailableInOffer))
        {
            return false;
        }

        var isWorking = isHired && Settings.IsCitizenWorkInBuildingAtAnyLocation(id);
        if (data.IsSpecial && !isWorking)
        {
            AllSpecialCitizensIds.Add(id);
        }

        // Hired people who are idle or work in this city become staff. Those who work only
        // elsewhere fall through to the pools and can turn up here as passers-by.
        if (isHired && (!isWorking || Settings.IsCitizenWorkInBuildingAtCurrentLocation(id)))
        {
            HiredStaffIdsList.Add(id);
            return false;
        }

        if (data.IsSpecial && !isHired)
        {
            return false;
        }

        (data.CitizenGenderType == CitizenGenderTypes.Male ? _allMaleId : _allFemaleId).Add(id);
        return true;
    }

    private IEnumerable<CitizenController?> PlaceEverybody()
    {
        foreach (var district in _allDistricts)
        {
            for (var i = 0; i < district.PopulationLimit; i++)
            {
                // Districts share the pools, so earlier ones draw first. With 6 people left and a
                // limit of 10, the last four calls give null.
                yield return AddNewCitizen(district.DistrictId);
            }
        }

        Analytics.TrackNonStatusCitizenSpawn();
        // An idle hired special is in both lists. Without Except they would be placed twice, the
        // second copy replacing the first in _placed.
        var specials = AllSpecialCitizensIds.Except(HiredStaffIdsList).ToList();
        foreach (var id in HiredStaffIdsList.Concat(specials))
        {
            yield return PlaceAnywhere(id);
        }

        Analytics.TrackHiredCitizenSpawn(HiredStaffIdsList.Count);
        Analytics.TrackSpecialCitizenSpawn(specials.Count);
    }

    // A hidden outfit is never put on in the first place; see GetSkin.
    private static void ReportHiddenOutfits()
    {
        var specials = Settings.GetSpecialCitizens().ConvertAll(data => data.CitizenId);
        Analytics.TrackCitizenOutfitHidden(specials.Any(Settings.IsCitizenOutfitIsHidden), specials.Count(Settings.IsCitizenHired));
    }
}
