using System.Runtime.InteropServices;

namespace Leafport.Game.Cultivation;

/// <summary>Runs a grow house's tables, whether or not the player is inside. This file holds its start-up and its tick.</summary>
public sealed partial class CultivationHouseController : HouseController, IIndoorInitializer
{
    private readonly List<CultivationHouseGrowValues> _growValues = [];
    private readonly List<Gardener> _gardeners = [];

    /// <summary>One record for each table place, open or not; empty until the house is owned.</summary>
    public IReadOnlyList<CultivationHouseGrowValues> GrowValues => _growValues;

    public IReadOnlyList<Gardener> Gardeners => _gardeners;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    /// <summary>The tables that the house's level has opened.</summary>
    private IEnumerable<CultivationHouseGrowValues> Tables => _growValues.Take(OpenTables);

    private int OpenTables => Math.Clamp(Building.BuildingUpgradeLevel, 0, _growValues.Count);

    public override void Init()
    {
        CancelAllTimers();
        ResetGrowValuesIfRentBuilding();
        GameController.Current.AllActiveCultivations.Remove(Building);
        if (!Building.IsBuyed)
        {
            return;
        }

        GameController.Current.AllActiveCultivations.Add(Building);
        while (_growValues.Count < CultivationPlaces.Count)
        {
            _growValues.Add(new CultivationHouseGrowValues(Building.BuildingId, (CultivationTableId)_growValues.Count));
            _gardeners.Add(Node.AddComponent(new Gardener(this, _growValues[^1])));
        }

        // The jitter keeps the town's houses from all ticking in one frame.
        _growValues.ForEach(pot => pot.UpdateBuff());
        Every(0, _growValues.Min(pot => pot.SecondsPerStep) + Rng.Range(-0.1f, 0.2f), UpdatePotValues);
        After(Rng.Range(1.8f, 2.2f), CalculateOfflineWatering);
    }

    public override void OnStaffArrived() => Refresh();

    public override void OnStaffLeft(CitizenId citizen)
    {
        _gardeners.Find(gardener => gardener.StaffCitizenId == citizen)?.DropWork();

        // The save still lists them at this moment.
        After(0, Refresh);
    }

    public override void OnLockedByPolice() => Refresh();

    public void UpdatePotValues()
    {
        _growValues.ForEach(pot => pot.CountWindowDown());
        Refresh();
    }

    /// <summary>Shows at once what a change of items or staff did to the tables' speed.</summary>
    public void UpdateAllTimersBuffView() => Refresh();

    /// <summary>Gives a player who has just come in the time to answer a window that was about to close.</summary>
    public void TryToProlongWateringDelay() => _growValues.ForEach(pot => pot.TryToProlongWindow());

    // A house bought for good is the player's like any other.
    private void ResetGrowValuesIfRentBuilding()
    {
        if (Building.BuildingsData.IsForRent && RentController.Instance?.IsBuildingBoughtForever(Building.BuildingId) != true)
        {
            StopAllRoutines();
            _gardeners.ForEach(gardener => gardener.DropWork());
        }
    }

    private void Refresh()
    {
        if (!Building.IsBuyed || _growValues.Count == 0)
        {
            return;
        }

        // Indexed, not through Tables: this runs for every house each second.
        var open = OpenTables;
        for (var index = 0; index < open; index++)
        {
            var pot = _growValues[index];
            pot.UpdateBuff();
            pot.ReadSave();
            if (pot.GrowTimeLeft > 0 && pot.GrowProgress is not { IsRunning: true })
            {
                pot.GrowProgress = StartRoutine(GrowProgress(pot));
            }

            _gardeners[pot.Index].LookForWork(isWindowOpened: pot.TryOpenWateringWindow());
            ViewOf(pot.TableId)?.UpdateData();
        }

        GrowHouseBubble.UpdateNotificationIcon(Building, CollectionsMarshal.AsSpan(_gardeners)[..open]);
    }

    private IEnumerator<Wait> GrowProgress(CultivationHouseGrowValues pot)
    {
        do
        {
            pot.GrowOneSecond();
            ViewOf(pot.TableId)?.UpdateData();
            yield return Wait.Seconds(pot.SecondsPerStep);
        }
        while (pot.GrowTimeLeft > 0);
    }

    private void CalculateOfflineWatering()
    {
        foreach (var pot in Tables.Where(pot => pot.IsPlanted))
        {
            pot.CreditPastWaterings((int)_gardeners[pot.Index].WateringBonus);
        }
    }
}
