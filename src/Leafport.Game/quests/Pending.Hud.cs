namespace Leafport.Game.Quests;

// TODO(quests): the bus station.
public sealed class BusStationHouseController : Component
{
    public List<(bool IsMissionWasEnd, int Duration)> AllMissionsProgress { get; } = [];
}

// TODO(quests): the quest givers in town.
public sealed class NpcQuestsController : Component, ISingleton
{
    public List<NpcQuestsCitizenBehavior> _createdNpcQuestsCitizens { get; } = [];
}

public sealed class NpcQuestsCitizenBehavior : Component
{
    public NpcIdTypes CitizenNpcIdType => default;

    public void Interact() { }
}

// TODO(quests): the real settings.
public sealed class SettingsObjectives
{
    public static SettingsObjectives Current => new();

    public int RenewCost => 5;

    public int ObjectivesEnableAtLevel => 6;

    public int GetCompletedObjectivesCount() => 0;
}

public sealed class SettingsNpcQuests
{
    public static SettingsNpcQuests Current => new();

    public static bool IsMiniLocationNpc(NpcIdTypes npcId) => false;

    public (CitizenId citizenId, int Level)? GetNpcData(NpcIdTypes npcId) => null;

    public int GetRenewCost() => 5;

    public void IncrementRenewCostIndex() { }
}

internal static class PendingVisitors
{
    public static QuestNpcData? Find(this List<QuestNpcData> list, NpcIdTypes npcId) => null;

    public static List<QuestNpcData> LoadQuestNpcDataList(this SettingsEventsInGameplay settings) => [];
}
