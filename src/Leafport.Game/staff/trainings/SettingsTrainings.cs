namespace Leafport.Game.Staff;

/// <summary>Who trains where and for how much longer, and what every citizen has learnt so far.</summary>
public sealed class SettingsTrainings : SettingsBase
{
    public const string CitizenTrainingsSaveKey = "Training_";
    public const string CitizenTrainedSaveKey = "Trained_";
    public const int SlotCount = 3;

    private const string FreeSlot = nameof(CitizenId.CitizenIdNone);

    public static readonly IReadOnlyList<BuildingId> Buildings =
        [BuildingId.BuildingId009, BuildingId.BuildingId010, BuildingId.BuildingId011, BuildingId.BuildingId012];

    /// <summary>Seconds of one training, by the whole value that the stat has before it.</summary>
    public List<int> TrainingTime { get; init; } = [];

    /// <summary>Indexed by <see cref="StatsNames"/>.</summary>
    public List<Sprite> StatsTrainingIcons { get; init; } = [];

    public static StatsNames StatTrainedIn(BuildingId building) =>
        SettingsBuildings.Current.GetBuildingData(building)?.TrainingStats ?? StatsNames.None;

    /// <summary>Three slots joined by "/", each "CitizenId042:seconds left" or free.</summary>
    public string GetBuildingTrainee(BuildingId targetBuildingId) =>
        SettingsPlayer.LoadGameKeyString(SaveKey.Of(CitizenTrainingsSaveKey, targetBuildingId), $"{FreeSlot}/{FreeSlot}/{FreeSlot}");

    /// <remarks>Read in place: every training room asks for its slots each second.</remarks>
    public (CitizenId Trainee, int SecondsLeft) GetSlot(BuildingId building, int slotId)
    {
        var entry = SaveText.FieldSpan(GetBuildingTrainee(building), '/', slotId);
        var trainee = SaveText.EnumField<CitizenId>(entry, ':', 0);
        return (trainee, trainee == CitizenId.CitizenIdNone ? 0 : Math.Max(0, SaveText.IntField(entry, ':', 1)));
    }

    public void SaveTrainingState(CitizenId targetCitizenId, BuildingId targetBuildingId, int slotId, int timerValue) =>
        SaveSlot(targetBuildingId, slotId, $"{targetCitizenId}:{timerValue}");

    /// <summary>Seconds that the citizen's next training in that building takes.</summary>
    public int GetTrainingLength(CitizenId id, BuildingId building) =>
        TrainingTime[Math.Clamp((int)GetCitizenUpgradedStats(id)[(int)StatTrainedIn(building)], 0, TrainingTime.Count - 1)];

    public void StartTrainingProgress(CitizenId targetCitizenId, BuildingId targetBuildingId, int slotId)
    {
        var seconds = GetTrainingLength(targetCitizenId, targetBuildingId);
        SaveTrainingState(targetCitizenId, targetBuildingId, slotId, seconds);
        PushNotificationsController.instance?.ScheduleCitizenTrainingCompleteNotification(targetCitizenId, SettingsTime.Current.Now,
            seconds);
        SettingsCitizens.Current.SetActivityPart(targetCitizenId, CitizenTrainingsSaveKey, targetBuildingId);
        SettingsCitizens.SetStaffPlace(targetBuildingId, slotId, targetCitizenId);
    }

    public bool isCitizenTrainings(CitizenId targetCitizenId) => PlaceOf(targetCitizenId) is not null;

    public BuildingId GetCitizenTrainingBuildingId(CitizenId targetCitizenId) =>
        PlaceOf(targetCitizenId)?.Building ?? BuildingId.BuildingIdNone;

    /// <summary>Pays for skipping that many seconds, if the player can.</summary>
    public bool TryFinishTraining(int delayTime)
    {
        var player = SettingsPlayer.Current;
        var price = player.GetSkipTimeCost(delayTime, SkipTimeType.SkipCitizenUpgr);
        return player.TryPaySkip(price, delayTime, CurrencyAccuralType.SkipTraining);
    }

    /// <summary>Ends the running training at once; it then waits to be collected.</summary>
    public void FinishTraining(BuildingId targetBuildingId, int slotId)
    {
        if (GetSlot(targetBuildingId, slotId).Trainee is var trainee and not CitizenId.CitizenIdNone)
        {
            SaveTrainingState(trainee, targetBuildingId, slotId, 0);
            PushNotificationsController.instance?.CancelCitizenTrainingCompletedNotification(trainee);
        }
    }

    /// <summary>Gives the point of a training that has ended. The caller starts the next one.</summary>
    public void CompleteTraining(BuildingId targetBuildingId, int slotId)
    {
        var ((trainee, secondsLeft), stat) = (GetSlot(targetBuildingId, slotId), (int)StatTrainedIn(targetBuildingId));
        if (trainee != CitizenId.CitizenIdNone && secondsLeft == 0 && GetCitizenUpgradedStats(trainee)[stat] < SettingsCitizens.HighestStat)
        {
            var counts = TrainedCounts(trainee);
            counts[stat]++;
            SettingsPlayer.SaveGameKeyString(CitizenTrainedSaveKey + trainee, SaveText.Join(counts.Select(count => (int)count)));
        }
    }

    /// <summary>Frees the slot and the staff place that goes with it.</summary>
    public void BreakActivity(BuildingId targetBuildingId, int slotId)
    {
        SaveSlot(targetBuildingId, slotId, FreeSlot);
        SettingsCitizens.SetStaffPlace(targetBuildingId, slotId, CitizenId.CitizenIdNone);
    }

    /// <summary>Breaks off the citizen's training, if it has one, and cancels its push.</summary>
    public void BreakTrainingOf(CitizenId id)
    {
        if (PlaceOf(id) is var (building, slot))
        {
            BreakActivity(building, slot);
            PushNotificationsController.instance?.CancelCitizenTrainingCompletedNotification(id);
        }
    }

    /// <summary>Born and trained stats, without items.</summary>
    public float[] GetCitizenUpgradedStats(CitizenId targetCitizenId)
    {
        var stats = new float[SettingsCitizens.StatCount];
        AddCitizenUpgradedStats(targetCitizenId, stats);
        return stats;
    }

    /// <summary>Adds the born and trained stats to <paramref name="stats"/>.</summary>
    public void AddCitizenUpgradedStats(CitizenId id, Span<float> stats)
    {
        SettingsCitizens.AddStats(SettingsCitizens.Current.GetCitizenData(id).CitizenStats, stats);
        SettingsCitizens.AddStats(SaveText.Load(SaveKey.Of(CitizenTrainedSaveKey, id)), stats);
    }

    private static float[] TrainedCounts(CitizenId id) => SettingsCitizens.ReadStats(SaveText.Load(SaveKey.Of(CitizenTrainedSaveKey, id)));

    /// <summary>Percent by which research speeds up the training of that stat.</summary>
    public float GetBuffTotalValue(StatsNames targetStat) => SettingsLaboratory.Current.GetCurrentBoosterValue(research =>
        research.ResearchBoosterType == LabResearchBoosterType.TrainingSpeed && research.StatsNameType == targetStat);


    private (BuildingId Building, int Slot)? PlaceOf(CitizenId id) => id == CitizenId.CitizenIdNone ? null : (
        from building in Buildings
        from slot in Enumerable.Range(0, SlotCount)
        where GetSlot(building, slot).Trainee == id
        select ((BuildingId, int)?)(building, slot)).FirstOrDefault();

    private void SaveSlot(BuildingId building, int slotId, string entry)
    {
        var saved = GetBuildingTrainee(building);
        SettingsPlayer.SaveGameKeyString(SaveKey.Of(CitizenTrainingsSaveKey, building),
            string.Join('/',
                Enumerable.Range(0, SlotCount).Select(slot => slot == slotId ? entry : SaveText.Field(saved, '/', slot, FreeSlot))));
    }
}
