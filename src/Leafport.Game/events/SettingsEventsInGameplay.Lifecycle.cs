namespace Leafport.Game.Events;

// Joining an event, ending it, and wiping the event city afterwards.
public sealed partial class SettingsEventsInGameplay
{
    private static bool IsAnyEventJoined => !SaveText.IsNone(SaveText.Load(StartEventDateSaveKey));

    private static IEnumerable<SettingsBuildings.BuildingsDataStruct> EventBuildings =>
        SettingsBuildings.Current.BuildingsData.Where(building => building.LocationType.Contains(LocationType.MiniLocation));

    /// <summary>The current event. From the player's second day on, asking also pays out what an ended event left waiting.</summary>
    public EventData? GetEventData()
    {
        var firstLaunch = SettingsPlayer.Current.GetDateTimeOfFirstLaunch();
        if (firstLaunch != StaticVariables.DefaultDateTime && SettingsTime.Current.Now.Date >= firstLaunch.Date.AddDays(IsFakeDate ? 0 : 1))
        {
            TryToCollectRewards(CurrentEvent);
        }

        return CurrentEvent;
    }

    /// <summary>Joins the current event, once. The caller decides whether it is open yet, since early access opens it sooner.</summary>
    public bool TryToStartEvent()
    {
        if (GetEventData() is not { IsOver: false } current || IsJoined(current) || GetCurrentEventSetup() is not { } setup)
        {
            return false;
        }

        SettingsPlayer.SaveGameKeyString(StartEventDateSaveKey, current.StartStamp);
        SettingsPlayer.Current.EarnCurrencyValue(setup.MiniLocationCurrencyId, current.LaunchMoney, AccrualType.Earned,
            CurrencyAccuralType.MiniLocation);
        ChangeEventState(MiniLocationEventStateType.Started);
        PlayFabController.Current.SaveGame();
        return true;
    }

    /// <summary>Ends and wipes an earlier or finished event. It leaves the running event alone, if the player has joined it.</summary>
    public void StopEvent(out bool isRewardWasCollected)
    {
        isRewardWasCollected = false;
        if (GetEventData() is not { } current)
        {
            return;
        }

        if (current.IsOver)
        {
            ReturnAllItemsToInventory();
        }

        if (IsJoined(current) && SettingsTime.Current.Now < current.StopEventDate)
        {
            return;
        }

        SettingsPlayer.SaveGameKeyString(StartEventDateSaveKey, SaveText.None);
        isRewardWasCollected = IsRewardToCollectExist();
        CollectAllRewardReadyToCollect();
        if (LoadEventState().MiniLocationEventStateType == MiniLocationEventStateType.Started)
        {
            ChangeEventState(MiniLocationEventStateType.Completed);
        }

        ClearMiniLocationPrefs(forceClear: false);
        if (SceneController.IsInEventCity && SceneController.Current.CurrentScene == GetCurrentEventSetup()?.MiniLocationSceneName)
        {
            SceneController.Current.LoadScene(SceneController.StartupScene);
        }
    }

    /// <summary>Gives the event buildings' lasting items back to the player's item store, even a full one; timed ones stay and run out.</summary>
    public void ReturnAllItemsToInventory()
    {
        var slots = BuildingSlots.Current;
        foreach (var building in EventBuildings)
        {
            foreach (var slot in building.BuildingSlots.Select(slot => slot.SlotId))
            {
                if (slots.GetItemFromBuilding(building.BuildingId, slot, true) is { IsTimed: false })
                {
                    slots.RemoveItemFromBuilding(building.BuildingId, slot, isReturnToStorage: true, forceReturn: true);
                    new ClearedPref(SettingsBuildings.BuildingItemSlotUpgradedSaveKey + building.BuildingId + slot).ClearPref();
                }
            }
        }
    }

    /// <summary>Wipes the event city, but unless forced not while an event is joined. Only its buildings' lasting items are kept.</summary>
    public void ClearMiniLocationPrefs(bool forceClear)
    {
        if (IsAnyEventJoined && !forceClear)
        {
            return;
        }

        foreach (var pref in EventPrefs().Append(new ClearedPref(QuestNpcDataSaveKey)))
        {
            pref.ClearPref();
        }

        foreach (var building in EventBuildings)
        {
            ResetBuilding(building, isForceReset: true, isReturnProductionToStorage: false);
        }

        if (forceClear)
        {
            PlayFabController.Current.SaveGame();
        }
    }

    /// <summary>Puts a building back as it was before it was bought; the end of a rent uses this too.</summary>
    /// <param name="building">The building's record.</param>
    /// <param name="isForceReset">Empties an event warehouse's stores, and returns items even to a full storage.</param>
    /// <param name="isReturnProductionToStorage">Growing plants and the goods on the shelves go to the warehouse.</param>
    public void ResetBuilding(SettingsBuildings.BuildingsDataStruct building, bool isForceReset, bool isReturnProductionToStorage) =>
        new BuildingReset(building, isForceReset).Apply(isReturnProductionToStorage);

    /// <summary>False when an earlier event has left something behind that no waiting reward accounts for.</summary>
    public bool IsAllPrefsAreCleared() => (GetEventData() is { } current && IsJoined(current))
        || !IsAnyEventJoined
        || IsRewardToCollectExist()
        || (EventPrefs().All(pref => pref.IsPrefCleared) && EventBuildings.All(building => new BuildingReset(building, true).IsDone));

    private static bool IsJoined(EventData current)
    {
        var joined = SaveText.Load(StartEventDateSaveKey);
        if (joined == current.StartStamp)
        {
            return true;
        }

        // A stamp that is no date at all is reported, before the fair that it stood for is wiped.
        if (!SaveText.IsNone(joined))
        {
            SaveText.Date(joined);
        }

        return false;
    }

    private IEnumerable<ClearedPref> EventPrefs() =>
    [
        new(SettingsPlayer.MiniLocationCurrencyTotalValueSaveKey),
        new(CollectedRewardsSaveKey),
        new(SettingsTime.MiniLocationPlayerLastSaveDateTimeSaveKey),
        new(EarlyAccessSaveKey),
        .. MiniLocationEventsSetups.Select(setup => new ClearedPref(setup.MiniLocationCurrencyId.ToString())),
        .. MiniLocationEventsSetups.Select(setup => new ClearedPref(setup.MiniLocationRewardCurrencyId.ToString())),
        .. Enum.GetValues<NpcIdTypes>().Where(SettingsNpcQuests.IsMiniLocationNpc)
            .Select(npcId => new ClearedPref(SettingsNpcQuests.NpcQuestListSaveKey + npcId)),
        .. SettingsWeedsAndSeeds.Current.MiniLocationWeeds.Select(strain => new ClearedPref(strain.Seed.ToString(), "0")),
        .. EventBuildings.Select(building => new ClearedPref(SettingsBuildings.BuildingBuyOrUpgradeProgressSaveKey + building.BuildingId)),
    ];
}
