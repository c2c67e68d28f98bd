namespace Leafport.Game.Events;

/// <summary>One visitor's places: where it waits, where it lands, and its ship. Positions are tiles.</summary>
public sealed class NpcCitizenRoutine(NpcIdTypes questNpcType, Vector2 questNpcWaitingPlace, Vector2 questNpcArrivingPlace,
    ShipMovement questNpcShip)
{
    public NpcIdTypes QuestNpcType { get; } = questNpcType;

    public Vector2 QuestNpcWaitingPlace { get; } = questNpcWaitingPlace;

    public Vector2 QuestNpcArrivingPlace { get; } = questNpcArrivingPlace;

    public ShipMovement QuestNpcShip { get; } = questNpcShip;

    /// <summary>The visitor while it is ashore.</summary>
    public NpcQuestsCitizenBehavior? SpawnedNpcCitizen { get; set; }
}
