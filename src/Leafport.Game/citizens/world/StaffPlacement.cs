namespace Leafport.Game.Citizens;

/// <summary>Makes the town show staff where the save puts them. Without a city scene it does nothing.</summary>
internal static class StaffPlacement
{
    public static void AnnounceHired(CitizenId id)
    {
        // TODO(citizens): HUD counters and hired text, HireNewCitizen, ToggleIndicator, ShowJoyAfterCitizenHire; for a special, its notices.
    }

    public static void AnnounceFired(CitizenId id)
    {
        // TODO(citizens): remove the id from HiredStaffIdsList.
    }

    public static void AnnounceCardsComplete()
    {
        // TODO(citizens): TryToNotifyAboutNonHiredSpecialsReadyToHire.
    }

    public static void MoveIn(CitizenId id)
    {
        // TODO(citizens): the scene half of MoveCitizenToBuildingActivity.
    }

    public static void MoveOut(CitizenId id)
    {
        // TODO(citizens): the scene half of MoveCitizenOutsideBuilding.
    }
}
