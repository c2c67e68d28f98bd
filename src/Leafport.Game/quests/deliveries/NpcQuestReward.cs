namespace Leafport.Game.Quests;

/// <summary>What collecting a quest pays.</summary>
/// <param name="Exp">Experience.</param>
/// <param name="Money">In the money of the giver's city.</param>
/// <param name="EventProgress">In the event's progress currency.</param>
/// <param name="Packs">How many of <see cref="SeaportPack"/>.</param>
public readonly record struct NpcQuestReward(int Exp = 0, int Money = 0, int EventProgress = 0, int Packs = 0)
{
    public const IapPackIds SeaportPack = IapPackIds.IapPackId06;

    /// <summary>What a delivery pays, against selling the same goods.</summary>
    private const float Premium = 1.5f;

    public static NpcQuestReward Of(NpcIdTypes npcId, int slot)
    {
        var goods = SettingsNpcQuests.Current.GetQuests(npcId)[slot].Requirements;
        if (npcId == NpcIdTypes.Seaport)
        {
            return new NpcQuestReward(Packs: goods.Any(need => need is { IsMoney: true, Count: > 0 }) ? slot + 1 : 0);
        }

        var money = goods.Sum(MoneyFor);
        if (!SettingsNpcQuests.IsMiniLocationNpc(npcId))
        {
            return new NpcQuestReward(goods.Sum(ExpFor), money);
        }

        return new NpcQuestReward(Money: money, EventProgress: SettingsEventsInGameplay.Current.GetCurrentEventSetup() switch
        {
            not { IsUseAnotherCurrencyForProgression: true } => 0,
            { IsRewardEqualsProduction: true } => goods.Sum(need => need.Count),
            _ => money,
        });
    }

    private static int MoneyFor(QuestRequirement need) =>
        (int)MathF.Round(need.Count * (need.Strain?.WeedSellCost ?? need.Product?.BaseSellPrice ?? 0) * Premium);

    // A strain's experience is that of a fully watered harvest, shared out over its units.
    private static int ExpFor(QuestRequirement need) =>
        need.Strain is { } strain && SettingsWeedsAndSeeds.Current.GetSeedGrowResult(strain.Seed) is [.., > 0 and var bestYield]
            ? (int)MathF.Round((float)strain.WeedExpReward / bestYield * need.Count * Premium)
            : (need.Product?.QuestExpReward ?? 0) * need.Count;
}
