/*
 * Works one table on behalf of its staff. The house calls LookForWork at each refresh, which may
 * start a single job through Start; the job walks, plays an animation, waits, and then acts
 * through the table's view if there is one, or else through the house. The house's methods answer
 * by calling back here for the walk home or for replanting, and that replaces the job just
 * finished. IsMoving keeps later refreshes from interrupting, while the waits run their course
 * even when no figure is in the room.
 */
using static Leafport.Game.Citizens.CitizenAnimationNames;

namespace Leafport.Game.Cultivation;

/// <summary>Makes whoever staffs one table plant, water and harvest it. They do one job at a time; a new one replaces the last.</summary>
public sealed class Gardener(CultivationHouseController house, CultivationHouseGrowValues pot) : Component
{
    private const float HarvestingSeconds = 4.6f;
    private const float PlantingSeconds = 7.3f;

    private CitizenId _lastSeen;
    /// <summary>
    /// Set when a watering is refused, and kept while that window stays open.
    /// </summary>
    private bool _isFailAutowateringChance;

    public CultivationHouseGrowValues Pot => pot;

    public CitizenId StaffCitizenId => SettingsBuildings.Current.GetStaffAt(pot.TableBuildingId, pot.Index);

    /// <summary>On their way or busy at the table, and so not to be sent anywhere.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>False while a crop waits for room on the shelves.</summary>
    public bool IsCanHarvestWeed { get; set; } = true;

    /// <summary>The strain that they replant; none without staff.</summary>
    public SeedType AutoplantingSeed
    {
        get => HasStaff ? SettingsCitizens.Current.GetCitizenAutoplandingSeedType(StaffCitizenId) : SeedType.SeedTypeNone;
        set
        {
            if (HasStaff)
            {
                SettingsCitizens.Current.AssignAutoplanting(StaffCitizenId, value);
            }
        }
    }

    public bool HasStaff => StaffCitizenId != CitizenId.CitizenIdNone;

    /// <summary>How many waterings they make in one growth.</summary>
    public float WateringBonus =>
        HasStaff ? SettingsCitizens.Current.GetBonusValue(StaffCitizenId, StatsBonusesType.WateringCount, StatsNames.Intelligence) : 0;

    /// <summary>
    /// A bonus of 2 accepts a watering after none or one has been made, and refuses after two.
    /// </summary>
    public bool WillWater => WateringBonus > pot.WateringsMade;

    /// <summary>
    /// One seed is enough to start the job, though not to plant. With 3 seeds for a table that
    /// takes 5, Plant skips the walk and cancels the replanting order, whereas with none in stock
    /// the order simply waits.
    /// </summary>
    public bool WillPlant => !pot.IsPlanted && SeedsInStock > 0;

    private int SeedsInStock =>
        AutoplantingSeed is not SeedType.SeedTypeNone and var seed ? SettingsPlayer.Current.GetCurrentSeedCount(seed) : 0;

    private bool HasSeedsForTable => SeedsInStock >= house.Building.BuildingsData.TablePlantSeedCount;

    /// <summary>Their figure, once it stands in the room. The work gets done without one too.</summary>
    private CitizenController? Figure => HasStaff && CitizensController.instance?.GetCreatedCitizen(StaffCitizenId) is { } citizen
        && citizen.Node.IsWithin(house.Building.Indoor) ? citizen : null;

    private Node WaitPlace => house.Building.StaffPlaces[pot.Index];

    private Node WorkPlace => house.Building.StaffActivityPlaces[pot.Index];

    /// <summary>Forgets the job in hand, leaving the figure where it is.</summary>
    public void DropWork()
    {
        StopAllRoutines();
        KillTweens();
        IsMoving = false;
        // ReadSave keeps NeedPlanting on an empty table, so an abandoned planting would otherwise
        // mark it for good.
        if (pot.CurrentPotStates == PotStates.NeedPlanting)
        {
            pot.CurrentPotStates = PotStates.EmptyPot;
        }
    }

    /// <summary>
    /// The pace is settled at the call, from the strain in the pot at that moment. PlantSeed calls
    /// this before planting, so the new strain does not count.
    /// </summary>
    public void MoveStaffToWaitPlace() => Start(GoBack(GardenerWalk.Back(pot)));

    /// <summary>Unlike any other walk, this one gives way to the next job.</summary>
    public void ReturnAfterWatering() => Start(GoBack(GardenerWalk.BackAfterWatering(pot)), isBusy: false);

    public void TryAutoplant() => Start(Plant(delay: 0));

    /// <summary>Runs at every tick of the house, once the table has been read.</summary>
    internal void LookForWork(bool isWindowOpened)
    {
        if (_lastSeen != StaffCitizenId)
        {
            (_lastSeen, IsCanHarvestWeed, _isFailAutowateringChance) = (StaffCitizenId, true, false);
            DropWork();
        }

        if (pot.IsPlanted || IsMoving)
        {
            Figure?.StopAnimationWithoutWorking();
        }
        else
        {
            Figure?.LaunchAnimationWithoutWorking();
        }

        // Someone who refused a watering also lets the window pass that opens again straight after.
        var hadRefused = _isFailAutowateringChance;
        // The flag falls once the window has closed, even if another opens in the same refresh.
        // That is why hadRefused takes the old value first: it lets this one window pass, and the
        // next is decided afresh.
        _isFailAutowateringChance &= pot.CurrentPotStates != PotStates.PlantedSeed && !isWindowOpened;
        // A window is reported only in the refresh that opens it, so one that opens while they are
        // busy is not taken up later.
        if (!HasStaff || IsMoving)
        {
            return;
        }

        if (isWindowOpened && !hadRefused)
        {
            DecideOnWatering();
        }
        else if (pot.IsRipe && IsCanHarvestWeed && TutorialController.AllowsFreePlay)
        {
            // IsCanHarvestWeed stops them from walking out again at each tick for a crop that the
            // shelves cannot hold.
            Start(Harvest());
        }
        else if (WillPlant)
        {
            Start(Plant(GardenerWalk.ToWork.Delay));
        }
    }

    private void DecideOnWatering()
    {
        _isFailAutowateringChance = !TutorialController.AllowsFreePlay || !WillWater;
        if (!_isFailAutowateringChance)
        {
            Start(Water());
        }
        else if (TutorialController.AllowsFreePlay)
        {
            Figure?.PlayRandomIdleAdditionalAnimation();
            Figure?.ShowReactionNotification();
        }
    }

    private void Start(IEnumerator<Wait> job, bool isBusy = true)
    {
        // A job may reach this through its own last call. Its iterator still runs on to its next
        // yield, so nothing that matters may follow such a call. Without staff the new job is
        // dropped before any of its body has run.
        DropWork();
        if (HasStaff)
        {
            IsMoving = isBusy;
            StartRoutine(job);
        }
    }

    private void Play(CitizenAnimationNames animation) => Figure?.CurrentCitizenSkinController.PlayAnimation(animation);

    private IEnumerator<Wait> Walk(Node place, GardenerWalk pace)
    {
        if (Figure is { } arrived && Vector2.Distance(arrived.Node.Position, place.Position) < 0.01f)
        {
            yield break;
        }

        // A figure cut off in mid-walk would otherwise step on the spot during the delay.
        if (Figure?.CurrentCitizenSkinController.CurrentAnimation is walk or run)
        {
            Play(idle);
        }

        yield return Wait.Seconds(pace.Delay);
        // Looked up again after the delay, since the figure may have come or gone meanwhile.
        if (Figure is { } figure)
        {
            Play(pace.IsHurried ? run : walk);
            figure.CurrentCitizenSkinController.UpdateLookView(place.Position.X > figure.Node.Position.X);
            this.TweenValue(() => figure.Node.Position, position => figure.Node.Position = position, place.Position, pace.Seconds)
                .SetEase(Ease.Linear);
        }

        yield return Wait.Seconds(pace.Seconds);
        // Puts the figure exactly on the place, so that the distance check above recognises it
        // next time.
        CompleteTweens();
        Figure?.CurrentCitizenSkinController.UpdateLookView(true);
    }

    private IEnumerator<Wait> GoBack(GardenerWalk pace)
    {
        yield return Wait.For(Walk(WaitPlace, pace));
        Play(idle);
        IsMoving = false;
    }

    private IEnumerator<Wait> Water()
    {
        var pace = GardenerWalk.ToWater(pot);
        yield return Wait.For(Walk(WorkPlace, pace));
        yield return Wait.Frame;
        Play(pace.IsHurried && pot.PlantedSeedType == SeedType.SeedType01 ? idle : watering);
        if (!pot.IsPlanted)
        {
            MoveStaffToWaitPlace();
        }
        else if (house.ViewOf(pot.TableId) is { } table)
        {
            table.MakeWatering();
        }
        else
        {
            house.MakeWatering(pot.TableId);
        }
    }

    private IEnumerator<Wait> Harvest()
    {
        yield return Wait.For(Walk(WorkPlace, GardenerWalk.ToWork));
        Play(cut_bush);
        yield return Wait.Seconds(HarvestingSeconds);
        // MakeHarvesting gives no next job when nothing is planted, which would leave them busy,
        // so a crop that vanished during the wait is caught here.
        if (!pot.IsRipe)
        {
            TryAutoplant();
        }
        else if (house.ViewOf(pot.TableId) is { } table)
        {
            table.MakeHarvesting();
        }
        else
        {
            house.MakeHarvesting(pot.TableId);
        }
    }

    private IEnumerator<Wait> Plant(float delay)
    {
        if (HasSeedsForTable)
        {
            // From the waiting place this takes 5 + 2 + 7.3 = 14.3 seconds. Straight after a
            // harvest the figure already stands at the table, and only the 7.3 remain.
            pot.CurrentPotStates = PotStates.NeedPlanting;
            yield return Wait.For(Walk(WorkPlace, GardenerWalk.ToWork with { Delay = delay }));
            Play(plant);
            yield return Wait.Seconds(PlantingSeconds);
        }

        // Another table may have taken the last seeds meanwhile.
        if (HasSeedsForTable && !pot.IsPlanted)
        {
            // PlantSeed sends them back itself, so this job ends here.
            house.PlantSeed(AutoplantingSeed, pot.TableId, isFromStaff: true);
            yield break;
        }

        // Too few seeds end the order, and they stop trying until a strain is chosen again. If the
        // table was merely planted by someone else, the order stands.
        AutoplantingSeed = HasSeedsForTable ? AutoplantingSeed : SeedType.SeedTypeNone;
        pot.CurrentPotStates = pot.IsPlanted ? pot.CurrentPotStates : PotStates.EmptyPot;
        yield return Wait.For(GoBack(GardenerWalk.Back(pot)));
    }
}
