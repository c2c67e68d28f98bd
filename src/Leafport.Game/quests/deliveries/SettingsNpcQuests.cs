namespace Leafport.Game.Quests;

/// <summary>The quest givers and the three deliveries that each of them asks for.</summary>
public sealed class SettingsNpcQuests : SettingsBase
{
    public const string NpcQuestListSaveKey = "NpcQuestList_";
    public const string NpcQuestCompletedCountSaveKey = "NpcQuestCompletedCount";
    public const string NpcQuestRenewCostSaveKey = "NpcQuestRenewCost";
    public const int QuestsPerGiver = 3;

    /// <summary>As a giver's level: they come once their factory can be bought.</summary>
    public const int AvailableWithFactory = 9999;

    /// <summary>A forced quest is dated back by this much, which is longer than any quest takes.</summary>
    private static readonly TimeSpan ForcedHeadStart = TimeSpan.FromDays(5);

    /// <summary>Seconds until the renewal price falls back to its first step.</summary>
    public int RenewResetDuration;

    /// <summary>In buds; the last step holds for all further renewals.</summary>
    public int[] RenewCost = [];

    /// <summary>A row for each of the seaport's slots.</summary>
    public List<SeaportQuestCost> SeaportQuestCostData = [];
    public List<NpcQuestAvatars> AllNpcData = [];

    public static bool IsMiniLocationNpc(NpcIdTypes npcId) =>
        npcId is NpcIdTypes.MiniLocationNpcId001 or NpcIdTypes.MiniLocationNpcId002 or NpcIdTypes.MiniLocationNpcId003;

    public NpcQuestAvatars? GetNpcData(NpcIdTypes npcId) => AllNpcData.Find(giver => giver.npcId == npcId);

    public bool IsNpcAvailable(NpcIdTypes npcId) =>
        GetNpcData(npcId) is { } giver && SettingsPlayer.Current.GetPlayerLevel() >= UnlockLevelOf(giver);

    public bool IsAnyNpcAvailable() => AllNpcData.Exists(giver => IsNpcAvailable(giver.npcId));

    /// <summary>The giver's quests in their saved form.</summary>
    public string GetNpcQuestList(NpcIdTypes npcId) => string.Join('|', GetQuests(npcId).AsEnumerable());

    /// <summary>The giver's three quests. Any that is missing or unreadable is first replaced by the slot's opening quest.</summary>
    public NpcQuest[] GetQuests(NpcIdTypes npcId)
    {
        var texts = SaveText.Split(SaveText.Load(NpcQuestListSaveKey + npcId), '|');
        var saved = Enumerable.Range(0, QuestsPerGiver).Select(slot => NpcQuest.Parse(texts.ElementAtOrDefault(slot))).ToList();
        NpcQuest[] quests = [.. saved.Select((quest, slot) => quest ?? NpcQuestGenerator.GetDefaultQuest(npcId, slot))];
        if (saved.Contains(null))
        {
            Save(npcId, quests);
        }

        return quests;
    }

    public void StartNpcQuestProgress(NpcIdTypes npcId, int slot) =>
        Change(npcId, slot, quest => quest with { StartedAt = quest.StartedAt ?? SettingsTime.Current.Now });

    public void ForceCompleteNpcQuestProgress(NpcIdTypes npcId, int slot) =>
        Change(npcId, slot, quest => quest with { StartedAt = SettingsTime.Current.Now - ForcedHeadStart });

    /// <summary>Replaces a collected or renewed quest. It pays nothing: see <see cref="NpcQuestReward"/>.</summary>
    public void CompleteNpcQuest(NpcIdTypes npcId, int slot, bool isRenew = false)
    {
        Change(npcId, slot, quest => NpcQuestGenerator.Generate(npcId, slot, renewed: isRenew ? quest : null));
        SaveText.SaveInt(NpcQuestCompletedCountSaveKey, GetQuestsCompletedCount() + 1);
    }

    /// <summary>Renewed quests count too.</summary>
    public int GetQuestsCompletedCount() => SaveText.LoadInt(NpcQuestCompletedCountSaveKey);

    /// <summary>In seconds.</summary>
    public int GetQuestDuration(NpcIdTypes npcId, int slot) => npcId == NpcIdTypes.Seaport
        ? SeaportQuestCostData[slot].Duration
        : GetQuests(npcId)[slot].Requirements.Sum(need => need.Count * (need.Strain?.QuestDuration ?? need.Product?.QuestDuration ?? 0));

    /// <summary>The price of the next renewal. Asking after the window has run out opens a new one.</summary>
    public int GetRenewCost()
    {
        var price = LoadNpcQuestRenewProgressionCost();
        if (SettingsTime.Current.Now > price.CostResetDateTime.AddSeconds(RenewResetDuration))
        {
            SaveNpcQuestRenewProgressionCost(price = NpcQuestRenewProgressionCost.StartingNow());
        }

        return RenewCost[Math.Clamp(price.currentCostIndex, 0, RenewCost.Length - 1)];
    }

    public void IncrementRenewCostIndex()
    {
        var price = LoadNpcQuestRenewProgressionCost();
        price.currentCostIndex = Math.Min(price.currentCostIndex + 1, RenewCost.Length - 1);
        SaveNpcQuestRenewProgressionCost(price);
    }

    private static NpcQuestRenewProgressionCost LoadNpcQuestRenewProgressionCost() =>
        SaveText.LoadOrCreateJson(NpcQuestRenewCostSaveKey, NpcQuestRenewProgressionCost.StartingNow);

    private static void SaveNpcQuestRenewProgressionCost(NpcQuestRenewProgressionCost price) => SaveText.SaveJson(NpcQuestRenewCostSaveKey, price);

    private static int? UnlockLevelOf(NpcQuestAvatars giver) => giver.AvailableAtLvl == AvailableWithFactory
        ? SettingsBuildings.Current.BuildingsData
            .FirstOrDefault(building => building.FactoryType == giver.AvailableAtFactoryTypeUnlocked)?.UnlockLevel[0]
        : giver.AvailableAtLvl;

    private static void Save(NpcIdTypes npcId, IEnumerable<NpcQuest> quests) =>
        SettingsPlayer.SaveGameKeyString(NpcQuestListSaveKey + npcId, string.Join('|', quests));

    private void Change(NpcIdTypes npcId, int slot, Func<NpcQuest, NpcQuest> change)
    {
        var quests = GetQuests(npcId);
        quests[slot] = change(quests[slot]);
        Save(npcId, quests);
    }
}
