/*
 * Reads a citizen's work, training and arrest state from the settings and brings the figure, the
 * building's staff list and the HUD into line with it. MoveIn and MoveOut look the building up
 * when they are called, so MoveOut finds the place being left only while the settings still name
 * it. The Announce methods cover the notices and counters of hiring and firing.
 */
namespace Leafport.Game.Citizens;

/// <summary>Makes the town show staff where the save puts them. Without a city scene it does nothing.</summary>
internal static class StaffPlacement
{
    /// <summary>The figure's slot for what is worn over the clothes.</summary>
    public const string ApronSlot = "over";

    private static SettingsCitizens Settings => SettingsCitizens.Current;

    public static void AnnounceHired(CitizenId id)
    {
        if (CitizensController.instance is not { } citizens)
        {
            return;
        }

        citizens.HireNewCitizen(id);
        citizens.ShowJoyAfterCitizenHire(id);
        UpdateHud();
        if (Settings.GetCitizenData(id).IsSpecial)
        {
            citizens.TryToNotifyAboutNonHiredSpecialsReadyToHire();
            NotificationsBottomScreenController.instance?
                .HideNotification(new(BottomScreenNotificationTypes.SpecialReadyToHire, citizenId: id), isRemove: true);
        }
    }

    public static void AnnounceFired(CitizenId id)
    {
        CitizensController.instance?.HiredStaffIdsList.Remove(id);
        // Runs even without a citizens controller, as UpdateHud checks for the GUI itself.
        UpdateHud();
    }

    public static void AnnounceCardsComplete() => CitizensController.instance?.TryToNotifyAboutNonHiredSpecialsReadyToHire();

    public static void MoveIn(CitizenId id)
    {
        if (CitizensController.instance?.GetCreatedCitizen(id) is not { } citizen)
        {
            return;
        }

        // Arrest outranks work: an arrested citizen never gets as far as the workplace lookup, and
        // in the event city is left as it is.
        if (SettingsPolice.Current.IsCitizenArrested(id))
        {
            if (!SceneController.IsInEventCity)
            {
                PoliceHouseController.Find()?.MoveCitizenToJail(citizen);
            }

            return;
        }

        // A building that is not bought gives slot -1, which ends here with the figure untouched.
        if (PlaceOfActivity(id) is not { } building || SlotIn(building, id) is not (>= 0 and var slot))
        {
            return;
        }

        citizen.RemoveFromCustomer();
        citizen.MoveIntoHouse(isCustomer: false);
        // Slots count from 0, so with three places slot 3 has nowhere to stand. The citizen is
        // then dismissed in the settings, having already been taken indoors.
        if (slot >= building.StaffPlaces.Count)
        {
            Settings.DismissCitizenFromStaff(id);
            return;
        }

        // Each kind sets its staff to their work, and behind a till they wear the shop's apron.
        citizen.CurrentCitizenSkinController.Skeleton.ResetAttachment(ApronSlot);
        // Has to follow the reset above, which would otherwise take off an apron put on here.
        building.Kind.OnStaffPlaced(citizen, building.BuildingId);
        building.StaffPlaces[slot].Add(citizen.Node).LocalPosition = default;
        citizen.ChangeCitizenView(building.Interaction.IsZoomed);
        // Keeps a repeated MoveIn from listing the same citizen twice.
        if (!building.BuildingStaffList.Contains(citizen))
        {
            building.ChangeStaffList(citizen);
        }
    }

    public static void MoveOut(CitizenId id)
    {
        if (CitizensController.instance is not { } citizens || citizens.GetCreatedCitizen(id) is not { } citizen)
        {
            return;
        }

        // Somebody under arrest leaves from the police station, whatever workplace the settings
        // name.
        var building = SettingsPolice.Current.IsCitizenArrested(id)
            ? GameController.Current.GetBuyedBuilding(PoliceStationKind.Station)
            : PlaceOfActivity(id);
        if (building is null)
        {
            return;
        }

        // Takes the figure out of its staff place and sets it at the entrance before GoOut is
        // called.
        citizens.Node.Add(citizen.Node).Position = building.EntrancePointTransform.Position;
        building.BuildingStaffList.Remove(citizen);
        building.House?.OnStaffLeft(id);
        citizen.Node.IsActive = true;
        citizen.CurrentCitizenSkinController.Skeleton.ResetAttachment(ApronSlot);
        citizen.GoOut(isHasNegativeNotification: false);
        citizen.ChangeCitizenView(true);
    }

    /// <summary>The building in which the citizen works or trains, if it is on this map.</summary>
    private static BuildingController? PlaceOfActivity(CitizenId id) => GameController.Current.GetBuildingOnMap(
        Settings.GetCitizenWorkBuildingId(id) is var work and not BuildingId.BuildingIdNone
            ? work
            : Settings.ActivityPart<BuildingId>(id, SettingsTrainings.CitizenTrainingsSaveKey));

    private static int SlotIn(BuildingController building, CitizenId id) =>
        building.IsBuyed ? building.Kind.StaffPlaceOf(building.BuildingId, id) : -1;

    private static void UpdateHud()
    {
        if (GuiController.instance is { } gui)
        {
            gui.UpdateAllViewCounters();
            gui.TotalHiredCitizensCountText.Text = Number(Settings.GetTotalHiredCitizenCount());
            gui.staffButton.ToggleIndicator();
        }
    }
}
