namespace Leafport.Game.Events;

/// <summary>The saved visitors of the event city.</summary>
public sealed class QuestNpcDataList
{
    public List<QuestNpcData> Data = [];

    public QuestNpcData? Find(NpcIdTypes npcId) => Data.Find(visitor => visitor.QuestNpcId == npcId);
}
