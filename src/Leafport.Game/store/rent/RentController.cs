namespace Leafport.Game.Store;

/// <summary>
/// Starts, prolongs and ends the rents of premium buildings on the city, and answers what their views ask. It keeps a copy of
/// the saved list, read again after each start and end. The callers check the balance and the trial's rule first.
/// </summary>
public sealed class RentController : Service, ISingleton
{
    private SettingsRent.RentBuildingsList? rentBuildings;

    public static RentController? Instance => RentController.instance;

    public SettingsRent.RentBuildingsList RentBuildingsList => rentBuildings ??= Rent.LoadRentBuildings();

    private static SettingsRent Rent => SettingsRent.Current;

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private static int Level => SettingsPlayer.Current.GetPlayerLevel();

    public override void Init() => IsInitialized = true;

    public bool IsFreeTrialRentActivated() => RentBuildingsList.IsFreeTrialActivated;

    /// <summary>Rented now, also when its time has run out and when it is the player's for good.</summary>
    public bool IsBuildingRent(BuildingId id) => RentBuildingsList.Find(id) is { RentState: RentState.InProgress };

    public bool IsBuildingBoughtForever(BuildingId id) => RentBuildingsList.Find(id) is { IsForeverBought: true };

    /// <summary>The rent's time left in the timers' two units; empty for a building never rented.</summary>
    public string GetRemainingTimeAsStringValue(BuildingId id) => RentBuildingsList.Find(id) is { } record
        ? StaticVariables.ConvertNumberToTime2Places((long)(record.RentStartDateTime.AddSeconds(record.Duration) - SettingsTime.Current.Now).TotalSeconds)
        : "";

    /// <summary>Pays and starts a rent of a building that is not the player's; it stands at its top level from the start.</summary>
    public void StartBuildingRent(BuildingId id, RentType rentType)
    {
        if (Buildings.GetBuildingData(id) is not { } building || SetupOf(building, rentType) is not { } setup)
        {
            return;
        }

        SettingsPlayer.Current.SpendCurrencyValue(setup.RentCurrency, 1, setup.RentCost, CurrencyAccuralType.PremiumRent, CurrencyPurchaseType.Buy);
        var gui = GuiController.Current;
        gui.UpdateAllViewCounters();
        Buildings.SetBuildingBuyed(id);
        var onMap = GameController.Current.GetBuildingOnMap(id);
        onMap?.Init();
        BuildingTypeInitializer.Instance?.ReInitSpecificTypeBuilding(id);
        gui.ClosePanel(SettingsGui.PanelPremiumRent);
        gui.UpdateCurrencyCounters();
        Buildings.SetBuildingUpgradeLevel(id, building.UnlockLevel.Count);
        onMap?.UpdateBuildingComponents();
        Rent.RentNewBuilding(id, setup.RentDuration, rentType);
        rentBuildings = Rent.LoadRentBuildings();
        AnalyticsController.Current.TrackStartRentBuildingEvent(rentType, Level);
        PlaySound(audio => audio.YeaSpeechClip);
        BuildingSteps.Celebrate(onMap);
    }

    /// <summary>Pays and starts a new period of a rent that ran out; buying it for ever makes it the player's for good.</summary>
    public void ProlongRentOfBuilding(BuildingId id, RentType rentType)
    {
        if (Buildings.GetBuildingData(id) is not { } building || RentBuildingsList.Find(id) is not { } record
            || SetupOf(building, rentType) is not { } setup)
        {
            return;
        }

        SettingsPlayer.Current.SpendCurrencyValue(setup.RentCurrency, 1, setup.RentCost, CurrencyAccuralType.BuyBuilding, CurrencyPurchaseType.Buy);
        GuiController.Current.UpdateAllViewCounters();
        AnalyticsController.Current.TrackProlongRentBuildingEvent(rentType, Level);
        (record.Duration, record.RentStartDateTime) = (setup.RentDuration, SettingsTime.Current.Now);
        record.IsForeverBought |= rentType == RentType.Forever;

        // Even a trial taken here uses the trial up: otherwise a renter could prolong for nothing for ever.
        RentBuildingsList.IsFreeTrialActivated |= rentType == RentType.HalfHour;
        Rent.SaveLoadRent(RentBuildingsList);
    }

    /// <summary>Gives the building back: its goods go to storage, its staff are dismissed, and it is no longer the player's.</summary>
    public void StopBuildingRent(BuildingId id)
    {
        if (Buildings.GetBuildingData(id) is not { } building)
        {
            return;
        }

        SentFinishRentAnalyticsEvent(id);
        SettingsEventsInGameplay.Current.ResetBuilding(building, isForceReset: false, isReturnProductionToStorage: true);
        Rent.StopBuildingRent(id);
        if (GameController.Current.GetBuildingOnMap(id) is { } onMap)
        {
            onMap.Init();
            BuildingTypeInitializer.Instance?.ReInitSpecificTypeBuilding(id);
        }

        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        GuiController.Current.OpenPlayerStorageButtonView.UpdateView();
        rentBuildings = Rent.LoadRentBuildings();
    }

    /// <summary>Reports the end of a rent under the type whose length it had; nothing when none has.</summary>
    public void SentFinishRentAnalyticsEvent(BuildingId id)
    {
        if (Buildings.GetBuildingData(id) is { } building && RentBuildingsList.Find(id) is { } record
            && building.RentSetup.Find(setup => setup.RentDuration == record.Duration) is { } matching)
        {
            AnalyticsController.Current.TrackFinishRentBuildingEvent(matching.RentType, Level);
        }
    }

    public static SettingsBuildings.RentSetup? SetupOf(SettingsBuildings.BuildingsDataStruct building, RentType rentType) =>
        building.RentSetup.Find(setup => setup.RentType == rentType);
}
