/*
 * Splits a building's suspicion into a base from its data and an added count kept in the save
 * under a key of its own. AddSuspicious raises the added part and ReduceSuspition lowers it;
 * neither touches the base. The lock is not stored but worked out from the total, so it comes and
 * goes as the total crosses LockingSuspicion.
 */
namespace Leafport.Game.City;

// What the police think of each building.
public sealed partial class SettingsBuildings
{
    public const string BuildingSuspicionSaveKey = "Suspicion";

    /// <summary>The total suspicion at which the police lock a building.</summary>
    public const int LockingSuspicion = 10;

    public int GetAddedSuspicion(BuildingId id) => SaveText.LoadCount(SaveKey.Of("", id, BuildingSuspicionSaveKey));

    public int GetTotalSuspicion(BuildingId id) => (GetBuildingData(id)?.Suspicious ?? 0) + GetAddedSuspicion(id);

    public bool IsHasLockedByPolice(BuildingId id) => GetTotalSuspicion(id) >= LockingSuspicion;

    /// <summary>Adds one inspection's worth. Unless forced, it never locks the last working grow house or market.</summary>
    public void AddSuspicious(BuildingId id, bool isForce = false)
    {
        var step = SettingsPolice.Current.AddSuspitionCountOnInspectionSuccess;
        // With a total of 9 and a step of 1 the sum reaches 10, so the last working market is left
        // at 9.
        var isSpared = !isForce && GetTotalSuspicion(id) + step >= LockingSuspicion && IsLastWorkingOfItsKind(id);
        if (!IsHasLockedByPolice(id) && !isSpared)
        {
            SaveText.SaveInt(SaveKey.Of("", id, BuildingSuspicionSaveKey), GetAddedSuspicion(id) + step);
        }
    }

    /// <summary>
    /// A value of 10 or more wipes the whole added part, even one above 10; a smaller value stops
    /// at zero, so 2 less 3 leaves 0.
    /// </summary>
    public void ReduceSuspition(BuildingId id, int value) =>
        SaveText.SaveInt(SaveKey.Of("", id, BuildingSuspicionSaveKey),
            value >= LockingSuspicion ? 0 : Math.Max(GetAddedSuspicion(id) - value, 0));

    private bool IsLastWorkingOfItsKind(BuildingId id)
    {
        var type = GetBuildingType(id);
        if (type is not (BuildingType.Cultivation or BuildingType.Market))
        {
            return false;
        }

        var owned = GetOwnedBuildings().FindAll(building => building.BuildingType == type);
        // An unlocked building counts itself, so a count of 1 means no other of its type is
        // working.
        return owned.Count > 0 && owned.Count(building => !IsHasLockedByPolice(building.BuildingId)) <= 1;
    }
}
