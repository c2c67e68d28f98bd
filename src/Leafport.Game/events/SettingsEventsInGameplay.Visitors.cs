/*
 * Keeps the event visitors' finished quests in one saved list. Each change goes through
 * ChangeVisitor, which loads the list, alters a single visitor and saves it again. Finishing a
 * quest only adds its slot there; landing passes the slots on to SettingsNpcQuests and empties
 * them.
 */
namespace Leafport.Game.Events;

// The event's quest givers, who keep their finished quests until they land again.
public sealed partial class SettingsEventsInGameplay
{
    public const string QuestNpcDataSaveKey = "MiniLocationEventQuestNpcData";

    public QuestNpcDataList LoadQuestNpcDataList() => SaveText.LoadOrCreateJson<QuestNpcDataList>(QuestNpcDataSaveKey);

    public void SaveQuestNpcDataList(QuestNpcDataList list) => SaveText.SaveJson(QuestNpcDataSaveKey, list);

    public bool IsMiniLocationNpcQuestCompleted(NpcIdTypes npcId, int questId) =>
        LoadQuestNpcDataList().Find(npcId)?.completedQuests.Contains(questId) ?? false;

    public void CompleteMiniLocationNpcQuest(NpcIdTypes npcId, int questId) =>
        ChangeVisitor(npcId, visitor => visitor.completedQuests.Add(questId));

    /// <summary>The visitor is back, with new quests in place of the finished ones.</summary>
    public void MakeMiniLocationNpcLanded(NpcIdTypes npcId) => ChangeVisitor(npcId, visitor =>
    {
        visitor.isDeparture = false;
        // Slots outside 0 to QuestsPerGiver - 1 are not passed on, but go with the rest in the
        // clear below, which must follow this loop.
        foreach (var slot in visitor.completedQuests.Where(slot => slot is >= 0 and < SettingsNpcQuests.QuestsPerGiver))
        {
            SettingsNpcQuests.Current.CompleteNpcQuest(npcId, slot);
        }

        visitor.completedQuests.Clear();
    });

    /// <summary>
    /// For a visitor with no saved record, nothing is changed or written.
    /// </summary>
    private void ChangeVisitor(NpcIdTypes npcId, Action<QuestNpcData> change)
    {
        var list = LoadQuestNpcDataList();
        if (list.Find(npcId) is { } visitor)
        {
            change(visitor);
            SaveQuestNpcDataList(list);
        }
    }
}
