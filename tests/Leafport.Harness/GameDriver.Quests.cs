namespace Leafport.Harness;

// Quest givers and their orders.
public sealed partial class GameDriver
{
    /// <summary>Puts exactly what a quest asks for into the store and the purse.</summary>
    public NpcQuestSlot StockFor(NpcIdTypes giver, int index = 0)
    {
        var slot = new NpcQuestSlot(giver, index);
        foreach (var need in slot.Quest.Requirements)
        {
            if (need.IsMoney)
            {
                SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency02, need.Count);
            }
            else
            {
                SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(need.Name, need.Count - NpcQuestSlot.Stock(need));
            }
        }

        return slot;
    }

    /// <summary>Opens a giver's quests from the HUD's list.</summary>
    public void VisitGiver(NpcIdTypes giver)
    {
        Tap("QuestGivers/Quests");
        Tap($"QuestGivers/{giver}");
    }

    public void OpenSeaport()
    {
        TapBuilding(Own(SettingsBuildings.Current.FindOfType(BuildingType.Seaport)!.BuildingId).BuildingId);
        WaitUntil(() => Screen.Has("PanelSeaport"));
    }
}
