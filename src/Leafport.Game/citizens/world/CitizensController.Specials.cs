namespace Leafport.Game.Citizens;

// Hired staff, and the show that goes with hiring a special citizen.
public sealed partial class CitizensController
{
    private const float LeaveBuildingSeconds = 1;
    private const float EntranceSeconds = 0.5f;
    private const float ReadyNoticeSeconds = 1;

    private readonly Vector2 _specialSpawnPlace;

    private IEnumerable<CitizenId> SpecialsReadyToHire => AllSpecialCitizensIds.Where(id =>
        !Settings.IsCitizenHired(id) && Settings.GetCollectionCitizenItemsCount(id) >= Settings.GetCitizenHireCost(id));

    /// <summary>The order of a staff list: the free first, best for the opened building on top, then those who are busy.</summary>
    public List<CitizenId> SortingStaffList(IReadOnlyList<CitizenId> currentStaffList) => StaffOrder.Sort(currentStaffList,
        SettingsBuildings.Current.GetBuildingData(GameController.Current.CurrentOpenedBuildingId)?.BonusStat);

    public void HireNewCitizen(CitizenId citizenId)
    {
        if (!HiredStaffIdsList.Contains(citizenId))
        {
            HiredStaffIdsList.Add(citizenId);
        }
    }

    /// <summary>Puts a special on the streets, unless they are staff, already there, or only to be had in an offer.</summary>
    public void SpawnSpecificCitizen(CitizenId id)
    {
        if (!HiredStaffIdsList.Contains(id) && GetCreatedCitizen(id) is null
            && (!Settings.GetCitizenData(id).IsAvailableInOffer || Settings.IsCitizenHired(id)))
        {
            PlaceAnywhere(id);
        }
    }

    /// <param name="targetCitizenId">A special who has just been hired.</param>
    /// <param name="isRestore">They come back quietly, without camera and fireworks.</param>
    public void ShowHiringSpecialCharacter(CitizenId targetCitizenId, bool isRestore)
    {
        var gui = GuiController.Current;
        gui.ClosePanel(SettingsGui.PanelIapStore);
        gui.ClosePanel(SettingsGui.PanelCardRichView);
        gui.ClosePanel(SettingsGui.PanelCollections);
        RemoveStreetCopy(targetCitizenId);

        var delay = 0f;
        if (GameController.Current.CurrentOpenedBuilding?.Interaction is { IsZoomed: true } house)
        {
            house.ExitFromHouse();
            delay = LeaveBuildingSeconds;
        }

        if (!isRestore)
        {
            ShowPanelOrCitizen(delay);
        }

        After(delay + EntranceSeconds, () => CreateSpecialCitizen(targetCitizenId, withFireworks: !isRestore));
    }

    /// <summary>Makes a citizen at the place where specials appear.</summary>
    public CitizenController? CreateTargetCitizen(CitizenId targetCitizenId)
    {
        RemoveStreetCopy(targetCitizenId);
        return targetCitizenId == CitizenId.CitizenIdNone ? null : Place(targetCitizenId, _wholeTown, _specialSpawnPlace);
    }

    /// <summary>Starts or stops the repeated notice about specials whose cards are complete.</summary>
    public void TryToNotifyAboutNonHiredSpecialsReadyToHire()
    {
        CancelTimer(nameof(NotifyAboutNonHiredSpecialsReadyToHire));
        if (SpecialsReadyToHire.Any())
        {
            Every(ReadyNoticeSeconds, ReadyNoticeSeconds, NotifyAboutNonHiredSpecialsReadyToHire);
        }
    }

    private void NotifyAboutNonHiredSpecialsReadyToHire()
    {
        foreach (var id in SpecialsReadyToHire)
        {
            NotificationsBottomScreenController.instance?
                .ShowNotification(new(BottomScreenNotificationTypes.SpecialReadyToHire, citizenId: id));
        }
    }

    private void ShowPanelOrCitizen(float delay)
    {
        if (IsOnlyHiredMode)
        {
            GuiController.Current.Open(SettingsGui.HiredStaffPanel);
        }
        else
        {
            CameraMoveAndScaleController.Current.ShowHiredSpecialCitizen(_specialSpawnPlace, delay);
        }
    }

    private void CreateSpecialCitizen(CitizenId id, bool withFireworks)
    {
        if (CreateTargetCitizen(id) is not null && withFireworks)
        {
            Fireworks.Launch(_specialSpawnPlace);
        }
    }

    private void RemoveStreetCopy(CitizenId id)
    {
        if (_placed.Remove(id, out var citizen))
        {
            _wholeTown.DistrictCitizensList.Remove(citizen);
            citizen.Node.Destroy();
        }
    }
}
