namespace Leafport.Tests.Content;

/// <summary>Quest givers, objectives and trips.</summary>
public sealed class QuestsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var quests = lint.Asset<SettingsNpcQuests>();
        lint.RequireOneRowEach(quests.AllNpcData, giver => giver.npcId);
        lint.Require(quests, quests.SeaportQuestCostData.Count == SettingsNpcQuests.QuestsPerGiver && quests.RenewCost.Length > 0);
        quests.SeaportQuestCostData.ForEach(row => lint.Require(row, row is { QuestStartCost: > 0, QuestStartProductionCount: >= 2 }));
        RequireShortWaits(lint, quests);

        var objectives = lint.Asset<SettingsObjectives>();
        lint.RequireOneRowEach(objectives.AllObjectives, data => data.ObjectiveType);
        lint.Require(objectives, objectives.AllObjectives
            .Count(data => data.IsDrawable && data.MinLevelToAvalable <= objectives.ObjectivesEnableAtLevel)
            > SettingsObjectives.SlotCount);
        foreach (var data in objectives.AllObjectives)
        {
            var namesStrain = data.ObjectiveType is ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.SellTargetWeed;
            lint.Require(data, data.CloudData.Length > 0
                && data.CloudData.All(text => ObjectiveRow.Parse(text) is { } row && namesStrain == (row.Strain != SeedType.SeedTypeNone)));
        }

        var missions = lint.Asset<SettingsMissions>();
        lint.RequireOneRowEach(missions.AllMissions, trip => trip.TypeOfMission);
        lint.Require(missions, missions.LocalizedMissionFindingLootPhrases.TrueForAll(phrase => phrase.Text.Contains("<name>")));
        // Each card shows where the trip goes, so no two places share a picture.
        lint.Require(missions, missions.AllMissions.DistinctBy(trip => trip.MissionViewBg?.Path).Count() == missions.AllMissions.Count);
        foreach (var trip in missions.AllMissions)
        {
            var loot = WeightedPrize.ParseTable(trip.DropValue);
            lint.Require(trip, trip is { MissionViewBg: not null, MonologueFrequency: > 0, DropFrequency: > 0 } && loot.Count == trip.DropValue.Split('/').Length);
            lint.Require(trip, loot.TrueForAll(prize => prize.Name != "Currency01" || prize.Max <= trip.Currency01Max));
            lint.Require(trip, loot.TrueForAll(prize => prize.Name != "Currency02" || prize.Max <= trip.Currency02Max));
        }
    }

    /// <summary>The most units of one good that a town's order asks for, from level 20.</summary>
    private const int MostProducts = 20, MostStrains = 25;

    /// <summary>
    /// A town's order that asks for the most of any one good waits twenty minutes at most for it, so that an order started in a
    /// session is mostly handed in within it: orders that waited for hours were done while the game was closed, and the
    /// experience came in lumps at the next return.
    /// </summary>
    private static void RequireShortWaits(ContentLint lint, SettingsNpcQuests quests)
    {
        const int longest = 20 * 60;
        var factories = lint.Asset<SettingsFactories>();
        foreach (var kind in quests.AllNpcData.Where(giver => giver.npcId != NpcIdTypes.Seaport).Select(giver => giver.AvailableAtFactoryTypeUnlocked))
        {
            foreach (var product in factories.GetFactorySetup(kind)?.AllProductions.Select(id => factories[id]) ?? [])
            {
                lint.Require(product, product.QuestDuration * MostProducts <= longest, "an order's wait of twenty minutes at most");
            }
        }

        foreach (var weed in lint.Asset<SettingsWeedsAndSeeds>().AllWeeds.Where(weed => weed.LocationType.Contains(LocationType.MainLocation)))
        {
            lint.Require(weed, weed.QuestDuration * MostStrains <= longest, "an order's wait of twenty minutes at most");
        }
    }
}
