/*
 * Sends one event per method about citizens spawning, their outfits and their legends, each with a
 * flag that is fixed to true beside the values that vary. All of them go through the private Send
 * straight to IAnalytics, so the cheat check in AnalyticsController's Report does not touch them.
 * The class keeps no state.
 */
using Leafport.Services.Analytics;

namespace Leafport.Game.Online;

/// <summary>Reports how the town's citizens came into being, for every player alike.</summary>
public sealed class CitizenAnalytics
{
    public void TrackSpawnAllOrOnlyHiredCitizens(bool isOnlyHiredCitizens) => Send(AnalyticsEventNameType.CitizenLocationSpawn,
        new() { ["IsSpawningCitizensOnLocation"] = true, ["IsOnlyHiredCitizens"] = isOnlyHiredCitizens });

    public void TrackHiredCitizenSpawn(int countOfCitizens) =>
        Send(AnalyticsEventNameType.CitizenSpawnHired, new() { ["IsHiredCitizenSpawn"] = true, ["CountOfCitizens"] = countOfCitizens });

    public void TrackSpecialCitizenSpawn(int countOfCitizens) =>
        Send(AnalyticsEventNameType.CitizenSpawnSpecial, new() { ["IsSpecialCitizenSpawn"] = true, ["CountOfCitizens"] = countOfCitizens });

    public void TrackNonStatusCitizenSpawn() =>
        Send(AnalyticsEventNameType.CitizenSpawnNonStatus, new() { ["IsNonStatusCitizenSpawn"] = true });

    /// <summary>
    /// IsHideOutfit is true in every report; whether the outfit was in fact hidden is told by
    /// IsHideOutfitSuccess.
    /// </summary>
    public void TrackCitizenOutfitHidden(bool isHideOutfit, int countOfHiredSpecials) => Send(AnalyticsEventNameType.CitizenOutfit,
        new() { ["IsHideOutfit"] = true, ["IsHideOutfitSuccess"] = isHideOutfit, ["CountOfHiredSpecials"] = countOfHiredSpecials });

    public void TrackCitizenTellLegends(bool isReadyToTellLegends, int countOfCitizens) => Send(AnalyticsEventNameType.CitizenLegends,
        new() { ["IsCitizensTellLegends"] = true, ["IsReadyToTellLegends"] = isReadyToTellLegends, ["CountOfCitizens"] = countOfCitizens });

    /// <summary>
    /// Looks the service up at each call and uses the enum member's name as the event name.
    /// </summary>
    private static void Send(AnalyticsEventNameType name, EventParameters parameters) =>
        World.Current.Require<IAnalytics>().Send(name.ToString(), parameters);
}
