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
