namespace Leafport.Game.Quests;

/// <summary>The saved step of the renewal price, and when its window opened.</summary>
public sealed class NpcQuestRenewProgressionCost
{
    public int currentCostIndex;
    public string CostResetDateTimeStringValue = "";

    public DateTime CostResetDateTime => SaveText.Date(CostResetDateTimeStringValue);

    public static NpcQuestRenewProgressionCost StartingNow() =>
        new() { CostResetDateTimeStringValue = StaticVariables.CurrentDateTimeAsSaveValue() };
}
