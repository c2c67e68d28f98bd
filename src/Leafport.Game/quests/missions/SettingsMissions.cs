namespace Leafport.Game.Quests;

/// <summary>The trips on which staff go from the bus station. Nothing ticks: a read replays the time since the last one.</summary>
public sealed class SettingsMissions : SettingsBase
{
    public const string MissionDataSaveKey = "Data";
    public const string MissionRewardsSaveKey = "Rewards";
    public const string MissionLogSaveKey = "Log";
    public const string RecallSaveKey = "Recall";
    public const string MissionUnlockedSaveKey = "Unlocked";
    public const string MissionLatestActivityTimeSaveKey = "MissionLatestActivityTime";

    // Saved logs point into these lists: add to their ends only.
    public List<Term> LocalizedStartMissionPhrases = [];
    public List<Term> LocalizedMissionMonologuePhrases = [];
    public List<Term> LocalizedMissionFindingLootPhrases = [];
    public List<Term> LocalizedMissionSlotsAreFullPhrases = [];
    public List<Term> LocalizedMissionFinishedPhrases = [];
    public List<MissionData> AllMissions = [];

    public MissionData? GetMission(MissionType type) => AllMissions.Find(mission => mission.TypeOfMission == type);

    public bool IsMissionUnlocked(MissionType targetMission) => SaveText.LoadBool(targetMission + MissionUnlockedSaveKey);

    public void UnlockMission(MissionType targetMission) => SaveText.SaveBool(targetMission + MissionUnlockedSaveKey, true);

    public void AssignToMission(MissionType targetMission, CitizenId targetCitizenId) =>
        new MissionTrip(targetCitizenId).Save(targetMission);

    public void RemoveFromMission(MissionType targetMission)
    {
        SettingsPlayer.SaveGameKeyString(targetMission + MissionDataSaveKey, SaveText.None);
        ClearLogAndFinds(targetMission);
    }

    /// <summary>Sends the assigned citizen off. A trip that had started before goes on from its old start.</summary>
    public void LaunchMission(MissionType targetMission)
    {
        if (MissionTrip.Load(targetMission) is not { } trip)
        {
            return;
        }

        (trip with { StartedAt = trip.StartedAt ?? SettingsTime.Current.Now, IsOver = false }).Save(targetMission);
        if (trip.StartedAt is null)
        {
            ClearLogAndFinds(targetMission);
            SettingsPlayer.SaveGameKeyString(MissionLatestActivityTimeSaveKey, SaveText.None);
            new MissionLog { Entries = [MissionLog.AnyOf(LocalizedStartMissionPhrases)] }.SaveLogProgress(targetMission);
        }
    }

    /// <summary>
    /// Ends a running trip, after a last catching-up so that nothing found since the last look is lost. Until this is called
    /// it gathers loot, even past its duration.
    /// </summary>
    public void ReachNowRecall(MissionType targetMission)
    {
        UpdateMissionProgress(targetMission);
        if (MissionTrip.Load(targetMission) is { StartedAt: not null } trip)
        {
            (trip with { IsOver = true }).Save(targetMission);
        }
    }

    /// <summary>The saved form of a <see cref="MissionTrip"/>.</summary>
    public string GetMissionData(MissionType targetMission, bool isNeedToUpdate)
    {
        if (isNeedToUpdate)
        {
            UpdateMissionProgress(targetMission);
        }

        return SaveText.Load(targetMission + MissionDataSaveKey);
    }

    /// <summary>The saved form of a <see cref="MissionLog"/>, brought up to date.</summary>
    public string GetMissionLogProgress(MissionType targetMission)
    {
        UpdateMissionProgress(targetMission);
        return SaveText.Load(targetMission + MissionLogSaveKey);
    }

    /// <summary>The trip's diary, brought up to date.</summary>
    public MissionLog GetMissionLog(MissionType targetMission)
    {
        UpdateMissionProgress(targetMission);
        return MissionLog.Load(targetMission);
    }

    /// <summary>The saved form of the <see cref="MissionFinds"/>.</summary>
    public string GetFindedRewardsData(MissionType targetMission) => SaveText.Load(targetMission + MissionRewardsSaveKey);

    public void UpdateMissionProgress(MissionType targetMission)
    {
        if (MissionTrip.Load(targetMission) is { StartedAt: { } start, IsOver: false } trip && GetMission(targetMission) is { } mission)
        {
            new MissionReplay(mission, trip.Citizen).CatchUp(SettingsTime.Current.Now - start);
        }
    }

    /// <summary>Hands out the finds and leaves the citizen assigned. False, with nothing changed, when the items don't fit.</summary>
    public bool CollectLoot(MissionType targetMission)
    {
        var finds = MissionFinds.Load(targetMission);
        if (finds.ItemCount > 0 && !SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageStorage, finds.ItemCount))
        {
            return false;
        }

        // Cleared first: a grant makes listeners look at the trips again.
        ClearLogAndFinds(targetMission);
        if (MissionTrip.Load(targetMission) is { } trip)
        {
            AssignToMission(targetMission, trip.Citizen);
        }

        finds.Grant();
        return true;
    }

    /// <summary>Once a trip is collected while no other has anyone assigned, the bus station's reminder counts from now.</summary>
    public void NoteLatestActivityIfAllBack(MissionType collected)
    {
        if (AllMissions.TrueForAll(mission => mission.TypeOfMission == collected || SaveText.IsNone(GetMissionData(mission.TypeOfMission, true))))
        {
            SettingsPlayer.SaveGameKeyString(MissionLatestActivityTimeSaveKey, StaticVariables.CurrentDateTimeAsSaveValue());
        }
    }

    /// <summary>
    /// The repeatable scenario that reminds the player of the trips, once the quiet spell since the last collection has lasted
    /// as long as it asks; null before then, while it runs, or while a trip is under way.
    /// </summary>
    public ScenarioSetup? GetDueReminder()
    {
        var stamp = SaveText.Load(MissionLatestActivityTimeSaveKey);
        if (SaveText.IsNone(stamp))
        {
            return null;
        }

        // The last task that starts a trip names the reminder.
        var scenarios = SettingsScenarios.Current;
        ScenarioSetup? reminder = null;
        foreach (var task in scenarios.AllTasks)
        {
            if (task.IsStartCitizenMission)
            {
                reminder = RepeatableWith(scenarios, task.TaskId);
            }
        }

        return reminder is not null && !scenarios.IsActive(reminder.Scenario)
            && (SettingsTime.Current.Now - StaticVariables.ConvertStringToDateTime(stamp)).TotalSeconds >= reminder.TimeIntervalToNextActivation
            ? reminder
            : null;
    }

    public bool IsCitizenOnlyAssignOnMission(MissionType missionType) =>
        GetMission(missionType) is not null && MissionTrip.Parse(GetMissionData(missionType, true)) is { StartedAt: null };

    /// <summary>Assigned, away, or back and waiting for the loot to be collected.</summary>
    public bool IsCitizenInMission(CitizenId targetCitizen) => CitizensInMissions().Contains(targetCitizen);

    /// <summary>Everyone away on a mission, read once for a whole list.</summary>
    public HashSet<CitizenId> CitizensInMissions() =>
        [.. AllMissions.Select(mission => MissionTrip.Parse(GetMissionData(mission.TypeOfMission, true))?.Citizen).OfType<CitizenId>()];

    private static ScenarioSetup? RepeatableWith(SettingsScenarios scenarios, ScenarioTaskId task)
    {
        foreach (var scenario in scenarios.AllScenarios)
        {
            if (scenario.Type == ScenarioType.Repeatable && scenario.Tasks.Contains(task))
            {
                return scenario;
            }
        }

        return null;
    }

    private static void ClearLogAndFinds(MissionType mission)
    {
        SettingsPlayer.SaveGameKeyString(mission + MissionLogSaveKey, SaveText.None);
        SettingsPlayer.SaveGameKeyString(mission + MissionRewardsSaveKey, SaveText.None);
    }

    /// <summary>One kind of trip. Times are in seconds.</summary>
    public sealed class MissionData
    {
        public MissionType TypeOfMission;
        public int UnlockLevel;
        public int UnlockCost;
        public int MissionDuration;
        public Sprite? MissionViewBg;
        public Color MissionBgColor;

        /// <summary>The length of a log step.</summary>
        public int MonologueFrequency;

        /// <summary>The time without loot after which every step rolls for some.</summary>
        public int DropFrequency;

        /// <summary>In percent.</summary>
        public int DropChance;

        /// <summary>A table of <see cref="WeightedPrize"/>: currencies, rarities, "DropItem" formulas, and "Citizen" for a card.</summary>
        public string DropValue = "";
        public int Currency01Max;
        public int Currency02Max;

        /// <summary>The fuel.</summary>
        public FactoryProductionType TripStartCostType;
        public int TripStartCost;

        public Term LocalizedMissionName => $"Mission/{TypeOfMission}/Name";

        public Term LocalizedMissionDescription => $"Mission/{TypeOfMission}/Description";
    }
}
