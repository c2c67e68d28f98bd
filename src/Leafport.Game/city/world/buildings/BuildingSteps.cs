namespace Leafport.Game.City;

/// <summary>
/// What happens in the town when a building's purchase or upgrade is hurried or collected. None of it needs the building panel,
/// which may be gone by then.
/// </summary>
public static class BuildingSteps
{
    private const float SkipFlightSeconds = 1.3f;
    private const int SeedsOfSecondGrowHouse = 10;
    private const int BribesOfSeizedHouse = 4;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;
    private static GameController Game => GameController.Current;
    private static GuiController Gui => GuiController.Current;

    /// <summary>Pays for the rest of the running step, and collects it once the buds have flown to <paramref name="target"/>.</summary>
    public static bool TrySkip(BuildingId id, Vector2 target)
    {
        var (player, seconds, step) = (SettingsPlayer.Current, Buildings.GetStepSecondsLeft(id), Buildings.GetStepIndex(id));
        var price = player.GetSkipTimeCost(seconds, SkipTimeType.SkipBuilding);
        if (!player.TryPaySkip(price, seconds, CurrencyAccuralType.SkipUpgradeBuilding))
        {
            OfferPremium();
            return false;
        }

        Buildings.SkipStep(id);
        Gui.UpdateCurrencyCounters();
        PlaySound(audio => audio.UpgradeBuildingClip);
        DropViewController.Current.CreateFlyingIcon(Gui.HardCurrencyIconView.ScreenPosition, target, price,
            nameof(CurrenciesIds.Currency01));
        Game.After(SkipFlightSeconds, () =>
        {
            if (Buildings.GetStepIndex(id) == step)
            {
                Collect(id);
            }
        });
        return true;
    }

    /// <param name="then">After the hour is taken off, for a view that shows the timer.</param>
    public static void SkipHourForVideo(BuildingId id, Action? then = null) =>
        AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.SkipBuildingUpgradeHour, () =>
        {
            Buildings.SkipHourOfBuildingUpgrading(id);
            CachedPrefs.Instance.SaveBuildingVideoSkipDateTime(id);
            then?.Invoke();
        });

    public static void OfferPremium()
    {
        PlaySound(audio => audio.NegativeActionClip);
        Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.BuildingInfoAndUpgrades]);
        Gui.ShowMiniStorePanel(CurrenciesIds.Currency01);
    }

    /// <summary>Finishes the step if its time is up.</summary>
    public static void Collect(BuildingId id)
    {
        if (!Buildings.IsStepReady(id))
        {
            return;
        }

        var step = Buildings.GetStepIndex(id);
        Buildings.FinishStep(id);
        if (step == 0)
        {
            SetBuildingBuyed(id);
        }
        else
        {
            Complete(id, step);
        }
    }

    /// <summary>Opens the building that has just become the player's.</summary>
    public static void SetBuildingBuyed(BuildingId id)
    {
        var building = Game.GetBuildingOnMap(id);
        CitizensController.instance?.ShowJoyAfterBuildingBuy();
        WithdrawNotice(BottomScreenNotificationTypes.BuildingBought, id);
        ScenariosController.instance?.TryActivateScenariosAfterBuildingBuy();
        building?.ReInit();
        GrantHousewarming(id, building);
        Celebrate(building);
        Gui.LaboratoryResearch.UpdateView();
        Gui.LaboratoryBreeding.UpdateView();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        PanelOf(id)?.Dismiss();
        building?.UpdateBuildingComponents();
        if (!Gui.IsPanelOnScreen(SettingsGui.BuildingIndoorPanel))
        {
            Deselect();
        }

        if (id == BuildingId.BuildingId061 && !SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.HireAndAssign))
        {
            TutorialController.instance?.LaunchTutorial(TutorialTypes.HireAndAssign);
        }

        Game.GoIntoBuildingAfterBuy(id);
    }

    public static void Celebrate(BuildingController? building)
    {
        PlaySound(audio => audio.FireworksClip);
        if (building is not null)
        {
            Fireworks.Launch(building.Interaction.CameraZommedPos);
        }
    }

    /// <summary>Lets go of the selected building; the player is back on the plain map.</summary>
    public static void Deselect()
    {
        Game.CurrentOpenedBuilding?.Interaction.IsCanInteract = true;
        Game.HideAllOutlines();
        Game.ResetGameVariables();
    }

    /// <summary>Takes back the card that calls the player to a step which has now been collected.</summary>
    public static void WithdrawNotice(BottomScreenNotificationTypes type, BuildingId id)
    {
        NotificationsBottomScreenController.Current.HideAll();
        NotificationsBottomScreenController.Current.HideNotification(new(type, buildingId: id), isRemove: true);
    }

    private static void Complete(BuildingId id, int step)
    {
        Buildings.GrantSkinsOfLevel(id);
        if (Game.GetBuildingOnMap(id) is { } building)
        {
            building.UpdateBuildingComponents();
            building.InitBuildingSkin();
        }

        Gui.UpdateAllViewCounters();
        Gui.UpdateSlots(closePanel: false);
        PanelOf(id)?.ShowCompletedUpgrade();
        GameEventsController.instance?.m_BuildingUpgradeToLevelEvent.Invoke(id, step);
        WithdrawNotice(BottomScreenNotificationTypes.BuildingUpgraded, id);
    }

    private static PanelBuildingInfoAndUpgrades? PanelOf(BuildingId id) =>
        Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades) is { } panel && panel.BuildingId == id ? panel : null;

    private static void GrantHousewarming(BuildingId id, BuildingController? building)
    {
        var storage = SettingsStorageAndWarehouse.Current;
        if (id == BuildingId.BuildingId020)
        {
            storage.ChangePlayerStorageItemsCount(nameof(SeedType.SeedType02), SeedsOfSecondGrowHouse);
        }
        else if (id == BuildingId.BuildingId064)
        {
            // It comes seized, with the bribes to free it: the player's first brush with the police.
            for (var point = 0; point < SettingsBuildings.LockingSuspicion; point++)
            {
                Buildings.AddSuspicious(id, isForce: true);
            }

            building?.UpdatePoliceInspectionBehavior();
            storage.ChangePlayerStorageItemsCount(nameof(FactoryProductionType.Production028), BribesOfSeizedHouse);
        }
    }
}
